/*
 * Offers three ways out of missing lives: a full refill for gems, half the wait for one gem, or a
 * refill for a watched video. Build lays out the popup and fills the fields that OnEnabled and
 * OnLateUpdate write to. The countdown is not kept here: while the shop is enabled, the top bar's
 * LivesTimerText hands over each text it shows. The halving button is handled here, while the
 * refill and video buttons go to the AnimationManager, whose menu is LivesShopMenu; that menu
 * reads the price from this component or calls OnVideoPressed.
 */
namespace Plumora.Game.Store;

/// <summary>The lives shop: refill all lives for gems, or halve the wait for the next one.</summary>
public sealed class LifeShop : Component
{
    private const int HalvingPrice = 1;
    private const float HeartSize = 96;

    public int CostOfRefill = 10;

    private Node[] hearts = [];
    private Label timerText = null!;
    private Label gemPriceText = null!;
    private Button refillButton = null!;
    private Button halveButton = null!;
    private Button videoButton = null!;

    /// <summary>
    /// Null when there is no map controller, no top bar or no countdown on its label, so callers
    /// use it with "?.".
    /// </summary>
    private static LivesTimerText? TopBarTimer =>
        MapUIController.SharedController()?.topUI.OrNull()?.livesTimerText.Node.Get<LivesTimerText>();

    private static bool AreLivesMissing => InitScript.lifes < InitScript.Instance.CapOfLife;

    /// <summary>A video watched to its end refills the lives, once; a skipped one pays nothing.</summary>
    public void OnVideoPressed()
    {
        // Checked again on the press, because the buttons are greyed out only in OnLateUpdate and
        // a life may have come back since.
        if (!AreLivesMissing) return;
        if (!AdController.SharedController().IsRewardedVideoAvailable())
        {
            ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("Videos unavailable"), Localization.Get("AdsNotAvailableMessage"),
                Localization.Get("OK"), "", 0);
            return;
        }

        RewardedVideoRequest.Play("lives-shop", () =>
        {
            InitScript.Instance.currentReward = RewardedAdsType.GetLifes;
            InitScript.Instance.CheckRewardedAds();
        });
    }

    public void OnOneGemPressed()
    {
        if (!AreLivesMissing) return;
        if (InitScript.Gems < HalvingPrice)
        {
            GemsStoreController.SharedController().OpenGemsStore();
            return;
        }

        // With 600 seconds left the timer falls to 300 and ticks once right away, so the label
        // goes on from 299.
        InitScript.Instance.livesTimeManager.DecreaseCurrentTimeByHalf();
        InitScript.Instance.SpendGems(HalvingPrice);
    }

    protected override void OnEnabled()
    {
        SoundController.SharedController().PlaySwishSound();
        gemPriceText.Text = $"{HalvingPrice}  {LocalizationController.GetTranslation("Gem")}";
        // Assigned, not added, so one shop at a time gets the texts. The call after it copies the
        // present text; with full lives no tick would come to fill the label.
        TopBarTimer?.OnUpdatedTimerText = text => timerText.Text = text;
        TopBarTimer?.FireUpdatedTimerText();
    }

    // A life can come back at any moment while the shop is open, and full lives leave nothing to pay for.
    protected override void OnLateUpdate()
    {
        // With 2 lives, hearts 0 and 1 are on and the rest are off.
        for (var index = 0; index < hearts.Length; index++) hearts[index].Active = index < InitScript.lifes;
        refillButton.Interactable = halveButton.Interactable = videoButton.Interactable = AreLivesMissing;
    }

    /// <summary>
    /// Without this the top bar would go on writing to the label of a closed shop.
    /// </summary>
    protected override void OnDisabled() => TopBarTimer?.OnUpdatedTimerText = null;

    [Template("Popups/LiveShop")]
    private static Node Build()
    {
        var shop = new LifeShop();
        // The number of hearts is fixed here from the cap; later only their visibility changes.
        shop.hearts = [.. Enumerable.Range(0, InitScript.Instance.CapOfLife).Select(_ => Theme.Icon("Heart", "Icons/heart", HeartSize))];
        // Kept in a variable because its click passes the button itself, from which Refill
        // searches upward for the shop and its price.
        var refill = Theme.PriceButton("BuyLife", "LifeShop_Refill", shop.CostOfRefill, Theme.ContentWidth - 2 * Gap.Medium);

        return Theme.Popup("LiveShop", "LifeShop_Title",
                Theme.Character(Mood.Worried, 230),
                Theme.Well("Lives",
                    Ui.Row("Hearts", Gap.Tiny, [.. shop.hearts.Select(HeartSlot)]),
                    Ui.Row("NextLife", Gap.Small,
                        Theme.Icon("Clock", "Icons/clock", 60),
                        Theme.Number("Timer", null, 48).KeepPart(out shop.timerText))),
                refill.KeepPart(out shop.refillButton).OnClick((AnimationManager menu) => menu.BuyLife(refill)),
                Theme.ListRow("Halve",
                    Theme.Text("Caption", "LifeShop_Halve", TextStyles.Body).Sized(310, 88).Dock(Anchor.Left, Gap.Medium),
                    Theme.Button("OneGem", null, ButtonKind.Spend, 224, 84).Dock(Anchor.Right, -Gap.Small)
                        .KeepPart(out shop.gemPriceText).KeepPart(out shop.halveButton).OnClick(shop.OnOneGemPressed)),
                VideoRow(shop))
            .WithClose((AnimationManager menu) => menu.CloseMenu())
            .With(shop, new AnimationManager { OwnMenu = static () => new LivesShopMenu() });
    }

    /// <summary>Shown where the settings allow rewarded videos; the badge lights while one is ready.</summary>
    private static Node VideoRow(LifeShop shop)
    {
        var row = Theme.ListRow("Video",
            Theme.Text("Caption", "LifeShop_Video", TextStyles.Body).Sized(310, 88).Dock(Anchor.Left, Gap.Medium),
            Theme.ButtonWith("Watch", ButtonKind.Go, 224, 84,
                    Theme.Icon("VideoIcon", "Icons/video", 64).At(Anchor.Left, 34, 0).With(new CheckRewardedVideoAvailable()),
                    Theme.Text("Label", "LifeShop_Watch", Theme.ButtonText(ButtonKind.Go, 84).Sized(30)).Sized(130, 60).At(Anchor.Left, 138, 0))
                .Dock(Anchor.Right, -Gap.Small).KeepPart(out shop.videoButton).OnClick((AnimationManager menu) => menu.ShowAds()));
        row.Active = DefaultData.SharedData().CanShowRewardedVideo;
        return row;
    }

    /// <summary>
    /// The dim heart lies under the full one, so switching the full heart off uncovers it.
    /// </summary>
    private static Node HeartSlot(Node heart) =>
        new Node("Slot", Theme.Icon("Empty", "Icons/heart", HeartSize).Tinted(Palette.DeepPlum.WithAlpha(0.22f)), heart).Sized(HeartSize);
}
