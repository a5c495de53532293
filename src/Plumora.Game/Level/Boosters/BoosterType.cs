namespace Plumora.Game.Level;

/// <summary>So many boosters of one kind, as every prize and pack lists them.</summary>
public sealed record BoosterType(BoostType boostType = BoostType.None, int boostCount = 0);
