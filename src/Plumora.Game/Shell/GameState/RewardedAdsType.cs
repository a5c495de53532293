namespace Plumora.Game.Shell;

/// <summary>What the rewarded video in progress pays out.</summary>
public enum RewardedAdsType
{
    GetLifes,
    GetGems,
    GetGoOn,
}
