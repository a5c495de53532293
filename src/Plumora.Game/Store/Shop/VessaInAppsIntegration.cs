namespace Plumora.Game.Store;

/// <summary>Purchases for real money. The store is switched off: it never becomes ready and every purchase fails.</summary>
public sealed class VessaInAppsIntegration : Component
{
    private sealed class Statics
    {
        public bool IsInitialized;
        public bool IsInitializing;
        public Action<bool>? Initialized;
        public Action<bool>? Purchased;
        public Action<bool, string>? PurchasedWithId;
    }

    public static VessaInAppsIntegration? THIS => Shared<VessaInAppsIntegration>.Current;

    public static ref bool isInitialized => ref App.State<Statics>().IsInitialized;

    public static ref bool isInitializing => ref App.State<Statics>().IsInitializing;

    public static ref Action<bool>? InAppInitializationComplete => ref App.State<Statics>().Initialized;

    public static ref Action<bool>? OnPurchaseComplete => ref App.State<Statics>().Purchased;

    public static ref Action<bool, string>? OnPurchaseCompleteWithId => ref App.State<Statics>().PurchasedWithId;

    public static string GetLocalizedPrice(string productId) => "";

    public void InitializePurchasing() => App.Current.Post(() => Guard.Run(InAppInitializationComplete, false));

    public void BuyProductID(string productId) => App.Current.Post(() =>
    {
        Guard.Run(OnPurchaseComplete, false);
        Guard.Run(OnPurchaseCompleteWithId, false, productId.ToLowerInvariant());
    });

    public void RestorePurchases() => App.Current.Post(() => Guard.Run(OnPurchaseComplete, false));

    protected override void OnCreated() => Shared<VessaInAppsIntegration>.Replace(this);
}
