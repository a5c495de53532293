namespace Plumora.Game.Store;

/// <summary>The ad networks, as the settings name them.</summary>
public enum RewardedVideoType
{
    None,
    Vessa,
    Chartboost,
    Applovin,
}
