/*
 * Opens the gem store from the top bar, buys on the pretend sheet and checks what is paid, shown,
 * reported and kept. Most tests go through OpenStore, which waits for the billing to be ready, and
 * then look at the wallet, Rows and Billing.Unconfirmed. A purchase counts as charged once it is
 * unconfirmed and as settled once that list is empty; several tests kill the game between the two.
 * After a purchase or a cancel, closing can lead into the gem sale, which TurnDownTheSale has to
 * clear before the next step. FaultyStore and FaultyCheckout wrap the real services to make one
 * step of a purchase throw.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>The gem store opened from the top bar and bought from on the pretend sheet.</summary>
public sealed class GemStoreTests : IDisposable
{
    /// <summary>
    /// Has to match the game's key character for character. It holds 1 once a purchase has turned
    /// the ads off, and a missing key means that they are still on.
    /// </summary>
    private const string AdsRemovedKey = ">:)f:{_)ubj(*5)";

    private readonly Player player = Player.AtLevel(12, Player.BringOffersBack);

    public void Dispose() => player.Dispose();

    private const string SalePopup = "SpecialOfferPopup(Clone)";

    private static LocalStoreBilling Billing => App.Service<LocalStoreBilling>();

    /// <summary>
    /// The billing's own record in the player's data folder; one test copies its text and puts it
    /// back to have a purchase reported again.
    /// </summary>
    private string StoreFile => Path.Combine(player.DataFolder, LocalStoreBilling.FileName);

    /// <summary>
    /// Names of the rows on show, from first to last. Inactive rows, destroyed ones still among the
    /// children and the spacers are left out, so the tests can compare the exact order.
    /// </summary>
    private List<string> Rows => [.. player.Find("GemsStore/Panel/Offers/ContentList")!.Children
        .Where(row => row.Active && !row.IsDestroyed && row.Tag != "EmptySpace").Select(row => row.Name)];

    [Fact]
    public void The_store_opens_collapsed_and_shows_every_pack_when_expanded()
    {
        OpenStore();
        Assert.Equal(["StarterPack", "ProPack", "Gems10", "Gems50", "Gems150", "MoreOffersBtn"], Rows);
        Assert.Equal("$14.99", player.TextOf("Gems150/GemsPack(Clone)/BuyButton/Face/Text"));

        ShowAllOffers();
        // Expanding swaps the MoreOffersBtn row for seven more packs, four offers and three gem
        // packs: 6 rows become 12.
        Assert.Equal(["StarterPack", "ProPack", "SuperPack", "MasterPack", "ChampionPack", "LegendaryPack",
            "Gems10", "Gems50", "Gems150", "Gems325", "Gems900", "Gems2000"], Rows);
    }

    /// <summary>
    /// A purchase leaves the player in the store where they pressed: the thank-you, its gem spin and the last word come over it,
    /// and nothing else, and lead back to it, its balance the wallet's at every frame. A first purchase puts the rows in the store's
    /// after-purchase order at once, and a bought starter pack leaves them.
    /// </summary>
    [Theory]
    [InlineData("Gems150/GemsPack(Clone)/BuyButton", 150, "StarterPack SuperPack Gems10 Gems50 Gems150 MoreOffersBtn")]
    [InlineData("StarterPack/OfferPack(Clone)/BuyButton", 50, "SuperPack ProPack Gems10 Gems50 Gems150 MoreOffersBtn")]
    public void A_purchase_pays_once_is_thanked_for_over_the_store_and_leads_back_to_it_and_turns_ads_off_for_good(string cell,
        int bought, string rows)
    {
        var gems = player.Gems;
        OpenStore();
        player.Tap(cell).WaitFor("PurchaseSheet");
        // Held before the first tap, so that the second can still aim at the place where the
        // button was.
        var sheetBuy = player.Find("PurchaseSheet/Buy")!;
        player.Tap(sheetBuy).TapAt(player.ScreenPointOf(sheetBuy)).WaitUntil(() => player.Gems == gems + bought, 3);
        Assert.Empty(Billing.Unconfirmed);

        string[] thanks = ["BonusPopUp", "GemsLuckySpinPopup", "VisitStorePopUp"];
        List<string> answered = [];
        // Steps frame by frame until the store's close button can be tapped, which means that
        // nothing lies over the store any more. The budget is 40 seconds of frames; when it runs
        // out, the assertion fails with a description of the screen.
        for (var frames = 40 * Time.FramesPerSecond; !player.CanTap(player.Find("GemsStore/Panel/CloseBtn")); frames--)
        {
            Assert.True(frames > 0, player.DescribeScreen());
            Assert.Equal($"{player.Gems}", player.TextOf("GemsStore/Panel/Balance/GemsText"));
            // Presses only when exactly one button can be reached; with none or several it lets
            // the frame pass, so the loop never has to choose.
            if (player.ReachableButtons() is [var button])
            {
                // A button outside the three expected popups is noted by its own description,
                // which then breaks the comparison below and names the intruder.
                answered.Add(thanks.FirstOrDefault(name => $"{button}".Contains(name, StringComparison.Ordinal)) ?? $"{button}");
                player.Tap(button);
            }

            player.Step();
        }

        // A popup may be answered more than once, such as before and after its spin, so repeats
        // are dropped and the order of first appearance is compared.
        Assert.Equal(thanks, answered.Distinct());
        // The spin adds gems on top of those bought, hence more than, and not equal to.
        Assert.True(player.Gems > gems + bought);
        Assert.Equal(($"{player.Gems}", rows), (player.TextOf("GemsStore/Panel/Balance/GemsText"), string.Join(" ", Rows)));
        Assert.False(player.Sees("LoadingPanel"));
        // Taken after the spin, so the restart must bring back the prize as well as the purchase.
        var paid = player.Gems;
        player.Restart().WaitForPlayScene();
        Assert.Equal((paid, 1), (player.Gems, Prefs.GetInt(AdsRemovedKey)));
    }

    [Theory]
    [InlineData("ProPack/OfferPack(Clone)", "Pro Pack", "$9.99")]
    [InlineData("StarterPack/OfferPack(Clone)", "Starter Pack", "$3.99")]
    [InlineData("Gems150/GemsPack(Clone)", "150 gems", "$14.99")]
    public void The_sheet_names_the_product_as_the_store_does_and_says_that_it_charges_nothing(string cell, string name, string price)
    {
        OpenStore();
        player.Tap(cell + "/BuyButton").WaitFor("PurchaseSheet");

        // Every word on the sheet is the player's: no id of the store's shows.
        var texts = player.Find("PurchaseSheet")!.Descendants().Select(node => node.Get<Label>()?.Text).OfType<string>();
        // Nodes without a label give null, which OfType drops. What is left is every label's text
        // in tree order, so an additional text of any kind fails the test.
        Assert.Equal(["Pretend store", name, price, "No money is charged", "Buy", "Cancel"], texts);
        player.Tap("PurchaseSheet/Cancel").WaitUntilGone("PurchaseSheet");
    }

    [Theory]
    [InlineData(ServiceOutcome.Cancelled)]
    [InlineData(ServiceOutcome.Failed)]
    public void A_purchase_that_does_not_go_through_pays_nothing_and_the_next_one_pays_once(ServiceOutcome outcome)
    {
        var gems = player.Gems;
        OpenStore();
        // The billing answers with Outcome by itself from here on, so the taps on the buy buttons
        // need no sheet.
        Billing.AsksThePlayer = false;
        Billing.Outcome = outcome;
        player.Tap("Gems50/GemsPack(Clone)/BuyButton").Wait(1);
        Assert.Equal(gems, player.Gems);
        Assert.True(player.Sees("GemsStore") && !player.Sees("LoadingPanel"));

        Billing.Outcome = ServiceOutcome.Succeeded;
        player.Tap("Gems10/GemsPack(Clone)/BuyButton").WaitFor("BonusPopUp", 3);
        // Had the failed pack's 50 gems stayed waiting, this purchase would pay 60.
        Assert.Equal(gems + 10, player.Gems);
    }

    [Fact]
    public void Gems_of_a_cancelled_purchase_in_the_gem_shop_are_not_paid_with_the_next_purchase()
    {
        var gems = player.Gems;
        Billing.AsksThePlayer = false;
        Billing.Outcome = ServiceOutcome.Cancelled;
        // The gem shop is a different popup from the gem store; its third pack brings 150 gems.
        // Cancelling closes it into the sale, which has to go before the store can be opened.
        PopupManager.SharedManager().CreateGemsShopPopup();
        player.Wait(1).Tap("Pack3/Button").WaitUntilGone("GemsShop", 3);
        TurnDownTheSale();

        Billing.Outcome = ServiceOutcome.Succeeded;
        OpenStore();
        player.Tap("Gems10/GemsPack(Clone)/BuyButton").WaitFor("BonusPopUp", 3);
        // Pays 10 and not 160, so the cancelled pack left nothing behind.
        Assert.Equal(gems + 10, player.Gems);
    }

    [Fact]
    public void An_offer_pack_charged_just_before_a_kill_is_paid_at_the_next_start_and_never_again()
    {
        var (gems, hands) = (player.Gems, player.Stock(BoostType.Hand));
        OpenStore();
        ShowAllOffers();
        player.Tap("SuperPack/OfferPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy").WaitUntil(() => Billing.Unconfirmed.Count == 1, 1);
        // A copy of the store's record while the purchase is charged but not yet confirmed, for
        // replaying it further down.
        var charged = File.ReadAllText(StoreFile);
        Assert.Equal(gems, player.Gems);

        player.Kill().Launch().WaitForGame().WaitUntil(() => Billing.Unconfirmed.Count == 0);
        // The new run pays all that the pack contains, gems and hands, and not just the gems.
        Assert.Equal((gems + 250, hands + 2), (player.Gems, player.Stock(BoostType.Hand)));
        player.Wait(1.5);
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);

        // The record is put back while no game is running, so the next start finds the same
        // purchase unconfirmed again. The billing must get its confirmation, but the balance and
        // the stock must not move a second time.
        player.Kill();
        File.WriteAllText(StoreFile, charged);
        player.Launch().WaitForGame().WaitUntil(() => Billing.Unconfirmed.Count == 0);
        Assert.Equal((gems + 250, hands + 2), (player.Gems, player.Stock(BoostType.Hand)));
    }

    /// <summary>
    /// Found by the soak's seed 10099: a second attempt at a pack still on the sheet was refused, and the refusal took away what
    /// the first had kept to pay, so that the first was charged and paid nothing.
    /// </summary>
    [Fact]
    public void A_second_attempt_refused_while_the_pack_is_on_the_sheet_leaves_the_first_to_pay_in_full()
    {
        var (gems, hands) = (player.Gems, player.Stock(BoostType.Hand));
        OpenStore();
        ShowAllOffers();
        player.Tap("SuperPack/OfferPack(Clone)/BuyButton").WaitFor("PurchaseSheet");
        // The sheet covers the store's buttons, so the second attempt is made directly at the
        // integration with the pack's product id.
        VessaInAppsIntegration.THIS!.BuyProductID(Billing.Products.First(product => product.Id.EndsWith("superpack", StringComparison.Ordinal)).Id);
        player.Wait(1).Tap("PurchaseSheet/Buy").WaitUntil(() => Billing.Unconfirmed.Count == 0 && player.Gems > gems, 3);
        Assert.Equal((gems + 250, hands + 2), (player.Gems, player.Stock(BoostType.Hand)));
    }

    [Fact]
    public void A_pack_left_on_the_sheet_by_a_kill_is_not_paid_again_with_the_same_gems_bought_in_the_gem_shop()
    {
        var gems = player.Gems;
        OpenStore();
        // Killed with the sheet still open, before Buy, so nothing has been charged but the pack
        // has been started.
        player.Tap("Gems150/GemsPack(Clone)/BuyButton").WaitFor("PurchaseSheet");
        player.Kill().Launch().WaitForGame().WaitFor("StarterPackPopup2(Clone)/Panel/CloseButton", 5).Wait(1)
            .Tap("StarterPackPopup2(Clone)/Panel/CloseButton").WaitUntilGone("StarterPackPopup2(Clone)", 3);

        PopupManager.SharedManager().CreateGemsShopPopup();
        // The same number of gems bought elsewhere is the tricky case: a leftover of the first
        // attempt would match it and make 300 gems instead of 150.
        player.Wait(1).Tap("Pack3/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("GemsShop", 3).WaitUntil(() => Billing.Unconfirmed.Count == 0, 3);
        Assert.Equal(gems + 150, player.Gems);
    }

    [Fact]
    public void The_legendary_pack_starts_both_doublers_and_the_super_pack_does_not()
    {
        OpenStore();
        ShowAllOffers();
        // The super pack has to come first, since AnyStarted could no longer be false once the
        // legendary pack had started the doublers.
        player.BuyInTheStore("SuperPack/OfferPack(Clone)/BuyButton");
        Assert.False(Doublers.AnyStarted);

        ScrollDown(700);
        player.Tap("LegendaryPack/OfferPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy").WaitFor("BonusPopUp", 3);
        Assert.True(Doublers.AllStarted);
    }

    [Fact]
    public void A_big_pack_marks_the_chest_and_the_safe_for_the_day_that_they_count_twice()
    {
        // Each doubler names two nodes: Button, which is on the map throughout, and Mark, which
        // shows while it counts twice.
        var doublers = Doublers.All;
        Assert.All(doublers, doubler => Assert.True(player.Sees(doubler.Button)));
        Assert.DoesNotContain(doublers, doubler => player.Sees(doubler.Mark));

        OpenStore();
        ShowAllOffers();
        ScrollDown(700);
        // Leaving the store after the purchase opens the gem sale over the map, so both are
        // cleared before the marks are looked for.
        player.BuyInTheStore("MasterPack/OfferPack(Clone)/BuyButton").LeaveTheStore();
        TurnDownTheSale();
        Assert.All(doublers, doubler => Assert.True(player.Sees(doubler.Mark)));

        // Two seconds beyond the 24 hours, so the doublers have surely run out when the marks are
        // checked.
        player.JumpClock(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(2)).Wait(1.5);
        Assert.DoesNotContain(doublers, doubler => player.Sees(doubler.Mark));
    }

    [Fact]
    public void The_first_purchase_switches_the_store_to_its_after_purchase_order()
    {
        OpenStore();
        player.BuyInTheStore("Gems10/GemsPack(Clone)/BuyButton").LeaveTheStore();
        TurnDownTheSale();
        OpenStore();
        // Before a purchase the second row is ProPack; now it is SuperPack.
        Assert.Equal(["StarterPack", "SuperPack"], Rows.Take(2));
    }

    [Fact]
    public void The_back_key_cancels_the_sheet_and_then_closes_the_store()
    {
        var gems = player.Gems;
        OpenStore();
        // Escape plays the back key. The first press must reach the sheet alone and leave the
        // store open; the second closes the store.
        player.Tap("Gems10/GemsPack(Clone)/BuyButton").WaitFor("PurchaseSheet").Press(Key.Escape).WaitUntilGone("PurchaseSheet");
        player.WaitUntil(() => !player.Sees("LoadingPanel"), 1);
        Assert.True(player.Sees("GemsStore"));
        player.Press(Key.Escape).WaitUntilGone("GemsStore", 2);
        Assert.Equal(gems, player.Gems);
        // The lock on the back key must not outlast the two popups, or later presses would do
        // nothing.
        Assert.False(LeaderboardData.IsBackTouchDisable);
    }

    [Fact]
    public void The_video_bonus_is_marked_with_its_purchase_even_across_a_kill_and_removes_no_ads()
    {
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        PopupManager.SharedManager().CreateIAPBonusPopup();
        player.Wait(1).Tap("IAPBonusPopup/BuyButton").Tap("PurchaseSheet/Buy").WaitUntil(() => Billing.Unconfirmed.Count == 1, 1);
        // The purchase is charged but not yet paid out, so the bonus must not count as bought
        // until the next run has settled it.
        Assert.False(PollfishSurveyController.HasUserPurchasedIAPBonus());

        player.Kill().Launch().WaitForGame().WaitUntil(() => Billing.Unconfirmed.Count == 0);
        Assert.True(PollfishSurveyController.HasUserPurchasedIAPBonus());
        // Unlike the packs, the bonus neither writes the ads key nor counts as a purchase in the
        // gem store.
        Assert.False(Prefs.Has(AdsRemovedKey) || GemsStoreController.HasAnythingPurchased());
    }

    [Fact]
    public void Every_sale_is_reported_in_cents_with_its_receipt_and_only_one_that_brings_gems_as_a_gem_purchase()
    {
        var sent = App.Service<AnalyticsLog>();
        // Reads the log anew at each call, so the same question can be asked before and after the
        // second purchase.
        int Count(string part) => sent.Recent.Count(line => line.Contains(part));
        OpenStore();
        player.Tap("Gems150/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy").WaitFor("BonusPopUp", 3);
        var cart = LevelsMap.GetMaximumUnlockedLevel() + 1;
        // The amount is in cents, 1499 for $14.99, and the cart is the highest unlocked level plus
        // one. Lines with a receipt or signature of 0 do not count as a match.
        Assert.Single(sent.Recent, line => line.StartsWith("business com.tavik.plumora.150gems {currency=\"USD\", amount=1499, "
            + $"itemType=\"Gems150\", cartType=\"{cart}\"", StringComparison.Ordinal) && !line.Contains("receipt=0") && !line.Contains("signature=0"));
        Assert.Equal(1, Count("fb_mobile_purchase {"));

        player.AcceptTheThanks().LeaveTheStore();
        TurnDownTheSale();
        PopupManager.SharedManager().CreateIAPBonusPopup();
        player.Wait(1).Tap("IAPBonusPopup/BuyButton").Tap("PurchaseSheet/Buy").WaitUntil(() => Billing.Unconfirmed.Count == 0, 2).Wait(0.5);
        Assert.Equal(1, Count("business com.tavik.plumora.rewardedvideobonus {currency=\"USD\", amount=299, itemType=\"Rewarded Video Bonus\""));
        // Still 1 after the bonus: it brings no gems, so it is reported as business but adds no
        // gem purchase.
        Assert.Equal(1, Count("fb_mobile_purchase {"));
    }

    /// <summary>A fault on the way to the store's sheet fails the purchase at once, and the store is as it was for the next one.</summary>
    [Theory]
    [InlineData("lookup")]
    [InlineData("checkout")]
    [InlineData("store call")]
    public void A_purchase_that_throws_before_the_sheet_fails_and_takes_processing_down(string step)
    {
        var gems = player.Gems;
        OpenStore();
        var (store, social) = (App.Service<IStoreBilling>(), App.Service<ISocialAnalytics>());
        // The wrappers go in only after the store has opened, so that opening it runs on the real
        // services and the fault hits the purchase alone.
        player.App.Provide<IStoreBilling>(new FaultyStore(store, step));
        player.App.Provide<ISocialAnalytics>(new FaultyCheckout(social, step == "checkout"));
        // Collects every outcome reported, so the comparison with a single false also catches a
        // failure that is reported twice or not at all.
        var outcomes = new List<bool>();
        VessaInAppsIntegration.OnPurchaseCompleteWithId += (success, _) => outcomes.Add(success);

        player.Tap("Gems150/GemsPack(Clone)/BuyButton").Wait(1);
        Assert.Equal([false], outcomes);
        Assert.True(player.Sees("GemsStore") && !player.Sees("LoadingPanel") && !player.Sees("PurchaseSheet"));

        // The real services return in the same running game; the next purchase works only if the
        // failed one left no processing state behind.
        player.App.Provide(store);
        player.App.Provide(social);
        player.Tap("Gems150/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy").WaitFor("BonusPopUp", 3);
        Assert.Equal(gems + 150, player.Gems);
    }

    [Fact]
    public void The_paying_players_mark_lights_with_the_first_purchase_and_stays_lit_in_later_runs()
    {
        const string mark = "InAppSignalCanvas/Pixel";
        player.Restart().WaitForGame().Wait(3).CloseStartPopups();
        // The canvas itself must be there already, so that the missing pixel means an unlit mark
        // and not an absent canvas.
        Assert.True(player.Sees("InAppSignalCanvas") && !player.Sees(mark));
        OpenStore();
        player.Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy").WaitFor("BonusPopUp", 3);
        Assert.True(player.Sees(mark));

        player.Restart().WaitForGame();
        Assert.True(player.Sees(mark));
    }

    [Fact]
    public void A_free_gems_video_paid_in_the_store_shows_the_gems_at_once_and_swells_the_gem_without_moving_it()
    {
        var gems = player.Gems;
        OpenStore();
        var gem = player.Find("GemsStore/Panel/Balance/GemImage")!;
        // Position and scale are taken at rest, before the video, as the measure for the frames
        // that follow.
        var (place, rest) = (gem.LocalPosition, gem.Scale);
        player.Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").WaitFor("SampleAdvert").Wait(5.1)
            .Tap("SampleAdvert/Close").WaitUntil(() => player.Gems == gems + 5, 1);
        Assert.Equal($"{gems + 5}", player.TextOf("GemsStore/Panel/Balance/GemsText"));

        var (scales, isBuffShown) = (new List<Vector2>(), false);
        // Watches three seconds frame by frame, because the swelling is over by the end and a
        // single look could miss it. The position is compared in each frame, the scale only
        // collected.
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            player.Step();
            scales.Add(gem.Scale);
            isBuffShown |= player.Sees("GemsStore/Panel/Balance/GemImageBg/Buff");
            Assert.Equal(place, gem.LocalPosition);
        }

        // The distance covers both axes: growing from 1 to 1.25 on each gives about 0.35, which is
        // enough.
        Assert.Contains(scales, scale => Vector2.Distance(scale, rest) > 0.3f);
        Assert.True(isBuffShown);
        Assert.Equal(Vector2.One, gem.Scale);
        Assert.False(player.Sees("GemsStore/Panel/Balance/GemImageBg/Buff"));
        Assert.Equal((gems + 5, $"{gems + 5}"), (player.Gems, player.TextOf("GemsStore/Panel/Balance/GemsText")));
    }

    /// <summary>The line over the video button says what a purchase ends; after one the video still pays.</summary>
    [Fact]
    public void The_footer_says_a_purchase_ends_the_ads_between_levels_and_the_video_for_gems_still_pays_after_one()
    {
        // Stands in for an earlier purchase by setting the key directly, before the store is
        // opened.
        Prefs.SetInt(AdsRemovedKey, 1);
        var gems = player.Gems;
        OpenStore();
        Assert.Equal("Any purchase switches off the ads between levels for good; videos for free gems stay.", player.TextOf("GemsStore/Panel/AdsText"));
        player.Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").WaitFor("SampleAdvert").Wait(5.1)
            .Tap("SampleAdvert/Close").WaitUntil(() => player.Gems == gems + 5, 1);
    }

    [Fact]
    public void A_store_on_its_way_out_takes_no_press()
    {
        OpenStore();
        // The point is taken while the store still stands still; TapAt then presses there without
        // asking whether the button can be reached.
        var buy = player.ScreenPointOf(player.Find("Gems10/GemsPack(Clone)/BuyButton")!);
        player.Tap("GemsStore/Panel/CloseBtn").TapAt(buy).Wait(1);
        Assert.False(player.Sees("GemsStore") || player.Sees("PurchaseSheet"));
    }

    [Fact]
    public void Offline_the_store_says_so_and_stays_shut()
    {
        player.Kill();
        // Reachability belongs to the running app's services, so it is switched off in the launch
        // step and the game starts offline.
        player.Launch(() => App.Service<Connectivity>().IsReachable = false).WaitForGame();
        player.Wait(3).CloseStartPopups().Tap("GemsPlus").WaitFor("AlertPopup");
        Assert.Equal(Localization.Get("AlertView_ErrorIniatializingMessage"), player.TextOf("AlertPopup/Panel/Message"));
        Assert.False(player.Sees("GemsStore"));
    }

    /// <summary>The store has closed into the gem sale, which the player turns down.</summary>
    private void TurnDownTheSale()
    {
        player.WaitFor(SalePopup, 2).Tap($"{SalePopup}/Panel/CloseButton").WaitUntilGone(SalePopup, 2);
    }

    private void ScrollDown(float pixels)
    {
        // Drags from the middle of the list by the given pixels along y, over 20 frames, and then
        // waits for the list to come to rest.
        var middle = player.ScreenPointOf(player.Find("GemsStore/Panel/Offers")!);
        player.Drag(middle, middle + new Vector2(0, pixels), frames: 20).Wait(1.5);
    }

    private void ShowAllOffers()
    {
        // The row with the button lies below the visible part of the collapsed list and has to be
        // scrolled into reach before it can be tapped.
        ScrollDown(400);
        player.Tap("MoreOffersBtn/MoreOffersBtn(Clone)").Wait(1.5);
    }

    /// <summary>
    /// Tapping before the billing is ready could bring an alert instead of the store, hence the
    /// wait in front; the one at the end lets the store finish opening.
    /// </summary>
    private void OpenStore() =>
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5);
}

/// <summary>The store, throwing at one step of starting a purchase.</summary>
internal sealed class FaultyStore(IStoreBilling store, string step) : IStoreBilling
{
    public IReadOnlyList<StoreProduct> Products => store.Products;

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener) => store.Initialize(productIds, listener);

    /// <summary>
    /// Throws only for the "lookup" step; otherwise the real store answers, so the purchase gets as
    /// far as the step under test.
    /// </summary>
    public StoreProduct? Find(string productId) => step == "lookup" ? throw new IOException("The store is gone.") : store.Find(productId);

    public void InitiatePurchase(StoreProduct product)
    {
        // By now the lookup has succeeded, so this is the last point before the sheet. The throw
        // comes ahead of the real call, and the store never hears of the purchase.
        if (step == "store call") throw new IOException("The store is gone.");
        store.InitiatePurchase(product);
    }

    public void ConfirmPendingPurchase(StorePurchase purchase) => store.ConfirmPendingPurchase(purchase);

    public void RestoreTransactions(Action<bool> completed) => store.RestoreTransactions(completed);
}

/// <summary>The app events, throwing at the start of a checkout.</summary>
internal sealed class FaultyCheckout(ISocialAnalytics sink, bool throws) : ISocialAnalytics
{
    /// <summary>Ready, so that an event is sent as it happens rather than held.</summary>
    public bool IsInitialized => true;

    public void Initialize(Action completed) => sink.Initialize(completed);

    public void LogActivation() => sink.LogActivation();

    public void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters)
    {
        // Only the checkout event throws, and only when asked to; other events still reach the
        // real sink.
        if (throws && name == "fb_mobile_initiated_checkout") throw new InvalidOperationException("The analytics are gone.");
        sink.LogEvent(name, parameters);
    }

    public void LogPurchase(float amount, string currency, IReadOnlyList<(string Key, object Value)> parameters) =>
        sink.LogPurchase(amount, currency, parameters);
}

/// <summary>
/// Checks the built-in dollar prices by product id and their value in cents, on a stage without a
/// running game.
/// </summary>
public sealed class ReferencePriceTests
{
    /// <summary>
    /// The expected cents fit a float product cut to a whole number: 4.99f * 100 is about 498.99997
    /// and gives 498, while 14.99f * 100 rounds to 1499 as a float. An id without a price gives 0
    /// for both, and so does a known id in capitals, so the case of the letters counts.
    /// </summary>
    [Theory]
    [InlineData("com.tavik.plumora.prizewheeldoubler", 4.99f, 498)]
    [InlineData("com.tavik.plumora.legendarypack", 149.99f, 14999)]
    [InlineData("com.tavik.plumora.150gems", 14.99f, 1499)]
    [InlineData("com.tavik.plumora.tier4", 0f, 0)]
    [InlineData("COM.TAVIK.PLUMORA.150GEMS", 0f, 0)]
    public void Reference_prices_and_their_cents(string id, float usd, int cents)
    {
        using var player = Player.OnEmptyStage();
        Assert.Equal((usd, cents), (VessaInAppsIntegration.GetPriceInAppPurchase(id), VessaInAppsIntegration.ConvertUSDToCents(id)));
    }
}
