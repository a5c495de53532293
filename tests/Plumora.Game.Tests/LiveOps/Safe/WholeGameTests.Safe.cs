namespace Plumora.Game.Tests;

public partial class WholeGameTests
{
    [FeaturePart]
    private SideTrip Safe => new(33, "safe", BreakTheSafe);

    /// <summary>On the map: buys the gem safe open on the store's sheet, and takes what it has saved.</summary>
    private void BreakTheSafe(Player player, int level)
    {
        ReachTheMap(player, level);
        var (gems, saved) = (player.Gems, BreakSafeController.GetGems());
        Assert.True(saved > 0);
        player.Tap("RightSide/BreakTheSafe").WaitFor("BreakSafePopup").Wait(1);
        if (player.Sees("BreakSafePopup/InfoOk")) player.Tap("BreakSafePopup/InfoOk").Wait(1);
        player.Tap("BreakSafePopup/PurchaseButton").Tap("PurchaseSheet/Buy").WaitUntilGone("BreakSafePopup", 5);
        Assert.Equal((gems + saved, 0), (player.Gems, BreakSafeController.GetGems()));
        CloseAll(player);
        met.Add("safe");
    }
}
