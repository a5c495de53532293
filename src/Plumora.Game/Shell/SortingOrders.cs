namespace Plumora.Game.Shell;

/// <summary>What is drawn over what on the "UI" sorting layer. The board and the map lie below, on the default layer.</summary>
public static class SortingOrders
{
    /// <summary>Collected pieces (1) and their glow (5) fly over it.</summary>
    public const int LevelCanvas = 0;

    /// <summary>Over the map's clouds (3 and 4), under the reward flights (9).</summary>
    public const int MapCanvas = 8;

    public const int GlobalCanvas = 10;

    /// <summary>A side map's popups, over those of the level map.</summary>
    public const int SideMapCanvas = 11;

    public const int TutorialCanvas = 12;

    /// <summary>A popup opened from another popup.</summary>
    public const int LiftedPopup = 13;

    /// <summary>A popup opened from a lifted popup.</summary>
    public const int TopPopup = 15;

    /// <summary>The cells and pieces that a booster tutorial points at.</summary>
    public const int TutorialPieces = 20;

    /// <summary>Loading screens and the waiting panel.</summary>
    public const int LoadingCanvas = 30;
}
