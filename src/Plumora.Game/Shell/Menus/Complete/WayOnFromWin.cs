namespace Plumora.Game.Shell;

/// <summary>Leads from the level-complete popup through a loading screen to the map, or from level 1 straight into level 2.</summary>
internal sealed class WayOnFromWin(AnimationManager menu)
{
    private const int SecondLevel = 2;
    private const float ToSecondLevelSeconds = 1.5f;
    private const float ToMapSeconds = 3;
    private const float MapPopupsDelay = 0.2f;

    private static LevelManager Game => LevelManager.THIS;
    private static DefaultData Data => DefaultData.SharedData();
    private static LevelsMap Map => Game.LevelsMap.Require<LevelsMap>();

    /// <summary>A win that was put aside to try for more stars goes on when the player thinks better of it.</summary>
    public void ResumeAfterTryAgain()
    {
        if (AnimationManager.isTryAgainMenuPlayPopUp) DoLevelCompleteWork();
    }

    public void DoLevelCompleteWork()
    {
        AnimationManager.isTryAgainMenuPlayPopUp = false;
        Menu.CheckAds(menu.Node);
        Game.genericLoadingObj?.Active = true;
        WakeLiveEvents();
        MusicBase.Instance.StopMusic();
        MiniChallengesController.SharedController().CheckToDownloadAssets(null);
        MoreToExploreFeatureImagesDownloader.Instance.CheckToDownloadAssets();
        menu.After(Game.ShouldPlayLevel2Directly() ? ToSecondLevelSeconds : ToMapSeconds, ContinueToNextLevel);
    }

    private static void WakeLiveEvents()
    {
        if (Data.IsDownloadSuccessful())
        {
            if (!StarTournamentController.instance.IsStarTournamentStarted()) StarTournamentController.instance.Init();
            if (!InitScript.Instance.placeGiftBoxes.HasLevelUpChallengeStarted()) InitScript.Instance.giftBoxPopUpManager.Initialize();
        }

        var miniChallenge = MiniLevelUpChallenge.SharedController();
        if (!miniChallenge.HasMiniLvlUpChallengeStarted()) miniChallenge.CheckMiniLevelupChallenge();
    }

    private static void CheckToShowNoAdsInfoPopup(int level, Action next)
    {
        if (level != Data.GetNoAdsInfoTargetLevel() || AdsManager.IsAdsRemoved()
            || !LevelPlay.Kind.OffersHelp || Scene.Find<NoAdsInfoPopup>() is not null)
        {
            next();
            return;
        }

        PopupManager.SharedManager().CreateNoAdsInfoPopup().Require<NoAdsInfoPopup>().Init(false, showAds =>
        {
            // Replaying the target level goes on without an advert; leaving through the shop goes on once the store has closed.
            if (showAds) InitScript.Instance.ShowAds();
            next();
        });
    }

    private static void WalkOn()
    {
        if (!StarTournamentController.instance.IsStarTournamentStarted())
        {
            InitScript.Instance.CheckToShowBoosterPopup();
            return;
        }

        Map.After(MapPopupsDelay, Map.SchedulePopUp);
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
        Game.LoginAndSubmitPendingStars(() => CheckToShowNoAdsInfoPopup(level, WalkOn));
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
