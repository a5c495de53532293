namespace Plumora.Game.Map;

/// <summary>The features in the map's left column. Each button's node is named like its value.</summary>
public enum LeftSideUIEnum
{
    LiveEvents,
    LevelRush,
    StarTournament,
    TreasureHunt,
}
