/*
 * Lists the settings blocks of the gem safe, each with a reader that parses its values into
 * DefaultData. The offers' block also carries a function that puts an empty list back.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the gem safe's blocks of the settings.</summary>
internal static class BreakSafeSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("BreakTheSafeInfo", static (d, v) => d.breakTheSafeInfo = GemSafe(v)),
        new("BreakTheSafeFreezingDynamicLimit", static (d, v) => d.breakGemsFrozenData = ActiveSafeOffers(v), static d => d.breakGemsFrozenData = []),
    ];

    public static BreakTheSafeInfo GemSafe(Setting v)
    {
        (bool isActive, int afterLevel, string? tutorial) = (v["isActive"].Bool, v["ActivateAfterLevel"].Int, v["TutorialText"].Text);
        int minimumGems = v["MinimumGemsToAppearInQueuedSequence"].Int;
        // Arguments go by position, not name: text comes before level here, and the two bools or
        // two ints could be swapped without a compile error.
        return new(isActive, tutorial, afterLevel, v["FlyGemOnLevelComplete"].Bool, minimumGems);
    }

    /// <summary>A negative index switches an offer off.</summary>
    public static List<BreakGemsFrozenData> ActiveSafeOffers(Setting offers) => offers
        .Array(v => new BreakGemsFrozenData(v["MaxGemsToFreezeCount"].Int, v["InAppId"].Text, v["FrozenMessage"].Text, v["Index"].Int))
        .FindAll(offer => offer.index >= 0);
}
