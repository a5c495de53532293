/*
 * Pairs a create and a remove method around one template name for the offer popups. The same
 * string goes to both calls, misspelling included, so a pair must change together. For the
 * unlimited lives offer, the popup's own template path also ends in that spelling.
 */
namespace Plumora.Game.Shell;

// The popups of the offers, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateSpecialOfferUnlimitedLivesPopup() => Create("SpecialOfferUmlimitedLives");
    public void RemoveSpecialOfferUnlimtedLives() => Remove("SpecialOfferUmlimitedLives");

    public Node CreateSpecialOffer1LifeRewardedVideo() => Create("SpecialOffer1LifeRV");
    public void RemoveSpecialOffer1LifeRewardedVideo() => Remove("SpecialOffer1LifeRV");

    public Node CreateStarterPackOfferPopup() => Create("StarterPackOfferPopup");
    public void RemoveStarterPackOfferPopup() => Remove("StarterPackOfferPopup");

    public Node CreateStarterPackOfferAlertPopup() => Create("StarterPackAlertPopup");
    public void RemoveStarterPackOfferAlertPopup() => Remove("StarterPackAlertPopup");

    public Node CreateStarterPackPopup2() => Create("StarterPackPopup2");
}
