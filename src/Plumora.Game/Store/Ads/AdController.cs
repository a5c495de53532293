using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// The one door to the two ad networks. It picks the network for each advert from the settings' priorities and announces the
/// end of every rewarded video on <see cref="onRewardedVideoAd"/>: <see cref="AdStatus.Completed"/> earns the reward.
/// </summary>
public sealed class AdController
{
    public const string Vessa_Ads_NORMAL_VIDEO_PLACEMENT_ID = "video";
    public const string Vessa_Ads_REWARDED_VIDEO_PLACEMENT_ID = "rewardedVideoZone";
    public const string rewardedVideoHourlyLimitsKey = "rewardedVideoLimits_Hourly_";
    public const string rewardedVideoDailyLimitsKey = "rewardedVideoLimits_Daily_";
    public const int notificationId = 1100011;
    public const int NoLimit = -1;
    private const string MoreVideosText = "More videos are ready to watch! Get FREE Gems!";

    /// <summary>The id the engine maker's service is given off the phones it knows.</summary>
    private const string OtherPlatformGameId = "unexpected_platform";
    private const double CacheDelay = 2;
    private const string Location = ICachedAds.DefaultLocation;

    /// <summary>Tried when the settings list no network for a kind of advert.</summary>
    private static readonly RewardedVideoType[] InterstitialFallback = [RewardedVideoType.Chartboost, RewardedVideoType.Vessa];
    private static readonly RewardedVideoType[] RewardedFallback = [RewardedVideoType.Vessa, RewardedVideoType.Chartboost];

    private Action<AdStatus, string>? videoEnded;

    /// <summary>A video of the second network was asked to show and has not yet been dismissed or failed.</summary>
    private bool isCachedVideoShowing;

    public AdController()
    {
        var cached = Cached;
        cached.DidCompleteRewardedVideo += (_, _) => isRewardedVideoCompletedSuccessfully = true;
        cached.DidDismissRewardedVideo += _ => CachedVideoDismissed();
        cached.DidFailToLoadRewardedVideo += (_, reason) => CachedVideoFailed(reason);
        cached.DidDismissInterstitial += _ => PollfishSurveyController.SharedController().ShowPollfishRemoveAdsOfferPopup();
        if (Vessa.IsSupported) Vessa.Initialize(OtherPlatformGameId, testMode: false);

        // The first network fills its placements as soon as it is started.
        Vessa.IsReady(Vessa_Ads_NORMAL_VIDEO_PLACEMENT_ID);
        Vessa.IsReady(Vessa_Ads_REWARDED_VIDEO_PLACEMENT_ID);
        GameTime.After(App.Current, CacheDelay, CacheEverything);
    }

    public static ref Action<AdStatus, string>? onRewardedVideoAd => ref SharedController().videoEnded;

    /// <summary>The network chosen by the last <see cref="IsRewardedVideoAvailable"/>, which <see cref="ShowRewardedVideo"/> uses.</summary>
    public RewardedVideoType availableRewardedVideoType { get; private set; }

    public bool isRewardedVideoCompletedSuccessfully { get; private set; }

    private static IVessaAds Vessa => App.Service<IVessaAds>();

    private static ICachedAds Cached => App.Service<ICachedAds>();

    public static AdController SharedController() => App.State<AdController>();

    /// <summary>Starts both networks, once; the second is asked for its first adverts a little later.</summary>
    public static void StartInterstitialNetwork() => SharedController();

    public bool IsInterstitalAvailable() => Order(DefaultData.SharedData().interstitalPriorities, InterstitialFallback).Any(network =>
        network switch
        {
            RewardedVideoType.Vessa => Vessa.IsReady(Vessa_Ads_NORMAL_VIDEO_PLACEMENT_ID),
            RewardedVideoType.Chartboost => Cached.HasInterstitial(Location),
            _ => false,
        });

    public void ShowInterstital()
    {
        foreach (var network in Order(DefaultData.SharedData().interstitalPriorities, InterstitialFallback))
        {
            if (network == RewardedVideoType.Vessa && Vessa.IsReady(Vessa_Ads_NORMAL_VIDEO_PLACEMENT_ID))
            {
                Vessa.Show(Vessa_Ads_NORMAL_VIDEO_PLACEMENT_ID);
                return;
            }

            if (network != RewardedVideoType.Chartboost) continue;
            if (Cached.HasInterstitial(Location))
            {
                Cached.ShowInterstitial(Location);
                return;
            }

            Cached.CacheInterstitial(Location);
        }
    }

    public bool IsRewardedVideoAvailable()
    {
        availableRewardedVideoType = Order(DefaultData.SharedData().rewardedVideoPriorities, RewardedFallback).FirstOrDefault(network =>
            network switch
            {
                RewardedVideoType.Vessa => IsVessaRewardedVideoAvailable(),
                RewardedVideoType.Chartboost => IsChartboostRewardedVideoAvaialbe(),
                _ => false,
            });
        if (availableRewardedVideoType == RewardedVideoType.None) CacheRewardedVideos();
        return availableRewardedVideoType != RewardedVideoType.None;
    }

    /// <summary>
    /// Plays a video on the network that the last check chose, and counts it as started. A video that cannot be played after all
    /// ends as <see cref="AdStatus.Failed"/> on a later frame, so that whoever waits behind the curtains is always told.
    /// </summary>
    public void ShowRewardedVideo()
    {
        isRewardedVideoCompletedSuccessfully = false;
        switch (availableRewardedVideoType)
        {
            case RewardedVideoType.Chartboost:
                isCachedVideoShowing = true;
                Cached.ShowRewardedVideo(Location);
                SetVideosLimitPrefs();
                break;
            case RewardedVideoType.Vessa when IsVessaRewardedVideoAvailable():
                Vessa.Show(Vessa_Ads_REWARDED_VIDEO_PLACEMENT_ID, VessaVideoFinished);
                SetVideosLimitPrefs();
                break;
            default:
                GameTime.After(App.Current, 0, () => Guard.Run(videoEnded, AdStatus.Failed, "No network could show the rewarded video."));
                break;
        }
    }

    /// <summary>Empty while another video is allowed, else the translated message of the limit that was reached.</summary>
    public string CheckForRewardedVideoLimits()
    {
        var settings = DefaultData.SharedData();
        var (hourly, daily) = (settings.GetRewardedVideoHourlyLimitValue(), settings.GetRewardedVideoDailyLimitValue());
        if (hourly != NoLimit && Prefs.GetInt(HourlyKey()) >= hourly)
        {
            EventLogger.LogRewardedVideoHourlyLimitReached();
            return settings.GetRewardedVideoHourlyLimitMessage() ?? "";
        }

        if (daily != NoLimit && Prefs.GetInt(DailyKey()) >= daily)
        {
            EventLogger.LogRewardedVideoDailyLimitReached();
            return settings.GetRewardedVideoDailyLimitMessage() ?? "";
        }

        return "";
    }

    /// <summary>Reminds the player, <paramref name="seconds"/> from now, that videos can be watched again.</summary>
    public void ScheduleNotification(int seconds)
    {
        var text = LocalizationController.GetTranslation(DefaultData.SharedData().RewardedVideoNotif ?? "");
        AddNotificationMoreVideosAndroid(seconds, string.IsNullOrEmpty(text) ? MoreVideosText : text, notificationId);
    }

    public void RemoveNotification()
    {
        if (PushNotificationPopup.IsNotificationAccepted()) CustomNotificationsController.CancelNotification(notificationId);
    }

    public void AddNotificationMoreVideosAndroid(int seconds, string text, int id)
    {
        if (!PushNotificationPopup.IsNotificationAccepted()) return;
        CustomNotificationsController.CancelNotification(id);
        NotificationsController.AddNotificationAndroid(seconds, text, id);
    }

    /// <summary>Plays a video of the first network for a survey's sake, without counting it; false when none is ready.</summary>
    public bool ShowVessaRewardedVideoForPollfishSurvey()
    {
        if (!IsVessaRewardedVideoAvailable()) return false;
        Vessa.Show(Vessa_Ads_REWARDED_VIDEO_PLACEMENT_ID, VessaVideoFinished);
        return true;
    }

    /// <summary>The counters are keyed by the game clock's date and hour, written the same way in every language.</summary>
    internal static string HourlyKey() =>
        rewardedVideoHourlyLimitsKey + DateText() + "_" + CustomDateTime.Now.Hour.ToString(CultureInfo.InvariantCulture);

    internal static string DailyKey() => rewardedVideoDailyLimitsKey + DateText();

    private static string DateText() => CustomDateTime.Now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static void SetVideosLimitPrefs()
    {
        var (hour, day) = (HourlyKey(), DailyKey());
        Prefs.SetInt(hour, Prefs.GetInt(hour) + 1);
        Prefs.SetInt(day, Prefs.GetInt(day) + 1);
        Prefs.Save();
    }

    public bool IsVessaRewardedVideoAvailable() => Vessa.IsReady(Vessa_Ads_REWARDED_VIDEO_PLACEMENT_ID);

    public bool IsChartboostRewardedVideoAvaialbe() => Cached.HasRewardedVideo(Location);

    public void SendCacheRequestForRewardedVideos() => CacheRewardedVideos();

    private static void CacheEverything()
    {
        if (!Cached.HasInterstitial(Location)) Cached.CacheInterstitial(Location);
        CacheRewardedVideos();
    }

    private static void CacheRewardedVideos()
    {
        if (!Cached.HasRewardedVideo(Location)) Cached.CacheRewardedVideo(Location);
    }

    /// <summary>The settings' networks with a priority above 0, smallest first; equals keep the settings' order.</summary>
    private static IEnumerable<RewardedVideoType> Order(List<AdPriorityInfo> priorities, RewardedVideoType[] fallback) =>
        priorities.Count == 0 ? fallback
        : priorities.Where(entry => entry.priority > 0).OrderBy(entry => entry.priority).Select(entry => entry.adType);

    private void CachedVideoFailed(string reason)
    {
        if (!isCachedVideoShowing) return;
        isCachedVideoShowing = false;
        CacheRewardedVideos();
        Guard.Run(videoEnded, AdStatus.Failed, "CB Rewarded Video Ad could not be shown: " + reason);
    }

    private void CachedVideoDismissed()
    {
        isCachedVideoShowing = false;
        CacheRewardedVideos();
        if (isRewardedVideoCompletedSuccessfully)
            Guard.Run(videoEnded, AdStatus.Completed, "CB Rewarded Video Ad was successfully Completed.");
        else
            Guard.Run(videoEnded, AdStatus.Failed, "CB Rewarded Video Ad was not successfully Completed.");
    }

    private void VessaVideoFinished(VessaShowResult result)
    {
        if (result == VessaShowResult.Finished)
            Guard.Run(videoEnded, AdStatus.Completed, "Vessa Rewarded Video Ad completed successfully!");
        else
            Guard.Run(videoEnded, AdStatus.Failed, "Vessa Rewarded Video Ad was not completed successfully!");
    }
}
