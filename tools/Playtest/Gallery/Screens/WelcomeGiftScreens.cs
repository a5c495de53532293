namespace Plumora.Playtest;

/// <summary>The welcome gift of gems, and the thanks for a purchase.</summary>
internal static class WelcomeGiftScreens
{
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
        InitScript.waitedPurchaseGems = 10;
        InitScript.Instance.PurchaseSucceded();
        studio.Take(player.WaitFor("BonusPopUp/GreenButton").Wait(1.5), "gift-thank-you");
        studio.Take(player.Tap("BonusPopUp/GreenButton").Wait(2), "gift-gem-spin");
        player.Wait(1.5).Tap("GemsLuckySpinPopup/FreeTurnButton").Wait(5.5);
        studio.Take(player, "gift-gem-spin-prize");
        studio.Take(player.Tap("GemsLuckySpinPopup/FreeTurnButton").Wait(1.5), "gift-last-message");
    }
}
