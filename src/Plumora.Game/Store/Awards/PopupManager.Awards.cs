namespace Plumora.Game.Shell;

// The popups of the awards, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateSpecialVideoBonusPopup() => Create("SpecialVideoBonusPopup");

    public Node CreateDailyBonusPopup() => Create("DailyBonusPopup");

    public Node CreateDailyBonusTutorialPopup() => Create("DailyBonusTutorialPopup");
}
