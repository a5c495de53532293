namespace Plumora.Game.LiveOps;

/// <summary>The prize wheel's paid options, and the bonus spin's multiplier for each gem segment in turn.</summary>
public sealed record PrizeWheelPrizeModifier(int titleX, int gemsToPurchaseSpin, int gemsToHalfTime, IReadOnlyList<int> multipliers);
