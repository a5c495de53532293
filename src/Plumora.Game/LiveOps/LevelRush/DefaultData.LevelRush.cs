/*
 * Picks the level rush's stages by their position in the settings list, so a missing stage gives
 * null or false instead of throwing.
 */
namespace Plumora.Game.Settings;

// The level rush.
public sealed partial class DefaultData
{
    /// <summary>The half-way stage, then the full one.</summary>
    public List<LevelRushInfo> lvlRushInfoList { get; set; } = [];
    public bool IsLevelRushPopupActive { get; set; }

    public LevelRushInfo? GetLevelRushInfoAt50Percent() => lvlRushInfoList.ElementAtOrDefault(0);

    /// <summary>
    /// Null when the list has fewer than two entries, and LevelRushController.Resume then leaves
    /// the rush off.
    /// </summary>
    public LevelRushInfo? GetLevelRushInfoAt100Percent() => lvlRushInfoList.ElementAtOrDefault(1);

    public string? GetLevelRushInfoGoal() => Translate(GetLevelRushInfoAt50Percent()?.levelRushGoalInfo);

    public bool IsPrizeBoxActiveOn50Percent() => GetLevelRushInfoAt50Percent()?.LvLRush50PercentPrizeBoxActive ?? false;
}
