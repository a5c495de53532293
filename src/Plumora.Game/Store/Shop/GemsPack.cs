/*
 * Fills one gem row when it is enabled and runs the purchase behind its button. OnEnabled looks up
 * the offer by myGemsPackType, so that field must be set while the row is still inactive, as the
 * store controller does. OnBuyPressed goes through ButtonPurchase, the outcome comes back to
 * OnPurchaseComplete, and Leave cuts the row off from both static events.
 */
namespace Plumora.Game.Store;

/// <summary>A plain gem pack of the store: its gems, its price and its buy button.</summary>
public sealed class GemsPack : Component
{
    private static readonly string[] Piles = ["Icons/gem", "Icons/gem_pile_small", "Icons/gem_pile_small", "Icons/gem_pile_medium",
        "Icons/gem_pile_medium", "Icons/gem_pile_large"];

    public GemsPackType myGemsPackType;
    public Label priceText = null!;
    public Label gemstext = null!;
    public GemsPackOffers offerInfo = new();

    internal Node pileImage = null!;

    /// <summary>This pack's purchase is under way: only its own outcome reaches it.</summary>
    private bool isBuying;

    private static GemsStoreController Store => GemsStoreController.SharedController();

    /// <summary>
    /// Lowercase for the price lookup, while the purchase sends the id as listed; outcomes are
    /// matched without regard to case, so both forms agree.
    /// </summary>
    private string ProductId => GameIDs.IN_APP_IDs[offerInfo.inAppIdIndex].ToLowerInvariant();

    public void OnBuyPressed()
    {
        if (isBuying || !Store.IsOpenForInput) return;
        (GemsStoreController.PurchasedType, GemsStoreController.GemsAmount) = ($"{myGemsPackType}", offerInfo.GemsCount);
        if (ButtonPurchase.ReadyStore() is not { } service) return;
        ButtonPurchase.Buy(service, ref isBuying, GameIDs.IN_APP_IDs[offerInfo.inAppIdIndex], new PurchaseGoods { Gems = offerInfo.GemsCount },
            OnPurchaseComplete);
    }

    /// <summary>
    /// The flag is not consulted: the price text alone decides, and an empty one shows "...".
    /// </summary>
    public void OnFetchedPrices(bool isSuccessful)
    {
        var price = VessaInAppsIntegration.GetLocalizedPrice(ProductId);
        priceText.Text = price.Length > 0 ? price : "...";
    }

    protected override void OnEnabled()
    {
        offerInfo = Store.GetMyGemsPackOffer(myGemsPackType);
        // Gems150 has the value 2 and gets the small pile; the clamp keeps a value outside 0 to 5
        // within the array.
        pileImage.Require<Image>().Sprite = Sprite.Load(Piles[Math.Clamp((int)myGemsPackType, 0, Piles.Length - 1)]);
        VessaInAppsIntegration.InAppInitializationComplete += OnFetchedPrices;
        // Must follow the offerInfo lookup, since ProductId reads its index. The direct call fills
        // the price without waiting for the event, which may already have fired.
        OnFetchedPrices(true);
        gemstext.Text = $"{offerInfo.GemsCount}";
    }

    protected override void OnDisabled() => Leave();

    protected override void OnDestroyed() => Leave();

    /// <summary>The gems were paid with the purchase itself; what is left is to show them and close.</summary>
    private void OnPurchaseComplete(bool isSuccessful, string productId)
    {
        if (!ButtonPurchase.IsOwnOutcome(ref isBuying, ProductId, productId, OnPurchaseComplete)) return;
        if (isSuccessful) Store.onPurchaseSuccess();
    }

    /// <summary>
    /// May run twice, on disabling and again on destroying, so each step must be harmless when
    /// repeated.
    /// </summary>
    private void Leave()
    {
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= OnPurchaseComplete;
        isBuying = false;
    }
}
