/*
 * Describes the gem safe prize: the safe is set to 101 gems, opened from the map and broken by a
 * purchase.
 */
namespace Plumora.Playtest;

internal static partial class Prizes
{
    private const string Safe = "BreakSafePopup";

    [FeaturePart]
    private static Prize GemSafe => new("gem safe", 6, player =>
    {
        player.TryWaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        player.Tap("RightSide/BreakTheSafe").WaitFor(Safe).Wait(1);
        // The info panel may or may not be up, so its OK is tapped only when seen.
        if (player.Sees($"{Safe}/InfoOk"))
            player.Tap($"{Safe}/InfoOk").Wait(1);
        player.Tap($"{Safe}/PurchaseButton").WaitFor("PurchaseSheet/Buy").Wait(0.5).Tap("PurchaseSheet/Buy").WaitUntilGone(Safe, 3).Wait(1);
    })
    {
        Due = _ => BreakSafeController.SetGems(101),
    };
}
