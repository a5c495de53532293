namespace Plumora.Game.Tests.Store;

/// <summary>The gem sale that follows the store: when it shows, what it sells, and how the ladder of packs moves.</summary>
public sealed class SpecialOfferTests : IDisposable
{
    private const string Sale = "SpecialOfferPopup(Clone)";

    private readonly Player player = Player.AtLevel(12, Player.BringOffersBack);

    public void Dispose() => player.Dispose();

    /// <summary>A bought sale has sold what it offered: it goes by itself once the purchase has been thanked for.</summary>
    [Fact]
    public void The_sale_follows_the_store_once_a_day_closes_once_bought_and_climbs_after_a_purchase()
    {
        var gems = player.Gems;

        // The shipped settings count as downloaded, so the special-bonus sale runs from the first visit.
        Assert.InRange(SpecialOfferWaterfall.sharedInstance!.GetRemainingSeconds(), 259000, 259200);
        CloseTheStore();
        Assert.Equal((Localization.Get("Super Sale!"), "20 gems!", "$1.99"),
            (player.TextOf($"{Sale}/Panel/Ribbon/Title"), player.TextOf($"{Sale}/Sale"), player.TextOf($"{Sale}/BuyButton/Face/Text")));

        player.Tap($"{Sale}/BuyButton").Tap("PurchaseSheet/Buy").WaitUntilGone("PurchaseSheet").Wait(1);
        Assert.Equal(gems + 20, player.Gems);
        Assert.True(player.Sees(Sale));
        player.AcceptTheThanks().WaitUntilGone(Sale, 2);
        Assert.True(player.IsMapFree());

        CloseTheStore(expectSale: false);
        player.StayAway(TimeSpan.FromHours(80));
        CloseTheStore();
        Assert.Equal("100 gems!", player.TextOf($"{Sale}/Sale"));
    }

    /// <summary>The one-time offer's 20 gems are cheaper than the sale's 20 gems, and it says so with the price just turned down.</summary>
    [Fact]
    public void A_cancelled_sale_brings_the_one_time_offer_once_a_day_and_its_purchase_closes_the_sale()
    {
        var gems = player.Gems;
        CloseTheStore();
        var (saleGems, salePrice) = (player.TextOf($"{Sale}/Sale"), player.TextOf($"{Sale}/BuyButton/Face/Text"));
        player.Tap($"{Sale}/BuyButton").Tap("PurchaseSheet/Cancel").WaitFor("AlertPopup", 2);
        Assert.Equal(("20 gems!", $"Just for you, once: 20 gems for $0.99 instead of {salePrice}."),
            (saleGems, player.TextOf("AlertPopup/Panel/Message")));

        player.Tap("AlertPopup/Panel/Buttons/Button0").WaitFor("PurchaseSheet").Tap("PurchaseSheet/Buy").WaitUntilGone("PurchaseSheet").Wait(1);
        Assert.Equal(gems + 20, player.Gems);
        gems = player.AcceptTheThanks().WaitUntilGone(Sale, 2).Gems;

        // The events list opens the sale again the same day; a cancel now is the second of the day, and leaves the sale up as it was.
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1.5);
        player.Tap(player.Find("LiveEvents/ContentList")!.Children.Single(row => row.FindDeep("Name")!.Require<Label>().Text == "Super Sale!"))
            .WaitFor($"{Sale}/BuyButton").Wait(1);
        player.Tap($"{Sale}/BuyButton").Tap("PurchaseSheet/Cancel").WaitUntilGone("PurchaseSheet").Wait(2);
        Assert.False(player.Sees("AlertPopup"));
        Assert.True(player.Sees(Sale));
        player.Tap($"{Sale}/CloseButton").WaitUntilGone(Sale, 2);
        Assert.Equal(gems, player.Gems);
    }

    /// <summary>The sale's row of the open events list reads what a tap on it opens, also after a purchase moved the sale on.</summary>
    [Fact]
    public void The_open_events_list_tells_the_sale_that_its_row_opens_after_a_purchase_from_it()
    {
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1.5);
        Assert.Equal("Tap to buy 20 gems for the price of 10!", SaleRow()!.FindDeep("Message")!.Require<Label>().Text);
        player.Tap(SaleRow()!).WaitFor($"{Sale}/BuyButton").Wait(1);
        player.Tap($"{Sale}/BuyButton").Tap("PurchaseSheet/Buy").WaitUntilGone("PurchaseSheet").Wait(1).AcceptTheThanks().WaitUntilGone(Sale, 2);

        var offer = SpecialOfferWaterfall.GetSpecialOfferToShow()!;
        Assert.NotEqual(20, offer.saleGems);

        // The row goes when the next offer does not keep its promise; while it shows, it tells that offer.
        if (SaleRow() is not { } row) return;
        Assert.Equal($"Tap to buy {offer.saleGems} gems for the price of {offer.normalGems}!", row.FindDeep("Message")!.Require<Label>().Text);
        player.Tap(row).WaitFor($"{Sale}/BuyButton").Wait(1);
        Assert.Equal($"{offer.saleGems} gems!", player.TextOf($"{Sale}/Sale"));
    }

    /// <summary>The sale's row of the events list, while it shows.</summary>
    private Node? SaleRow() => player.Find("LiveEvents/ContentList")!.Children
        .SingleOrDefault(row => row.ActiveInHierarchy && row.FindDeep("Name")!.Require<Label>().Text == "Super Sale!");

    [Fact]
    public void A_declined_sale_pays_nothing_and_its_gems_are_not_paid_by_the_next_purchase()
    {
        var gems = player.Gems;
        DefaultData.SharedData().CanShowNewOfferOnSpecialOfferCancel = false;
        CloseTheStore();
        player.Tap($"{Sale}/BuyButton").Tap("PurchaseSheet/Cancel").WaitUntilGone("PurchaseSheet").Tap($"{Sale}/CloseButton").WaitUntilGone(Sale, 2);
        Assert.Equal(0, InitScript.waitedPurchaseGems);

        player.Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5).Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy")
            .WaitFor("BonusPopUp", 3);
        Assert.Equal(gems + 10, player.Gems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_sale_after_the_welcome_gifts_thanks_asks_for_reminders_and_only_then(bool buys)
    {
        Prefs.Delete("ZubNotificationPopup");
        CloseTheStore();
        if (buys)
        {
            // The question waits until the thank-you that the purchase brought over the sale is over.
            player.Tap($"{Sale}/BuyButton").Tap("PurchaseSheet/Buy").WaitUntilGone("PurchaseSheet").Wait(1);
            Assert.False(player.Sees("PushNotificationPopup"));
            player.AcceptTheThanks();
        }
        else
        {
            player.Tap($"{Sale}/Panel/CloseButton");
        }

        player.WaitUntilGone(Sale, 2).Wait(1);
        Assert.Equal(buys, player.Sees("PushNotificationPopup"));
        Assert.False(FreeCurrencyTutorial.isFreeCurrencyTutorial);
    }

    private void CloseTheStore(bool expectSale = true)
    {
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5)
            .Tap("GemsStore/Panel/CloseBtn").WaitUntilGone("GemsStore").Wait(1);
        Assert.Equal(expectSale, player.Sees(Sale));
    }
}

internal static class PurchaseSteps
{
    /// <summary>A purchase is followed by the free gift's thanks and its gem spin, which the player goes through.</summary>
    public static Player AcceptTheThanks(this Player player)
    {
        const int MostSteps = 12;
        static bool IsGift(Node button) => $"{button}".Contains("FreeCurrencyTutorial", StringComparison.Ordinal)
            || $"{button}".Contains("GemsLuckySpinPopup", StringComparison.Ordinal);
        player.Wait(0.5);
        for (var step = 0; step < MostSteps; step++)
        {
            if (player.ReachableButtons().Find(IsGift) is { } button) player.Tap(button).Wait(1);
            else if (player.Sees("GemsLuckySpinPopup") || player.Sees("FreeCurrencyTutorial/BonusPopUp")) player.Wait(1);
            else break;
        }

        return player;
    }

    /// <summary>
    /// Buys in the open gem store on the sheet and goes through the thanks, which lead back to the store, open where it was.
    /// </summary>
    public static Player BuyInTheStore(this Player player, string buyButton)
    {
        player.Tap(buyButton).Tap("PurchaseSheet/Buy").WaitFor("BonusPopUp/GreenButton", 3).AcceptTheThanks();
        return player.WaitUntil(() => player.CanTap(player.Find("GemsStore/Panel/CloseBtn")), 2, "the store to take touches again");
    }

    public static Player LeaveTheStore(this Player player) => player.Tap("GemsStore/Panel/CloseBtn").WaitUntilGone("GemsStore", 2);
}
