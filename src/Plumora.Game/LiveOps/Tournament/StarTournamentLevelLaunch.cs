namespace Plumora.Game.LiveOps;

/// <summary>The tournament's say in launching a level.</summary>
internal static class StarTournamentLevelLaunch
{
    public static LevelLaunchHooks Part { get; } = new(Refusal: Refusal);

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
