namespace Plumora.Platform;

/// <summary>The store that sells the game's products for real money. Every product is a consumable.</summary>
public interface IStoreBilling
{
    /// <summary>Empty until the store is ready.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>
    /// Starts the store with the products to sell. The listener hears that it is ready or why it is not, and then every purchase
    /// that was charged but never confirmed, as a real store delivers them again at each start.
    /// </summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);

    /// <summary>The product with this id or store id, ignoring case; null when the store does not know it.</summary>
    StoreProduct? Find(string productId);

    /// <summary>Asks the player to pay. The answer is a delivered purchase or a failure with its reason.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Tells the store that a delivered purchase is paid out, so that it is not delivered again.</summary>
    void ConfirmPendingPurchase(StorePurchase purchase);

    /// <summary>Only the phones of one maker restore purchases; elsewhere the answer is false.</summary>
    void RestoreTransactions(Action<bool> completed);
}

/// <summary>What the store tells the game, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(StoreInitializationFailure reason);

    /// <summary>
    /// A purchase that the player paid for. <see cref="PurchaseProcessingResult.Complete"/> lets the store forget it at once;
    /// <see cref="PurchaseProcessingResult.Pending"/> keeps it until <see cref="IStoreBilling.ConfirmPendingPurchase"/>.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailure reason);

    void OnInitialized(IStoreBilling store);
}

/// <param name="Id">The game's own id of the product.</param>
/// <param name="StoreSpecificId">The id under which the store lists it; here the same as <paramref name="Id"/>.</param>
/// <param name="LocalizedPriceString">The price as the store shows it to the player, in the player's currency.</param>
/// <param name="IsoCurrencyCode">The ISO 4217 code of that currency.</param>
public sealed record StoreProduct(
    string Id, string StoreSpecificId, bool AvailableToPurchase, string LocalizedPriceString, decimal LocalizedPrice, string IsoCurrencyCode);

/// <param name="Receipt">JSON <c>{Store, TransactionID, Payload}</c>, whose Payload is itself JSON <c>{json, signature}</c>.</param>
public sealed record StorePurchase(StoreProduct Product, string TransactionId, string Receipt);

public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

public enum StoreInitializationFailure
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

public enum StorePurchaseFailure
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}
