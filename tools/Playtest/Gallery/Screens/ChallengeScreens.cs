/*
 * Photographs the gift boxes, level rush and the live events, partly by opening popups directly
 * and partly by winning levels. The levels to be won are first replaced by a sample, so that a win
 * doesn't hang on the real layout. What appears depends on the starting level and, for the weekly
 * events, on the clock the player starts with. Within a shoot the steps build on each other, and a
 * popup is waited out before the next one is called for.
 */
namespace Plumora.Playtest;

/// <summary>The level-up challenges' gift boxes, level rush and its prizes, and the live events list.</summary>
internal static class ChallengeScreens
{
    /// <summary>A Monday afternoon, while the weekly challenge's window is open.</summary>
    private static readonly DateTimeOffset MondayAfternoon = new(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Copying Default changes just the start time and keeps the language chosen on the command
    /// line.
    /// </summary>
    private static Player WithBoxes() => Player.AtLevel(11, options: PlayerOptions.Default with { StartTime = MondayAfternoon })
        .ReplaceLevel(11, SampleLevels.Gems);

    [Gallery]
    private static void GiftBoxes(Studio studio)
    {
        using var player = WithBoxes();
        studio.Take(player.ScrollToLevel(14).Wait(1), "giftbox-map");

        // Spawned by hand and shown, so the picture doesn't wait for the game to queue this popup
        // itself.
        var start = Templates.Spawn(GiftBoxPopUpManager.StartPopupTemplate, PopupManager.SharedManager().canvasGlobalTransform);
        start.Require<GiftBoxQueuedPopup>().Show(null);
        studio.Take(player.Wait(2), "giftbox-start");
        player.Tap("GiftBoxQueuedPopup/Continue").WaitUntilGone("GiftBoxQueuedPopup");

        // The argument of Tap is evaluated after the scroll and the wait before it, so GiftBox2 is
        // looked up once the map has moved there.
        player.ScrollToLevel(20).Wait(1).Tap(player.Find("GiftBox2")!.Find("Box")!).WaitFor("GiftBoxInfoPopUp");
        studio.Take(player.Wait(1), "giftbox-info");
        player.Tap("GiftBoxInfoPopUp/OK").WaitUntilGone("GiftBoxInfoPopUp");

        // The box number is set before the popup is enabled, since the popup is opened for that
        // box. The closed picture has to come before Open is tapped.
        InitScript.Instance.giftBoxPopUpManager.boxNumber = 2;
        InitScript.Instance.giftBoxPopUpManager.EnableGiftBoxOpenPopUp();
        studio.Take(player.Wait(1), "giftbox-closed");
        studio.Take(player.Tap("GiftBoxAchivePopUp/Open").Wait(1.5), "giftbox-opened");
    }

    [Gallery]
    private static void LevelRush(Studio studio)
    {
        using var player = Player.AtLevel(20).ReplaceLevel(20, SampleLevels.Gems);
        studio.Take(player.ScrollToLevel(21).Wait(1), "rush-map");
        // The popup is opened twice, first through the controller and then from its button on the
        // map. It must be gone in between, or the second WaitFor would find the first popup.
        LevelRushController.SharedInstance().ShowLevelRushPopup();
        studio.Take(player.Wait(1.5), "rush-popup");
        studio.Take(player.Tap("LevelRushPopup/InfoButton").Wait(0.5), "rush-info");
        player.Tap("LevelRushPopup/CloseButton").WaitUntilGone("LevelRushPopup");
        studio.Take(player.Wait(1).Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup").Wait(1.5), "rush-popup-from-map");
        player.Tap("LevelRushPopup/Next").WaitUntilGone("LevelRushPopup");

        player.EnterLevel(20).Win().WaitFor("MenuComplete").Wait(1);
        // Needs no wait of its own, as the line above already let the menu settle; the half-way
        // award comes up after it.
        studio.Take(player, "rush-progress");
        studio.Take(player.WaitFor("AwardsPopup50Per", 10).Wait(1.5), "rush-half-way");
    }

    [Gallery]
    private static void LevelRushFromWin(Studio studio)
    {
        const string Info = "MenuComplete/ProgressPlaceholder/InfoButton";
        using var player = Player.AtLevel(15).ReplaceLevel(15, SampleLevels.Gems);
        studio.Take(player.EnterLevel(15).Win().WaitFor(Info).Wait(1).Tap(Info).WaitFor("LevelRushPopup").Wait(1.5), "rush-from-win");
        // Two steps after GotIt catch the info page on its way out, where a longer wait would show
        // it gone.
        studio.Take(player.Tap("LevelRushPopup/InfoButton").Wait(0.5).Tap("LevelRushPopup/GotIt").Step(2), "rush-info-leaving");
        studio.Take(player.Wait(1).Tap("LevelRushPopup/Next").WaitFor("MenuPlay", 15).Wait(1.5), "rush-from-win-next");
    }

    [Gallery]
    private static void LevelRushGoal(Studio studio)
    {
        using var player = Player.AtLevel(40).ReplaceLevel(40, SampleLevels.Gems);
        studio.Take(player.EnterLevel(40).Win().WaitFor("AwardGemsBoosterPopup", 15).Wait(1.5), "rush-goal");
        // The award that the win brought is removed before the simpler one is spawned, so they
        // don't overlap.
        PopupManager.SharedManager().RemoveAwardPrizeAt100PercentLevelRushPopup();
        Templates.Spawn("Popups/AwardGemsPopup", PopupManager.SharedManager().canvasGlobalTransform);
        studio.Take(player.Wait(1.5), "rush-half-way-simple");
    }

    [Gallery]
    private static void LiveEvents(Studio studio)
    {
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
        studio.Take(player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1.5), "events-tutorial");
        studio.Take(player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1), "events-list");
        // Children[1] is the second row of the list, whose info popup must be closed before the
        // sale row below can be tapped.
        player.Tap(player.Find("LiveEvents/ContentList")!.Children[1]).WaitFor("LiveEventsInfoPopup");
        studio.Take(player.Wait(1), "events-info");
        player.Tap("LiveEventsInfoPopup/GotIt").WaitUntilGone("LiveEventsInfoPopup");
        // Inactive rows can't be seen, so the last active one is taken; the wait after it expects
        // the special offer to open.
        studio.Take(player.Tap(player.Find("LiveEvents/ContentList")!.Children.Last(row => row.Active))
            .WaitFor("SpecialOfferPopup(Clone)/BuyButton").Wait(1), "events-sale");

        // Events that run: a hunt, with the week's gift boxes and tournament on a Monday afternoon.
        var monday = new DateTimeOffset(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);
        // The first player is still open here, because both using declarations last until the
        // method ends, where running is disposed first. From here on only running is driven.
        using var running = Player.InHunt(2, hoursAgo: 10, mapLevel: 14, options: PlayerOptions.Default with { StartTime = monday });
        running.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        studio.Take(running.Wait(1), "events-running");
    }
}
