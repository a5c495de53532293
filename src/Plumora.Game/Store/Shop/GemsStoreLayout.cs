namespace Plumora.Game.Store;

/// <summary>The gem store's popup and its rows: offer packs, plain gem packs, the more-offers button and the spaces between.</summary>
internal static class GemsStoreLayout
{
    public const float OfferHeight = 300;
    public const float GemsHeight = 104;
    public const float MoreOffersHeight = 112;
    public const float SpaceHeight = 10;

    private const float ListHeight = 940;
    private const float BalanceWidth = 300;

    [Template("Popups/GemsStore")]
    private static Node Build() =>
        Theme.Popup("GemsStore", "GemsStore_Title",
                Balance(),
                Ui.Scroll("Offers", Ui.Column("ContentList", 0)).Sized(Theme.ContentWidth + 2 * Gap.Small, ListHeight),
                Theme.Text("AdsText", "GemsStore_AdsText", TextStyles.Small with { Align = TextAlign.Center })
                    .Sized(Theme.ContentWidth, 56).With(new GemsShopTextData()),

                // The free-gems video's button, under the packs; it hides itself while videos are off.
                new Node("FreeGemsVideoSlot", new StackLayout(Axis.Vertical, 0), FreeGemsVideoButton.Build()))
            .WithClose((GemsStorePopup store) => store.Close(), "CloseBtn")
            .With(new GemsStorePopup());

    [Template("Pell/EmptySpace")]
    private static Node Space() => new Node("EmptySpace").Sized(Theme.ContentWidth, SpaceHeight).Tagged("EmptySpace");

    [Template("Pell/EmptyParentOfferPack")]
    private static Node OfferParent() => Parent(OfferHeight);

    [Template("Pell/EmptyParentGemsPack")]
    private static Node GemsParent() => Parent(GemsHeight);

    [Template("Pell/EmptyParentMoreOffer")]
    private static Node MoreOffersParent() => Parent(MoreOffersHeight);

    [Template("Pell/GemsPack")]
    private static Node GemsPackCell()
    {
        var cell = new GemsPack();
        return Theme.ListRow("GemsPack",
                Theme.Icon("Pile", "Icons/gem", 84).At(Anchor.Left, 66, 4).Keep(out cell.pileImage),
                Ui.Row("Amount", Gap.Small,
                        new Node("GemsText", new Label(TextStyles.Heading.Sized(46) with { Color = Palette.Ink, Wraps = false }) { FitsWidth = true })
                            .Sized(0, 64).KeepPart(out cell.gemstext),
                        new Node("Caption", new Label(TextStyles.Body with { Wraps = false }) { FitsWidth = true }, new LocalizedLabel { Term = "GemsStore_Gems" })
                            .Sized(0, 48))
                    .Pivoted(Anchor.Left).At(Anchor.Left, 130, 0),
                Theme.ButtonWith("BuyButton", ButtonKind.Spend, 200, 84,
                        Ui.Text("Text", Theme.ButtonText(ButtonKind.Spend, 84)).Stretch(new Insets(20, 6, 20, 16)).KeepPart(out cell.priceText))
                    .Dock(Anchor.Right, -Gap.Small, 0).OnClick(cell.OnBuyPressed))
            .With(cell);
    }

    [Template("Pell/MoreOffersBtn")]
    private static Node MoreOffersCell()
    {
        var button = Theme.Button("MoreOffersBtn", "GemsStore_MoreOffers", ButtonKind.Go, 440, 100);
        return button.OnClick(() => GemsStoreController.SharedController().OnMoreOffersPressed(button)).With(new GemsStoreRow());
    }

    /// <summary>The gem count with the store's own gem, which shakes and glows when gems arrive.</summary>
    private static Node Balance() =>
        Ui.Surface("Balance", "Kit/pill",
            new Node("GemImageBg",
                Theme.Icon("Buff", "Effects/glow", 150).Hidden(),
                Theme.Icon("Rays", "Effects/rays", 120).Tinted(Palette.Gold.WithAlpha(0.55f))).At(Anchor.Left, 30, 2),
            Theme.Icon("GemImage", "Icons/gem", 88).At(Anchor.Left, 30, 4),
            Ui.Text("GemsText", TextStyles.Number.Sized(40)).Stretch(new Insets(84, 4, 24, 4))).Sized(BalanceWidth, 72);

    private static Node Parent(float height) => new Node("EmptyParent", new GemsStoreRow()).Sized(Theme.ContentWidth, height);
}

/// <summary>Marks a row of the store, so that a press inside finds the row to remove.</summary>
internal sealed class GemsStoreRow : Component
{
}

/// <summary>
/// The store popup's own door: its close button and the back key lead to the controller, and while it is up the gems of a
/// free-gems video arrive in it. Its balance is the wallet's at every frame, whatever pays gems while the store is up: a
/// purchase, the gem spin that thanks for it, a video.
/// </summary>
internal sealed class GemsStorePopup : Component
{
    private Label? balance;

    public void Close() => GemsStoreController.SharedController().OnClosePressed();

    /// <summary>After the frame's calls, routines and tweens, any of which may pay.</summary>
    protected override void OnLateUpdate()
    {
        balance ??= Node.FindDeep("GemsText")?.Get<Label>();
        var text = $"{InitScript.Gems}";
        if (balance is not null && balance.Text != text) balance.Text = text;
    }

    protected override void OnEnabled() => PollfishSurveyController.FreeGemsPaid += OnFreeGemsPaid;

    protected override void OnDisabled() => PollfishSurveyController.FreeGemsPaid -= OnFreeGemsPaid;

    private static void OnFreeGemsPaid(int gems) => Shared<GemsStoreController>.Current?.OnFreeGemsPaid(gems);
}

/// <summary>The line that tells players from a certain level on that a purchase removes ads.</summary>
internal sealed class GemsShopTextData : Component
{
    protected override void OnEnabled()
    {
        var data = DefaultData.SharedData().GetGemShopData();
        var isShown = data is not null && data.ShowAdsTextAfterLvl < LevelsMap.GetMaximumUnlockedLevel() + 1;
        Node.Active = isShown;
        if (isShown) Node.Alpha = data!.Visibity;
    }
}
