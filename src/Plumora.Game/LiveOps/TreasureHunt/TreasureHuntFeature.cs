namespace Plumora.Game.LiveOps;

/// <summary>The treasure hunt's hooks on the core.</summary>
internal static class TreasureHuntFeature
{
    public static Feature Door => new("Treasure hunt")
    {
        SettingsReady = static () => MiniChallengesController.SharedController().OnSettingsReady(),
        Settings = TreasureHuntSettings.Blocks,
        Paused = static paused => MiniChallengesController.SharedController().OnApplicationPause(paused),
        Quit = static () => MiniChallengesController.SharedController().OnApplicationQuit(),
        Scene = [new(SceneStage.Map, 0, TreasureHuntScene.Build)],
        QueuedPopups = [new(TreasureHuntScene.InfoPopupTemplate, 140)],
        VisitCheck = new(30, static () => PassKeyLessonBehind(LevelsMap.GetMaximumUnlockedLevel())),
        LevelWon = static won => TreasureHuntLevelWon.CheckAndAddKeyToTreasureMapIcon(won.Level, won.Stars),
        Flight = new(30, TreasureHuntLevelWon.Fly),
        Walk =
        [
            new(WalkStop.AfterFlights, 30, TreasureHuntLevelWon.OfferTreasureMap),

            // The maps of the hunts are fetched as the player leaves a won level, after the events have woken.
            WalkStep.Passing(WalkStop.LeavingWin, 40, static () => MiniChallengesController.SharedController().CheckToDownloadAssets(null)),
        ],
        WinPopup = TreasureHuntWinPopup.Part,
        LevelLaunch = TreasureHuntLevelLaunch.Part,
        RunningEvent = static () => MiniChallengesController.SharedController().IsMiniChallengeActive ? "Mini Map Challenge" : null,
        Button = new(LeftSideUIEnum.TreasureHunt, TreasureHuntButton.Build, TreasureHuntButton.Refresh),
        LevelNode = TreasureHuntLevelNode.Part,
        Tools = [new(ToolPanel.AllInOne, 20, nameof(AllInOneCheats.UpdateKeys), AllInOneCheats.UpdateKeys)],
        LevelsUnlocked = PassKeyLessonBehind,
        LostPopup = new()
        {
            Goal = static level => MiniChallengesController.IsAvailable && level >= FirstLevelWithKey ? "Collect the key" : null,

            // A key comes only with a win that reaches its star, so a lost level has its key only from an earlier win.
            GoalMet = TreasureHuntKeysController.HasKeyEarnedOnLevel,
        },
    };

    /// <summary>From this level on, a level won while the hunt is on offer may bring its key.</summary>
    private const int FirstLevelWithKey = 5;

    /// <summary>A player already past the key lesson's level never sees it.</summary>
    private static void PassKeyLessonBehind(int reached) =>
        KeyTutorialController.CheckForAlreadyPlayedStatus(reached, DefaultData.SharedData().challengesInfo.startingLevel);
}
