namespace Plumora.Game.LiveOps;

/// <summary>One gift: the name of a <see cref="BoostType"/> and its count, or its hours.</summary>
public sealed record GiftBox(string key, int val);
