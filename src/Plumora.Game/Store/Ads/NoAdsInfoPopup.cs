namespace Plumora.Game.Store;

/// <summary>
/// Tells the player why ads show and that any purchase removes them. Before an interstitial it is "forced": closing it lets the
/// advert come and the shop button skips it. Shown once at the settings' target level it is soft: it only informs.
/// </summary>
public sealed class NoAdsInfoPopup(Label titleText, Label description1Text, Label description2Text) : Component
{
    public const string canShowKey = "NoAdsInfoPopupKey";
    private const int ShownMark = 12;

    private Action<bool>? OnDismissAction;
    private bool isForced;

    /// <summary>The dismissal still pending once the popup has gone to the shop; the shop runs it with true when it closes.</summary>
    public static ref Action<bool>? DismissAction => ref App.State<Statics>().DismissAction;

    public void Init(bool isForced, Action<bool>? onDismiss)
    {
        if (!isForced && Prefs.GetInt(canShowKey) != 0)
        {
            Guard.Run(onDismiss, false);
            Node.Destroy();
            return;
        }

        var settings = DefaultData.SharedData();
        titleText.Text = settings.GetNoAdsInfoTitle() ?? "";
        description1Text.Text = settings.GetNoAdsInfoDescription1() ?? "";
        description2Text.Text = settings.GetNoAdsInfoDescription2() ?? "";
        (this.isForced, OnDismissAction) = (isForced, onDismiss);
        if (!isForced)
        {
            Prefs.SetInt(canShowKey, ShownMark);
            Prefs.Save();
        }

        DismissAction = onDismiss;
        SoundController.SharedController().PlaySwishSound();
    }

    public void OnClosePressed(bool showAds) => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        var dismiss = OnDismissAction;
        OnDismissAction = null;
        if (showAds) DismissAction = null;
        Node.Destroy();
        Guard.Run(dismiss, showAds);
    });

    /// <summary>
    /// Opens the shop. No advert follows a forced popup. A soft one leaves its way on to the shop, which takes it when it closes,
    /// as if this popup had been closed; a shop that cannot open leaves it to this popup's own close at once.
    /// </summary>
    public void OnShopPressed()
    {
        if (!Node.Interactable) return;
        var shop = GemsStoreController.SharedController();
        shop.OpenGemsStore();
        if (isForced)
        {
            OnClosePressed(false);
            return;
        }

        if (!shop.IsOpenOrOpening)
        {
            OnClosePressed(true);
            return;
        }

        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            OnDismissAction = null;
            Node.Destroy();
        });
    }

    [Template("Popups/NoAdsInfoPopup")]
    private static Node Build()
    {
        var popup = Theme.Popup("NoAdsInfoPopup", "",
                Theme.Icon("NoAds", "Icons/no_ads", 200),
                Theme.Body("Description1", null).KeepPart(out Label first),
                Theme.Well("GoodNews", Theme.Paragraph("Description2", null, TextStyles.Body, Theme.ContentWidth - 2 * Gap.Medium)
                    .KeepPart(out Label second)),
                Theme.Buttons(
                    Theme.Button("Shop", "NoAdsInfo_Shop", ButtonKind.Spend, 260).OnClick((NoAdsInfoPopup popup) => popup.OnShopPressed()),
                    Theme.Button("Ok", "NoAdsInfo_Ok", ButtonKind.Go, 260).OnClick((NoAdsInfoPopup popup) => popup.OnClosePressed(true))))
            .WithClose((NoAdsInfoPopup popup) => popup.OnClosePressed(true));
        return popup.With(new NoAdsInfoPopup(popup.FindDeep("Title")!.Require<Label>(), first, second));
    }

    private sealed class Statics
    {
        public Action<bool>? DismissAction;
    }
}
