namespace Plumora.Game.LiveOps;

/// <summary>A tap on a level node while a tournament runs: a replay earns only the stars that the level still lacks.</summary>
internal static class StarTournamentLevelNode
{
    public static LevelNode Part { get; } = new(Tapped: Tapped);

    private static bool Tapped(MapLevel level)
    {
        // While a side map's level is chosen no node opens, and the mark that the last win's stars have flown is cleared.
        if (!LevelPlay.Kind.IsMainMap)
        {
            LeaderboardData.IsCurrentLvLStarAnimCompleted = false;
            return true;
        }

        var tournament = StarTournamentController.instance;
        if (!tournament.IsStarTournamentStarted()) return false;
        tournament.IsEligibleForStarTournamentStars = level.StarsCount < MapLevel.MaxStars;
        if (level.StarsCount == 0) return false;
        ReplayInTournament(tournament, level.StarsCount);
        return true;
    }

    /// <summary>The player is told how many stars the replay can still earn, or that it earns none.</summary>
    private static void ReplayInTournament(StarTournamentController tournament, int stars)
    {
        LeaderboardData.IsNeedToCheckStarEligibilty = true;
        if (stars == MapLevel.MaxStars)
        {
            LeaderboardData.NeedToCheckMapMarker = true;
            tournament.ShowNotEligibleForStarTournametsStarsPopUp();
            return;
        }

        InitScript.Instance.giftBoxPopUpManager.Node.Require<AnimationManager>().OpenPopUpForSelectedLevel();
        Scene.Find<StarsPopup>(includeInactive: true)?.ShowStarAlertPopUp(MapLevel.MaxStars - stars);
    }
}
