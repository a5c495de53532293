/*
 * Runs one scenario over four places that sell something. Open brings up the popup for the entry
 * and returns its path with that of its buy button; the test then cancels on the sheet twice and
 * checks the popup, the button, the loading panel and the gems.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>A payment cancelled on the store's sheet leaves the player where they pressed Buy, with that button working again.</summary>
public sealed class CancelledPurchaseTests
{
    public static TheoryData<string> Entries => ["safe", "starter pack", "sale", "gem store"];

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_cancelled_payment_returns_to_the_popup_whose_buy_was_pressed(string entry)
    {
        using var player = Player.AtLevel(12, () =>
        {
            Player.BringOffersBack();
            // Puts 40 gems into the gem safe for the "safe" entry; the other entries start with
            // them too.
            BreakSafeController.SetGems(40);
        });
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        // Otherwise cancelling the sale could bring the one-time offer as an alert over the popup,
        // and the buy button below could not be tapped.
        DefaultData.SharedData().CanShowNewOfferOnSpecialOfferCancel = false;
        var gems = player.Gems;
        var (popup, buy) = Open(player, entry);

        player.Tap(buy).WaitFor("PurchaseSheet").Tap("PurchaseSheet/Cancel").WaitUntilGone("PurchaseSheet").Wait(2);
        Assert.True(player.Sees(popup), $"the {entry} stays up");
        Assert.True(player.CanTap(player.Find(buy)), $"the {entry}'s buy button takes a press");
        Assert.False(player.Sees("LoadingPanel"));
        Assert.Equal(gems, player.Gems);

        // The second round shows that the button really opens the sheet again and does not just
        // look pressable.
        player.Tap(buy).WaitFor("PurchaseSheet").Tap("PurchaseSheet/Cancel").WaitUntilGone("PurchaseSheet").Wait(2);
        Assert.True(player.Sees(popup));
    }

    private static (string Popup, string Buy) Open(Player player, string entry)
    {
        switch (entry)
        {
            case "safe":
                LiveOps.GemSafeTests.OpenSafe(player);
                return ("BreakSafePopup", "BreakSafePopup/PurchaseButton");
            case "starter pack":
                player.WaitFor("StarterPackButton(Clone)").Tap("StarterPackButton(Clone)").WaitFor("StarterPackPopup2").Wait(1);
                return ("StarterPackPopup2", "StarterPackPopup2/BuyButton");
            case "sale":
                player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1.5)
                    .Tap(player.Find("LiveEvents/ContentList")!.Children.Single(row => row.FindDeep("Name")!.Require<Label>().Text == "Super Sale!"))
                    .WaitFor("SpecialOfferPopup(Clone)/BuyButton").Wait(1);
                return ("SpecialOfferPopup(Clone)", "SpecialOfferPopup(Clone)/BuyButton");
            // Any entry without a case of its own lands here, so a new name in Entries needs a
            // case or it silently tests the gem store.
            default:
                player.Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);
                return ("GemsStore", "Gems10/GemsPack(Clone)/BuyButton");
        }
    }
}
