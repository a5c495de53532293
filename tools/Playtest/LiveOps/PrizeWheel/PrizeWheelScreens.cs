/*
 * Takes pictures of the prize wheel, with a new player for each run. The wheel itself and the
 * early offer are reached through the map button, while the doubler offer and the tutorial are
 * called up directly in the game.
 */
namespace Plumora.Playtest;

/// <summary>The prize wheel, its offers and its tutorial.</summary>
internal static class PrizeWheelScreens
{
    [Gallery]
    private static void Wheel(Studio studio)
    {
        using var player = Player.AtLevel(30);
        studio.Take(player.Tap("RightSide/SpinWheel").Wait(2), "wheel-turning");
        player.Wait(1.5).Tap("LuckySpinPopup/FreeTurnButton");
        studio.Take(player.Wait(5.5), "wheel-prize");
        // The same button is tapped a second time, now with the prize showing.
        studio.Take(player.Tap("LuckySpinPopup/FreeTurnButton").Wait(2), "wheel-waiting");
    }

    [Gallery]
    private static void WheelOffers(Studio studio)
    {
        using var player = Player.AtLevel(12);
        // At level 12 this button brings up SpinWheelPopUp, where at level 30 it leads to
        // LuckySpinPopup.
        studio.Take(player.Tap("RightSide/SpinWheel").Wait(1), "wheel-early-offer");
        player.Tap("SpinWheelPopUp/CloseButton").Wait(1);
        PopupManager.SharedManager().CreatePrizeWheelDoublerPopup().Require<PrizeWheelDoublerPopup>().Init(null);
        studio.Take(player.Wait(1), "wheel-doubler-offer");
    }

    [Gallery]
    private static void WheelTutorial(Studio studio)
    {
        using var player = Player.AtLevel(25);
        InitScript.Instance.ShowSpinWheelTutorial();
        studio.Take(player.Wait(1.5), "wheel-tutorial");
    }
}
