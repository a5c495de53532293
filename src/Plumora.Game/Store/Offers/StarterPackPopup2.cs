/*
 * Shows the starter pack's contents, price and countdown, and hands the purchase to the store.
 * Enabling the popup fills it from the settings and starts the ticks; disabling it stops them and
 * drops the store's handlers. A successful purchase and the close button leave by the same path.
 * The queued variant is the same popup with one more component, which opens it only while the map
 * button exists and tells the queue when it closes.
 */
namespace Plumora.Game.Store;

/// <summary>One booster row of the starter-pack popup.</summary>
public sealed record BoosterTextData(BoostType boostType, Label countText);

/// <summary>Sells the starter pack: what it holds, its price and the time left of the offer.</summary>
public sealed class StarterPackPopup2 : Component
{
    /// <summary>
    /// Part of the template's path as well, which the queued variant uses to build this popup.
    /// </summary>
    public const string Name = "StarterPackPopup2";

    private const float RowIcon = 64;

    public Label titleText = null!;
    public Label descriptionText = null!;
    public Label gemsText = null!;
    public Label priceText = null!;
    public Label offerEndText = null!;
    public List<BoosterTextData> boostersTextInfo = [];
    public GemsStoreData gemsStoreData = new();
    public int remainingSeconds;

    /// <summary>
    /// Emptied and filled again by ShowBoosters, so nothing else should be put in it.
    /// </summary>
    internal Node boosterRows = null!;

    /// <summary>The two doublers that a purchase in the offer's time starts, said with the contents they come with.</summary>
    internal Node doublers = null!;

    /// <summary>
    /// Set and cleared through the purchase helper by reference, and cleared again on disable; it
    /// blocks a second press while a payment is pending.
    /// </summary>
    private bool isBuying;
    /// <summary>
    /// Never cleared, since closing ends with the node destroyed.
    /// </summary>
    private bool isClosing;

    /// <summary>
    /// The price, the purchase and the check of its outcome share this lower-case form, so they
    /// name the product alike.
    /// </summary>
    private static string ProductId => GameIDs.IN_APP_IDs[StarterPackController.ProductIndex].ToLowerInvariant();

    public void OnPurchasePressed()
    {
        if (isBuying || isClosing) return;
        // When the store isn't ready the press ends here, before any purchase state is touched.
        if (ButtonPurchase.ReadyStore() is not { } service) return;
        (GemsStoreController.PurchasedType, GemsStoreController.GemsAmount) = ("StarterPack", gemsStoreData.gems);
        // This popup sells only the starter pack: a settings record that is missing must not make it a plain purchase that leaves
        // the pack on sale and its doublers off.
        ButtonPurchase.Buy(service, ref isBuying, ProductId, PurchaseGoods.Of(gemsStoreData) with { Pack = PackType.StarterPack },
            VessaInAppsIntegration_OnPurchaseComplete);
    }

    public void OnClosePressed()
    {
        // A successful purchase and the close button can both arrive here; the second is ignored,
        // so the queue is told once and the node is destroyed once.
        if (isClosing) return;
        isClosing = true;
        SoundController.SharedController().PlaySwishSound();
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // Only a popup built from the queued template has this component; opened in another
            // way, there is no queue to tell.
            Node.Get<StarterPackQueuedPopup>()?.Dismiss(false);
            Node.Destroy();
        });
    }

    public void OnFetchedPrices(bool success)
    {
        // Runs once on enable and again when the store finishes starting, so a price not known at
        // first replaces the dots later. The success flag isn't used: the price text alone
        // decides.
        var price = VessaInAppsIntegration.GetLocalizedPrice(ProductId);
        priceText.Text = price.Length > 0 ? price : "...";
    }

    /// <summary>
    /// The pack was paid with the purchase itself, and the popup goes; a payment cancelled or refused leaves the player where they
    /// pressed Buy, with the offer still up.
    /// </summary>
    public void VessaInAppsIntegration_OnPurchaseComplete(bool success, string productId)
    {
        // An outcome that isn't this popup's own purchase is ignored, so another product's success
        // can't close it.
        if (!ButtonPurchase.IsOwnOutcome(ref isBuying, ProductId, productId, VessaInAppsIntegration_OnPurchaseComplete)) return;
        if (success) OnClosePressed();
    }

    /// <summary>
    /// The goods must be loaded before ShowBoosters, which reads them. The time is asked for on
    /// each enable, so a popup shown again doesn't go on from an old count.
    /// </summary>
    protected override void OnEnabled()
    {
        var settings = DefaultData.SharedData();
        // An empty title or description leaves the template's own text in place.
        if (settings.GetStarterPackOfferDataTitle() is { Length: > 0 } title) titleText.Text = title;
        if (settings.GetStarterPackOfferDataDescription() is { Length: > 0 } description) descriptionText.Text = description;
        gemsStoreData = settings.GetGemsStoreData(PackType.StarterPack);
        gemsText.Text = $"{gemsStoreData.gems}";
        ShowBoosters();
        OnFetchedPrices(true);
        VessaInAppsIntegration.InAppInitializationComplete += OnFetchedPrices;

        remainingSeconds = StarterPackController.GetRemainingSeconds();
        CancelCalls(Tick);
        // A purchase after the window has ended starts no doublers, so their line shows only while
        // time is left.
        doublers.Active = remainingSeconds > 0;
        // The parent is the whole row with the clock and caption, which would make no sense
        // without a time.
        if (remainingSeconds <= 0) offerEndText.Node.Parent!.Active = false;
        else Every(0, 1, Tick);
    }

    protected override void OnDisabled()
    {
        CancelCalls();
        VessaInAppsIntegration.InAppInitializationComplete -= OnFetchedPrices;
        // The handler was passed to the purchase helper, not added here; removing one that isn't
        // attached does nothing, so this also holds when nothing was bought.
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= VessaInAppsIntegration_OnPurchaseComplete;
        isBuying = false;
    }

    /// <summary>
    /// Counts down its own copy of the seconds, apart from the map button's.
    /// </summary>
    private void Tick()
    {
        remainingSeconds--;
        var text = TimeLeft.Clock(remainingSeconds);
        if (remainingSeconds <= 0)
        {
            StarterPackController.RemoveStarterPackButton();
            // The expired mark makes a later purchase skip the doublers, which matches hiding
            // their line just below.
            StarterPackController.ExpireStarterPack();
            offerEndText.Node.Parent!.Active = doublers.Active = false;
            CancelCalls(Tick);
        }

        offerEndText.Text = text;
    }

    /// <summary>A row for each booster of the pack, and its hours of unlimited lives; a blank pack shows only its gems.</summary>
    private void ShowBoosters()
    {
        // The popup can be enabled more than once; without clearing, the rows would be added again
        // each time.
        boosterRows.DestroyChildren();
        boostersTextInfo = [];
        foreach (var booster in gemsStoreData.boostersTypeList.Where(booster => booster.boostType != BoostType.None && booster.boostCount > 0))
        {
            // The enum name is also the picture's name, so a new booster type needs a picture
            // called the same under Boosters.
            var row = Slot($"{booster.boostType}", $"Boosters/{booster.boostType}", out var count);
            count.Text = $"x{booster.boostCount}";
            boostersTextInfo.Add(new BoosterTextData(booster.boostType, count));
            boosterRows.Add(row);
        }

        if (gemsStoreData.hoursForUnlimitedLives > 0)
        {
            boosterRows.Add(Slot("Lives", "Icons/heart_unlimited", out var hours));
            hours.Text = TimeLeft.Hours(gemsStoreData.hoursForUnlimitedLives);
        }
    }

    /// <summary>
    /// The label takes its width from its text, hence the width of 0; the caller fills in the count
    /// after the slot is made.
    /// </summary>
    private static Node Slot(string name, string picture, out Label count) =>
        Ui.Column(name, 0,
            Theme.Icon("Icon", picture, RowIcon),
            new Node("Count", new Label(TextStyles.Heading.Sized(30) with { Color = Palette.Ink, Wraps = false }) { FitsWidth = true })
                .Sized(0, 36).KeepPart(out count));

    /// <summary>
    /// Makes the component first, so that the tree can store its labels straight into the fields as
    /// it is built. The end-time label must stay a direct child of its row, because the countdown
    /// hides that row through the label's parent.
    /// </summary>
    [Template("Popups/" + Name)]
    private static Node Build()
    {
        var popup = new StarterPackPopup2();
        var root = Theme.Popup(Name, "StarterPackPopup_Title",
                new Node("Picture",
                    Theme.Rays(360).At(0, 0),
                    Theme.Icon("Pack", "Store/pack_StarterPack", 270)).Sized(Theme.ContentWidth, 250),
                Theme.Body("Description", "StarterPackPopup_Description").KeepPart(out popup.descriptionText),
                Theme.Well("Contents",
                    Ui.Row("Gems", Gap.Small,
                        Theme.Icon("Gem", "Icons/gem", 72),
                        Theme.Number("GemsText", null, 60).KeepPart(out popup.gemsText)),
                    Ui.Row("Boosters", Gap.Large).Keep(out popup.boosterRows)),
                Theme.Body("Doublers", "StarterPackPopup_Doublers").Keep(out popup.doublers),
                Ui.Row("OfferEnd", Gap.Small,
                    Theme.Icon("Clock", "Icons/clock", 52),
                    Theme.Text("Caption", "StarterPackPopup_EndsIn", TextStyles.Body with { Wraps = false }).Sized(240, 48),
                    new Node("OfferEndText", new Label(TextStyles.Heading.Sized(36) with { Wraps = false }) { FitsWidth = true })
                        .Sized(0, 50).KeepPart(out popup.offerEndText)),
                PriceButton.Build(out popup.priceText).OnClick(popup.OnPurchasePressed))
            .WithClose((StarterPackPopup2 starter) => starter.OnClosePressed());
        // The title is made inside the shared popup frame, so it can be fetched only once the root
        // exists.
        popup.titleText = PriceButton.RibbonTitle(root);
        return root.With(popup);
    }
}

/// <summary>Shows the starter pack among the start-of-visit popups, while its button is on the map.</summary>
public sealed class StarterPackQueuedPopup : QueuedPopup
{
    public const string Template = "Queued/StarterPackPopup2";

    /// <summary>
    /// The offer may have ended or been bought while the popup waited in the queue. It then
    /// dismisses itself at once, before its node is destroyed, so the queue hears of it.
    /// </summary>
    public override void ShowPopup()
    {
        if (!StarterPackController.IsStarterPackActive)
        {
            Dismiss(true);
            Node.Destroy();
            return;
        }

        Node.Active = true;
    }

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    public override QueuedPopupType MyType() => QueuedPopupType.kStarterPackPopup;

    /// <summary>
    /// Adds the queue component to a finished popup; closing looks for it on the same node.
    /// </summary>
    [Template(Template)]
    private static Node Build() => Templates.Create("Popups/" + StarterPackPopup2.Name).With(new StarterPackQueuedPopup());
}
