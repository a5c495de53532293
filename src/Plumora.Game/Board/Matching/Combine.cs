namespace Plumora.Game.Board;

/// <summary>Pieces that are destroyed together: one line, or lines that cross.</summary>
/// <param name="items">A piece at a crossing is listed once for each of its lines.</param>
/// <param name="hCount">The length counted along rows.</param>
/// <param name="vCount">The length counted along columns.</param>
public sealed class Combine(List<Item> items, int hCount, int vCount)
{
    public List<Item> items { get; } = items;

    public int hCount { get; } = hCount;

    public int vCount { get; } = vCount;

    public Combine MergedWith(Combine other) => new([.. items, .. other.items], hCount + other.hCount - 1, vCount + other.vCount - 1);
}
