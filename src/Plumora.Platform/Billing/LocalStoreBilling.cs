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
    private const string SpecialOffer = "SpecialOfferTitleText", GemSafe = "BreakSafe_Title";

    /// <summary>
    /// The store's listing: the price of each product in US dollars, and its name as the game's own screens give it, in the
    /// player's language as a store shows its listings. A product of gems is named by their number.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Listing> Catalogue = new Dictionary<string, Listing>(StringComparer.OrdinalIgnoreCase)
    {
        ["10gems"] = new(1.99m, Gems: 10),
        ["50gems"] = new(7.99m, Gems: 50),
        ["150gems"] = new(14.99m, Gems: 150),
        ["325gems"] = new(29.99m, Gems: 325),
        ["900gems"] = new(54.99m, Gems: 900),
        ["2000gems"] = new(99.99m, Gems: 2000),
        ["SpinWheelPrize"] = new(0.99m, "LuckySpin_Title"),
        ["specialoffer"] = new(9.99m, SpecialOffer),
        ["specialoffer01"] = new(0.99m, SpecialOffer),
        ["specialoffer20gems"] = new(1.99m, SpecialOffer, 20),
        ["specialoffer100gems"] = new(7.99m, SpecialOffer, 100),
        ["specialoffer300gems"] = new(14.99m, SpecialOffer, 300),
        ["specialoffer650gems"] = new(29.99m, SpecialOffer, 650),
        ["specialoffer1800gems"] = new(54.99m, SpecialOffer, 1800),
        ["starterpackoffer"] = new(3.99m, "StarterPackPopup_Title"),
        ["breakthesafe"] = new(7.99m, GemSafe),
        ["rewardedvideobonus"] = new(2.99m, "IAPBonusPopup_Title"),
        ["prizewheeldoubler"] = new(4.99m, "WheelDoubler_Title"),
        ["propack"] = new(9.99m, "GemsStore_ProPack"),
        ["superpack"] = new(19.99m, "GemsStore_SuperPack"),
        ["masterpack"] = new(39.99m, "GemsStore_MasterPack"),
        ["championpack"] = new(79.99m, "GemsStore_ChampionPack"),
        ["legendarypack"] = new(149.99m, "GemsStore_LegendaryPack"),
        ["unlock.the.safe"] = new(2.99m, GemSafe),
        ["open.the.safe"] = new(3.99m, GemSafe),

        // Listed only to quote its price beside a cheaper offer.
        ["tier4"] = new(4.99m, SpecialOffer),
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

        // Only a product of the listing reaches the sheet, so the sheet always has a name to show for it.
        if (!product.AvailableToPurchase || Find(product.Id) is not { AvailableToPurchase: true })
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

    /// <summary>A confirmation that the file cannot take leaves the purchase to be delivered again, which pays nothing twice.</summary>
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

        // Charged only once it is kept on disk, before anyone hears of it: one that could not be kept is not charged at all.
        var book = Read();
        var entry = new Entry(product.Id, $"GPA.LOCAL-{App.Clock.GetUtcNow().UtcTicks}-{++book.NextNumber}");
        book.Pending.Add(entry);
        if (!Write(book))
        {
            Guard.Run(() => heard.OnPurchaseFailed(product, StorePurchaseFailure.Unknown));
            return;
        }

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

    /// <summary>The product's name in the current language, as the store lists it: "Pro Pack", "150 gems"; none for an unlisted id.</summary>
    internal static string TitleOf(string id)
    {
        if (!Catalogue.TryGetValue(Suffix(id), out var listing))
            return "";
        var gems = listing.Gems > 0 ? $"{listing.Gems} {Localization.Get("GemsStore_Gems")}" : null;
        return string.Join(" · ", new[] { Localization.Get(listing.Name), gems }.Where(part => !string.IsNullOrEmpty(part)));
    }

    private static string Suffix(string id) => id.StartsWith(PackagePrefix, StringComparison.OrdinalIgnoreCase) ? id[PackagePrefix.Length..] : id;

    private static StoreProduct Listed(string id) => Catalogue.TryGetValue(Suffix(id), out var listing)
        ? new StoreProduct(id, id, true, "$" + listing.Price.ToString("0.00", CultureInfo.InvariantCulture), listing.Price, Currency)
        : new StoreProduct(id, id, false, "", 0, Currency);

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

    /// <summary>False, and a warning in the log, when the disk refuses.</summary>
    private bool Write(Book book) => AtomicFile.TryWrite(file, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(book)));

    private sealed class Book
    {
        public long NextNumber { get; set; }

        public List<Entry> Pending { get; set; } = [];
    }

    private sealed record Entry(string ProductId, string TransactionId);

    /// <param name="Name">The term of the product's name; none for a product that is only its gems.</param>
    private sealed record Listing(decimal Price, string? Name = null, int Gems = 0);
}
