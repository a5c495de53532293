namespace Plumora.Game.Shell;

/// <summary>Leads from a won level to the next one's popup. Each step may hold the player, and calls the next when it is done.</summary>
/// <param name="menu">The popup that started the walk, if it is still to be closed.</param>
internal sealed class NextLevelWalk(InitScript game, AnimationManager? menu)
{
    private const int minLevelForMapCompletionAwards = 141;
    private const int LiveEventsTutorialLevel = 6;
    private const float StartDelay = 0.3f;
    private const float FreeGemsTutorialDelay = 0.25f;

    private static LevelsMap? Map => InGameBoosterUnlockerController.SharedController().levelsMap.OrNull();

    /// <summary>The gift-box manager carries a menu behaviour too, but has to stay active.</summary>
    public static void Hide(AnimationManager? menu)
    {
        if (menu.Exists() && menu.Node.Tag != GiftBoxPopUpManager.NodeName) menu.Node.Active = false;
    }

    public void Start()
    {
        Features.PrepareFlights();
        LeaderboardData.IsBackTouchDisable = true;
        if (LevelPlay.Kind.IsMainMap)
            MapUIController.SharedController()?.DisableTouchMapUIButtons();
        game.After(StartDelay, new RewardFlights(StartLevelAfterAnimations).Start);
    }

    public void CelebrateMap()
    {
        if (Map is not { } map)
        {
            CheckMapCompletitionStatus();
            return;
        }

        map.CheckMapCompletionCelebration(played =>
        {
            if (played && LevelManager.THIS.currentLevel >= minLevelForMapCompletionAwards && MapCompletionAwardsController.HasChest)
            {
                // From here on the prize is owed, whether or not the chest is ever opened.
                MapCompletionAwardsController.GetAchivedPrizeObject();
                MapCompletionAwardsPopup.OnClaimPressedAction = CheckMapCompletitionStatus;
                PopupManager.SharedManager().CreateMapCompletionPopup();
            }
            else
            {
                CheckMapCompletitionStatus();
            }
        });
    }

    private void StartLevelAfterAnimations()
    {
        CloseMenu();
        var next = LevelsMap.GetMaximumUnlockedLevel() + 1;
        Prefs.SetInt(InitScript.OpenLevelKey, next);
        Prefs.Save();
        Map?.HideRingEffect();
        if (IsSpinWheelTutorialDue(next)) LeaderboardData.IsBackTouchDisable = true;

        Features.Walk(WalkStop.AfterFlights, next, () => HandleWalkComplete(next));
    }

    private void HandleWalkComplete(int level)
    {
        LeaderboardData.IsBackTouchDisable = true;
        LevelsMap.WalkToLevelNumber(level, () =>
        {
            LeaderboardData.IsBackTouchDisable = false;

            // A gift box's claim button takes the walk up again.
            if (Map is { } map && map.WillOpenGiftBoxPopup()) map.CheckStarTournamentPopUp();
            else DailyBonusController.CheckForDailyBonusTutorial(IntroduceLevelRush);
        });
    }

    private void IntroduceLevelRush()
    {
        var rush = LevelRushController.SharedInstance();
        if (!rush.IsLevelRushActive() || rush.IsLevelRushPopupShown() || !DefaultData.SharedData().IsLevelRushPopupActive)
        {
            game.MoveToNextLevel(null);
            return;
        }

        LevelRushController.NeedToMoveLevelMarker = true;
        LevelRushController.OnCloseLevelRushPopup = () => game.MoveToNextLevel(null);
        rush.OnDefaultDataDownloadCompleted();
        rush.ShowLevelRushPopup();
    }

    private void CheckMapCompletitionStatus()
    {
        LeaderboardData.IsBackTouchDisable = false;
        MapUIController.SharedController()?.EnableTouchMapUIButtons();
        var level = Prefs.GetInt(InitScript.OpenLevelKey);
        var chest = StarChestController.SharedController();

        if (TutorialBefore(level) is { } showTutorial)
        {
            CloseMenu();
            showTutorial();
        }
        else if (!chest.IsChestReadyToOpen())
        {
            Hide(menu);
            game.StartLevel(level);
        }
        else
        {
            chest.HoldWalk();
        }
    }

    /// <summary>The map tutorial that takes the place of the level's popup, if one is due.</summary>
    private Action? TutorialBefore(int level)
    {
        if (level == DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel)
        {
            if (!game.IsFreeCurrencyTutorialShown())
            {
                return () =>
                {
                    // The map stays held until the welcome takes it over: a level opened in between would start under it.
                    LeaderboardData.IsBackTouchDisable = true;
                    game.After(FreeGemsTutorialDelay, () => ShowWelcomeGiftBefore(level));
                };
            }

            if (Scene.Find<FreeCurrencyTutorial>() is not null) return () => { };
        }

        var liveEvents = LiveEventsController.SharedController();
        if (level == LiveEventsTutorialLevel && !liveEvents.IsLiveEventsTutorialShown()) return liveEvents.ShowLiveEventTutorial;
        return IsSpinWheelTutorialDue(level) ? game.ShowSpinWheelTutorial : null;
    }

    /// <summary>The walk was on its way to the level: once the gift is given, its popup opens.</summary>
    private void ShowWelcomeGiftBefore(int level)
    {
        game.ShowFreeCurrencyTutorial();
        if (game.CanvasPell.Find<FreeCurrencyTutorial>() is { } welcome) welcome.OnVisitStoreOKPressed = () => game.StartLevel(level);
        else LeaderboardData.IsBackTouchDisable = false;
    }

    private bool IsSpinWheelTutorialDue(int level) =>
        level == DefaultData.SharedData().LuckySpinActivatorLevel && !game.IsSpinWheelTutorialShown();

    private void CloseMenu() => menu.OrNull()?.CloseMenuZub(false);
}
