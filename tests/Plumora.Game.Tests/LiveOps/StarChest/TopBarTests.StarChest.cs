namespace Plumora.Game.Tests.Shell;

public sealed partial class TopBarTests
{
    /// <summary>A full chest opened from its button, whose prize pays a life and gems into the bar behind it.</summary>
    [FeaturePart]
    private static Dictionary<string, Errand> StarChestErrands => new()
    {
        ["star chest"] = new(
            static player => player.WaitUntil(player.IsMapFree).Tap("RightSide/StarChest").WaitFor("StarChestPopup/GreenButton").Wait(0.5)
                .Tap("StarChestPopup/GreenButton").WaitFor("AwardsPopup/Claim").Wait(3).Tap("AwardsPopup/Claim")
                .WaitUntilGone("StarChestPopup").Wait(3),
            static () =>
            {
                var settings = DefaultData.SharedData();
                settings.starChestInfoObject = new(IsStarChestActive: true, InitialTargetStars: 20, IncrementTargetStars: 10, MaximumTargetStars: 50);
                settings.chestPrizesList = [new StarChestPrizes(7, 1, 1, [])];
                StarChestController.SetStars(20);
            }),
    };
}
