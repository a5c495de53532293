using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Plumora.Platform;

/// <summary>
/// A pretend store that charges nothing. A purchase asks the player on a sheet that says so; a purchase that was charged but not
/// confirmed is kept in a file of the store's own and delivered again at the next start, as a real store does.
/// </summary>
public sealed class LocalStoreBilling(App app, Connectivity network, string dataFolder) : LocalService(app, network), IStoreBilling
{
    public const string FileName = "store-purchases.json";
    public const string StoreName = "GooglePlay";
    public const string Currency = "USD";

    /// <summary>Longer than a player waits for the store before the game says it is slow.</summary>
    public const double SlowStartSeconds = 8;

    private const string PackagePrefix = "com.tavik.plumora.";

    /// <summary>The store's listing: the price of each product in US dollars.</summary>
    private static readonly Dictionary<string, decimal> Listing = new(StringComparer.OrdinalIgnoreCase)
    {
        ["10gems"] = 1.99m,
        ["50gems"] = 7.99m,
        ["150gems"] = 14.99m,
        ["325gems"] = 29.99m,
        ["900gems"] = 54.99m,
        ["2000gems"] = 99.99m,
        ["SpinWheelPrize"] = 0.99m,
        ["specialoffer"] = 9.99m,
        ["specialoffer01"] = 0.99m,
        ["specialoffer20gems"] = 1.99m,
        ["specialoffer100gems"] = 7.99m,
        ["specialoffer300gems"] = 14.99m,
        ["specialoffer650gems"] = 29.99m,
        ["specialoffer1800gems"] = 54.99m,
        ["starterpackoffer"] = 3.99m,
        ["breakthesafe"] = 7.99m,
        ["rewardedvideobonus"] = 2.99m,
        ["prizewheeldoubler"] = 4.99m,
        ["propack"] = 9.99m,
        ["superpack"] = 19.99m,
        ["masterpack"] = 39.99m,
        ["championpack"] = 79.99m,
        ["legendarypack"] = 149.99m,
        ["unlock.the.safe"] = 2.99m,
        ["open.the.safe"] = 3.99m,
    };

    private readonly string file = Path.Combine(dataFolder, FileName);
    private readonly Connectivity connection = network;
    private IStoreListener? listener;
    private StoreProduct? buying;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    /// <summary>Why a start fails while <see cref="LocalService.Outcome"/> is <see cref="ServiceOutcome.Failed"/>.</summary>
    public StoreInitializationFailure InitializationFailure { get; set; } = StoreInitializationFailure.NoProductsAvailable;

    /// <summary>Why a purchase fails while <see cref="LocalService.Outcome"/> is <see cref="ServiceOutcome.Failed"/>.</summary>
    public StorePurchaseFailure PurchaseFailure { get; set; } = StorePurchaseFailure.PaymentDeclined;

    /// <summary>Makes the store take longer to start than a player would wait.</summary>
    public bool StartsSlowly { get; set; }

    /// <summary>
    /// While set, a purchase shows the sheet and the player's Buy or Cancel decides it. A test clears it to have every purchase
    /// end by <see cref="LocalService.Outcome"/> alone.
    /// </summary>
    public bool AsksThePlayer { get; set; } = true;

    /// <summary>The purchases that were charged and wait for their confirmation.</summary>
    public IReadOnlyList<StorePurchase> Unconfirmed => [.. Read().Pending.Select(Delivered)];

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        this.listener = listener;
        if (StartsSlowly)
            GameTime.After(App, SlowStartSeconds, () => Answer(outcome => Started(productIds, outcome)));
        else
            Answer(outcome => Started(productIds, outcome));
    }

    public StoreProduct? Find(string productId) => Products.FirstOrDefault(product =>
        string.Equals(product.Id, productId, StringComparison.OrdinalIgnoreCase)
        || string.Equals(product.StoreSpecificId, productId, StringComparison.OrdinalIgnoreCase));

    public void InitiatePurchase(StoreProduct product)
    {
        if (listener is not { } heard || Products.Count == 0)
        {
            Answer(_ => Guard.Run(() => listener?.OnPurchaseFailed(product, StorePurchaseFailure.PurchasingUnavailable)));
            return;
        }

        if (!product.AvailableToPurchase || Find(product.Id) is null)
        {
            Answer(_ => Guard.Run(() => heard.OnPurchaseFailed(product, StorePurchaseFailure.ProductUnavailable)));
            return;
        }

        // One purchase at a time, as on a phone: the second is refused while the first is on the sheet.
        if (buying is not null)
        {
            Answer(_ => Guard.Run(() => heard.OnPurchaseFailed(product, StorePurchaseFailure.ExistingPurchasePending)));
            return;
        }

        buying = product;
        if (AsksThePlayer)
            PurchaseSheet.Show(App, product, bought => Answer(outcome => Decided(product, bought ? outcome : ServiceOutcome.Cancelled)));
        else
            Answer(outcome => Decided(product, outcome));
    }

    public void ConfirmPendingPurchase(StorePurchase purchase)
    {
        var book = Read();
        if (book.Pending.RemoveAll(entry => entry.TransactionId == purchase.TransactionId) > 0)
            Write(book);
    }

    public void RestoreTransactions(Action<bool> completed) => Answer(_ => Guard.Run(completed, false));

    private void Started(IReadOnlyList<string> productIds, ServiceOutcome outcome)
    {
        if (listener is not { } heard)
            return;
        if (outcome != ServiceOutcome.Succeeded)
        {
            var reason = outcome == ServiceOutcome.Failed && connection.IsReachable
                ? InitializationFailure : StoreInitializationFailure.PurchasingUnavailable;
            Guard.Run(() => heard.OnInitializeFailed(reason));
            return;
        }

        Products = [.. productIds.Distinct(StringComparer.OrdinalIgnoreCase).Select(Listed)];
        Guard.Run(() => heard.OnInitialized(this));
        foreach (var entry in Read().Pending)
            Deliver(heard, entry);
    }

    private void Decided(StoreProduct product, ServiceOutcome outcome)
    {
        buying = null;
        if (listener is not { } heard)
            return;
        if (outcome != ServiceOutcome.Succeeded)
        {
            var reason = outcome == ServiceOutcome.Cancelled ? StorePurchaseFailure.UserCancelled
                : connection.IsReachable ? PurchaseFailure : StorePurchaseFailure.PurchasingUnavailable;
            Guard.Run(() => heard.OnPurchaseFailed(product, reason));
            return;
        }

        // Charged: from here on the purchase is the player's, kept on disk before anyone hears of it.
        var book = Read();
        var entry = new Entry(product.Id, $"GPA.LOCAL-{App.Clock.GetUtcNow().UtcTicks}-{++book.NextNumber}");
        book.Pending.Add(entry);
        Write(book);
        Answer(_ => Deliver(heard, entry));
    }

    private void Deliver(IStoreListener heard, Entry entry)
    {
        var purchase = Delivered(entry);
        var result = PurchaseProcessingResult.Pending;
        Guard.Run(() => result = heard.ProcessPurchase(purchase));
        if (result == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(purchase);
    }

    private StorePurchase Delivered(Entry entry)
    {
        var product = Find(entry.ProductId) ?? Listed(entry.ProductId);
        var order = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["orderId"] = entry.TransactionId,
            ["packageName"] = PackagePrefix.TrimEnd('.'),
            ["productId"] = product.Id,
            ["purchaseState"] = 0,
        });
        var payload = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["json"] = order,
            ["signature"] = Convert.ToBase64String(Encoding.UTF8.GetBytes("pretend:" + entry.TransactionId)),
        });
        var receipt = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["Store"] = StoreName,
            ["TransactionID"] = entry.TransactionId,
            ["Payload"] = payload,
        });
        return new StorePurchase(product, entry.TransactionId, receipt);
    }

    private static StoreProduct Listed(string id)
    {
        var suffix = id.StartsWith(PackagePrefix, StringComparison.OrdinalIgnoreCase) ? id[PackagePrefix.Length..] : id;
        return Listing.TryGetValue(suffix, out var price)
            ? new StoreProduct(id, id, true, "$" + price.ToString("0.00", CultureInfo.InvariantCulture), price, Currency)
            : new StoreProduct(id, id, false, "", 0, Currency);
    }

    private Book Read()
    {
        try
        {
            return File.Exists(file) ? JsonSerializer.Deserialize<Book>(File.ReadAllText(file)) ?? new Book() : new Book();
        }
        catch (JsonException error)
        {
            Log.Warning($"The store's list of purchases is unreadable and starts anew: {error.Message}");
            return new Book();
        }
    }

    private void Write(Book book) => AtomicFile.Write(file, JsonSerializer.Serialize(book));

    private sealed class Book
    {
        public long NextNumber { get; set; }

        public List<Entry> Pending { get; set; } = [];
    }

    private sealed record Entry(string ProductId, string TransactionId);
}
