namespace Plumora.Game.Level;

/// <summary>A rung of the offer to continue: its price, and the boosters that come with it, one of each.</summary>
public sealed record BoosterAward(int price, IReadOnlyList<BoostType> boostType);
