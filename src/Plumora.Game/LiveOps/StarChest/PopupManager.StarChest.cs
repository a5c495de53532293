namespace Plumora.Game.Shell;

// The popups of the star chest, by the name of their template.
public sealed partial class PopupManager
{
    public Node CreateStarChestPopup() => Create("StarChestPopup");
    public void RemoveStarChestPopup() => Remove("StarChestPopup");

    public Node CreateStarChestAwardsPopup() => Create("StarChestAwardsPopup");
    public void RemoveStarChestAwardsPopup() => Remove("StarChestAwardsPopup");

    public Node CreateStarChestWonTutorial() => Create("StarChestWonTutorial", canvasMapTransform);
    public void RemoveStarChestWonTutorial() => Remove("StarChestWonTutorial", canvasMapTransform);
}
