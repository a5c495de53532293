using SkiaSharp;

namespace Plumora.Engine;

/// <summary>
/// Text in its node's rectangle, centred in height. It wraps and shrinks to fit; a side of length 0 sets no limit.
/// The text's own colour is part of its <see cref="Style"/>; <see cref="Renderer.Color"/> tints all of it.
/// </summary>
public sealed class Label(TextStyle style, string? text = null) : Graphic(catchesTouches: false), IFitsContent
{
    /// <summary>
    /// While its size is changing a label is rendered this much too large, so that it is not rendered again on every frame.
    /// </summary>
    private const float GrowingRoom = 1.5f;

    private TextLayout? layout;
    private (string Text, TextStyle Style, Vector2 Box, bool RichText) laidOut;
    private SKImage? raster;
    private float rasterScale;
    private float lastScale;

    /// <summary>Null reads as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (value == field)
                return;

            field = value;
            Revision++;
        }
    } = text ?? "";

    public TextStyle Style { get; set; } = style;

    /// <summary>Whether <c>b</c>, <c>i</c>, <c>size</c> and <c>color</c> tags are obeyed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>In a row or a column, the node takes the height of its text.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>In a row or a column, the node takes the width of its text.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>The size of the text as it is laid out.</summary>
    public Vector2 TextSize => Text.Length == 0 ? Vector2.Zero : Layout.Size;

    /// <summary>The text is larger than its rectangle even at its smallest.</summary>
    public bool Overflows => Text.Length > 0 && !Layout.Fits;

    internal override Rect? Bounds => Node.Size is { X: > 0, Y: > 0 } ? Node.Rect.Grow(new Vector2(Style.Size)) : null;

    private TextLayout Layout
    {
        get
        {
            var size = Node.Size;
            var box = new Vector2(
                FitsWidth || size.X <= 0 ? float.PositiveInfinity : size.X,
                FitsHeight || size.Y <= 0 ? float.PositiveInfinity : size.Y);
            if (layout is null || laidOut != (Text, Style, box, RichText))
            {
                laidOut = (Text, Style, box, RichText);
                layout = new TextLayout(Text, RichText, Style, box);
                DropRaster();
            }

            return layout;
        }
    }

    /// <summary>The link of the text at a point of the node's own space (see the <c>link</c> tag), or null.</summary>
    public string? LinkAt(Vector2 local)
    {
        if (Text.Length == 0)
            return null;

        var text = Layout;
        var area = Node.Rect;
        var left = LeftOf(text, area);
        return text.LinkAt(new Vector2(local.X - left, area.Center.Y + text.Size.Y / 2 - local.Y));
    }

    public void FitContent()
    {
        if (FitsWidth)
            Node.Width = MathF.Ceiling(TextSize.X);
        if (FitsHeight)
            Node.Height = MathF.Ceiling(TextSize.Y);
    }

    protected override void OnDisabled() => DropRaster();

    internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;

        var text = Layout;
        var image = RasterAt(text, Math.Max(painter.PixelScale.X, painter.PixelScale.Y), painter.Density * 4);
        var area = Node.Rect;
        var left = LeftOf(text, area);
        var topLeft = SnapToPixel(new Vector2(left - text.Margin, area.Center.Y + text.Size.Y / 2 + text.Margin), painter);
        var size = new Vector2(image.Width, image.Height) / rasterScale;
        painter.DrawImage(image, new Rect(topLeft with { Y = topLeft.Y - size.Y }, topLeft with { X = topLeft.X + size.X }), Color);
    }

    /// <summary>Where the laid-out text begins in the rectangle, as its alignment places it.</summary>
    private float LeftOf(TextLayout text, Rect area) => Style.Align switch
    {
        TextAlign.Left => area.Min.X,
        TextAlign.Right => area.Max.X - text.Size.X,
        _ => area.Center.X - text.Size.X / 2,
    };

    private static bool IsNear(float a, float b) => Math.Abs(a - b) < b * 0.002f;

    private Vector2 SnapToPixel(Vector2 local, Painter painter) =>
        IsNear(lastScale, rasterScale) && Matrix3x2.Invert(painter.LocalToDevice, out var toLocal)
            ? Vector2.Transform(Vector2.Round(Vector2.Transform(local, painter.LocalToDevice)), toLocal)
            : local;

    /// <summary>Text at rest is rendered pixel for pixel.</summary>
    private SKImage RasterAt(TextLayout text, float scale, float largestScale)
    {
        var atRest = lastScale == 0 || scale == lastScale;
        lastScale = scale;
        var wanted = Math.Min(largestScale, atRest ? scale : scale * GrowingRoom);
        if (raster is not null && (atRest ? IsNear(wanted, rasterScale) : Math.Min(scale, largestScale) <= rasterScale * 1.2f))
            return raster;

        DropRaster();
        var pixels = (text.Size + new Vector2(2 * text.Margin)) * wanted;
        using var surface =
            SKSurface.Create(new SKImageInfo((int)pixels.X + 1, (int)pixels.Y + 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(rasterScale = wanted);
        surface.Canvas.Translate(text.Margin, text.Margin);
        text.Paint(surface.Canvas);
        return raster = surface.Snapshot();
    }

    private void DropRaster()
    {
        raster?.Dispose();
        raster = null;
    }
}
