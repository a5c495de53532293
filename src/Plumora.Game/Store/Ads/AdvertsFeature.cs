/*
 * Ties the adverts to the core: Door lists the callbacks for settings, scene, popups and loading,
 * and FrontDoor turns AdController's shared end-of-video event into one answer per request.
 */
namespace Plumora.Game.Store;

/// <summary>The adverts' hooks on the core.</summary>
internal static class AdvertsFeature
{
    public static Feature Door => new("Adverts")
    {
        SettingsReady = AdController.StartInterstitialNetwork,
        Settings = AdvertsSettings.Blocks,
        SettingsRead = AdsManager.OnSettingsRead,
        Scene = [new(SceneStage.First, 0, static scene => scene.MainCamera.Add(new AdsManager()))],
        Adverts = new FrontDoor(),
        WinPopup = AdvertsResultPopups.Win,
        LostPopup = AdvertsResultPopups.Lost,
        Walk = [AdvertsResultPopups.NoAdsInfo],
        GemsBought = static () => InitScript.Instance.Node.Get<AdsManager>()?.SetAdsRemovedKey(),
        LoadingStarted = AdController.StartInterstitialNetwork,
        LoadingScene = LoadingAdInvokeRepeat.Build,
    };

    /// <summary>How the core's screens offer a rewarded video: the offer hears of the video it asked for, and of no other.</summary>
    private sealed class FrontDoor : IAdverts
    {
        public bool IsRewardedVideoAvailable() => AdController.SharedController().IsRewardedVideoAvailable();

        /// <summary>
        /// Check IsRewardedVideoAvailable first, as the show uses the network it chose; with none
        /// chosen, ended gets false on a later frame.
        /// </summary>
        public void ShowRewardedVideo(Action<bool> ended)
        {
            void Heard(AdStatus status, string message)
            {
                // Removed before the callback, so that a video requested from within ended is not
                // reported to this handler too.
                AdController.onRewardedVideoAd -= Heard;
                ended(status == AdStatus.Completed);
            }

            AdController.onRewardedVideoAd += Heard;
            AdController.SharedController().ShowRewardedVideo();
        }
    }
}
