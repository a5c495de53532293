namespace Plumora.Game.Settings;

/// <summary>A range of gem balances, and the balance that replaces any of them.</summary>
public sealed record GemAdjustmentCategory(int maxValue, int minValue, int defaultValue)
{
    /// <summary>The <see cref="maxValue"/> of a range that is open at the top.</summary>
    public const int NoUpperBound = -1;
}
