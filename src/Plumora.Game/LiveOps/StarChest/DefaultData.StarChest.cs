/*
 * Keeps the star chest's settings; the info may be null, while the prize list starts out empty.
 */
namespace Plumora.Game.Settings;

// The star chest.
public sealed partial class DefaultData
{
    public StarChestInfo? starChestInfoObject { get; set; }
    public List<StarChestPrizes> chestPrizesList { get; set; } = [];

    public StarChestInfo? GetStarChestInfo() => starChestInfoObject;

    public List<StarChestPrizes> GetStarChestPrizesList() => chestPrizesList;
}
