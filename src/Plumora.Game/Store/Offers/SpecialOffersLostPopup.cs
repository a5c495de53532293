namespace Plumora.Game.Store;

/// <summary>
/// The offers of lives on the level-failed popup: unlimited lives for gems first, then a life for a video when that one is due
/// and a video is ready.
/// </summary>
internal static class SpecialOffersLostPopup
{
    public static LivesOffer Lives { get; } = new(SpecialOfferUnlimitedLives.IsDue, IsDue, Show);

    private static bool IsDue() => SpecialOfferUnlimitedLives.IsDue()
        || (SpecialOffer1LifeRV.IsReadyToShowPopup() && AdController.SharedController().IsRewardedVideoAvailable());

    private static bool Show(Action next)
    {
        var popups = PopupManager.SharedManager();
        if (SpecialOfferUnlimitedLives.IsReadyToShowPopup())
            popups.CreateSpecialOfferUnlimitedLivesPopup().Require<SpecialOfferUnlimitedLives>().Init(next);
        else if (AdController.SharedController().IsRewardedVideoAvailable() && SpecialOffer1LifeRV.IsReadyToShowPopup())
            popups.CreateSpecialOffer1LifeRewardedVideo();
        else
            return false;
        return true;
    }
}
