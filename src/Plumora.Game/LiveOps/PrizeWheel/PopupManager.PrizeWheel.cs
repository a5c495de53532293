namespace Plumora.Game.Shell;

// The popups of the prize wheel, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateLuckySpinPopup() => Create("LuckySpinPopup");

    public Node CreateSpinWheelPopup() => Create("SpinWheelPopUp");
    public void RemoveSpinWheelPopup() => Remove("SpinWheelPopUp");

    public Node CreatePrizeWheelDoublerPopup() => Create("PrizeWheelDoublerPopup");
}
