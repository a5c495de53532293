namespace Plumora.Game.LiveOps;

/// <summary>A level of a hunt map: it keeps no main-map progress, teaches nothing, and pays no feature but the hunt.</summary>
internal static class HuntLevelKind
{
    public static LevelKind Kind { get; } = new("treasure hunt")
    {
        KeepsProgress = false,
        Teaches = false,
        ShapesBoard = false,
        OffersHelp = false,
        PaysFeatures = false,
        Number = static () => MiniChallengesController.SharedController().PlayingLevelNumber,
        MapCovered = TreasureHuntMapCover.Covered,
    };
}
