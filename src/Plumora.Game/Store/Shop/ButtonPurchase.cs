namespace Plumora.Game.Store;

/// <summary>
/// The purchase behind one buy button of the store's screens: it needs a store that is ready, names what the product brings
/// right before buying it, shows "Processing..." meanwhile, and hears only the outcome of its own product, once.
/// </summary>
internal static class ButtonPurchase
{
    /// <summary>The store when it can take a purchase; otherwise null, and the player is told that it is not ready.</summary>
    public static VessaInAppsIntegration? ReadyStore()
    {
        if (VessaInAppsIntegration.IsInitialized && VessaInAppsIntegration.THIS is { } service) return service;
        GemsStoreController.ShowNotReadyAlert();
        return null;
    }

    /// <summary>Buys the product, with <paramref name="completed"/> listening until its own outcome arrives.</summary>
    public static void Buy(VessaInAppsIntegration store, ref bool isBuying, string productId, PurchaseGoods goods,
        Action<bool, string> completed)
    {
        isBuying = true;
        VessaInAppsIntegration.OnPurchaseCompleteWithId += completed;
        GemsStoreController.Waiting?.Show(Localization.Get("Processing..."));
        VessaInAppsIntegration.waitedGoods = goods;
        store.BuyProductID(productId);
    }

    /// <summary>Whether an outcome is the one that the button waits for; if so, it waits no more and "Processing..." goes.</summary>
    public static bool IsOwnOutcome(ref bool isBuying, string ownProductId, string productId, Action<bool, string> completed)
    {
        if (!isBuying || !string.Equals(productId, ownProductId, StringComparison.OrdinalIgnoreCase)) return false;
        isBuying = false;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= completed;
        GemsStoreController.Waiting?.Hide();
        return true;
    }
}
