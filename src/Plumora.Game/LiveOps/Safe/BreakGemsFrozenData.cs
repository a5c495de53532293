namespace Plumora.Game.Settings;

/// <summary>One offer of the gem safe: the gems at which it is full, its store product and the key of its message.</summary>
public sealed record BreakGemsFrozenData(int maxGemsToFreezeCount, string? inAppId, string? frozenMessage, int index);
