/*
 * Opens and closes the hunt's popups by handing a template name, and for some a canvas, to Create
 * and Remove. Each pair passes the same name and canvas to both calls, so a change to one belongs
 * in the other too. RemoveHuntLevelPopups instead clears by layer, whatever the name, when
 * ChallengeEnd finds the hunt on screen.
 */
namespace Plumora.Game.Shell;

// The popups of the treasure hunt, by the name of their template.
public sealed partial class PopupManager
{
    /// <summary>Takes away the popups opened over a hunt level, which the hunt's camera alone shows.</summary>
    public void RemoveHuntLevelPopups()
    {
        // Only direct children on the hunt's layer go; a child of this canvas on another layer
        // stays.
        foreach (var popup in canvasMiniChallengeTransfrom.Children.Where(child => child.Layer == TreasureHuntScene.Layer)) popup.Destroy();
    }

    public Node CreateMiniChallengeInfoPopup() => Create("ChallengeInfoPopup");
    public void RemoveMiniChallengeInfoPopup() => Remove("ChallengeInfoPopup");

    public Node CreateMiniChallengeWonPopup() => Create("ChallengeWonPopup", canvasMiniChallengeTransfrom);
    public void RemoveMiniChallengeWOnPopup() => Remove("ChallengeWonPopup", canvasMiniChallengeTransfrom);

    public Node CreateMiniChallengePrizesPopup() => Create("ChallengePrizesPopup", canvasMiniChallengeTransfrom);
    public void RemoveMiniChallengePrizesPopup() => Remove("ChallengePrizesPopup", canvasMiniChallengeTransfrom);

    public Node CreateMiniChallengeCongratsPopup() => Create("ChallengeCongratsPopup", canvasMiniChallengeTransfrom);
    public void RemoveMiniChallengeCongratsPopup() => Remove("ChallengeCongratsPopup", canvasMiniChallengeTransfrom);

    public Node CreateTreasureMapLockPopup() => Create("TreasureMapLockPopup");
    public void RemoveTreasureMapLockPopup() => Remove("TreasureMapLockPopup");

    public Node CreateTreasureMapUnloclkPopup() => Create("TreasureMapUnloclkPopup");
    public void RemoveTreasureMapUnloclkPopup() => Remove("TreasureMapUnloclkPopup");

    /// <summary>
    /// Passes the map's canvas, not the hunt's, so RemoveHuntLevelPopups does not look through it.
    /// </summary>
    public Node CreateTreasureHuntTutorial() => Create("TreasureHuntTutorial", canvasMapTransform);
    public void RemoveTreasureHuntTutorial() => Remove("TreasureHuntTutorial", canvasMapTransform);
}
