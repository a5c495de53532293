namespace Plumora.Engine;

// Every node is an anchored rectangle. In the world sizes are zero, so anchors drop out and a plain transform is left.
public sealed partial class Node
{
    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of its own rectangle that the node is placed, scaled and turned by.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise. It is not wrapped at 360.</summary>
    public float Rotation { get; set; }

    /// <summary>Depth relative to the parent; smaller is in front.</summary>
    public float Z { get; set; }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    /// <summary>The pivot in the world. Canvases lie in the world too, so a piece can fly to the position of a counter.</summary>
    public Vector2 Position
    {
        get => ScreenCanvas?.ToWorld.Translation ?? parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    public float WorldZ
    {
        get => Z + (parent?.WorldZ ?? 0);
        set => Z = value - (parent?.WorldZ ?? 0);
    }

    public float WorldRotation
    {
        get => Rotation + (parent?.WorldRotation ?? 0);
        set => Rotation = value - (parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale
    {
        get => ScreenCanvas is { } canvas ? new Vector2(canvas.ToWorld.M11) : Scale * (parent?.WorldScale ?? Vector2.One);
        set
        {
            var outer = parent?.WorldScale ?? Vector2.One;
            if (outer.X != 0 && outer.Y != 0)
                Scale = value / outer;
        }
    }

    public Rect WorldRect => Rect.Transform(LocalToWorld);

    public Matrix3x2 LocalToWorld => ScreenCanvas?.ToWorld ?? (parent is null ? LocalToParent : LocalToParent * parent.LocalToWorld);

    /// <summary>Set on the top node of a screen canvas, which follows its camera and not its parent.</summary>
    internal Canvas? ScreenCanvas { get; set; }

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0f, 1f) : float.SinCos(float.DegreesToRadians(Rotation));
            var position = LocalPosition;
            return new Matrix3x2(Scale.X * cos, Scale.X * sin, -Scale.Y * sin, Scale.Y * cos, position.X, position.Y);
        }
    }

    private Vector2 AnchorSpan => AnchorMin == AnchorMax || parent is null ? Vector2.Zero : parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            if (parent is null)
                return Vector2.Zero;

            var fromPivot = AnchorMin + (AnchorMax - AnchorMin) * Pivot - parent.Pivot;
            return fromPivot == Vector2.Zero ? fromPivot : fromPivot * parent.Size;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
}
