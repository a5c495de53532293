namespace Plumora.Game.Store;

/// <summary>
/// The adverts' share of the popups that end a level: each carries the rule of its screen, and an interstitial may follow as it
/// goes; on the way on from the level that the settings name, the player is told how ads can be removed.
/// </summary>
internal static class AdvertsResultPopups
{
    public static WinPopup Win { get; } = new()
    {
        OnPopup = static () => new AdsManager(AdsLocation.Win, showAutomatically: false),
        Gone = CheckToShowAd,
    };

    public static LostPopup Lost { get; } = new()
    {
        OnPopup = static () => new AdsManager(AdsLocation.Loss, showAutomatically: false),
        Gone = CheckToShowAd,
    };

    public static WalkStep NoAdsInfo { get; } = new(WalkStop.WinClosed, 10, CheckToShowNoAdsInfoPopup);

    /// <summary>An interstitial may be due when a level's last popup goes.</summary>
    private static void CheckToShowAd(Node popup) => popup.Get<AdsManager>()?.CheckToShowAd();

    private static bool CheckToShowNoAdsInfoPopup(int level, Action next)
    {
        if (level != DefaultData.SharedData().GetNoAdsInfoTargetLevel() || AdsManager.IsAdsRemoved()
            || !LevelPlay.Kind.OffersHelp || Scene.Find<NoAdsInfoPopup>() is not null)
            return false;

        PopupManager.SharedManager().CreateNoAdsInfoPopup().Require<NoAdsInfoPopup>().Init(false, showAds =>
        {
            // Replaying the target level goes on without an advert; leaving through the shop goes on once the store has closed.
            if (showAds) InitScript.Instance.ShowAds();
            next();
        });
        return true;
    }
}
