namespace Plumora.Game.Settings;

/// <summary>A cap on rewarded videos and the translation key of the message that says it is reached.</summary>
public sealed record RewardedVideoAdsInfo(int limit, string? message);
