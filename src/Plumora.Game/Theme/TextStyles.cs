namespace Plumora.Game;

/// <summary>The looks of text. Take another size with <see cref="TextStyle.Sized"/>.</summary>
public static class TextStyles
{
    /// <summary>Running text on cream.</summary>
    public static readonly TextStyle Body = new() { Size = 32, MinScale = 0.8f, Color = Palette.Ink };

    public static readonly TextStyle Small = Body with { Size = 26, MinScale = 0.75f };

    /// <summary>A line that leads a section on cream.</summary>
    public static readonly TextStyle Heading = new() { Size = 40, Weight = FontWeight.Black, Color = Palette.Plum };

    /// <summary>Heavy white text that reads on any background.</summary>
    public static readonly TextStyle Outlined = OutlinedIn(Palette.DeepPlum);

    public static readonly TextStyle Number = Outlined with { Wraps = false, MinScale = 0.4f };

    public static readonly TextStyle Title = Outlined.Sized(52) with { LowerColor = Color.Hex(0xFFE7A8) };

    /// <summary>Large golden words, for praise and celebration.</summary>
    public static readonly TextStyle Headline = Outlined.Sized(84) with { Color = Color.Hex(0xFFFBD0), LowerColor = Color.Hex(0xFFB52E) };

    public static TextStyle OutlinedIn(Color outline) => new()
    {
        Size = 40,
        Weight = FontWeight.Black,
        OutlineColor = outline,
        OutlineWidth = 3.6f,
        ShadowColor = outline.WithAlpha(0.85f),
        ShadowOffset = new Vector2(0, -3),
    };
}
