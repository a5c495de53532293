namespace Plumora.Game.Shell;

/// <summary>Leads from a spent life to the board: a loading screen goes up, the board is built behind it, and the level begins.</summary>
internal sealed class LevelLaunch(AnimationManager menu)
{
    private const string HintPanelName = "LevelHintLoadingScreen";
    private const float BoardDelay = 0.5f;
    private const float PictureSeconds = 2;
    private const float ReadingSeconds = 4;

    /// <summary>The hints from this index on have a text to read.</summary>
    private const int FirstWrittenHint = 3;

    /// <summary>The notice of the feature that refused the level, once one has.</summary>
    private Action? refusal;

    private static LevelManager Game => LevelManager.THIS;

    /// <summary>Opens the pre-level popup for the level picked on the tournament's leaderboard.</summary>
    public static void OpenTournamentLevel()
    {
        ParkGiftBoxMenu();
        Offer(LevelPlay.SelectedLevel);
    }

    public static void Offer(int level)
    {
        InitScript.OpenLevel(level);
        Scene.Find<ProgressBarScript>()?.Reset();
    }

    /// <summary>Keeps the gift-box manager running, but not the menu behaviour that it carries.</summary>
    public static void ParkGiftBoxMenu()
    {
        var giftBoxes = InitScript.Instance.giftBoxPopUpManager.Node;
        giftBoxes.Get<AnimationManager>()?.Enabled = false;
        giftBoxes.Active = true;
    }

    public void PlayContinue()
    {
        if (!LevelPlay.Kind.PaysFeatures || ConfirmTournamentLevel())
        {
            ShowLevelHintScreen();
            return;
        }

        NextLevelWalk.Hide(menu);
        Guard.Run(refusal);
    }

    /// <summary>
    /// Settles which level is played; false when a feature refuses it, as the tournament does a new level whose stars would not
    /// count in it.
    /// </summary>
    private bool ConfirmTournamentLevel()
    {
        if (!Features.LaunchAsks()) return true;
        var unlocker = InGameBoosterUnlockerController.SharedController();
        Game.currentLevel = unlocker.isLevelSelected ? LevelPlay.SelectedLevel : LevelsMap.GetMaximumUnlockedLevel() + 1;
        unlocker.isLevelSelected = false;
        refusal = Features.LaunchRefusal(Game.currentLevel);
        return refusal is null;
    }

    private void ShowLevelHintScreen()
    {
        if (LevelPlay.Kind.ShowLoading is { } loading)
        {
            Guard.Run(loading, true);
            OpenAfter(PictureSeconds, () => OpenSideMapLevel(loading));
        }
        else if (Game.currentLevel > DefaultData.SharedData().MaxLevelToShowMap1PriceTrailImageBefore
            && Scene.Find<LevelHintLoadingScreen>() is { } hints)
        {
            hints.Node.Find(HintPanelName)?.Active = true;
            hints.ChangeLoadingScreen(hint => OpenAfter(hint >= FirstWrittenHint ? ReadingSeconds : PictureSeconds,
                () => OpenSelectedLevel(hints)));
        }
        else
        {
            Game.genericLoadingObj?.Active = true;
            OpenAfter(PictureSeconds, () => OpenSelectedLevel(null));
        }
    }

    private void OpenAfter(float seconds, Action open)
    {
        // However short the settings make the wait, the board has to be there first.
        menu.After(BoardDelay, () => Game.SetupBoard(true));
        menu.After(Math.Max(BoardDelay, seconds * DefaultData.SharedData().LevelHintLoadingScreenDelayMultiplier), open);
    }

    /// <summary>A side map's level opens behind that map's own loading screen.</summary>
    private void OpenSideMapLevel(Action<bool> loading)
    {
        menu.Node.Active = false;
        menu.SwishSound();
        LeaderboardData.IsBackTouchDisable = false;
        Guard.Run(loading, false);
        Game.gameStatus = GameState.PrepareGame;
    }

    private void OpenSelectedLevel(LevelHintLoadingScreen? hints)
    {
        menu.CloseMenuZub(false);
        Game.genericLoadingObj?.Active = false;
        hints?.Reset();
        hints?.Node.Find(HintPanelName)?.Active = false;

        Game.SetSkipButton(false);
        Game.didQuitLevel = false;
        Game.gameStatus = GameState.PrepareGame;
        ParkGiftBoxMenu();
    }
}
