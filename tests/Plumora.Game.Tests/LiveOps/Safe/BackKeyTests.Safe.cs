/*
 * Supplies the gem safe's cases to the back-key tests: the popup on its own, and the information
 * panel lying over it.
 */
using Plumora.Game.Tests.LiveOps;

namespace Plumora.Game.Tests.Shell;

public sealed partial class BackKeyTests
{
    [FeaturePart]
    private static FeatureCloses SafeCloses => new(new()
    {
        ["the gem safe"] = (() => GemSafeTests.OpenSafe(Player.AtLevel(8)), "BreakSafePopup", null),
    });

    /// <summary>
    /// Taps the safe directly, because OpenSafe would press InfoOk and leave no panel on top.
    /// </summary>
    [FeaturePart]
    private static FeatureLayers SafeLayers => new(new()
    {
        ["how the safe works over the safe"] = (() => Player.AtLevel(8).Tap("RightSide/BreakTheSafe").WaitFor("BreakSafePopup/InfoObject"),
            "BreakSafePopup/InfoObject", "BreakSafePopup/PurchaseButton"),
    });
}
