using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// The gem sale: more gems for the price of a plain pack, titled for the weekend on Saturdays and Sundays. A cancelled purchase
/// may bring a one-time offer once a day. Closing it tells the chooser whether this showing sold; once it has sold, it closes
/// itself.
/// </summary>
public sealed class SpecialOfferPopup : Component
{
    public const string Template = "Zub/SpecialOfferPopup";

    /// <summary>The sale's name on weekdays; the events list knows the sale's row by it.</summary>
    public const string TitleKey = "Super Sale!";

    public const string LastShownKey = "Zub_Special_Offer_Last_Shown_Time";
    public const string ShownCountKey = "Zub_Special_Offer_Shown_Count";
    private const string OneTimeOfferKey = "Zub_One_Time_Offer";
    private const int OneTimeOfferPause = 86400;
    private const int OneTimeProduct = 8;
    private const int OneTimeGems = 20;
    private const int OneTimeAlert = 321;
    private const int StoreErrorAlert = 112233;
    private const float ThanksLookEvery = 0.25f;

    public LoadingPanel? loadingPanel;
    public Label titleText = null!;
    public Label saleGemsText = null!;
    public Label normalGemsText = null!;
    public Label priceText = null!;
    public Image decoreImage = null!;
    public Image barImage = null!;
    public bool isClosedInstantly;
    public bool isPurchasedSuccessfully;
    public int inAppIdIndex = -1;
    public int gemsToAward;

    /// <summary>The product of the purchase under way; only its outcome reaches this popup.</summary>
    private string? buying;

    /// <summary>The product of the purchase that just failed, until the store has said why.</summary>
    private string? failed;

    private bool isClosing;

    private LoadingPanel? Panel => loadingPanel.OrNull() ?? GemsStoreController.Waiting;

    private static ZubAlertView Alerts => ZubAlertView.sharedInstance;

    /// <summary>Whether the sale may show now. A yes counts as a showing.</summary>
    public static bool IsRightTimeForShowingPopup()
    {
        if (DefaultData.SharedData().SpecialOfferData is not { } rules) return true;
        if (LevelsMap.GetMaximumUnlockedLevel() + 1 < rules.startLevel) return false;
        var now = CustomDateTime.Now;
        if (StoredMoment.Read(LastShownKey) is { } start)
        {
            var hours = (int)(now - start).TotalHours;
            var purchased = InitScript.IsAnyIapMadeStatic();
            var period = purchased ? rules.maxTimePeriodInHoursAfterIAP : rules.maxTimePeriodInHours;
            if (hours >= 0 && hours < period)
            {
                var count = Prefs.GetInt(ShownCountKey);
                if (count >= (purchased ? rules.showLimitAfterIAP : rules.showLimit)) return false;
                Prefs.SetInt(ShownCountKey, count + 1);
                Prefs.Save();
                return true;
            }
        }

        StoredMoment.Write(LastShownKey, now);
        Prefs.SetInt(ShownCountKey, 1);
        Prefs.Save();
        return true;
    }

    /// <summary>The sale's name today, which the events list gives its row too: a weekend sale on Saturdays and Sundays.</summary>
    public static string Title() =>
        Localization.Get(CustomDateTime.Now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? "Weekend Sale!" : TitleKey) ?? "";

    public void CloseButtonPressed() => DismissPopup(true);

    public void GetCoinsPressed()
    {
        if (inAppIdIndex >= 0 && inAppIdIndex < GameIDs.IN_APP_IDs.Count) PurchaseGems(gemsToAward, GameIDs.IN_APP_IDs[inAppIdIndex]);
    }

    public void PurchaseGems(int gems, string productId)
    {
        if (isClosing || isPurchasedSuccessfully || buying is not null) return;
        if (VessaInAppsIntegration.isInitialized && VessaInAppsIntegration.THIS is { } service)
        {
            failed = null;
            GemsStoreController.GemsAmount = gems;
            InitScript.waitedPurchaseGems = gems;
            buying = productId.ToLowerInvariant();
            VessaInAppsIntegration.OnPurchaseCompleteWithId += OnPurchaseComplete;
            VessaInAppsIntegration.OnPurchaseFailReasonCallback -= OnPurchaseFailReason;
            VessaInAppsIntegration.OnPurchaseFailReasonCallback += OnPurchaseFailReason;
            Panel?.Show(Localization.Get("Processing..."));
            service.BuyProductID(productId);
        }
        else if (VessaInAppsIntegration.isInitializing)
        {
            Panel?.Show(Localization.Get("Initializing..."));
            VessaInAppsIntegration.InAppInitializationComplete -= OnStoreStarted;
            VessaInAppsIntegration.InAppInitializationComplete += OnStoreStarted;
        }
        else
        {
            StoreError();
        }
    }

    protected override void OnEnabled()
    {
        titleText.Text = Title();
        if (Scene.Find<NoAdsInfoPopup>() is not null) InitScript.AddCanvasAndRaycaster(Node, SortingOrders.LiftedPopup + 1);
        if (SpecialOfferWaterfall.GetSpecialOfferToShow() is not { } offer)
        {
            isClosedInstantly = true;
            DismissPopup(false);
            return;
        }

        saleGemsText.Text = Localization.Get("SpecialOfferPopup_Text2")?.Replace("{saleGems}", $"{offer.saleGems}");
        normalGemsText.Text = Localization.Get("SpecialOfferPopup_Text1")?.Replace("{normalGems}", $"{offer.normalGems}");
        (inAppIdIndex, gemsToAward) = (offer.inAppIndex, offer.saleGems);
        decoreImage.Sprite = Sprite.TryLoad($"Store/Sale/{offer.saleGems}For{offer.normalGems}Shelter");
        barImage.Sprite = Sprite.TryLoad($"Store/Sale/{offer.saleGems}For{offer.normalGems}Bar");
        GemsStoreController.PurchasedType = "SpecialOffer " + $"{offer.type}"[6..];
        ShowPrice(true);
        VessaInAppsIntegration.InAppInitializationComplete += ShowPrice;
    }

    protected override void OnDestroyed() => Leave();

    private void ShowPrice(bool started)
    {
        var price = inAppIdIndex >= 0 ? VessaInAppsIntegration.GetLocalizedPrice(GameIDs.IN_APP_IDs[inAppIdIndex]) : "";
        priceText.Text = price.Length > 0 ? price : "...";
    }

    private void OnStoreStarted(bool isSuccessful)
    {
        VessaInAppsIntegration.InAppInitializationComplete -= OnStoreStarted;
        Panel?.Hide();
        if (isSuccessful) GetCoinsPressed();
        else StoreError();
    }

    /// <summary>
    /// The gems were credited by the store service with the purchase. The showing has sold what it offered, so the popup goes
    /// rather than offer the pack again; it waits for the thank-you that the purchase brings over it, so that what closing asks
    /// next comes after that.
    /// </summary>
    private void OnPurchaseComplete(bool success, string productId)
    {
        if (buying != productId.ToLowerInvariant()) return;
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= OnPurchaseComplete;
        Panel?.Hide();
        isPurchasedSuccessfully = success;
        buying = null;
        if (!success)
        {
            // The store may say why next; a purchase that never reached it says nothing, and the button must work again.
            InitScript.waitedPurchaseGems = 0;
            failed = productId.ToLowerInvariant();
            return;
        }

        // A later cancel of anything must not find this popup still listening.
        VessaInAppsIntegration.OnPurchaseFailReasonCallback -= OnPurchaseFailReason;
        CloseOnceThanked();
    }

    private void CloseOnceThanked()
    {
        if (Shared<InitScript>.Current is { IsThanking: true }) After(ThanksLookEvery, CloseOnceThanked);
        else DismissPopup(true);
    }

    private void OnPurchaseFailReason(string productId, StorePurchaseFailure reason)
    {
        if ((failed ?? buying) != productId.ToLowerInvariant()) return;
        (buying, failed) = (null, null);
        InitScript.waitedPurchaseGems = 0;
        VessaInAppsIntegration.OnPurchaseFailReasonCallback -= OnPurchaseFailReason;
        // A cancel leaves the player at the sale where they pressed Buy, with the one-time offer over it when that is due.
        if (reason != StorePurchaseFailure.UserCancelled)
            DismissPopup(true);
        else if (DefaultData.SharedData().CanShowNewOfferOnSpecialOfferCancel && IsOneTimeOfferAllowed())
            MakeOneTimeOffer();
    }

    private static bool IsOneTimeOfferAllowed()
    {
        var stored = Prefs.GetString(OneTimeOfferKey);
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var made)) return true;
        return UtcSeconds() - made > OneTimeOfferPause - 1;
    }

    private static long UtcSeconds() => new DateTimeOffset(CustomDateTime.UtcNow).ToUnixTimeSeconds();

    private void MakeOneTimeOffer()
    {
        Prefs.SetString(OneTimeOfferKey, UtcSeconds().ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
        var message = string.Format(CultureInfo.InvariantCulture, Localization.Get("SpecialOfferPopup_Message") ?? "",
            VessaInAppsIntegration.GetLocalizedPrice(GameIDs.IN_APP_IDs[OneTimeProduct]),
            VessaInAppsIntegration.GetLocalizedPrice(VessaInAppsIntegration.tier4PriceGetInAppId));
        Alerts.AlertViewReturned -= OnAlertAnswered;
        Alerts.AlertViewReturned += OnAlertAnswered;
        Alerts.ShowAlertViewCS(Localization.Get("Unadvertised Special"), message, Localization.Get("Take It!"),
            [Localization.Get("No Thanks")], OneTimeAlert);
    }

    private void OnAlertAnswered(int tag, int index)
    {
        if (tag != OneTimeAlert) return;
        Alerts.AlertViewReturned -= OnAlertAnswered;
        if (index != NativeAlerts.Cancel || !Node.Exists()) return;
        GemsStoreController.PurchasedType = "SpecialOffer_20Gems";
        PurchaseGems(OneTimeGems, GameIDs.IN_APP_IDs[OneTimeProduct]);
    }

    private void StoreError()
    {
        Alerts.ShowAlertViewCS(Localization.Get("AlertView_ConnectionError"), Localization.Get("AlertView_ErrorIniatializingMessage"),
            Localization.Get("Ok"), null, StoreErrorAlert);
        VessaInAppsIntegration.THIS?.InitializePurchasing();
        DismissPopup(false);
    }

    private void DismissPopup(bool canUpdateWaterfallLogic)
    {
        if (isClosing) return;
        isClosing = true;
        if (isClosedInstantly) AfterClose();
        else
        {
            SoundController.SharedController().PlayButtonClickSound();
            PopupHideManager.HidePopupWithAnim(Node, AfterClose);
        }

        if (!canUpdateWaterfallLogic) return;
        if (isPurchasedSuccessfully) SpecialOfferWaterfall.UpdateWaterfallSuccessLogic();
        else SpecialOfferWaterfall.UpdateWaterfallFailLogic();
    }

    private void AfterClose()
    {
        Node.Get<SpecialOfferQueuedPopup>()?.Dismiss(false);
        if (Scene.Find<UnlimitedLivesQueuedPopup>() is { IsCompletelyShown: true } livesNotice) livesNotice.Dismiss(false);

        // The no-ads notice that led here goes with the sale.
        static void CloseNoAdsNotice() => Scene.Find<NoAdsInfoPopup>()?.Node.Destroy();

        // After the first gems of the welcome gift, the sale is the moment to ask whether the game may send reminders.
        if (FreeCurrencyTutorial.isFreeCurrencyTutorial)
        {
            FreeCurrencyTutorial.isFreeCurrencyTutorial = false;
            InitScript.Instance.CheckToShowNotificationPopup(CloseNoAdsNotice);
        }
        else
        {
            CloseNoAdsNotice();
        }

        Guard.Run(LevelPlay.MapInView.Animate, true);
        Node.Destroy();
    }

    private void Leave()
    {
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= OnPurchaseComplete;
        VessaInAppsIntegration.OnPurchaseFailReasonCallback -= OnPurchaseFailReason;
        VessaInAppsIntegration.InAppInitializationComplete -= OnStoreStarted;
        VessaInAppsIntegration.InAppInitializationComplete -= ShowPrice;
        Alerts.AlertViewReturned -= OnAlertAnswered;
    }
}

/// <summary>Shows the gem sale among the start-of-visit popups, when its showings allow.</summary>
public sealed class SpecialOfferQueuedPopup : QueuedPopup
{
    public const string Template = "Queued/SpecialOfferPopup";

    public override void ShowPopup()
    {
        if (!SpecialOfferPopup.IsRightTimeForShowingPopup())
        {
            Dismiss(true);
            Node.Destroy();
            return;
        }

        Node.Require<SpecialOfferPopup>().loadingPanel = loadingPanel;
        Node.Active = true;
        SoundController.SharedController().PlaySwishSound();
    }

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    public override QueuedPopupType MyType() => QueuedPopupType.kSuperSalePopup;

    [Template(Template)]
    private static Node Build() => Templates.Create(SpecialOfferPopup.Template).With(new SpecialOfferQueuedPopup());
}

/// <summary>The gem sale's look: the sale pile under its shelter, the normal and the sale gems on the bar, and the price.</summary>
internal static class SpecialOfferLayout
{
    [Template(SpecialOfferPopup.Template)]
    private static Node Build()
    {
        var offer = new SpecialOfferPopup();
        var root = Theme.Popup("SpecialOfferPopup", "",
                new Node("Decor",
                    Theme.Rays(420),
                    Ui.Picture("Shelter", (Sprite?)null).Sized(360).KeepPart(out offer.decoreImage)).Sized(Theme.ContentWidth, 330),
                Ui.Picture("Bar", (Sprite?)null,
                        Theme.Text("Normal", null, TextStyles.Body with { Align = TextAlign.Center, Wraps = false })
                            .Sized(500, 44).At(0, 40).KeepPart(out offer.normalGemsText),
                        Theme.Text("Sale", null, TextStyles.Outlined.Sized(52) with { Wraps = false })
                            .Sized(520, 70).At(0, -22).KeepPart(out offer.saleGemsText))
                    .Sized(Theme.ContentWidth, 160).KeepPart(out offer.barImage),
                PriceButton.Build(out offer.priceText).OnClick(offer.GetCoinsPressed))
            .WithClose((SpecialOfferPopup popup) => popup.CloseButtonPressed());
        offer.titleText = PriceButton.RibbonTitle(root);
        return root.With(offer);
    }
}
