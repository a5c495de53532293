namespace Plumora.Game.LiveOps;

/// <summary>Back on the map, the stars that a won level brought fly to a running tournament; the gift box waits for them.</summary>
internal static class StarTournamentWalk
{
    public static WalkStep FlyStars { get; } = new(WalkStop.MapReady, 10, static (level, _) =>
    {
        var tournament = StarTournamentController.instance;
        if (tournament.IsStarTournamentStarted() && !LeaderboardData.IsNeedToCheckStarEligibilty)
            tournament.IsEligibleForStarTournamentStars = true;
        return tournament.IsStarTournamentStarted() && tournament.IsEligibleForStarTournamentStars && PlayStarAnimations(level);
    });

    /// <summary>
    /// True when the stars fly, and their flight leads the way on. Without new stars the way on ends here, without the flights,
    /// and the map's later steps still run: the gift box step opens a box that the player has reached, and the safe counts in
    /// the gems that will not fly. Stars of an earlier try that were to fly with this win fly no more: a later win's flight
    /// would count them in again.
    /// </summary>
    private static bool PlayStarAnimations(int level)
    {
        if (LeaderboardData.IsCurrentLvLStarAnimCompleted || Shared<LevelsMap>.Current is not { } map) return true;
        var giftBoxes = InitScript.Instance.giftBoxPopUpManager.Node;
        giftBoxes.Require<AnimationManager>().Enabled = false;
        giftBoxes.Active = true;

        // The stars that the level actually started had, not those of the last tap: a level opened by the walk has no tap.
        var gained = Math.Max(0, LevelsMap.GetStars(level) - LevelManager.THIS.starsAtLevelStart);
        if (gained > 0 && LevelManager.THIS.isLevelCompleted)
        {
            StarTournamentController.instance.PlayStarsAnimationForStarTournament(level, gained);
            return true;
        }

        LevelManager.THIS.pendingStarsForTryAgain = 0;
        if (!map.WillOpenGiftBoxPopup()) map.PlaceCharacterToLastUnlockedLevel();
        return false;
    }
}
