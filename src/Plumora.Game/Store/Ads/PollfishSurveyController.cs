namespace Plumora.Game.Store;

/// <summary>Paid surveys. They are switched off: the lives offer is always the plain lives shop.</summary>
public sealed class PollfishSurveyController
{
    public static PollfishSurveyController SharedController() => App.State<PollfishSurveyController>();

    public bool IsAdsRemovedFor24Hours() => false;

    public void ShowPollfishRefilLivesOfferPopup() => PopupManager.SharedManager().CreateLivesShopPopup();

    public void CheckRewarededVideo() { }

    /// <summary>Tells the prize wheel, on a later frame, whether a survey was offered instead of the wait; with surveys off, never.</summary>
    public void ShowPollfishSpinWheelPrizeOfferPopup(Action<bool> callback) => App.Current.Post(() => Guard.Run(callback, false));
}
