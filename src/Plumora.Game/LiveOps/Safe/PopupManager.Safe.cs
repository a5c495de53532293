namespace Plumora.Game.Shell;

// The popups of the gem safe, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateBreakSafePopup() => Create("BreakSafePopup");
    public void RemoveBreakSafePopup() => Remove("BreakSafePopup");

    public Node CreateBreakTheSafeTutorial() => Create("BreakTheSafeGemTutorial", canvasMapTransform);
    public void RemoveBreakTheSafeTutorial() => Remove("BreakTheSafeGemTutorial", canvasMapTransform);
}
