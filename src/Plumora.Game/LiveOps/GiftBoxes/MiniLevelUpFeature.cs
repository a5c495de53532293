namespace Plumora.Game.LiveOps;

/// <summary>The mini level-up challenge's hooks on the core.</summary>
internal static class MiniLevelUpFeature
{
    public static Feature Door => new("Mini level-up challenge")
    {
        SettingsReady = static () => MiniLevelUpChallenge.SharedController().OnDataDownloadCompleted(),
        Settings = GiftBoxesSettings.MiniLevelUpBlocks,
        Paused = static paused => MiniLevelUpChallenge.SharedController().OnApplicationPause(paused),
        Quit = static () => MiniLevelUpChallenge.SharedController().OnApplicationQuit(),
        Scene = [new(SceneStage.Managers, 50, static scene => scene.Managers.Add(new MiniLevelUpChallenge()))],
        Walk = [WalkStep.Passing(WalkStop.LeavingWin, 30, WakeOnLeavingWin)],
        RunningEvent = static () => MiniLevelUpChallenge.SharedController() is var mini
            && mini.HasMiniLvlUpChallengeStarted() && !mini.HasMiniLvlUpChallengeFinished() ? "Mini Level Up Challenge" : null,
    };

    /// <summary>A mini challenge that has yet to start checks whether it may, as the player leaves a won level.</summary>
    private static void WakeOnLeavingWin()
    {
        var mini = MiniLevelUpChallenge.SharedController();
        if (!mini.HasMiniLvlUpChallengeStarted()) mini.CheckMiniLevelupChallenge();
    }
}
