/*
 * Pictures the star chest's popups for the gallery. Each method starts its own player at level 16
 * and sets the stars directly instead of winning them. Chest takes one player through filling,
 * full and opened in that order, while the other two stop at the info popup.
 */
namespace Plumora.Playtest;

/// <summary>The star chest: filling up, full, opened, and doubled.</summary>
internal static class StarChestScreens
{
    private const int Level = 16;

    [Gallery]
    private static void Chest(Studio studio)
    {
        using var player = Player.AtLevel(Level, () => StarChestController.SetStars(13));
        studio.Take(player.Tap("RightSide/StarChest").Wait(1.5), "chest-info");
        player.Tap("StarChestPopup/CloseButton").WaitUntilGone("StarChestPopup");
        // The game is already running, so the new count of 24 is followed by an explicit status
        // check to bring up the full chest.
        StarChestController.SetStars(24);
        StarChestController.SharedController().CheckStarChestStatus(null);
        StarChestController.SharedController().HoldWalk();
        studio.Take(player.Wait(1.5), "chest-won-tutorial");
        studio.Take(player.Tap("CanvasMap/StarChest").Wait(1.5), "chest-won");
        studio.Take(player.Tap("StarChestPopup/GreenButton").Wait(2), "chest-awards");
    }

    [Gallery]
    private static void ChestBonus(Studio studio)
    {
        using var player = Player.AtLevel(Level, () => StarChestController.SetStars(7));
        StarChestController.ActivateBonusMultiplier();
        studio.Take(player.Tap("RightSide/StarChest").Wait(1.5), "chest-info-bonus");
    }

    /// <summary>While the starter pack is on offer, the green button leads to it for the doubled stars.</summary>
    [Gallery]
    private static void ChestOffer(Studio studio)
    {
        // The start popups are closed first, as the chest's button is tapped on the map.
        using var player = Player.AtLevel(Level, Player.BringOffersBack).CloseStartPopups();
        StarChestController.SetStars(7);
        studio.Take(player.Tap("RightSide/StarChest").Wait(1.5), "chest-info-offer");
    }
}
