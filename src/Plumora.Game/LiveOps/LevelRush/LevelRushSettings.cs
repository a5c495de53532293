/*
 * Turns the "LevelRush" settings block into the popup switch and the stage list on DefaultData,
 * replacing the previous list whole.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the level rush's block of the settings.</summary>
internal static class LevelRushSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks => [new("LevelRush", ReadLevelRush)];

    public static void ReadLevelRush(DefaultData data, Setting block)
    {
        (string? goalText, string? popupText) = (block["LevelRushInfo"].Text, block["LevelRushPopupText"].Text);
        bool hasHalfWayBox = block["LvLRush50%PrizeBoxActive"].Bool;
        data.IsLevelRushPopupActive = block["IsLevelRushPopupActive"].Bool;
        // Stages end up in ascending OrderToShow, whatever their order in the settings: 2, 1
        // becomes 1, 2, and equal orders keep their settings order. Each stage carries the same
        // two texts and half-way switch.
        data.lvlRushInfoList =
        [
            .. block["LevelRushPrizes"]
                .Each(v => (Gems: v["Gems"].Int, Order: v["OrderToShow"].Int, Boosters: GameplayBlocks.Boosters(v["Boosters"])))
                .Select(v => new LevelRushPrize(v.Order, v.Gems, v.Boosters))
                .OrderBy(prize => prize.orderToShow)
                .Select(prize => new LevelRushInfo(popupText, goalText, prize, hasHalfWayBox)),
        ];
    }
}
