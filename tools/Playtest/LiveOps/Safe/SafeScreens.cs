/*
 * Takes pictures of the gem safe in five runs, each with its own player. In four of them the
 * number of gems picks the state to show: 42 for the plain popup, 101 for a safe that is maxed out
 * or about to be broken, and 98 for one that a win tops up. The number is set in the callback
 * given to AtLevel or on the running game.
 */
namespace Plumora.Playtest;

/// <summary>The gem safe: its button, its popup, its break, its lesson and the gems that fly into it.</summary>
internal static class SafeScreens
{
    [Gallery]
    private static void Safe(Studio studio)
    {
        using var player = Player.AtLevel(12);
        BreakSafeController.SetGems(42);
        studio.Take(player.Wait(1), "safe-map-button");
        studio.Take(player.Tap("RightSide/BreakTheSafe").Wait(1), "safe-info");
        studio.Take(player.Tap("BreakSafePopup/InfoObject/InfoPanel/InfoOk").Wait(1), "safe-popup");
        player.Tap("BreakSafePopup/CloseButton").Wait(1);
        BreakSafeController.SetGems(101);
        // The gems have just been changed from outside while the map is open, so the freeze status
        // is checked by hand before the safe is opened again.
        BreakSafeController.CheckForFreezeStatus();
        studio.Take(player.Tap("RightSide/BreakTheSafe").Wait(1), "safe-maxed-out");
    }

    /// <summary>While the starter pack is on offer, the blue button leads to it for the doubled gems.</summary>
    [Gallery]
    private static void SafeOffer(Studio studio)
    {
        using var player = Player.AtLevel(12, Player.BringOffersBack).CloseStartPopups();
        BreakSafeController.SetGems(42);
        // Marks the info as shown already, so that the button leads straight to the popup and no
        // OK has to be tapped.
        BreakSafePopup.PersistStartingInfoPopupShown();
        studio.Take(player.Tap("RightSide/BreakTheSafe").Wait(1), "safe-popup-offer");
    }

    [Gallery]
    private static void SafeBreak(Studio studio)
    {
        using var player = Player.AtLevel(12, () => BreakSafeController.SetGems(101));
        player.TryWaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        player.Tap("RightSide/BreakTheSafe").Wait(1).Tap("BreakSafePopup/InfoObject/InfoPanel/InfoOk").Wait(1);
        player.Tap("BreakSafePopup/PurchaseButton").WaitFor("PurchaseSheet/Buy").Wait(1);
        // The pictures below are timed from this tap: after 0.3 the safe shakes, and after 1 more
        // it is open.
        player.TapAt(player.ScreenPointOf(player.Find("PurchaseSheet/Buy")!));
        studio.Take(player.Wait(0.3), "safe-break-shakes");
        studio.Take(player.Wait(1), "safe-break-open");
        studio.Take(player.WaitUntilGone("BreakSafePopup", 3).Wait(1), "safe-break-thanks");
    }

    [Gallery]
    private static void SafeTutorial(Studio studio)
    {
        using var player = Player.AtLevel(3);
        PopupManager.SharedManager().CreateBreakTheSafeTutorial();
        studio.Take(player.Wait(1.5), "safe-tutorial");
    }

    [Gallery]
    private static void GemFlight(Studio studio)
    {
        // 98 leaves the safe just short of full, so that the gems from the win can fill it for the
        // badge.
        using var player = Player.AtLevel(8, () => BreakSafeController.SetGems(98));
        // The flight is awaited twice: here until it shows, so that the picture catches it under
        // way, and below until it is gone, so that the badge has its final state.
        player.EnterLevel(8).Win(3).Tap("MenuComplete/Next").WaitUntil(() => player.Sees("RewardFlight"));
        studio.Take(player.Wait(1), "safe-gem-flight");
        studio.Take(player.WaitUntilGone("RewardFlight", 10).Wait(0.5), "safe-full-badge");
    }
}
