/*
 * Turns two settings blocks into the chest's prize list and its target rules, and stores both on
 * the settings data object passed to each delegate.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the star chest's blocks of the settings.</summary>
internal static class StarChestSettings
{
    /// <summary>
    /// The prizes block also has a delegate that sets an empty list; the targets block has none.
    /// </summary>
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("StarChestPrizes", static (d, v) => d.chestPrizesList = v.Each(StarChestPrize), static d => d.chestPrizesList = []),
        new("StarChestController", static (d, v) => d.starChestInfoObject = StarChestTargets(v)),
    ];

    public static StarChestInfo StarChestTargets(Setting v) =>
        new(v["IsEnableStarChest"].Bool, v["InitialTargetStars"].Int, v["IncrementInTargetStars"].Int, v["MaxTargetStars"].Int);

    public static StarChestPrizes StarChestPrize(Setting v) =>
        new(v["Gems"].Int, v["Lives"].Int, GameplayBlocks.ChestOrder(v), GameplayBlocks.Boosters(v["Boosters"]));
}
