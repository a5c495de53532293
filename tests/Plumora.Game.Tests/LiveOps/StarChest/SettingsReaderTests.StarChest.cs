/*
 * Gives the settings reader two broken prize blocks, one under the unknown name Box3, one with
 * text as a booster count, and expects the path to each in the error.
 */
namespace Plumora.Game.Tests.Settings;

public sealed partial class SettingsReaderTests
{
    [FeaturePart]
    private static WrongValue StarChestPrizeName => new("'StarChestPrizes': {'Box3': {'Gems': 1, 'Lives': 1, 'Boosters': {}}}", "StarChestPrizes/Box3");

    [FeaturePart]
    private static BlockFault StarChestPrizeBooster => new("'StarChestPrizes': {'Prize1': {'Gems': 1, 'Lives': 1, 'Boosters': {'Bom': 1, 'Hand': 'x'}}}",
        "StarChestPrizes/Prize1/Boosters/Hand must be an integer");
}
