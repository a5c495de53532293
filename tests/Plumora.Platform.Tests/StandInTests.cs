/*
 * Checks which callbacks the local store, the two advert services and the survey service raise,
 * and in what order, under a given Setting. A test makes a Phone, takes a service from the current
 * App, turns the Setting into flags through Apply, makes its calls and steps frames so that the
 * callbacks can arrive. What is heard is kept as short words and compared as a whole list, so a
 * missing, extra or misplaced callback fails. Phone.Kill replaces the App, so a service has to be
 * fetched again afterwards, as Started does.
 */
using System.Text.Json;

namespace Plumora.Platform.Tests;

/// <summary>The pretend store, ad networks and surveys, driven through their interfaces as a test sets them.</summary>
public class StandInTests
{
    /// <summary>
    /// Has to match an id in Phone.Listings, which is where the expected price of 14.99 comes from.
    /// </summary>
    private const string Gems = "com.tavik.plumora.150gems";

    /// <summary>
    /// A test lists only the settings that mean something for its service; Apply turns them into
    /// flags, and Succeeded changes nothing.
    /// </summary>
    public enum Setting
    {
        Succeeded,
        Failed,
        Cancelled,
        Offline,
        Stalled,
        Slow,
        NoFill,
    }

    /// <summary>
    /// An empty expectation means that no callback came at all within the stepped frames, neither
    /// ready nor failed.
    /// </summary>
    [Theory]
    [InlineData(Setting.Succeeded, "ready")]
    [InlineData(Setting.Failed, "failed AppNotKnown")]
    [InlineData(Setting.Offline, "failed PurchasingUnavailable")]
    [InlineData(Setting.Stalled, "")]
    [InlineData(Setting.Slow, "")]
    public void The_store_starts_with_its_products_or_says_why_not(Setting setting, string expected)
    {
        using var phone = new Phone();
        var (store, listener) = (App.Service<LocalStoreBilling>(), new Listener());
        Apply(phone, store, setting);
        // Set for all rows, yet only the Failed row reports it: Offline gives its own reason, and
        // the others do not fail.
        store.InitializationFailure = StoreInitializationFailure.AppNotKnown;

        // The third id is not in Phone.Listings, so that an unknown product is asked for along
        // with two known ones.
        store.Initialize([Gems, "com.tavik.plumora.prizewheeldoubler", "com.tavik.plumora.nothing"], listener);
        phone.Step(7 * 60);

        Assert.Equal(expected, string.Join(", ", listener.Heard));
        if (setting == Setting.Slow)
        {
            // A slow start is still silent after 420 frames and has to be over by 482.
            phone.Step(60 + 2);
            Assert.Equal(["ready"], listener.Heard);
        }

        if (expected == "ready")
        {
            // The id is looked up in capitals, so Find has to ignore case and still return the id
            // as it was listed.
            Assert.Equal(new StoreProduct(Gems, Gems, true, "$14.99", 14.99m, "USD"), store.Find("COM.TAVIK.PLUMORA.150GEMS"));
            Assert.Equal((true, 4.99m), (store.Find("com.tavik.plumora.prizewheeldoubler")!.AvailableToPurchase,
                store.Find("com.tavik.plumora.prizewheeldoubler")!.LocalizedPrice));
            // An id the store does not sell is still found, but it is marked as not for sale; Find
            // does not return null for it.
            Assert.False(store.Find("com.tavik.plumora.nothing")!.AvailableToPurchase);
        }
    }

    [Theory]
    [InlineData(Setting.Succeeded, "bought")]
    [InlineData(Setting.Failed, "failed PaymentDeclined")]
    [InlineData(Setting.Cancelled, "failed UserCancelled")]
    [InlineData(Setting.Offline, "failed PurchasingUnavailable")]
    [InlineData(Setting.Stalled, "")]
    public void A_purchase_is_delivered_with_its_receipt_or_fails_with_a_reason(Setting setting, string expected)
    {
        using var phone = new Phone();
        var (store, listener) = Started(phone);
        listener.Heard.Clear();
        // Applied only after the store has started, so that the setting hits the purchase and not
        // the start.
        Apply(phone, store, setting);

        store.InitiatePurchase(store.Find(Gems)!);
        phone.Step(3);

        Assert.Equal(expected, string.Join(", ", listener.Heard));
        if (setting == Setting.Stalled)
        {
            // One purchase at a time: a second is refused while the first is open.
            store.Stalled = false;
            // The refusal is heard before the first purchase, which is delivered once the stall
            // ends; the second attempt leaves no purchase of its own.
            store.InitiatePurchase(store.Find(Gems)!);
            phone.Step(3);
            Assert.Equal(["failed ExistingPurchasePending", "bought"], listener.Heard);
        }

        // Rows that fail have no purchase and stop here. SingleOrDefault throws on two, so a
        // double delivery fails the test as well.
        if (listener.Purchases.SingleOrDefault() is not { } purchase)
            return;
        using var receipt = JsonDocument.Parse(purchase.Receipt);
        // The receipt is JSON within JSON: Payload is a string that has to be parsed a second
        // time, and its json field is again a string, searched here only for the product id.
        var (root, payload) = (receipt.RootElement, JsonDocument.Parse(receipt.RootElement.GetProperty("Payload").GetString()!).RootElement);
        Assert.Equal(("GooglePlay", purchase.TransactionId), (root.GetProperty("Store").GetString(), root.GetProperty("TransactionID").GetString()));
        Assert.Contains(Gems, payload.GetProperty("json").GetString());
        Assert.NotEmpty(payload.GetProperty("signature").GetString()!);
    }

    [Fact]
    public void An_unconfirmed_purchase_comes_again_at_every_start_until_it_is_confirmed_and_a_product_sells_again()
    {
        using var phone = new Phone();
        var (store, listener) = Started(phone);
        listener.Heard.Clear();
        store.InitiatePurchase(store.Find(Gems)!);
        // Nothing has been delivered yet, so the restore answers False, and it does so ahead of
        // both purchases.
        store.RestoreTransactions(restored => listener.Heard.Add($"restored {restored}"));
        phone.Step(3);
        // The same product is bought again while the first purchase is unconfirmed; it has to go
        // through under a new transaction id.
        store.InitiatePurchase(store.Find(Gems)!);
        phone.Step(3);
        var first = listener.Purchases[0];
        Assert.Equal(["restored False", "bought", "bought"], listener.Heard);
        Assert.NotEqual(first.TransactionId, listener.Purchases[1].TransactionId);

        // Only the second purchase is confirmed, so from here on the first alone may come back.
        store.ConfirmPendingPurchase(listener.Purchases[1]);
        // Two starts show that being delivered again does not count as a confirmation, because the
        // listener answers Pending each time.
        for (var start = 0; start < 2; start++)
        {
            phone.Kill();
            (store, listener) = Started(phone);
            Assert.Equal(["ready", "bought"], listener.Heard);
            Assert.Equal(first, listener.Purchases.Single());
        }

        // The loop has replaced the store, so this confirms through the running App a purchase
        // made two Apps earlier. The next start then hears only ready.
        store.ConfirmPendingPurchase(first);
        phone.Kill();
        Assert.Equal(["ready"], Started(phone).Listener.Heard);
    }

    [Theory]
    [InlineData(Setting.Succeeded, "Finished", true)]
    [InlineData(Setting.Cancelled, "Skipped", true)]
    [InlineData(Setting.Failed, "", false)]
    [InlineData(Setting.Offline, "", false)]
    [InlineData(Setting.NoFill, "", false)]
    public void The_first_network_fills_its_placements_and_fills_them_again_after_each_advert(Setting setting, string ending, bool fills)
    {
        using var phone = new Phone();
        var ads = App.Service<LocalVessaAds>();
        ads.AsksThePlayer = false;
        // Cancelled is held back until the advert is shown, because the placement has to fill
        // first for there to be anything to cancel.
        Apply(phone, ads, setting == Setting.Cancelled ? Setting.Succeeded : setting);
        ads.Initialize("game", testMode: false);
        var endings = new List<VessaShowResult>();

        // A placement is not ready straight after Initialize; filling takes frames.
        Assert.False(ads.IsReady("rewardedVideoZone"));
        phone.Step(2);
        Assert.Equal(fills, ads.IsReady("rewardedVideoZone"));
        if (!fills)
            return;

        Apply(phone, ads, setting);
        ads.Show("rewardedVideoZone", endings.Add);
        // Showing uses the placement up at once, before the advert has ended.
        Assert.False(ads.IsReady("rewardedVideoZone"));
        phone.Step(4);
        // Comparing whole lists requires the callback to run exactly once. The rows with an empty
        // ending have returned by now, so it is never parsed.
        Assert.Equal([Enum.Parse<VessaShowResult>(ending)], endings);
        // Undoes a Cancelled setting, so that the refill is tested under the same conditions in
        // both rows.
        ads.Outcome = ServiceOutcome.Succeeded;
        ads.IsReady("rewardedVideoZone");
        phone.Step(2);
        Assert.True(ads.IsReady("rewardedVideoZone"));
    }

    [Theory]
    [InlineData(Setting.Succeeded, "cached, shown, complete, dismissed")]
    [InlineData(Setting.Cancelled, "cached, shown, dismissed")]
    [InlineData(Setting.NoFill, "no fill")]
    [InlineData(Setting.Offline, "no fill")]
    [InlineData(Setting.Stalled, "")]
    public void The_second_network_caches_on_request_and_an_advert_is_used_up_by_showing_it(Setting setting, string expected)
    {
        using var phone = new Phone();
        var (ads, heard) = (App.Service<LocalCachedAds>(), new List<string>());
        ads.AsksThePlayer = false;
        ads.DidCacheRewardedVideo += _ => heard.Add("cached");
        // The same event can come before or after showing, so the word depends on what was heard
        // earlier. No row expects "failed", so a failure after showing breaks the test.
        ads.DidFailToLoadRewardedVideo += (_, _) => heard.Add(heard.Contains("shown") ? "failed" : "no fill");
        ads.DidCompleteRewardedVideo += (_, _) => heard.Add("complete");
        ads.DidDismissRewardedVideo += _ => heard.Add("dismissed");
        Apply(phone, ads, setting == Setting.Cancelled ? Setting.Succeeded : setting);

        ads.CacheRewardedVideo(ICachedAds.DefaultLocation);
        phone.Step(2);
        // The rows without an advert skip the showing and are judged only by what caching
        // reported.
        if (ads.HasRewardedVideo(ICachedAds.DefaultLocation))
        {
            ads.Outcome = setting == Setting.Cancelled ? ServiceOutcome.Cancelled : ServiceOutcome.Succeeded;
            ads.ShowRewardedVideo(ICachedAds.DefaultLocation);
            // Noted after the call returns and before any frame, so complete and dismissed have to
            // arrive in later frames to match the expected order.
            heard.Add("shown");
            phone.Step(4);
            Assert.False(ads.HasRewardedVideo(ICachedAds.DefaultLocation));
        }

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Theory]
    [InlineData(Setting.Succeeded, "opened, completed, closed")]
    [InlineData(Setting.Cancelled, "opened, closed")]
    [InlineData(Setting.NoFill, "not available")]
    [InlineData(Setting.Offline, "not available")]
    public void A_survey_opens_completes_and_closes_in_order_or_is_not_there(Setting setting, string expected)
    {
        using var phone = new Phone();
        var (surveys, heard) = (App.Service<LocalSurveys>(), new List<string>());
        surveys.AsksThePlayer = false;
        // Apply sets NoFill only on a LocalAdNetwork, so the survey service's own flag is set
        // here.
        surveys.NoSurvey = setting == Setting.NoFill;
        // Only Offline is applied before the start; a cancel has to wait until there is a survey
        // to cancel.
        Apply(phone, surveys, setting is Setting.NoFill or Setting.Cancelled ? Setting.Succeeded : setting);
        surveys.SurveyOpened += () => heard.Add("opened");
        // Answers without an "answers" property are noted as "?", which no row expects.
        surveys.SurveyCompleted += answers => heard.Add(JsonDocument.Parse(answers).RootElement.TryGetProperty("answers", out _) ? "completed" : "?");
        surveys.SurveyClosed += () => heard.Add("closed");
        surveys.Initialize("key");
        phone.Step(2);

        Apply(phone, surveys, setting);
        if (!surveys.ShowSurvey())
            heard.Add("not available");
        // False in all rows: either the first survey is still open or there was none to show.
        Assert.False(surveys.ShowSurvey());
        phone.Step(4);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    /// <summary>
    /// Brings the current App's store to ready, with Gems as its only product. The two frames are
    /// also enough for an unconfirmed purchase to be delivered again, so callers may find "bought"
    /// after "ready".
    /// </summary>
    private static (LocalStoreBilling Store, Listener Listener) Started(Phone phone)
    {
        var (store, listener) = (App.Service<LocalStoreBilling>(), new Listener());
        store.AsksThePlayer = false;
        store.Initialize([Gems], listener);
        phone.Step(2);
        return (store, listener);
    }

    /// <summary>
    /// Offline acts on the shared Connectivity and not on the service. Slow casts to
    /// LocalStoreBilling and throws for another service, and a setting without a matching case
    /// passes silently.
    /// </summary>
    private static void Apply(Phone phone, LocalService service, Setting setting)
    {
        switch (setting)
        {
            case Setting.Failed: service.Outcome = ServiceOutcome.Failed; break;
            case Setting.Cancelled: service.Outcome = ServiceOutcome.Cancelled; break;
            case Setting.Offline: App.Service<Connectivity>().IsReachable = false; break;
            case Setting.Stalled: service.Stalled = true; break;
            case Setting.Slow: ((LocalStoreBilling)service).StartsSlowly = true; break;
            case Setting.NoFill when service is LocalAdNetwork ads: ads.NoFill = true; break;
        }

        // Steps one frame even when nothing was set, which callers that count frames have to
        // include.
        phone.Step();
    }

    /// <summary>
    /// Writes down the store's callbacks in order of arrival. Both kinds of failure begin with
    /// "failed", so the reason tells them apart.
    /// </summary>
    private sealed class Listener : IStoreListener
    {
        public List<string> Heard { get; } = [];

        public List<StorePurchase> Purchases { get; } = [];

        public void OnInitializeFailed(StoreInitializationFailure reason) => Heard.Add($"failed {reason}");

        public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
        {
            Heard.Add("bought");
            Purchases.Add(purchase);
            // Pending keeps the purchase open until a test calls ConfirmPendingPurchase; the tests
            // of repeated delivery rest on this.
            return PurchaseProcessingResult.Pending;
        }

        public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason) => Heard.Add($"failed {reason}");

        public void OnInitialized(IStoreBilling store) => Heard.Add("ready");
    }
}
