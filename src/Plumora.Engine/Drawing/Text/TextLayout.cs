using SkiaSharp;
using Topten.RichTextKit;

namespace Plumora.Engine;

/// <summary>A text shaped, wrapped and shrunk to fit a box, ready to be painted at any scale.</summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.94f;

    /// <summary>The shaper keeps shared caches.</summary>
    private static readonly Lock Shaping = new();

    private readonly TextStyle style;
    private readonly List<GlyphRun> runs = [];
    private readonly List<float> lineShifts = [];
    private readonly float scale = 1;
    private readonly TextBlock shaped;

    /// <summary>Where each span ends in the shaped text, in code points, with the link it carries.</summary>
    private readonly List<(int End, string? Link)> links = [];

    /// <param name="box">The room for the text; either side may be infinite.</param>
    public TextLayout(string text, bool richText, TextStyle style, Vector2 box)
    {
        this.style = style;
        text = ThaiWords.MarkBreaks(text);
        var spans = LeadingHyphens.Glue(richText ? Markup.Parse(text) : [new TextSpan(text)]);
        lock (Shaping)
        {
            var block = Shape(spans, box.X);
            while (!(Fits = FitsIn(block, box)) && scale > style.MinScale)
            {
                scale = Math.Max(style.MinScale, scale * ShrinkStep);
                block = Shape(spans, box.X);
            }

            if (Fits && style.Align == TextAlign.Center)
                block = Balance(block, spans);
            Size = new Vector2(block.MeasuredWidth, block.MeasuredHeight);
            foreach (var line in block.Lines)
                Keep(line);
            shaped = block;
            var end = 0;
            foreach (var span in spans)
                links.Add((end += span.Text.EnumerateRunes().Count(), span.Link));
        }
    }

    public Vector2 Size { get; }

    public bool Fits { get; }

    /// <summary>The text of each line, as the text was broken.</summary>
    internal IEnumerable<string> Lines
    {
        get
        {
            lock (Shaping)
            {
                var text = shaped.CodePoints;
                return [.. shaped.Lines.Select(line =>
                    string.Concat(Enumerable.Range(line.Start, line.Length).Select(index => char.ConvertFromUtf32(text[index]))))];
            }
        }
    }

    /// <summary>How far outline, shadow and tall marks may reach beyond <see cref="Size"/>.</summary>
    public float Margin => MathF.Ceiling(style.OutlineWidth + style.ShadowOffset.Length() + style.Size * scale / 4);

    /// <summary>The link of the text at a point, measured from the text's top left corner downwards; null where there is none.</summary>
    public string? LinkAt(Vector2 point)
    {
        lock (Shaping)
        {
            var line = shaped.HitTest(point.X, point.Y).ClosestLine;
            if (line < 0 || line >= lineShifts.Count)
                return null;

            var hit = shaped.HitTest(point.X - lineShifts[line], point.Y);
            if (hit.OverLine < 0 || hit.OverCodePointIndex < 0)
                return null;
            return links.FirstOrDefault(span => hit.OverCodePointIndex < span.End).Link;
        }
    }

    /// <summary>Paints with the text's top left corner at the origin.</summary>
    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * style.OutlineWidth * scale };
        paint.Style = style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (style.ShadowColor.A > 0)
            PaintBehind(canvas, paint, style.ShadowColor, style.ShadowOffset * scale);
        if (style.OutlineWidth > 0)
            PaintBehind(canvas, paint, style.OutlineColor, Vector2.Zero);

        paint.Style = SKPaintStyle.Fill;
        foreach (var run in runs)
        {
            using var gradient = style.LowerColor is { } lower && run.Color == style.Color.ToSkia()
                ? SKShader.CreateLinearGradient(new SKPoint(0, run.Top), new SKPoint(0, run.Baseline), [run.Color, lower.ToSkia()],
                    SKShaderTileMode.Clamp)
                : null;
            (paint.Color, paint.Shader) = (run.Color, gradient);
            canvas.DrawText(run.Glyphs, 0, 0, paint);
        }
    }

    private static bool FitsIn(TextBlock block, Vector2 box) =>
        block.MeasuredWidth <= box.X + 0.5f && block.MeasuredHeight <= box.Y + 0.5f
        && !block.Lines.Skip(1).Any(line => SplitsWord(block, line.Start));

    /// <summary>Tells whether a line begins inside a word: between two letters, or inside a Thai word.</summary>
    private static bool SplitsWord(TextBlock block, int index)
    {
        const int FirstScriptWithoutSpaces = 0x0E00;
        static bool IsWordCharacter(int character) =>
            (character < FirstScriptWithoutSpaces && char.IsLetterOrDigit((char)character)) || ThaiWords.IsThai(character);

        var text = block.CodePoints;
        return index > 0 && index < text.Length && IsWordCharacter(text[index - 1]) && IsWordCharacter(text[index]);
    }

    /// <summary>Narrows a centred text, without adding a line, until its last line is more than a stray word.</summary>
    private TextBlock Balance(TextBlock block, List<TextSpan> spans)
    {
        const float ShortestLastLine = 0.5f;
        while (block.Lines is [.., _, var last] && last.Width < ShortestLastLine * block.MeasuredWidth)
        {
            var room = new Vector2(block.MeasuredWidth * ShrinkStep, block.MeasuredHeight);
            var narrower = Shape(spans, room.X);
            if (narrower.MeasuredWidth >= block.MeasuredWidth || !FitsIn(narrower, room))
                break;
            block = narrower;
        }

        return block;
    }

    private TextBlock Shape(List<TextSpan> spans, float width)
    {
        var block =
            new TextBlock { FontMapper = Fonts.Instance, MaxWidth = style.Wraps && float.IsFinite(width) ? Math.Max(1, width) : null };
        foreach (var span in spans)
        {
            block.AddText(span.Text, new Style
            {
                FontSize = (span.Size ?? style.Size) * scale,
                FontWeight = (int)(span.Bold ? FontWeight.Black : style.Weight),
                FontItalic = span.Italic,
                TextColor = span.Color ?? style.Color.ToSkia(),
            });
        }

        return block;
    }

    private void Keep(TextLine line)
    {
        var slack = Size.X - line.Runs.Where(run => run.RunKind == FontRunKind.Normal).Sum(run => run.Width);
        var shift = new SKPoint(style.Align switch { TextAlign.Left => 0, TextAlign.Right => slack, _ => slack / 2 }, 0);
        lineShifts.Add(shift.X);
        foreach (var run in line.Runs.Where(run => run.RunKind == FontRunKind.Normal && run.Glyphs.Length > 0))
        {
            using var font =
                new SKFont(run.Typeface, run.Style.FontSize) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(run.Glyphs.AsSpan(), font, Array.ConvertAll(run.GlyphPositions.ToArray(), point => point + shift));
            var baseline = line.YCoord + line.BaseLine;
            if (builder.Build() is { } glyphs)
                runs.Add(new GlyphRun(glyphs, run.Style.TextColor, baseline - run.Style.FontSize * 0.6f, baseline));
        }
    }

    private void PaintBehind(SKCanvas canvas, SKPaint paint, Color color, Vector2 offset)
    {
        // Strokes of neighbouring letters overlap, so a translucent colour is applied to them all at once.
        using var layer = new SKPaint { Color = color.ToSkia() };
        canvas.SaveLayer(layer);
        paint.Color = color.WithAlpha(1).ToSkia();
        foreach (var run in runs)
            canvas.DrawText(run.Glyphs, offset.X, -offset.Y, paint);
        canvas.Restore();
    }

    private readonly record struct GlyphRun(SKTextBlob Glyphs, SKColor Color, float Top, float Baseline);
}
