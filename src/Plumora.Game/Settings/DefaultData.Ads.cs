namespace Plumora.Game.Settings;

// The video offers of a life and of the daily bonus.
public sealed partial class DefaultData
{
    public RewardedVideo1LifeInfo rewardedVideoUnlimitedLivesPopupInfo { get; set; } = new();

    public DailyBonusRewardedVideoInfo dailyBonusRewardedVideoInfo { get; set; } = new();
    public OrderedDictionary<PrizesType, int> specialVideoAwardsInfo { get; set; } = [];

    public int FrequencyForDailyRewardVideoBonus => dailyBonusRewardedVideoInfo.frequencyForDailyRewardVideoBounus;

    public bool CanShowDailyRewardVideoBonusPopup(int maxUnlockedLevel) =>
        maxUnlockedLevel >= dailyBonusRewardedVideoInfo.minLevelForDailyRewardVideoBonus;
}
