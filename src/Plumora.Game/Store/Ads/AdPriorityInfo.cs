namespace Plumora.Game.Store;

/// <summary>When a network is tried: smaller numbers first, and never at 0 or less.</summary>
public sealed record AdPriorityInfo(RewardedVideoType adType, int priority);
