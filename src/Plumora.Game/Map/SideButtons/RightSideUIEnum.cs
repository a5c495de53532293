namespace Plumora.Game.Map;

/// <summary>The features in the map's right column. Each button's node is named like its value.</summary>
public enum RightSideUIEnum
{
    StarChest,
    SpinWheel,
    BreakTheSafe,
    FreeVideos,
}
