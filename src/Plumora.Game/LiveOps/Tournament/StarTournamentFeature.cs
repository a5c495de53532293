/*
 * Joins the star tournament to the core by filling one Feature with callbacks and parts. The
 * settings, second, pause and quit callbacks pass straight to the shared StarTournamentController,
 * while the popup, walk, sign-in and launch parts come from the tournament's other classes. The
 * only decision made here is whether a finished tournament's trophy goes on the map.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The star tournament's hooks on the core.</summary>
internal static class StarTournamentFeature
{
    /// <summary>
    /// Each read builds a new Feature; its lambdas look up the controller when they run, so reading
    /// this property does not need the controller yet.
    /// </summary>
    public static Feature Door => new("Star tournament")
    {
        SettingsReady = static () => StarTournamentController.instance.Init(),
        Settings = StarTournamentSettings.Blocks,
        Second = static () => StarTournamentController.instance.OnSecond(),
        Paused = static paused => StarTournamentController.instance.OnPause(paused),
        Quit = static () => StarTournamentController.instance.OnQuit(),
        Scene = [new(SceneStage.Managers, 0, static scene => scene.CanvasGlobal.Add(new Node("StarsAlert", new StarsPopup()).Stretch().Hidden()))],
        QueuedPopups = [new(MiniLeaderboardQueuedPopup.Template, 20)],
        Button = new(LeftSideUIEnum.StarTournament, static () => TournamentTrophy.Build($"{LeftSideUIEnum.StarTournament}")),
        MapShown = ShowFinishedTrophy,
        LevelNode = StarTournamentLevelNode.Part,
        WinPopup = new(Opened: StarTournamentWinPopup.Opened) { LeadsToMap = StarTournamentLevelLaunch.LeadsToMap },
        LostPopup = StarTournamentLostPopup.Part,
        Walk = [StarTournamentWalk.FlyStars, StarTournamentLevelLaunch.WakeOnLeavingWin],
        LevelLaunch = StarTournamentLevelLaunch.Part,
        RunningEvent = static () => StarTournamentController.instance.IsStarTournamentStarted() ? "Star Tournament" : null,
        SignIn = StarTournamentSignIn.Steps,
    };

    /// <summary>A finished tournament keeps its trophy on the map until its result is settled.</summary>
    private static void ShowFinishedTrophy()
    {
        var tournament = StarTournamentController.instance;
        // Having finished is not enough: the tournament must also have been started, and the map
        // must be showing.
        if (tournament.WasStarTournamentStarted() && tournament.IsStarTournamentFinished() && LevelManager.THIS.gameStatus == GameState.Map)
            tournament.EnableStarTournamentTrophy();
    }
}
