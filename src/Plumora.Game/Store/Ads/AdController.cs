namespace Plumora.Game.Store;

/// <summary>The ad networks. Ads are switched off: none is ever ready, and a video asked for anyway fails.</summary>
public sealed class AdController
{
    private Action<AdStatus, string>? videoEnded;

    public static ref Action<AdStatus, string>? onRewardedVideoAd => ref SharedController().videoEnded;

    public static AdController SharedController() => App.State<AdController>();

    public static void StartInterstitialNetwork() { }

    public bool IsInterstitalAvailable() => false;

    public bool IsRewardedVideoAvailable() => false;

    public void ShowInterstital() { }

    public void ShowRewardedVideo() => App.Current.Post(() => Guard.Run(videoEnded, AdStatus.Failed, "Ads are switched off."));
}
