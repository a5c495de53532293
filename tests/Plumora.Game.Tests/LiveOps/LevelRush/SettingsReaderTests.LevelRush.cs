/*
 * Gives the settings reader's tests two level rush samples: one entry that must be reported as
 * faulty, and two prizes that must come back by their order to show.
 */
namespace Plumora.Game.Tests.Settings;

public sealed partial class SettingsReaderTests
{
    /// <summary>
    /// OrderToShow is not a number here either, yet the expected message names Gems alone.
    /// </summary>
    [FeaturePart]
    private static BlockFault LevelRushPrize => new("'LevelRush': {'LvLRush50%PrizeBoxActive': true, 'IsLevelRushPopupActive': true, "
        + "'LevelRushPrizes': {'a': {'OrderToShow': 'x'}}}", "LevelRush/LevelRushPrizes/a/Gems is missing");

    /// <summary>The rush's prizes come in the order to show, whatever their order in the settings.</summary>
    [FeaturePart]
    private static SortedList LevelRushPrizes => new("""
        'LevelRush': {'LvLRush50%PrizeBoxActive': true, 'IsLevelRushPopupActive': true, 'LevelRushPrizes': {
            'a': {'Gems': 20, 'OrderToShow': 2, 'Boosters': {}}, 'b': {'Gems': 10, 'OrderToShow': 1, 'Boosters': {}}}}
        """,
        static settings => Assert.Equal(10, settings.GetLevelRushInfoAt50Percent()!.lvlRushPrize.gemsCount));
}
