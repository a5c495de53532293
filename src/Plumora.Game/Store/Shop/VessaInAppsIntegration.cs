using System.Text.Json;

namespace Plumora.Game.Store;

/// <summary>
/// The game's one door to the store. It starts the store with the product list, starts purchases, pays out what a delivered
/// purchase brings once by its transaction id, and confirms it to the store only once that payment is on the disk, so that a
/// purchase that was charged is neither lost nor paid twice, whatever happens in between. A purchase starts only when what it
/// brings could be kept on the disk first.
/// </summary>
public sealed partial class VessaInAppsIntegration : Component, IStoreListener
{
    private sealed class Statics
    {
        public bool IsInitialized;
        public bool IsInitializing;
        public IStoreBilling? Store;
        public Dictionary<string, string> LocalPrices = [];
        public Action<bool>? Initialized;
        public Action<bool>? Purchased;
        public Action<bool, string>? PurchasedWithId;
        public Action<string, StorePurchaseFailure>? Failed;
        public Action<bool>? Restored;
        public Action<bool, string>? RestoredPurchase;
        public PurchaseGoods? WaitedGoods;
        public (string Id, int? Gems, int? Lives, string? Goods)? WrittenOver;

        // Paid while the disk had no room: confirmed once the payment is saved, or delivered again by the store after a kill.
        public List<StorePurchase> Unkept = [];
    }

    public static VessaInAppsIntegration? THIS => Shared<VessaInAppsIntegration>.Current;

    public static ref bool isInitialized => ref App.State<Statics>().IsInitialized;

    public static ref bool isInitializing => ref App.State<Statics>().IsInitializing;

    public static ref Action<bool>? InAppInitializationComplete => ref App.State<Statics>().Initialized;

    public static ref Action<bool>? OnPurchaseComplete => ref App.State<Statics>().Purchased;

    public static ref Action<bool, string>? OnPurchaseCompleteWithId => ref App.State<Statics>().PurchasedWithId;

    public static ref Action<string, StorePurchaseFailure>? OnPurchaseFailReasonCallback => ref App.State<Statics>().Failed;

    public static ref Action<bool>? OnRestoreCompleted => ref App.State<Statics>().Restored;

    public static ref Action<bool, string>? OnRestorePurchaseComplete => ref App.State<Statics>().RestoredPurchase;

    /// <summary>
    /// What the next purchase brings besides <see cref="InitScript.waitedPurchaseGems"/>. A screen sets it right before
    /// <see cref="BuyProductID"/>, which keeps it on disk under the product and clears it.
    /// </summary>
    public static ref PurchaseGoods? waitedGoods => ref App.State<Statics>().WaitedGoods;

    /// <summary>A product of another listing whose price the one-time offer quotes for comparison; it is never sold.</summary>
    public static string tier4PriceGetInAppId => "com.tavik.plumora.tier4";

    /// <summary>The store is ready: it has answered the start with its products.</summary>
    public static bool IsInitialized => App.State<Statics>().Store is not null;

    private static IStoreBilling Billing => App.Service<IStoreBilling>();

    /// <summary>The reference price in US dollars of a catalogue id in lower case; 0 for any other id.</summary>
    public static float GetPriceInAppPurchase(string productId) =>
        (float)(double)(ReferencePrices.FirstOrDefault(product => product.Id.ToLowerInvariant() == productId)?.UsdPrice ?? 0);

    /// <summary>What each product costs in US dollars, for the purchase analytics; the player sees the store's own price.</summary>
    private static IEnumerable<ProductListing> ReferencePrices =>
        ProductCatalogue.Products(Features.All).Where(static product => product.Id != tier4PriceGetInAppId);

    /// <summary>Whole cents as single precision gives them: 4.99 comes out as 498, as the analytics have always had it.</summary>
    public static int ConvertUSDToCents(string id) => (int)(GetPriceInAppPurchase(id) * 100.0f);

    /// <summary>The price as the store shows it, or the empty text before the store is ready.</summary>
    public static string GetLocalizedPrice(string productId) =>
        App.State<Statics>().LocalPrices.GetValueOrDefault(productId.ToLowerInvariant(), "");

    public void InitializePurchasing()
    {
        if (IsInitialized)
            return;
        isInitializing = true;
        Billing.Initialize([.. GameIDs.IN_APP_IDs.Select(id => id.ToLowerInvariant()), tier4PriceGetInAppId], this);
    }

    public void BuyProductID(string productId)
    {
        var id = productId.ToLowerInvariant();
        if (!IsInitialized)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            ForgetWaiting();
            Fail(id);
            return;
        }

        // Whatever goes wrong before the store has the purchase, the screen that waits hears of it and takes its panel down.
        var isRemembered = false;
        try
        {
            if (Billing.Find(id) is not { AvailableToPurchase: true } product)
            {
                Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
                ForgetWaiting();
                Fail(id);
                return;
            }

            EventLogger.LogInitiatedCheckoutEvent("Gems", id, InitScript.waitedPurchaseGems, LevelsMap.GetMaximumUnlockedLevel());
            RememberWaited(id);
            isRemembered = true;
            if (!App.Service<PrefsStore>().IsSaved)
            {
                // What it brings would die with the game, and a purchase charged for it would be lost with it: nothing is
                // charged until the disk can keep it.
                Log.Info("BuyProductID: FAIL. What the purchase brings cannot be kept on this device.");
                PutBackWrittenOver(id);
                ForgetWaiting();
                Fail(id);
                NativeAlerts.ShowDialog(Localization.Get("Storage_PurchaseTitle"), Localization.Get("Storage_PurchaseNotStarted"), null,
                    Localization.Get("Storage_Ok"), null, null);
                return;
            }

            Log.Info($"Purchasing product asychronously: '{product.Id}'");
            Billing.InitiatePurchase(product);
        }
        catch (Exception error)
        {
            Log.Warning("BuyProductID: FAIL. Exception during purchase. " + error.Message, error);

            // What this attempt kept on disk goes back to what an earlier attempt at the product, perhaps still charged, had kept.
            if (isRemembered) PutBackWrittenOver(id);
            ForgetWaiting();
            Fail(id);
        }
    }

    /// <summary>Off the phones of one maker the store restores nothing.</summary>
    public void RestorePurchases()
    {
        if (!IsInitialized)
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            App.Current.Post(() => Guard.Run(OnRestoreCompleted, false));
            return;
        }

        Billing.RestoreTransactions(restored => Guard.Run(OnRestoreCompleted, restored));
    }

    void IStoreListener.OnInitialized(IStoreBilling store)
    {
        var state = App.State<Statics>();
        state.Store = store;
        (isInitialized, isInitializing) = (true, false);
        state.LocalPrices = store.Products.ToDictionary(product => product.Id, product => product.LocalizedPriceString);
        foreach (var product in store.Products)
            DefaultData.SetMyCurrencyCode(product.IsoCurrencyCode);
        Guard.Run(InAppInitializationComplete, true);
    }

    void IStoreListener.OnInitializeFailed(StoreInitializationFailure reason)
    {
        Log.Info($"OnInitializeFailed InitializationFailureReason:{reason}");
        isInitializing = false;
        Guard.Run(InAppInitializationComplete, false);
    }

    /// <summary>
    /// Pays first and confirms after, so that the store delivers again whatever a kill interrupts: a purchase is confirmed only
    /// once the payment and its mark are on disk. One paid while the disk has no room waits for the save that finds room.
    /// </summary>
    PurchaseProcessingResult IStoreListener.ProcessPurchase(StorePurchase purchase)
    {
        var id = purchase.Product.Id.ToLowerInvariant();
        if (!GameIDs.IN_APP_IDs.Any(known => known.Equals(id, StringComparison.OrdinalIgnoreCase)))
            return PurchaseProcessingResult.Complete;

        Log.Info($"ProcessPurchase: PASS. Product: '{id}'");
        // What was kept at the purchase's start wins: the gems waited for in memory may belong to a purchase of another product.
        var waitedGems = Prefs.Has(WaitedGemsKey + id) ? Prefs.GetInt(WaitedGemsKey + id) : InitScript.waitedPurchaseGems;
        var goods = PurchaseGoods.FromText(Prefs.GetString(WaitedGoodsKey + id));
        var isAwaited = waitedGems > 0 || goods is not null || OnPurchaseComplete is not null || OnPurchaseCompleteWithId is not null
            || OnRestorePurchaseComplete is not null;
        if (isAwaited)
            Wallet.Credit(purchase.TransactionId, () => PayOut(id, waitedGems, goods, purchase.Receipt));
        if (!isAwaited || Wallet.IsKept(purchase.TransactionId))
            Billing.ConfirmPendingPurchase(purchase);
        else
            App.State<Statics>().Unkept.Add(purchase);
        return PurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason)
    {
        var id = product.StoreSpecificId.ToLowerInvariant();

        // Refused because a purchase is still on the sheet: what this attempt wrote over is that purchase's, and it may yet be charged.
        if (reason == StorePurchaseFailure.ExistingPurchasePending) PutBackWrittenOver(id);
        else Forget(id);
        var waitedGems = InitScript.waitedPurchaseGems;

        // Left set, the cancelled gems and lives would be paid with the next purchase of anything.
        ForgetWaiting();
        Fail(id);
        EventLogger.LogPurchaseFailedEvent("Gems", id, waitedGems, $"{reason}", LevelsMap.GetMaximumUnlockedLevel());
        Guard.Run(OnPurchaseFailReasonCallback, id, reason);
    }

    protected override void OnCreated() => Shared<VessaInAppsIntegration>.Replace(this);

    protected override void OnFirstFrame()
    {
        if (!IsInitialized)
            InitializePurchasing();
    }

    protected override void OnUpdate()
    {
        var unkept = App.State<Statics>().Unkept;
        if (unkept.Count == 0)
            return;

        foreach (var purchase in unkept.Where(purchase => Wallet.IsKept(purchase.TransactionId)).ToList())
        {
            Log.Info($"ProcessPurchase: the payment of '{purchase.Product.Id}' is saved now, and the purchase is confirmed.");
            unkept.Remove(purchase);
            Billing.ConfirmPendingPurchase(purchase);
        }
    }

    /// <summary>Screens subscribe again when they are made.</summary>
    protected override void OnDestroyed() =>
        (OnPurchaseComplete, OnPurchaseCompleteWithId, OnPurchaseFailReasonCallback, OnRestoreCompleted, OnRestorePurchaseComplete,
            InAppInitializationComplete) = (null, null, null, null, null, null);

    private static void Fail(string id)
    {
        Guard.Run(OnPurchaseComplete, false);
        Guard.Run(OnPurchaseCompleteWithId, false, id);
    }

    /// <summary>Everything a purchase brings, in the one write that marks its transaction as paid.</summary>
    private static void PayOut(string id, int waitedGems, PurchaseGoods? goods, string receipt)
    {
        var game = Shared<InitScript>.Current;
        if (game is not null)
        {
            if (Prefs.GetInt(WaitedLivesKey + id) > 0) game.IsEligibleForInfiniteLives = true;
            InitScript.waitedPurchaseGems = waitedGems;
            game.SetFirstIapMade();
            game.PurchaseSucceded();
            goods?.Pay();

            // Analytics and the paying player's mark come last and alone: a fault in them must not stop a payment half-way.
            Guard.Run(() => LogPurchaseSucceeded(id, goods?.Gems ?? waitedGems));
            Guard.Run(() => LogStoreSale(id, receipt));
            Guard.Run(InAppSignalCanvas.CheckIfPremiumUser);
        }

        Forget(id);
        Guard.Run(OnPurchaseComplete, true);
        Guard.Run(OnPurchaseCompleteWithId, true, id);
    }

    /// <summary>
    /// The sale in US cents for the play analytics, with the receipt's order and signature. A sale that cannot be checked (no
    /// price, no name, or a receipt without both) is not sent, and neither is one made in testing mode.
    /// </summary>
    private static void LogStoreSale(string id, string receipt)
    {
        var (cents, cart) = (ConvertUSDToCents(id), LevelsMap.GetMaximumUnlockedLevel() + 1);
        var (order, signature) = StoreReceipt.Read(receipt);
        if (cents <= 0 || GemsStoreController.PurchasedType.Length == 0 || cart <= 0 || order.Length == 0 || signature.Length == 0) return;
        EventLogger.LogStoreBusinessEvent(cents, GemsStoreController.PurchasedType, id, $"{cart}", order, signature);
    }

    /// <summary>Only purchases that bring gems are counted as gem sales.</summary>
    private static void LogPurchaseSucceeded(string id, int gems)
    {
        if (gems <= 0) return;
        var level = LevelManager.THIS;
        var session = Shared<GameSessionController>.Current;
        var price = Billing.Find(id)?.LocalizedPrice ?? 0;
        EventLogger.LogPurchaseSucceededEvent(GemsStoreController.PurchasedType, id, gems,
            LevelsMap.GetMaximumUnlockedLevel() + 1, price, InitScript.lifes, level.GetLevelFailCount(),
            level.limitType == LIMIT.TIME ? "Timer" : "Moves", session?.HowManyDaysSinceFirstSessionBeforePurchase() ?? 0,
            session?.HowManyActualDaysUserPlayedBeforePurchase() ?? 0, session?.MinutesUserPlayBeforePurchase() ?? 0,
            InitScript.Instance.GetLiveEventNameCurrentlyRunning(), Billing.Find(id)?.IsoCurrencyCode ?? "");
    }
}

/// <summary>A store's receipt: <c>{Store, TransactionID, Payload}</c>, whose Payload is itself JSON <c>{json, signature}</c>.</summary>
internal static class StoreReceipt
{
    /// <summary>The order and its signature, or empty texts for a receipt of another form.</summary>
    public static (string Json, string Signature) Read(string receipt)
    {
        try
        {
            using var outer = JsonDocument.Parse(receipt);
            if (Text(outer.RootElement, "Payload") is not { Length: > 0 } payload) return ("", "");
            using var inner = JsonDocument.Parse(payload);
            return (Text(inner.RootElement, "json") ?? "", Text(inner.RootElement, "signature") ?? "");
        }
        catch (JsonException)
        {
            return ("", "");
        }
    }

    private static string? Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() : null;
}
