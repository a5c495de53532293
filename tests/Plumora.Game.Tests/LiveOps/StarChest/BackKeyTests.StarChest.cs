/*
 * Lets the back-key tests open the star chest popup from a free map, with 5 of 20 stars collected.
 */
using Plumora.Game.Tests.LiveOps;

namespace Plumora.Game.Tests.Shell;

public sealed partial class BackKeyTests
{
    [FeaturePart]
    private static FeatureCloses StarChestCloses => new(new()
    {
        ["the star chest"] = (() => OnFreeMap(StarChestTests.WithChest(5)).Tap("RightSide/StarChest").WaitFor("StarChestPopup"),
            "StarChestPopup", null),
    });
}
