namespace Plumora.Game.LiveOps;

/// <summary>The star tournament's hooks on the core.</summary>
internal static class StarTournamentFeature
{
    public static Feature Door => new("Star tournament")
    {
        SettingsReady = static () => StarTournamentController.instance.Init(),
        Second = static () => StarTournamentController.instance.OnSecond(),
        Paused = static paused => StarTournamentController.instance.OnPause(paused),
        Quit = static () => StarTournamentController.instance.OnQuit(),
        WinPopup = new(Opened: StarTournamentWinPopup.RecordTournamentStars),
        RunningEvent = static () => StarTournamentController.instance.IsStarTournamentStarted() ? "Star Tournament" : null,
    };
}
