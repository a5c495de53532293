namespace Plumora.Game.Store;

/// <summary>One prize. Its value counts gems, hours of unlimited lives or boosters, by its kind.</summary>
public sealed record InActiveAwardType(PrizesType awardBoosterType, int awardValue);
