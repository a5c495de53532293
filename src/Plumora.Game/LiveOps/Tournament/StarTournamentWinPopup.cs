namespace Plumora.Game.LiveOps;

/// <summary>The tournament's share of the level-complete popup: the stars of a win count for the tournament as it opens.</summary>
internal static class StarTournamentWinPopup
{
    public static void Opened()
    {
        // The stars of a main-map win have yet to fly to the trophy, whatever flew after the win before it.
        if (LevelPlay.Kind.PaysFeatures) LeaderboardData.IsCurrentLvLStarAnimCompleted = false;
        RecordTournamentStars();
    }

    public static void RecordTournamentStars()
    {
        var tournament = StarTournamentController.instance;
        if (!LevelPlay.Kind.PaysFeatures || !tournament.IsEligibleForStarTournamentStars || !tournament.IsStarTournamentStarted()) return;
        if (LevelsMap.GetMaximumUnlockedLevel() == 1) LeaderboardData.IsStartPopUpShown = true;

        // Only what this play added to the level counts, whichever way the level was opened.
        var game = LevelManager.THIS;
        tournament.UpdateMyPlayerData(Math.Max(0, game.stars - game.starsAtLevelStart));
        if (ServerController.SharedController().IsLoggedIn()) tournament.SaveEarnStarsAfterTournamentStarted();
    }
}
