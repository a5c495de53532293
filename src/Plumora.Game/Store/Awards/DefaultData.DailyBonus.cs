/*
 * Holds the daily bonus values that DailyBonusSettings writes, and answers lookups on them. Days
 * are turned into list positions by subtracting 1: day 1 reads position 0, while day 0 or a day
 * past the end gives null. The initial values let readers work before any settings arrive.
 */
namespace Plumora.Game.Settings;

// The daily bonus, and the video after it that brings more.
public sealed partial class DefaultData
{
    public bool IsDailyBonusActive { get; set; }
    public float DailyBonusIntervalInHours { get; set; }
    public List<IReadOnlyList<InActiveAwardType>> dailyBonusRewards { get; set; } = [];
    public string? DailyBonusNotificationText { get; set; }
    public SpecialFirstPrizeForDailyCalenderBonusInfo specialFirstPrizeInfo { get; set; } = new();

    public DailyBonusRewardedVideoInfo dailyBonusRewardedVideoInfo { get; set; } = new();
    public OrderedDictionary<PrizesType, int> specialVideoAwardsInfo { get; set; } = [];

    public int FrequencyForDailyRewardVideoBonus => dailyBonusRewardedVideoInfo.frequencyForDailyRewardVideoBounus;

    /// <summary>Days count from 1.</summary>
    public IReadOnlyList<InActiveAwardType>? GetDailyRewardsForDay(int dayNumber) => dailyBonusRewards.ElementAtOrDefault(dayNumber - 1);

    /// <summary>
    /// The bound is inclusive: with the default of 1, a player at level 1 already qualifies.
    /// </summary>
    public bool CanShowDailyRewardVideoBonusPopup(int maxUnlockedLevel) =>
        maxUnlockedLevel >= dailyBonusRewardedVideoInfo.minLevelForDailyRewardVideoBonus;
}
