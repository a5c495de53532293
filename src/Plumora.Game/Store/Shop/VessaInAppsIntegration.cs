namespace Plumora.Game.Store;

/// <summary>
/// The game's one door to the store. It starts the store with the product list, starts purchases, pays out what a delivered
/// purchase brings once by its transaction id, and only then confirms it to the store, so that a purchase that was charged is
/// neither lost nor paid twice, whatever happens in between.
/// </summary>
public sealed class VessaInAppsIntegration : Component, IStoreListener
{
    /// <summary>What a purchase in progress pays, kept on disk so that a purchase delivered after a kill still pays it.</summary>
    private const string WaitedGemsKey = "store.waited.gems:";
    private const string WaitedLivesKey = "store.waited.lives:";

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

    /// <summary>The store is ready: it has answered the start with its products.</summary>
    public static bool IsInitialized => App.State<Statics>().Store is not null;

    private static IStoreBilling Billing => App.Service<IStoreBilling>();

    /// <summary>The price as the store shows it, or the empty text before the store is ready.</summary>
    public static string GetLocalizedPrice(string productId) =>
        App.State<Statics>().LocalPrices.GetValueOrDefault(productId.ToLowerInvariant(), "");

    public void InitializePurchasing()
    {
        if (IsInitialized)
            return;
        isInitializing = true;
        Billing.Initialize([.. GameIDs.IN_APP_IDs.Select(id => id.ToLowerInvariant())], this);
    }

    public void BuyProductID(string productId)
    {
        var id = productId.ToLowerInvariant();
        if (!IsInitialized)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            Fail(id);
            return;
        }

        if (Billing.Find(id) is not { AvailableToPurchase: true } product)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            Fail(id);
            return;
        }

        EventLogger.LogInitiatedCheckoutEvent("Gems", id, InitScript.waitedPurchaseGems, LevelsMap.GetMaximumUnlockedLevel());
        RememberWaited(id);
        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        Billing.InitiatePurchase(product);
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
    /// Pays first and confirms after, so that the store delivers again whatever a kill interrupts. The store counts a purchase as
    /// confirmed only once the payment and its mark are on disk.
    /// </summary>
    PurchaseProcessingResult IStoreListener.ProcessPurchase(StorePurchase purchase)
    {
        var id = purchase.Product.Id.ToLowerInvariant();
        if (!GameIDs.IN_APP_IDs.Any(known => known.Equals(id, StringComparison.OrdinalIgnoreCase)))
            return PurchaseProcessingResult.Complete;

        Log.Info($"ProcessPurchase: PASS. Product: '{id}'");
        var waitedGems = InitScript.waitedPurchaseGems > 0 ? InitScript.waitedPurchaseGems : Prefs.GetInt(WaitedGemsKey + id);
        var isAwaited = waitedGems > 0 || OnPurchaseComplete is not null || OnPurchaseCompleteWithId is not null
            || OnRestorePurchaseComplete is not null;
        if (isAwaited)
            Wallet.Credit(purchase.TransactionId, () => PayOut(id, waitedGems));
        Billing.ConfirmPendingPurchase(purchase);
        return PurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason)
    {
        var id = product.StoreSpecificId.ToLowerInvariant();
        Forget(id);
        Fail(id);
        EventLogger.LogPurchaseFailedEvent("Gems", id, InitScript.waitedPurchaseGems, $"{reason}", LevelsMap.GetMaximumUnlockedLevel());
        Guard.Run(OnPurchaseFailReasonCallback, id, reason);
    }

    protected override void OnCreated() => Shared<VessaInAppsIntegration>.Replace(this);

    protected override void OnFirstFrame()
    {
        if (!IsInitialized)
            InitializePurchasing();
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
    private static void PayOut(string id, int waitedGems)
    {
        var game = Shared<InitScript>.Current;
        if (game is not null)
        {
            if (Prefs.GetInt(WaitedLivesKey + id) > 0) game.IsEligibleForInfiniteLives = true;
            InitScript.waitedPurchaseGems = waitedGems;
            game.SetFirstIapMade();
            game.PurchaseSucceded();
        }

        Forget(id);
        Guard.Run(OnPurchaseComplete, true);
        Guard.Run(OnPurchaseCompleteWithId, true, id);
    }

    private static void RememberWaited(string id)
    {
        Prefs.SetInt(WaitedGemsKey + id, Math.Max(InitScript.waitedPurchaseGems, 0));
        Prefs.SetInt(WaitedLivesKey + id, Shared<InitScript>.Current is { IsEligibleForInfiniteLives: true } ? 1 : 0);
        Prefs.Save();
    }

    private static void Forget(string id)
    {
        Prefs.Delete(WaitedGemsKey + id);
        Prefs.Delete(WaitedLivesKey + id);
    }
}
