namespace Plumora.Game.Store;

/// <summary>From which level, and after how many daily bonuses, a bonus video is offered.</summary>
public sealed record DailyBonusRewardedVideoInfo(int minLevelForDailyRewardVideoBonus = 1, int frequencyForDailyRewardVideoBounus = 1);
