namespace Plumora.Game.Shell;

/// <summary>Leads from a won level to the next one's popup. Each step may hold the player, and calls the next when it is done.</summary>
/// <param name="menu">The popup that started the walk, if it is still to be closed.</param>
internal sealed class NextLevelWalk(InitScript game, AnimationManager? menu)
{
    private const int minLevelForMapCompletionAwards = 141;
    private const float StartDelay = 0.3f;
    private const float FreeGemsTutorialDelay = 0.25f;

    private static LevelsMap? Map => InGameBoosterUnlockerController.SharedController().levelsMap.OrNull();

    /// <summary>A node that carries a menu only to lend the map the level flow, as the gift-box manager does, has to stay active.</summary>
    public static void Hide(AnimationManager? menu)
    {
        if (menu.Exists() && menu.Node.Tag != Menu.FlowHostTag) menu.Node.Active = false;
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
        Features.Walk(WalkStop.AfterFlights, next, () => HandleWalkComplete(next));
    }

    private void HandleWalkComplete(int level)
    {
        LeaderboardData.IsBackTouchDisable = true;
        LevelsMap.WalkToLevelNumber(level, () =>
        {
            LeaderboardData.IsBackTouchDisable = false;
            Features.Walk(WalkStop.Arrived, level, () => game.MoveToNextLevel(null));
        });
    }

    private void CheckMapCompletitionStatus()
    {
        LeaderboardData.IsBackTouchDisable = false;
        MapUIController.SharedController()?.EnableTouchMapUIButtons();
        var level = Prefs.GetInt(InitScript.OpenLevelKey);
        if (WelcomeGiftBefore(level) is { } showWelcome)
        {
            CloseMenu();
            showWelcome();
            return;
        }

        // The features' tutorials take the place of the level's popup, and a full chest holds it back.
        Features.Walk(WalkStop.BeforeLevel, level, () =>
        {
            Hide(menu);
            game.StartLevel(level);
        }, givingWay: CloseMenu);
    }

    /// <summary>The welcome gift takes the place of the level's popup, when it is due.</summary>
    private Action? WelcomeGiftBefore(int level)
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

        return null;
    }

    /// <summary>The walk was on its way to the level: once the gift is given, its popup opens.</summary>
    private void ShowWelcomeGiftBefore(int level)
    {
        game.ShowFreeCurrencyTutorial();
        if (game.CanvasPell.Find<FreeCurrencyTutorial>() is { } welcome) welcome.OnVisitStoreOKPressed = () => game.StartLevel(level);
        else LeaderboardData.IsBackTouchDisable = false;
    }

    private void CloseMenu() => menu.OrNull()?.CloseMenuZub(false);
}
