namespace Plumora.Game.LiveOps;

/// <summary>What one segment of the prize wheel pays: gems or boosters of one kind, counted by a multiplier at payout.</summary>
public sealed class AwardClass(bool isGems, BoostType boostType, Sprite? awardSprite, int rewardAmount)
{
    public bool isGems { get; } = isGems;

    public BoostType boostType { get; } = boostType;

    public Sprite? awardSprite { get; } = awardSprite;

    public int rewardAmount { get; set; } = rewardAmount;

    public int RewardMultiplier { get; set; } = 1;

    public AwardClass Copy() => new(isGems, boostType, awardSprite, rewardAmount) { RewardMultiplier = RewardMultiplier };
}
