namespace Plumora.Game.Shell;

// The popups of the adverts and surveys, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreatePollfishOfferPopup() => Create("PollfishSurveyOfferPopup");
    public void RemovePollfishOfferPopup() => Remove("PollfishSurveyOfferPopup");

    public Node CreatePollfishSurveyRewardPopup() => Create("PollfishSurveyRewardPopup");
    public void RemovePollfishSurveyRewardPopup() => Remove("PollfishSurveyRewardPopup");

    public Node CreateNoAdsInfoPopup() => Create("NoAdsInfoPopup");
}
