namespace Plumora.Game.Store;

/// <summary>
/// The one door to the two ad networks. It picks the network for each advert from the settings' priorities and announces the
/// end of every rewarded video on <see cref="onRewardedVideoAd"/>: <see cref="AdStatus.Completed"/> earns the reward.
/// </summary>
public sealed class AdController
{
    public const string Vessa_Ads_NORMAL_VIDEO_PLACEMENT_ID = "video";
    public const string Vessa_Ads_REWARDED_VIDEO_PLACEMENT_ID = "rewardedVideoZone";

    /// <summary>The id the engine maker's service is given off the phones it knows.</summary>
    private const string OtherPlatformGameId = "unexpected_platform";
    private const double CacheDelay = 2;
    private const string Location = ICachedAds.DefaultLocation;

    /// <summary>Tried when the settings list no network for a kind of advert.</summary>
    private static readonly RewardedVideoType[] InterstitialFallback = [RewardedVideoType.Chartboost, RewardedVideoType.Vessa];
    private static readonly RewardedVideoType[] RewardedFallback = [RewardedVideoType.Vessa, RewardedVideoType.Chartboost];

    private Action<AdStatus, string>? videoEnded;

    public AdController()
    {
        var cached = Cached;
        cached.DidCompleteRewardedVideo += (_, _) => isRewardedVideoCompletedSuccessfully = true;
        cached.DidDismissRewardedVideo += _ => CachedVideoDismissed();
        cached.DidDismissInterstitial += _ => PollfishSurveyController.SharedController().ShowPollfishRemoveAdsOfferPopup();
        if (Vessa.IsSupported) Vessa.Initialize(OtherPlatformGameId, testMode: false);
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

    /// <summary>Plays a video on the network that the last check chose; without a choice nothing happens.</summary>
    public void ShowRewardedVideo()
    {
        isRewardedVideoCompletedSuccessfully = false;
        switch (availableRewardedVideoType)
        {
            case RewardedVideoType.Chartboost:
                Cached.ShowRewardedVideo(Location);
                break;
            case RewardedVideoType.Vessa when IsVessaRewardedVideoAvailable():
                Vessa.Show(Vessa_Ads_REWARDED_VIDEO_PLACEMENT_ID, VessaVideoFinished);
                break;
        }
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

    private void CachedVideoDismissed()
    {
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
