namespace Plumora.Game.Shell;

/// <summary>Leads from the level-complete popup through a loading screen to the map, or from level 1 straight into level 2.</summary>
internal sealed class WayOnFromWin(AnimationManager menu)
{
    private const int SecondLevel = 2;
    private const float ToSecondLevelSeconds = 1.5f;
    private const float ToMapSeconds = 3;
    private const float MapPopupsDelay = 0.2f;

    private static LevelManager Game => LevelManager.THIS;
    private static LevelsMap Map => Game.LevelsMap.Require<LevelsMap>();

    /// <summary>A win that was put aside to try for more stars goes on when the player thinks better of it.</summary>
    public void ResumeAfterTryAgain()
    {
        if (AnimationManager.isTryAgainMenuPlayPopUp) DoLevelCompleteWork();
    }

    public void DoLevelCompleteWork()
    {
        AnimationManager.isTryAgainMenuPlayPopUp = false;
        Features.WinPopupGone(menu.Node);
        Game.genericLoadingObj?.Active = true;

        // The features hear that the player leaves the popup: an event that has yet to start may start now.
        Features.Walk(WalkStop.LeavingWin, Game.currentLevel, static () => { });
        MusicBase.Instance.StopMusic();
        MoreToExploreFeatureImagesDownloader.Instance.CheckToDownloadAssets();
        menu.After(Game.ShouldPlayLevel2Directly() ? ToSecondLevelSeconds : ToMapSeconds, ContinueToNextLevel);
    }

    /// <summary>On to the next level, unless a feature has the player look at the map's popups first.</summary>
    private static void WalkOn()
    {
        if (!Features.WinLeadsToMap())
        {
            InitScript.Instance.CheckToShowBoosterPopup();
            return;
        }

        // The map shows a moment before its popups are scheduled, and the stars' flight that most often follows holds the map's
        // buttons itself: until then they are held too, or a press in between opens a popup that the way on then runs under.
        var buttons = MapUIController.SharedController();
        buttons?.DisableTouchMapUIButtons();
        Map.After(MapPopupsDelay, () =>
        {
            buttons?.EnableTouchMapUIButtons();
            Map.SchedulePopUp();
        });
        if (LevelPlay.MarkerBackToLastUnlocked) Map.PlaceCharacterToLastUnlockedLevel();
    }

    private void ContinueToNextLevel()
    {
        Game.LoginPlayServices();
        Game.genericLoadingObj?.Active = false;
        var level = Game.currentLevel;
        if (Game.ShouldPlayLevel2Directly())
        {
            MoveToLevel2();
            return;
        }

        DefaultData.ShowMapDirectly = false;
        menu.CloseMenuZub(false);
        Game.LoginAndSubmitPendingStars(() => Features.Walk(WalkStop.WinClosed, level, WalkOn));
    }

    private void MoveToLevel2()
    {
        var lives = InitScript.lifes;
        menu.CloseMenuZub(false);
        Map.PlaceCharacterToLastUnlockedLevel();
        if (lives <= 0 || LevelsMap.IsLevelLocked(SecondLevel)) return;

        Prefs.SetInt(InitScript.OpenLevelKey, SecondLevel);
        Prefs.Save();
        if (!Game.LoadLevel()) return;
        InitScript.openLevel = SecondLevel;
        InitScript.Instance.SpendLife(1);
        Game.SetupBoard(false);
        Game.gameStatus = GameState.PrepareGame;
    }
}
