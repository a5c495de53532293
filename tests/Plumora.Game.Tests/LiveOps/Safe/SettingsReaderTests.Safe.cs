/*
 * Checks the gem safe's settings: a block without ActivateAfterLevel is refused by name, and
 * freezing limits are looked up by offer index.
 */
namespace Plumora.Game.Tests.Settings;

public sealed partial class SettingsReaderTests
{
    [FeaturePart]
    private static BlockFault SafeInfo => new("'BreakTheSafeInfo': {'isActive': true, 'TutorialText': 1}", "BreakTheSafeInfo/ActivateAfterLevel is missing");

    /// <summary>The safe's freezing limits: one per offer index, and the default beyond them.</summary>
    [FeaturePart]
    private static SortedList SafeFreezingLimits => new(
        "'BreakTheSafeFreezingDynamicLimit': [{'MaxGemsToFreezeCount': 7, 'Index': -1}, {'MaxGemsToFreezeCount': 8, 'Index': 2}]",
        static settings =>
        {
            // Of the two entries only Index 2 counts as an offer.
            Assert.Equal(1, settings.GetMaxBreakSafeOfferCount());
            // Index 2 gives its own 8, while -1 gives 100 and not the 7 listed there.
            Assert.Equal((8, 100), (settings.GetBreakSafeFreezeGemsCount(2), settings.GetBreakSafeFreezeGemsCount(-1)));
        });
}
