namespace Plumora.Game.LiveOps;

/// <summary>The tournament's say in launching a level, and in the way on from a won one.</summary>
internal static class StarTournamentLevelLaunch
{
    /// <summary>A replay that the player tapped has the launch asked whether its stars count.</summary>
    public static LevelLaunchHooks Part { get; } = new(Refusal: Refusal) { Asks = static () => LeaderboardData.IsNeedToCheckStarEligibilty };

    /// <summary>A tournament that has yet to start starts as the player leaves a won level, once the settings have been read.</summary>
    public static WalkStep WakeOnLeavingWin { get; } = WalkStep.Passing(WalkStop.LeavingWin, 10, static () =>
    {
        if (DefaultData.SharedData().IsDownloadSuccessful() && !StarTournamentController.instance.IsStarTournamentStarted())
            StarTournamentController.instance.Init();
    });

    /// <summary>While a tournament runs, a won level's way on goes back to the map, where its stars fly to the trophy first.</summary>
    public static bool LeadsToMap() => StarTournamentController.instance.IsStarTournamentStarted();

    /// <summary>A new level, without a star yet, whose stars would not count in the running tournament: its notice says so.</summary>
    private static Action? Refusal(int level)
    {
        var tournament = StarTournamentController.instance;
        var counts = !tournament.IsStarTournamentStarted()
            || tournament.IsEligibleForStarTournamentStars
            || Scene.Find<LevelsUpdater>()?.FindMapLevel(level) is not { StarsCount: 0 };
        return counts ? null : tournament.ShowNotEligibleForStarTournametsStarsPopUp;
    }
}
