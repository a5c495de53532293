namespace Plumora.Game.Store;

/// <summary>Paid surveys. They are switched off: the lives offer is always the plain lives shop.</summary>
public sealed class PollfishSurveyController
{
    public static PollfishSurveyController SharedController() => App.State<PollfishSurveyController>();

    public bool IsAdsRemovedFor24Hours() => false;

    public void ShowPollfishRefilLivesOfferPopup() => PopupManager.SharedManager().CreateLivesShopPopup();

    public void CheckRewarededVideo() { }
}
