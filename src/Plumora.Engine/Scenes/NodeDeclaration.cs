namespace Plumora.Engine;

/// <summary>Points of a rectangle, for anchors and pivots.</summary>
public static class Anchor
{
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
}

/// <summary>Chainable steps, so that a screen reads as one nested declaration.</summary>
public static class NodeDeclaration
{
    /// <summary>Hands out a part of a declaration as a typed reference.</summary>
    public static T Keep<T>(this T part, out T reference) where T : SceneObject => reference = part;

    /// <summary>Hands out the first component of a type on the node or below it.</summary>
    public static Node KeepPart<T>(this Node node, out T component) where T : Component
    {
        component = node.Find<T>(includeInactive: true) ?? throw new InvalidOperationException($"{node} holds no {typeof(T).Name}.");
        return node;
    }

    public static Node At(this Node node, float x, float y) => node.At(new Vector2(x, y));

    public static Node At(this Node node, Vector2 position) => Set(node, node.AnchoredPosition = position);

    /// <summary>Puts the node's pivot (its centre by default) at an offset from a point of the parent.</summary>
    public static Node At(this Node node, Vector2 anchor, float x, float y) => Set(node, node.AnchorMin = node.AnchorMax = anchor).At(x, y);

    /// <summary>Lays an edge or corner of the node on the same one of the parent, moved by an offset.</summary>
    public static Node Dock(this Node node, Vector2 anchor, float x = 0, float y = 0) => node.Pivoted(anchor).At(anchor, x, y);

    public static Node Pivoted(this Node node, Vector2 pivot) => Set(node, node.Pivot = pivot);

    public static Node Sized(this Node node, float width, float height) => Set(node, node.Size = new Vector2(width, height));

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    /// <summary>Fills the parent but for a margin.</summary>
    public static Node Stretch(this Node node, float margin = 0) => node.Stretch(new Insets(margin));

    public static Node Stretch(this Node node, Insets margin)
    {
        (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (Vector2.Zero, Vector2.One, -margin.Total);
        return node.At(new Vector2(margin.Left, margin.Bottom) - margin.Total * node.Pivot);
    }

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y) => Set(node, node.Scale = new Vector2(x, y));

    public static Node Rotated(this Node node, float degrees) => Set(node, node.Rotation = degrees);

    public static Node AtDepth(this Node node, float z) => Set(node, node.Z = z);

    public static Node Named(this Node node, string name) => Set(node, node.Name = name);

    public static Node Tagged(this Node node, string tag) => Set(node, node.Tag = tag);

    public static Node Hidden(this Node node) => Set(node, node.Active = false);

    public static Node Faded(this Node node, float alpha) => Set(node, node.Alpha = alpha);

    public static Node Untouchable(this Node node) => Set(node, node.TouchTransparent = true);

    private static Node Set<T>(Node node, T _) => node;
}
