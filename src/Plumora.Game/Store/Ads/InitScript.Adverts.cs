namespace Plumora.Game.Shell;

// The interstitial that the game's screens ask the player's state for.
public sealed partial class InitScript
{
    public void ShowAds()
    {
        if (!PollfishSurveyController.SharedController().IsAdsRemovedFor24Hours() && !AdsManager.IsAdsRemoved())
            AdsManager.CheckAndShowInterstital();
    }
}
