using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// Offers unlimited lives for gems to a player who has run out, at most once in the settings' hours. Declining leads on to the
/// offer of a life for a video, when that one is due and a video is ready.
/// </summary>
public sealed class SpecialOfferUnlimitedLives(Label descriptionText, Label gemsText, Label durationText) : Component
{
    public const string LastShownKey = "Wex_LastShownSpecialOfferPopup";

    private SpecialOfferUnlimitedLivesInfo info = new();
    private int gemsCount = -1;
    private int durationInHours = -1;
    private string grantId = "";

    public Action? CloseCallback { get; private set; }

    /// <summary>Whether the offer may show now; a yes marks it as shown, since the caller shows it at once.</summary>
    public static bool IsReadyToShowPopup()
    {
        if (!IsDue()) return false;
        StoredMoment.Write(LastShownKey, CustomDateTime.Now);
        Prefs.Save();
        return true;
    }

    /// <summary>Whether the offer may show now, without marking it as shown.</summary>
    public static bool IsDue()
    {
        var now = CustomDateTime.Now;
        var limit = TimeSpan.FromHours(Math.Max(DefaultData.SharedData().SpecialOfferUnlimitedLivesHourlyLimit, 0));
        return StoredMoment.Read(LastShownKey) is not { } last || now < last || now - last >= limit;
    }

    /// <summary>Whether the offer of a life for a video may follow, which also chooses the network for its video.</summary>
    public static bool CanOfferLifeForVideo() =>
        SpecialOffer1LifeRV.IsReadyToShowPopup() && AdController.SharedController().IsRewardedVideoAvailable();

    public void Init(Action? closeCallback) => CloseCallback = closeCallback;

    public void OnClickGetUnlimitedLives()
    {
        SoundController.SharedController().PlayButtonClickSound();
        if (InitScript.Gems < gemsCount)
        {
            GemsStoreController.SharedController().OpenGemsStore();
            return;
        }

        var (gems, hours) = (gemsCount, durationInHours);
        Wallet.Credit(grantId, () =>
        {
            InitScript.Instance.SpendGems(gems);
            InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(hours);
        });
        EventLogger.ResourceEventAsSink(gems, nameof(ResourceEventItemType.SpecialOfferUnlimitedLives), $"Unlimited lives for {hours} hours");
        Close(offerLifeForVideo: false);
    }

    public void OnClickClose() => Close(offerLifeForVideo: true);

    protected override void OnEnabled()
    {
        info = DefaultData.SharedData().unlimitedLivesInfo;
        var text = Localization.Get(info.descriptionText) ?? info.descriptionText;
        descriptionText.Text = info.FillInHours(text) ?? "";
        (gemsCount, durationInHours) = (info.gemsCount, info.durationInHour);
        gemsText.Text = $"{gemsCount} {Localization.Get("Gems")}";
        durationText.Text = TimeLeft.Hours(durationInHours);
        if (grantId.Length == 0) grantId = "unlimited-lives-offer:" + CustomDateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroyed() => CloseCallback = null;

    private void Close(bool offerLifeForVideo) => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        var then = CloseCallback;
        CloseCallback = null;
        Node.Destroy();
        Guard.Run(then);
        if (offerLifeForVideo && CanOfferLifeForVideo()) PopupManager.SharedManager().CreateSpecialOffer1LifeRewardedVideo();
    });

    [Template("Popups/SpecialOfferUmlimitedLives")]
    internal static Node Build() => Theme.Popup("SpecialOfferUmlimitedLives", "SpecialOfferUnlimitedLives_Title",
            Ui.Row("Offer", Gap.Medium,
                Theme.Icon("Heart", "Icons/heart_unlimited", 200),
                Theme.Number("Duration", null, 64).KeepPart(out Label duration)),
            Theme.Body("Description", null).KeepPart(out Label description),
            Theme.Button("Buy", null, ButtonKind.Spend, 380).KeepPart(out Label gems)
                .OnClick((SpecialOfferUnlimitedLives offer) => offer.OnClickGetUnlimitedLives()))
        .WithClose((SpecialOfferUnlimitedLives offer) => offer.OnClickClose())
        .With(new SpecialOfferUnlimitedLives(description, gems, duration));
}
