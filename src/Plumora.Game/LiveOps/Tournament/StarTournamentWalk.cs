namespace Plumora.Game.LiveOps;

/// <summary>Back on the map, the stars that a won level brought fly to a running tournament; the gift box waits for them.</summary>
internal static class StarTournamentWalk
{
    public static WalkStep FlyStars { get; } = new(WalkStop.MapReady, 10, static (level, _) =>
    {
        var tournament = StarTournamentController.instance;
        if (tournament.IsStarTournamentStarted() && !LeaderboardData.IsNeedToCheckStarEligibilty)
            tournament.IsEligibleForStarTournamentStars = true;
        if (!tournament.IsStarTournamentStarted() || !tournament.IsEligibleForStarTournamentStars) return false;
        PlayStarAnimations(level);
        return true;
    });

    private static void PlayStarAnimations(int level)
    {
        if (LeaderboardData.IsCurrentLvLStarAnimCompleted || Shared<LevelsMap>.Current is not { } map) return;
        var giftBoxes = InitScript.Instance.giftBoxPopUpManager.Node;
        giftBoxes.Require<AnimationManager>().Enabled = false;
        giftBoxes.Active = true;

        // The stars that the level actually started had, not those of the last tap: a level opened by the walk has no tap.
        var gained = Math.Max(0, LevelsMap.GetStars(level) - LevelManager.THIS.starsAtLevelStart);
        if (gained > 0 && LevelManager.THIS.isLevelCompleted) StarTournamentController.instance.PlayStarsAnimationForStarTournament(level, gained);
        else if (map.WillOpenGiftBoxPopup()) map.CheckStarTournamentPopUp();
        else map.PlaceCharacterToLastUnlockedLevel();
    }
}
