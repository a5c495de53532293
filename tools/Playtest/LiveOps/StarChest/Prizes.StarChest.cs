/*
 * Claims the star chest from the map, with 45 stars set against a first target of 20 so that it is
 * already full.
 */
namespace Plumora.Playtest;

internal static partial class Prizes
{
    /// <summary>
    /// The claim counts as finished a second after the chest's popup has gone.
    /// </summary>
    [FeaturePart]
    private static Prize StarChest => new("star chest", 12, player => player.WaitUntil(player.IsMapFree).Tap("RightSide/StarChest")
        .WaitFor("StarChestPopup/GreenButton").Wait(0.5).Tap("StarChestPopup/GreenButton")
        .WaitFor("AwardsPopup/Claim").Wait(1.5).Tap("AwardsPopup/Claim").WaitUntilGone("StarChestPopup").Wait(1))
    {
        Settings = data => data.starChestInfoObject = new(IsStarChestActive: true, InitialTargetStars: 20, IncrementTargetStars: 10,
            MaximumTargetStars: 50),
        Due = _ => StarChestController.SetStars(45),
    };
}
