namespace Plumora.Game.Store;

// The gem store's free-gems video: within the hourly and daily limits, which a survey day or the video bonus lift, and the
// video bonus offered for sale when no survey can be.
public sealed partial class PollfishSurveyController
{
    /// <summary>The free-gems video's button: a video, or word that there is none.</summary>
    public void CheckRewarededVideo()
    {
        if (AdController.SharedController().IsRewardedVideoAvailable())
            ShowAds();
        else
            ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("Videos unavailable"), Localization.Get("FreeGems_NoVideo"),
                Localization.Get("OK"), "", VideosUnavailableTag);
    }

    public void ShowAds()
    {
        var ads = AdController.SharedController();
        InitScript.Instance.currentReward = RewardedAdsType.GetGems;
        if (IsRewardedVideoAvailableFor24Hours())
        {
            ads.RemoveNotification();
            RemindBeforeUnlimitedVideosEnd();
        }
        else if (!HasUserPurchasedIAPBonus() && ads.CheckForRewardedVideoLimits() is { Length: > 0 } limit)
        {
            var now = CustomDateTime.Now;
            ads.ScheduleNotification((59 - now.Minute) * 60 + (60 - now.Second));
            ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(Localization.Get("Limit Reached"), limit, Localization.Get("OK"), "",
                LimitReachedTag);
            return;
        }

        if (!ads.IsRewardedVideoAvailable()) return;
        RewardedVideoRequest.Play("free-gems", PayFreeGems, _ => EventLogger.LogRewardedVideoCompleteEvent());
    }

    /// <summary>Answering the limit alert, with any button, cancels its reminder and offers the unlimited-videos survey.</summary>
    public void AlertViewDelegate(int tag, int buttonIndex)
    {
        if (tag != LimitReachedTag) return;
        AdController.SharedController().RemoveNotification();
        ShowPollfishRewardedVideoOfferPopup();
    }

    /// <summary>The gems of one finished free-gems video: three times as many for players who bought the video bonus.</summary>
    private static void PayFreeGems()
    {
        var gems = InitScript.Instance.rewardedGems * (HasUserPurchasedIAPBonus() ? BonusMultiplier : 1);
        // A store on the screen animates the gems itself.
        InitScript.Instance.AddGems(gems, playEffect: FreeGemsPaid is null, isFromCheatCode: false);
        EventLogger.ResourceEventAsSource(gems, nameof(ResourceEventItemType.GemsAward), "Rewarded Video Ads Reward");
        Guard.Run(FreeGemsPaid, gems);
    }

    /// <summary>Raised with the gems of a finished free-gems video, for the store's animation.</summary>
    public static ref Action<int>? FreeGemsPaid => ref App.State<Statics>().FreeGemsPaid;

    private static void RemindBeforeUnlimitedVideosEnd()
    {
        var start = StoredMoment.Read(RewardedVideoOfferTimePrefs) ?? CustomDateTime.Now;
        var seconds = StoredMoment.SecondsSince(CustomDateTime.Now, StoredMoment.Plus(start, TimeSpan.FromHours(UnlimitedVideosReminderHours)));
        if (seconds <= 0 || !PushNotificationPopup.IsNotificationAccepted()) return;
        var text = LocalizationController.GetTranslation(DefaultData.SharedData().UnlimitedRewardedVideoMsg ?? "");
        CustomNotificationsController.CancelNotification(rewardedVideoNotifId);
        NotificationsController.AddNotificationAndroid(seconds, string.IsNullOrEmpty(text) ? UnlimitedVideosEndingText : text,
            rewardedVideoNotifId);
    }

    /// <summary>
    /// Offers the video bonus for sale instead of the survey. Bought, it is thanked for as every purchase is, with the note and
    /// the free gem spin.
    /// </summary>
    private static void ShowVideoBonusPurchase()
    {
        if (HasUserPurchasedIAPBonus() || !VessaInAppsIntegration.isInitialized || !Templates.Has("Popups/IAPBonusPopup")) return;
        Popups.CreateIAPBonusPopup().Require<IAPBonusPopup>().OnIAPBonusDismiss = bought =>
        {
            Popups.ReamoveIAPBonusPopup();
            if (!bought) return;
            SetUserPurchasedIAPBonus();
            FreeCurrencyTutorial.isNormalInApp = true;
            InitScript.Instance.ShowFreeCurrencyTutorial();
        };
    }
}
