/*
 * Photographs the popups around a level: the one before it, the pause and quit menus, the results
 * and several that no button reaches. Most scenes replace the rules of a level with a sample,
 * enter it and tap through the real menus. Where play would take too long or cannot lead to a
 * popup, game state is set directly or the popup is created through PopupManager.
 */
namespace Plumora.Playtest;

/// <summary>The popups before, during and after a level, and the map's top bar.</summary>
internal static class MenuScreens
{
    private const int Level = 27;

    [Gallery]
    private static void BeforeALevel(Studio studio)
    {
        // The key of the striped booster's unlocker is set in the setup function, before the
        // pre-level popup is first opened.
        using var player = Player.AtLevel(Level, () => Prefs.SetInt(MenuBoosterUnlocker.GetKey(BoostType.Stripes), 1));
        (string Name, string Text)[] goals =
            [("score", SampleLevels.Score), ("gems", SampleLevels.Gems), ("friends", SampleLevels.Friends),
                ("glass", SampleLevels.GlassAgainstTheClock)];
        // One player serves the four goals, with the rules of the same level swapped each time.
        // The popup has to be gone before the next round, since the level is tapped again on the
        // map beneath it.
        foreach (var (name, text) in goals)
        {
            studio.Take(player.ReplaceLevel(Level, text).TapLevel(Level).Wait(1), $"menu-play-{name}");
            player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");
        }

        studio.Take(player.TapLevel(Level).Tap("GoalInfoButton").Wait(1), "menu-play-goal-info");
        studio.Take(player.Tap("GotIt").Tap("BoostInfoButton").Wait(1), "menu-play-booster-info");
    }

    [Gallery]
    private static void Won(Studio studio)
    {
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Win(stars: 3);
        // Taken early, while the score is still counting up; the next picture shows the settled
        // popup.
        studio.Take(player.Wait(0.95), "menu-complete-counting");
        studio.Take(player.Wait(2), "menu-complete");
        // The level rush progress is switched on by hand, as the feature itself is not started
        // here.
        player.Find("MenuComplete")!.FindDeep("ProgressPlaceholder")!.Active = true;
        studio.Take(player.Wait(1), "menu-complete-level-rush");
    }

    [Gallery]
    private static void Quitting(Studio studio)
    {
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level);
        studio.Take(player.Tap("MenuButton").Tap("MenuPanel/Music").Wait(1), "menu-pause");
        studio.Take(player.Tap("QuitButton").Wait(1), "menu-quit");
        studio.Take(player.Tap("QuitPopup/Quit").Wait(2), "menu-failed");
        studio.Take(player.Tap("MenuFailed/Close").Wait(2), "menu-top-bar");
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(2);
        studio.Take(player.Wait(2), "menu-top-bar-unlimited");
    }

    [Gallery]
    private static void LastLifeLost(Studio studio)
    {
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Gems);
        // Four lives are spent before the level is entered, so that quitting costs the last one.
        InitScript.Instance.SpendLife(4);
        player.EnterLevel(Level).Tap("MenuButton").Tap("QuitButton");
        studio.Take(player.Tap("QuitPopup/Quit").Wait(2), "menu-failed-last-life");
    }

    /// <summary>On the second level Quit is greyed, and says when it opens.</summary>
    [Gallery]
    private static void PausedInTheLessons(Studio studio)
    {
        using var player = Player.AtLevel(2).JumpIntoLevel(2).WaitForBoard();
        studio.Take(player.Tap("MenuButton").Wait(1), "menu-pause-lesson");
    }

    [Gallery]
    private static void FirstLevelLost(Studio studio)
    {
        using var player = Player.AtLevel(1).ReplaceLevel(1, SampleLevels.Score).JumpIntoLevel(1).WaitForLevel();
        // The loss is declared by setting the status, which saves playing the level until its
        // limit runs out.
        player.Level.gameStatus = GameState.GameOver;
        studio.Take(player.Tap("MenuFailed/Close").Wait(2), "menu-first-level-hint");
    }

    /// <summary>No button leads to these while the store and the online service are switched off.</summary>
    [Gallery]
    private static void Unreached(Studio studio)
    {
        using var player = Player.AtLevel(Level);
        var popups = PopupManager.SharedManager();
        // The store is marked as initialised before its popup is created, since it is switched off
        // here.
        VessaInAppsIntegration.isInitialized = true;
        var shop = popups.CreateGemsShopPopup();
        studio.Take(player.Wait(1), "menu-gem-shop");
        // The shop is destroyed directly, so that it does not lie under the next popup.
        shop.Destroy();

        // CheckRewardedAds takes no argument, so the reward has to be chosen beforehand.
        InitScript.Instance.currentReward = RewardedAdsType.GetGems;
        InitScript.Instance.CheckRewardedAds();
        studio.Take(player.Wait(1), "menu-video-reward");
        player.Tap("Reward/Continue").WaitUntilGone("Reward");

        // A popup created by hand is passed to AddListenerMethods here, ahead of the tap on its
        // Continue button.
        InitScript.Instance.AddListenerMethods(popups.CreateNotConnectedPopup());
        studio.Take(player.Wait(1), "menu-offline");
        player.Tap("WarningPopup/Continue").WaitUntilGone("WarningPopup");

        popups.CreatePrefab("FBAlertPopUP", popups.canvasGlobalTransform);
        studio.Take(player.Wait(1), "menu-sign-out");
        studio.Take(player.Tap("SignOut").Wait(1), "menu-signed-out");
    }
}
