namespace Plumora.Game.Shell;

// The popups of the prize wheel, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateLuckySpinPopup() => Create("LuckySpinPopup");

    /// <summary>
    /// Takes a closed wheel away. The wheel of a purchase's free gem spin belongs to the thanks that opened it, which takes it
    /// away; the prize wheel can be open over it, so the wheel that closed is the one that goes.
    /// </summary>
    public void RemoveLuckySpinPopup(FortuneWheelManager wheel)
    {
        if (!wheel.IsGemFreeSpin) RemovePopup(wheel.Node);
    }

    public Node CreateSpinWheelPopup() => Create("SpinWheelPopUp");
    public void RemoveSpinWheelPopup() => Remove("SpinWheelPopUp");

    public Node CreatePrizeWheelDoublerPopup() => Create("PrizeWheelDoublerPopup");
}
