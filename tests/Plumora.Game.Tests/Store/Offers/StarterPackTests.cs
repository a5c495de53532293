/*
 * Plays the starter pack through a simulated player, from the map button to the popup, the sheet
 * and what is paid. Each test starts its own player and disposes it at the end, and most pass
 * Player.BringOffersBack as set-up so that the 72-hour window runs from that start. Purchases on
 * the sheet first wait for VessaInAppsIntegration.isInitialized, then tap the button,
 * StarterPackPopup2 and PurchaseSheet in that order. The results are read back from the wallet,
 * the stock, the doublers and the billing service, often again after a restart or a kill, so that
 * what was saved is checked too.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>The starter pack's 72 hours, its map button and popup, and what buying it brings.</summary>
public sealed class StarterPackTests
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, because the kill test reads it before and
    /// after a relaunch and needs the service of the running app.
    /// </summary>
    private static LocalStoreBilling Billing => App.Service<LocalStoreBilling>();

    private static string Countdown(Player player) => player.TextOf("StarterPackButton(Clone)/Face/Caption/Text");

    /// <summary>
    /// The clock moves add up: 5 hours back, 75 forward and 3 forward leave it 73 hours after the
    /// start, one hour past the window.
    /// </summary>
    [Fact]
    public void The_button_counts_down_72_hours_from_the_first_start_and_then_goes_for_good()
    {
        using var player = Player.AtLevel(12, Player.BringOffersBack).WaitFor("StarterPackButton(Clone)");
        // A few seconds have run off the 72 hours, so the caption reads 2 whole days and 23 whole
        // hours rather than 3 days.
        Assert.Equal("2d 23h", Countdown(player));

        // A clock set back before the start gives no more than the whole window.
        player.StayAway(TimeSpan.FromHours(-5)).Wait(1);
        // Without the cap, 5 more hours would read about 3d 4h.
        Assert.Equal("2d 23h", Countdown(player));

        // The clock is now 70 hours past the start (-5 + 75), which leaves just under 2 hours. It
        // also shows that the set-back clock did not move the start moment.
        player.StayAway(TimeSpan.FromHours(75)).Wait(1);
        Assert.Equal("1h 59m", Countdown(player));

        player.StayAway(TimeSpan.FromHours(3)).Wait(1);
        Assert.False(player.Sees("StarterPackButton(Clone)"));
        // A restart must not bring the button back, so the expiry has to hold beyond the running
        // game.
        player.Restart().WaitForPlayScene().Wait(2);
        Assert.False(player.Sees("StarterPackButton(Clone)"));
        Assert.True(StarterPackController.IsStarterPackExpired());
    }

    /// <summary>
    /// The first run only brings the button onto the map; the restart is the visit that has to open
    /// with the popup.
    /// </summary>
    [Fact]
    public void A_visit_opens_with_the_starter_pack_while_its_button_is_on_the_map()
    {
        using var player = Player.AtLevel(14, () => Prefs.Delete(StarterPackController.ExpireKey)).WaitFor("StarterPackButton(Clone)");
        player.Restart().WaitForPlayScene();
        // The booster popup may or may not come first, so it is closed only if it is there; the
        // starter pack's popup is then waited for.
        if (player.Sees("BoosterRefilPopup(Clone)")) player.Tap("BoosterRefilPopup(Clone)/CloseButton");
        player.WaitFor("StarterPackPopup2(Clone)", 5);
        player.Tap("StarterPackPopup2(Clone)/CloseButton").WaitUntilGone("StarterPackPopup2(Clone)");
        Assert.True(player.WaitUntil(player.IsMapFree, 5).Sees("StarterPackButton(Clone)"));
    }

    /// <summary>
    /// Level 3 hides the button while the window has already started: 72 hours are 259200 seconds,
    /// and the range allows 200 of them to pass during the start.
    /// </summary>
    [Fact]
    public void Below_its_level_the_button_waits_and_the_window_runs_meanwhile()
    {
        using var player = Player.AtLevel(3, Player.BringOffersBack).Wait(1);
        Assert.False(player.Sees("StarterPackButton(Clone)"));
        Assert.InRange(StarterPackController.GetRemainingSeconds(), 259000, 259200);
    }

    [Fact]
    public void Buying_the_pack_pays_its_contents_once_removes_its_button_and_row_and_starts_both_doublers()
    {
        using var player = Player.AtLevel(12, Player.BringOffersBack).WaitFor("StarterPackButton(Clone)");
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Bomb));
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("StarterPackButton(Clone)").WaitFor("StarterPackPopup2").Wait(1);
        Assert.Equal(("50", "$3.99"), (player.TextOf("StarterPackPopup2/GemsText"), player.TextOf("StarterPackPopup2/BuyButton/Face/Text")));
        // The doublers that the purchase starts are among what the popup says it brings.
        Assert.Equal("Plus 24 hours of double gems in the Gem Safe and double stars in the Star Chest!", player.TextOf("StarterPackPopup2/Doublers"));

        player.Tap("StarterPackPopup2/BuyButton").WaitFor("PurchaseSheet");
        // The button's node is kept from before the first tap, because its screen point is worked
        // out after that tap, when a new search might no longer find it. The second tap then goes
        // to the point, as a double press would.
        var sheetBuy = player.Find("PurchaseSheet/Buy")!;
        player.Tap(sheetBuy).TapAt(player.ScreenPointOf(sheetBuy)).WaitUntilGone("StarterPackPopup2", 3).Wait(1.5);

        // A second payment from the double press would show here as 100 gems and 2 bombs.
        Assert.Equal((gems + 50, bombs + 1), (player.Gems, player.Stock(BoostType.Bomb)));
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        Assert.False(player.Sees("StarterPackButton(Clone)"));
        Assert.True(Doublers.AllStarted);
        // Single fails on none as well as on two, so the double press may not be reported twice
        // either.
        Assert.Single(App.Service<AnalyticsLog>().Recent, line => line.Contains("fb_mobile_purchase {")
            && line.Contains("fb_content_type=\"StarterPack\"") && line.Contains("fb_num_items=50"));

        // The game is left with the thank-you still unanswered; the restart must keep the 50 gems
        // and not add them again.
        player.Restart().WaitForPlayScene().Wait(2).CloseStartPopups();
        Assert.Equal(gems + 50, player.Gems);
        Assert.False(player.Sees("StarterPackButton(Clone)"));

        // Left before its thank-you spin, the purchase is thanked for again.
        player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp").Wait(1).CloseStartPopups();
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);
        Assert.False(player.Sees("ContentList/StarterPack"));
    }

    [Fact]
    public void Without_its_settings_record_the_bought_pack_still_counts_as_bought_and_leaves_the_map()
    {
        using var player = Player.AtLevel(12, () =>
        {
            Player.BringOffersBack();
            // Removes the pack's record from the settings before the game starts, so the purchase
            // has to be recognised without it. The test compares no gem count, just the purchased
            // mark, the button and the doublers.
            DefaultData.SharedData().gemsStoreDataList.RemoveAll(pack => pack.packType == PackType.StarterPack);
        }).WaitFor("StarterPackButton(Clone)");
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("StarterPackButton(Clone)").WaitFor("StarterPackPopup2").Wait(1)
            .Tap("StarterPackPopup2/BuyButton").Tap("PurchaseSheet/Buy").WaitUntilGone("StarterPackPopup2", 3).Wait(1.5);

        Assert.True(PackData.IsStarterPackPurchased());
        Assert.False(player.Sees("StarterPackButton(Clone)"));
        Assert.True(Doublers.AllStarted);
    }

    [Fact]
    public void A_pack_charged_just_before_a_kill_is_paid_at_the_next_start_with_all_it_brings()
    {
        using var player = Player.AtLevel(14, Player.BringOffersBack).WaitFor("StarterPackButton(Clone)");
        var gems = player.Gems;
        // Stops as soon as the store holds one unconfirmed purchase, which is the moment between
        // charge and payment; the unchanged gems on the next check prove that the kill comes
        // before the payment.
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("StarterPackButton(Clone)").WaitFor("StarterPackPopup2").Wait(1)
            .Tap("StarterPackPopup2/BuyButton").Tap("PurchaseSheet/Buy").WaitUntil(() => Billing.Unconfirmed.Count == 1, 1);
        Assert.Equal(gems, player.Gems);

        // The list of unconfirmed purchases empties once the new run has taken up the purchase,
        // and the balance is compared after that.
        player.Kill().Launch().WaitForGame().WaitUntil(() => Billing.Unconfirmed.Count == 0).Wait(2);
        Assert.Equal(gems + 50, player.Gems);
        Assert.True(PackData.IsStarterPackPurchased() && Doublers.AllStarted);
        Assert.False(player.Sees("StarterPackButton(Clone)"));
    }

    [Fact]
    public void After_its_window_the_pack_is_still_sold_in_the_store_but_starts_no_doubler()
    {
        // Started without Player.BringOffersBack, so no window is running; the missing Timer on
        // the store's cell confirms it. The contents are still paid, but the doublers that come
        // within the window do not start.
        using var player = Player.AtLevel(12);
        var gems = player.Gems;
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);
        Assert.False(player.Sees("StarterPack/OfferPack(Clone)/Timer"));
        player.Tap("StarterPack/OfferPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy").WaitFor("BonusPopUp", 3);

        Assert.Equal(gems + 50, player.Gems);
        Assert.True(PackData.IsStarterPackPurchased());
        Assert.False(Doublers.AnyStarted);
    }

    [Fact]
    public void A_failed_purchase_leaves_the_popup_up_and_pays_nothing()
    {
        using var player = Player.AtLevel(12, Player.BringOffersBack).WaitFor("StarterPackButton(Clone)");
        var gems = player.Gems;
        // With AsksThePlayer off, the billing answers with Outcome itself, so no PurchaseSheet
        // step follows the tap.
        Billing.AsksThePlayer = false;
        Billing.Outcome = ServiceOutcome.Failed;
        player.Tap("StarterPackButton(Clone)").WaitFor("StarterPackPopup2").Wait(1).Tap("StarterPackPopup2/BuyButton").Wait(3);
        Assert.Equal(gems, player.Gems);
        // CanTap asks for more than being visible: the button must take a press again, which a
        // loading panel left up would prevent.
        Assert.True(player.CanTap(player.Find("StarterPackPopup2/BuyButton")) && !player.Sees("LoadingPanel"));
        player.Tap("StarterPackPopup2/CloseButton").WaitUntilGone("StarterPackPopup2", 3);
        Assert.True(player.Sees("StarterPackButton(Clone)"));
    }

    [Fact]
    public void A_start_moment_that_cannot_be_read_counts_as_none()
    {
        using var player = Player.AtLevel(12, () =>
        {
            // The two keys are written after BringOffersBack, so that the unreadable moment is
            // what the game finds at its start. It must lead to 0 seconds, neither an exception
            // nor a fresh window of 259200.
            Player.BringOffersBack();
            Prefs.SetInt(StarterPackController.ShownKey, 1);
            Prefs.SetString(StarterPackController.TimeKey, "morgen früh");
        }).Wait(1);
        Assert.False(player.Sees("StarterPackButton(Clone)"));
        Assert.Equal(0, StarterPackController.GetRemainingSeconds());
    }
}
