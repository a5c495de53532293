namespace Plumora.Game.LiveOps;

/// <summary>The gift box that the walk from a won level arrives at opens, and its claim button takes the walk up again.</summary>
internal static class GiftBoxesWalk
{
    public static WalkStep OpenReachedBox { get; } = new(WalkStop.Arrived, 10, static (_, _) =>
    {
        if (InGameBoosterUnlockerController.SharedController().levelsMap.OrNull() is not { } map || !map.WillOpenGiftBoxPopup()) return false;
        map.CheckStarTournamentPopUp();
        return true;
    });

    /// <summary>Back on the map, the gift box that the player has reached opens once the start-up popups are out of the way.</summary>
    public static WalkStep OpenBoxOnMap { get; } = new(WalkStop.MapReady, 20, static (_, _) =>
    {
        Shared<LevelsMap>.Current?.CheckLevelUpChallengeBox();
        return false;
    });
}
