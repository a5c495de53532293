namespace Plumora.Engine;

/// <summary>A component that can size its node to what it holds, when a layout asks.</summary>
public interface IFitsContent
{
    void FitContent();
}

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Lines up its node's active children, left to right or top to bottom. It moves them only when their number or
/// sizes change, so they can be animated in between.
/// </summary>
public sealed class StackLayout(Axis axis, float gap) : Component, IFitsContent
{
    private int arranged;

    public Insets Padding { get; set; }

    /// <summary>Where the children gather in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool FitsWidth { get; set; } = true;

    public bool FitsHeight { get; set; } = true;

    private Vector2 Along => axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Lays out now, where the next frame would be too late.</summary>
    public void FitContent()
    {
        var (content, signature) = Measure();
        var fitted = content + Padding.Total;
        Node.Size = new Vector2(FitsWidth ? fitted.X : Node.Width, FitsHeight ? fitted.Y : Node.Height);
        signature = HashCode.Combine(signature, Node.Size);
        if (signature != arranged)
            Arrange(content);
        arranged = signature;
    }

    protected override void OnEnabled() => FitContent();

    protected override void OnLateUpdate() => FitContent();

    private static bool TakesPart(Node child) => child.Active && child.Get<Floating>() is null;

    private (Vector2 Size, int Signature) Measure()
    {
        var (sum, largest, count, signature) = (Vector2.Zero, Vector2.Zero, 0, 0);
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;

            child.Get<IFitsContent>()?.FitContent();
            (sum, largest, count) = (sum + child.Size, Vector2.Max(largest, child.Size), count + 1);
            signature = HashCode.Combine(signature, child, child.Size);
        }

        return (Along * (sum + new Vector2(gap * Math.Max(0, count - 1))) + (Vector2.One - Along) * largest, signature);
    }

    private void Arrange(Vector2 content)
    {
        var corner = Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom) + (Node.Size - Padding.Total - content) * Alignment;
        var travelled = 0f;
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;

            var size = child.Size;
            var place = axis == Axis.Horizontal
                ? new Vector2(travelled, (content.Y - size.Y) * Alignment.Y)
                : new Vector2((content.X - size.X) * Alignment.X, content.Y - travelled - size.Y);
            child.LocalPosition = corner + place + size * child.Pivot;
            travelled += Vector2.Dot(size, Along) + gap;
        }
    }
}

/// <summary>Keeps its node out of the parent's row or column, placed by its anchors.</summary>
public sealed class Floating : Component;
