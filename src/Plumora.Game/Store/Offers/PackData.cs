/*
 * Shows one offer pack as a cell of the gem store and starts its purchase. Build creates the nodes
 * and fills the cell's fields; OnEnabled then reads the look and the contents for packType, writes
 * them to those nodes and subscribes to the store's events, and OnDisabled undoes the
 * subscriptions and the tick. A buy goes from OnBuyPressed to ButtonPurchase, and its outcome
 * returns through OnPurchaseSucceded. The time left comes from StarterPackController and is
 * counted down here once a second.
 */
namespace Plumora.Game.Store;

/// <summary>Which product sells an offer pack.</summary>
public sealed record InAppIndexInfo(PackType type, int inAppIndex);

/// <summary>
/// An offer pack of the gem store: gems, boosters and hours of unlimited lives for one price, with a badge, a ribbon and, for the
/// starter pack, the time left. What a pack brings is paid with its purchase; this cell shows it and starts it.
/// </summary>
public sealed class PackData : Component
{
    /// <summary>
    /// Purchases are remembered under this exact key; changing it would make a bought starter pack
    /// count as not bought.
    /// </summary>
    public const string starterPackPurchasedPref = "sppp_)(#$*&";

    private const float BoosterIcon = 52;
    private const float SmallBoosterIcon = 44;
    private const float PictureShift = 40;
    private static readonly Color StarterOutline = Color.Hex(0x844603);
    private static readonly Color PackOutline = Color.Hex(0x025687);

    /// <summary>
    /// Must be set before the cell is enabled, because OnEnabled chooses the look, contents, price
    /// and product by it.
    /// </summary>
    public PackType packType;
    public int remainingSeconds;
    public string timerString = "";

    /// <summary>The products of the packs; a pack missing here sells nothing rather than the first product of the list.</summary>
    public List<InAppIndexInfo> indexInfoList =
    [
        new(PackType.StarterPack, 14),
        new(PackType.ProPack, 18),
        new(PackType.SuperPack, 19),
        new(PackType.MasterPack, 20),
        new(PackType.ChampionPack, 21),
        new(PackType.LegendaryPack, 22),
    ];

    /// <summary>
    /// An empty pack until OnEnabled replaces it with the settings' data; OnBuyPressed sells what
    /// is in here.
    /// </summary>
    public GemsStoreData data = new();

    internal Node packPlaceholder = null!;
    internal Node gemsPackImage = null!;
    internal Node buyButton = null!;
    internal Label priceText = null!;
    internal Label gemsText = null!;
    internal Label titleText = null!;
    internal Node boosters = null!;
    internal Node badge = null!;
    internal Node ribbon = null!;
    internal Node timer = null!;
    internal Label timerText = null!;

    /// <summary>
    /// The picture for a pack whose time has run out, kept by OnEnabled so that StartTimer can
    /// switch to it while the cell is showing; null when the look has none or shows no timer.
    /// </summary>
    private string? expiredImage;
    /// <summary>
    /// Blocks a second press while a purchase is under way. ButtonPurchase gets it by reference,
    /// both at the start and at the outcome.
    /// </summary>
    private bool isBuying;

    private static GemsStoreController Store => GemsStoreController.SharedController();

    /// <summary>
    /// Null when the pack has no index or the index lies past the end of the product list:
    /// ProPack's 18 needs at least 19 entries. A null product cannot be bought and shows "..." as
    /// its price.
    /// </summary>
    private string? ProductId => GetIndex() is var index and >= 0 && index < GameIDs.IN_APP_IDs.Count
        ? GameIDs.IN_APP_IDs[index].ToLowerInvariant() : null;

    private bool IsStarter => packType == PackType.StarterPack;

    public static bool IsStarterPackPurchased() => Prefs.GetInt(starterPackPurchasedPref) == 1;

    public static void SetStarterPackpurchased()
    {
        Prefs.SetInt(starterPackPurchasedPref, 1);
        Prefs.Save();
    }

    /// <summary>The product of this pack, or -1 when the list names none.</summary>
    public int GetIndex() => indexInfoList.FindLast(info => info.type == packType)?.inAppIndex ?? -1;

    public void OnBuyPressed()
    {
        // A press does nothing while a purchase runs, while the store takes no input or when the
        // pack has no product.
        if (isBuying || !Store.IsOpenForInput || ProductId is not { } product) return;
        (GemsStoreController.PurchasedType, GemsStoreController.GemsAmount) = ($"{packType}", data.gems);
        InitScript.waitedPurchaseGems = 0;
        // Leaving here keeps isBuying unset, so the player can press again once the store is
        // ready.
        if (ButtonPurchase.ReadyStore() is not { } service) return;
        ButtonPurchase.Buy(service, ref isBuying, product, PurchaseGoods.Of(data), OnPurchaseSucceded);
    }

    /// <summary>The pack was paid with the purchase itself; this cell only shows the result, and only for its own product.</summary>
    public void OnPurchaseSucceded(bool result, string productId)
    {
        // Each cell of the store may hear of an outcome, so one for another product is dropped
        // here.
        if (ProductId is not { } own || !ButtonPurchase.IsOwnOutcome(ref isBuying, own, productId, OnPurchaseSucceded)) return;
        if (result) Store.onPurchaseSuccess();
    }

    /// <summary>
    /// The success flag is not looked at: a price that could not be fetched is empty, and the label
    /// then shows "...".
    /// </summary>
    public void OnFetchedPrices(bool success)
    {
        var price = ProductId is { } product ? VessaInAppsIntegration.GetLocalizedPrice(product) : "";
        priceText.Text = price.Length > 0 ? price : "...";
    }

    /// <summary>
    /// Fills and shows the timer at once, so that it does not stay blank until the first tick. With
    /// no time left it stays as it was, which in OnEnabled means hidden.
    /// </summary>
    public void SetInitialTimerText()
    {
        remainingSeconds = StarterPackController.GetRemainingSeconds();
        if (remainingSeconds <= 0) return;
        timerText.Text = TimeLeft.Clock(remainingSeconds);
        timer.Active = true;
    }

    public void ShowTimer()
    {
        remainingSeconds = StarterPackController.GetRemainingSeconds();
        // A tick left from an earlier call would run beside the new one and count two seconds for
        // each that passes.
        CancelCalls(StartTimer);
        if (remainingSeconds <= 0)
        {
            timer.Active = false;
            return;
        }

        Every(1, 1, StartTimer);
    }

    /// <summary>
    /// One tick: 2 seconds left become 1 and are shown; 1 becomes 0, which hides the timer and ends
    /// the ticking.
    /// </summary>
    public void StartTimer()
    {
        var left = --remainingSeconds;
        timerString = TimeLeft.Clock(left);
        if (left <= 0)
        {
            timer.Active = false;
            CancelCalls(StartTimer);
            // Only a starter pack still wearing its ribbon is expired here; other packs just lose
            // their timer. The ribbon is hidden too, and the picture changes if there is one for
            // the expired pack.
            if (IsStarter && ribbon.Active)
            {
                ribbon.Active = false;
                StarterPackController.ExpireStarterPack();
                if (expiredImage is not null) gemsPackImage.Require<Image>().Sprite = Sprite.Load(expiredImage);
            }
        }

        timerText.Text = timerString;
    }

    protected override void OnEnabled()
    {
        // Removing a handler that is not there does nothing, so this only guards against being
        // subscribed twice when the cell is enabled again.
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= OnPurchaseSucceded;
        var look = Store.GetMyPackImagesInfo(packType);
        // Shows the price if it is known already; the subscription after it covers a store that
        // finishes its start-up later.
        OnFetchedPrices(true);
        VessaInAppsIntegration.InAppInitializationComplete += OnFetchedPrices;
        if (look.packBgSprite is { } background) packPlaceholder.Require<Image>().Sprite = Sprite.Load(background);
        if (look.priceBtnSprite is { } button) buyButton.Find("Face")!.Require<Image>().Sprite = Sprite.Load(button);
        if (look.gemsPackSprite is { } picture) gemsPackImage.Require<Image>().Sprite = Sprite.Load(picture);
        var isExpired = StarterPackController.IsStarterPackExpired();
        if (look.showTimer && look.gemsPackExpiredSprite is { } expired)
        {
            expiredImage = expired;
            // A starter pack that is already out of time gets its expired picture now, since no
            // tick will run to change it.
            if (IsStarter && StarterPackController.GetRemainingSeconds() <= 0)
                gemsPackImage.Require<Image>().Sprite = Sprite.Load(expired);
        }

        // Read before the gems, contents and badge below, which are all drawn from it.
        data = DefaultData.SharedData().GetGemsStoreData(packType);
        titleText.Text = Localization.Get(look.myPackName);
        // "with" makes a changed copy, so the style shared by other labels keeps its colours.
        titleText.Style = titleText.Style with
        {
            OutlineColor = IsStarter ? StarterOutline : PackOutline,
            ShadowColor = (IsStarter ? StarterOutline : PackOutline).WithAlpha(0.85f),
        };
        gemsText.Text = $"{data.gems}";
        ShowContents();
        badge.Active = !string.IsNullOrEmpty(data.badgeTitle);
        // A badge title without a translation is shown as the settings give it.
        badge.Find<Label>()!.Text = Localization.Get(data.badgeTitle) ?? data.badgeTitle;

        timer.Active = false;
        // A starter pack shows its time only while it is neither expired nor bought; for the other
        // packs the look alone decides.
        if (look.showTimer && (!IsStarter || (!isExpired && !IsStarterPackPurchased())))
        {
            SetInitialTimerText();
            ShowTimer();
        }

        var ribbonText = Localization.Get(look.ribbonText);
        ribbon.Active = !string.IsNullOrEmpty(ribbonText);
        ribbon.Find<Label>()!.Text = ribbonText;
        // These two lines override the badge and ribbon set above from the texts, so they have to
        // come after them.
        if (IsStarter && IsStarterPackPurchased()) badge.Active = false;
        if (IsStarter && isExpired) ribbon.Active = false;
        if (packType is PackType.MasterPack or PackType.ChampionPack) gemsPackImage.LocalX += PictureShift;
        VessaInAppsIntegration.OnPurchaseCompleteWithId += OnPurchaseSucceded;
    }

    /// <summary>
    /// Stops the tick and both events, so that a hidden cell is no longer written to. Clearing
    /// isBuying lets the cell sell again when it is next shown.
    /// </summary>
    protected override void OnDisabled()
    {
        CancelCalls();
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= OnPurchaseSucceded;
        isBuying = false;
    }

    /// <summary>A slot for each booster of the pack and one for its hours of unlimited lives; a booster without a count shows none.</summary>
    private void ShowContents()
    {
        // OnEnabled calls this each time, so without clearing the row its slots would double.
        boosters.DestroyChildren();
        var shown = data.boostersTypeList.Where(booster => booster.boostType != BoostType.None && booster.boostCount > 0).ToList();

        // Five slots at full size would reach into the pack's picture, so a long row draws its pictures smaller.
        var slots = shown.Count + (data.hoursForUnlimitedLives > 0 ? 1 : 0);
        // Three boosters and the hours make 4 slots of 52; a fourth booster makes 5, and they all
        // shrink to 44.
        var size = slots > 4 ? SmallBoosterIcon : BoosterIcon;
        foreach (var booster in shown)
            boosters.Add(Slot($"{booster.boostType}", $"Boosters/{booster.boostType}", $"x{booster.boostCount}", size));
        if (data.hoursForUnlimitedLives > 0)
            boosters.Add(Slot("HoursLimit", "Icons/heart_unlimited", TimeLeft.Hours(data.hoursForUnlimitedLives), size));
    }

    /// <summary>The booster's picture with its count over its lower right corner.</summary>
    private static Node Slot(string name, string picture, string count, float size) =>
        new Node(name,
            Theme.Icon("Icon", picture, size).At(0, 6),
            new Node("Count", new Label(TextStyles.Number.Sized(26), count) { FitsWidth = true }).Sized(0, 34)
                .Pivoted(Anchor.Right).At(Anchor.BottomRight, 6, 8)).Sized(size + 6, size + 6);

    [Template("Pell/OfferPack")]
    private static Node Build()
    {
        // Created first, because the calls below store the nodes and labels in its fields while
        // the tree is built.
        var cell = new PackData();
        const float Right = 116;
        var price = Ui.Text("Text", Theme.ButtonText(ButtonKind.Spend, 84)).Stretch(new Insets(20, 6, 20, 16)).KeepPart(out cell.priceText);
        // The outermost surface is also kept as packPlaceholder, so OnEnabled changes the
        // background of the whole cell through it.
        return Ui.Surface("OfferPack", "Store/pack_bg_blue",
                Theme.Icon("PackImage", "Store/pack_ProPack", 220).At(Anchor.Left, 126, 6).Keep(out cell.gemsPackImage),
                Theme.Text("Title", null, TextStyles.Outlined.Sized(40) with { Wraps = false, MinScale = 0.6f }).Sized(330, 56).At(Right, 104)
                    .KeepPart(out cell.titleText),
                Ui.Row("Gems", Gap.Tiny,
                    Theme.Icon("Gem", "Icons/gem", 62),
                    Theme.Number("GemsText", null, 54).KeepPart(out cell.gemsText)).At(Right, 40),
                Ui.Row("Boosters", Gap.Tiny).At(Right, -26).Keep(out cell.boosters),
                Theme.ButtonWith("BuyButton", ButtonKind.Spend, 230, 84, price).At(Right, -104).Keep(out cell.buyButton)
                    .OnClick(cell.OnBuyPressed),
                Ui.Surface("Ribbon", "Kit/ribbon",
                        Ui.Text("Text", TextStyles.Outlined.Sized(26) with { Wraps = false }).Stretch(new Insets(44, 10, 44, 22)))
                    .Sized(250, 74).At(Anchor.BottomLeft, 130, 34).Keep(out cell.ribbon),
                Ui.Surface("Timer", "Kit/pill",
                        Theme.Icon("Clock", "Icons/clock", 44).At(Anchor.Left, 24, 2),
                        Ui.Text("Text", TextStyles.Number.Sized(28)).Stretch(new Insets(50, 4, 16, 4)).KeepPart(out cell.timerText))
                    .Sized(190, 50).At(Anchor.TopLeft, 110, -34).Keep(out cell.timer),
                Ui.Surface("Badge", "Kit/badge",
                        Ui.Text("Text", TextStyles.OutlinedIn(Color.Hex(0x82161E)).Sized(26) with { Wraps = false })
                            .Stretch(new Insets(14, 4, 14, 4)))
                    .Sized(110, 48).At(Anchor.Left, 200, -44).Rotated(-10).Untouchable().Keep(out cell.badge))
            .Sized(Theme.ContentWidth, GemsStoreLayout.OfferHeight).Keep(out cell.packPlaceholder).With(cell);
    }
}
