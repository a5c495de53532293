/*
 * Drives the wheel, the safe and the gem gifts from the map, mostly by tapping a popup's button,
 * letting it settle and taking a picture. Where play would take long to reach a state, the method
 * sets it directly through BreakSafeController, InitScript or PopupManager. Steps within a method
 * depend on each other, since a tap usually brings up the popup that the next path names. Methods
 * share nothing and start their own players, so the starting level decides what the map offers.
 */
namespace Plumora.Playtest;

/// <summary>The prize wheel, its offers and its tutorial; the gem safe; the welcome gift of gems.</summary>
internal static class PrizeWheelScreens
{
    [Gallery]
    private static void Wheel(Studio studio)
    {
        using var player = Player.AtLevel(30);
        studio.Take(player.Tap("RightSide/SpinWheel").Wait(2), "wheel-turning");
        // The button is tapped 3.5 seconds after the wheel was opened, 2 before the picture and
        // 1.5 here, and the prize is pictured 5.5 seconds after that.
        player.Wait(1.5).Tap("LuckySpinPopup/FreeTurnButton");
        studio.Take(player.Wait(5.5), "wheel-prize");
        studio.Take(player.Tap("LuckySpinPopup/FreeTurnButton").Wait(2), "wheel-waiting");
    }

    [Gallery]
    private static void WheelOffers(Studio studio)
    {
        using var player = Player.AtLevel(12);
        studio.Take(player.Tap("RightSide/SpinWheel").Wait(1), "wheel-early-offer");
        // At level 12 the map button opens SpinWheelPopUp, where at level 30 it opens
        // LuckySpinPopup, so the paths differ between the two methods.
        player.Tap("SpinWheelPopUp/CloseButton").Wait(1);
        PopupManager.SharedManager().CreatePrizeWheelDoublerPopup().Require<PrizeWheelDoublerPopup>().Init(null);
        studio.Take(player.Wait(1), "wheel-doubler-offer");
    }

    [Gallery]
    private static void WheelTutorial(Studio studio)
    {
        using var player = Player.AtLevel(25);
        InitScript.Instance.ShowSpinWheelTutorial();
        studio.Take(player.Wait(1.5), "wheel-tutorial");
    }

    [Gallery]
    private static void Safe(Studio studio)
    {
        using var player = Player.AtLevel(12);
        BreakSafeController.SetGems(42);
        studio.Take(player.Wait(1), "safe-map-button");
        studio.Take(player.Tap("RightSide/BreakTheSafe").Wait(1), "safe-info");
        // The safe opens with its info panel in front, which has to be dismissed before the popup
        // itself can be pictured.
        studio.Take(player.Tap("BreakSafePopup/InfoObject/InfoPanel/InfoOk").Wait(1), "safe-popup");
        player.Tap("BreakSafePopup/CloseButton").Wait(1);
        // The popup is closed before the amount goes from 42 to 101, and the freeze status is
        // checked by hand, so that reopening it shows the new state.
        BreakSafeController.SetGems(101);
        BreakSafeController.CheckForFreezeStatus();
        studio.Take(player.Tap("RightSide/BreakTheSafe").Wait(1), "safe-maxed-out");
    }

    [Gallery]
    private static void SafeBreak(Studio studio)
    {
        using var player = Player.AtLevel(12, () => BreakSafeController.SetGems(101));
        // The result is ignored, so the method goes on to the safe even if the store is not
        // initialized within the limit.
        player.TryWaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        player.Tap("RightSide/BreakTheSafe").Wait(1).Tap("BreakSafePopup/InfoObject/InfoPanel/InfoOk").Wait(1);
        player.Tap("BreakSafePopup/PurchaseButton").WaitFor("PurchaseSheet/Buy").Wait(1);
        player.TapAt(player.ScreenPointOf(player.Find("PurchaseSheet/Buy")!));
        // The pictures follow one animation by time alone: this one 0.3 seconds after the tap and
        // the next at 1.3 seconds, so a change to either wait shifts what is caught.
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
    private static void WelcomeGift(Studio studio)
    {
        using var player = Player.AtLevel(4);
        InitScript.Instance.ShowFreeCurrencyTutorial();
        studio.Take(player.Wait(1.5), "gift-welcome");
        studio.Take(player.Tap("FreeCurrencyTutorial/GemsButton").Wait(1), "gift-starter");
        studio.Take(player.Tap("FreeStarter/ClaimButton").Wait(1.5), "gift-congratulation");
        studio.Take(player.Tap("CongratsPopUp/GreenButton").Wait(1.5), "gift-store-after");
    }

    /// <summary>A purchase is thanked for with a note, a free gem spin and a last word on what gems are for.</summary>
    [Gallery]
    private static void PurchaseThanks(Studio studio)
    {
        using var player = Player.AtLevel(12);
        // The pending amount is set before the success call, which stands for a finished purchase
        // without opening the store's sheet.
        InitScript.waitedPurchaseGems = 10;
        InitScript.Instance.PurchaseSucceded();
        studio.Take(player.WaitFor("BonusPopUp/GreenButton").Wait(1.5), "gift-thank-you");
        studio.Take(player.Tap("BonusPopUp/GreenButton").Wait(2), "gift-gem-spin");
        player.Wait(1.5).Tap("GemsLuckySpinPopup/FreeTurnButton").Wait(5.5);
        studio.Take(player, "gift-gem-spin-prize");
        studio.Take(player.Tap("GemsLuckySpinPopup/FreeTurnButton").Wait(1.5), "gift-last-message");
    }
}
