namespace Plumora.Engine;

public enum FontWeight
{
    Medium = 500,
    Bold = 700,
    Black = 900,
}

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>How a label looks. Lengths are canvas units.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 30;

    /// <summary>Text that does not fit its rectangle shrinks, down to this fraction of <see cref="Size"/>.</summary>
    public float MinScale { get; init; } = 0.5f;

    public FontWeight Weight { get; init; } = FontWeight.Bold;

    public Color Color { get; init; } = Color.White;

    /// <summary>If set, each line runs from <see cref="Color"/> at its top to this at its foot.</summary>
    public Color? LowerColor { get; init; }

    public TextAlign Align { get; init; }

    public bool Wraps { get; init; } = true;

    public Color OutlineColor { get; init; } = Color.Black;

    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; } = Color.Clear;

    public Vector2 ShadowOffset { get; init; }

    /// <summary>The same style at another size, with outline and shadow in proportion.</summary>
    public TextStyle Sized(float size) =>
        this with { Size = size, OutlineWidth = OutlineWidth * size / Size, ShadowOffset = ShadowOffset * size / Size };
}
