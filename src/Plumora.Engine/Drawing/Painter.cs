/*
 * Turns draw requests in y-up node space into Skia calls on the current canvas. A caller sets
 * Canvas and Density, then calls Begin for a renderer, which fixes blend mode, opacity and
 * matrices for the draws that follow; Place can then move to another space without touching the
 * first two. DrawSprite picks a raster for the size on screen and passes its image to one of three
 * ways of drawing it. One paint is shared by all of this: Solid, Tinted and Stamp overwrite its
 * color, filter and smoothing, so a paint they return holds only until the next call.
 */
using SkiaSharp;

namespace Plumora.Engine;

/// <summary>Draws pictures and shapes for one renderer at a time, in its node's space (y up).</summary>
internal sealed class Painter : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private const int TintCapacity = 512;

    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    /// <summary>
    /// Stamp refills these one-element buffers instead of allocating arrays for each particle.
    /// </summary>
    private readonly SKRect[] stampSource = new SKRect[1];
    private readonly SKRotationScaleMatrix[] stampPose = new SKRotationScaleMatrix[1];
    private readonly SKColor[] stampTint = new SKColor[1];
    private float opacity;

    /// <summary>The graphics card that <see cref="Canvas"/> draws on; none for a canvas in memory.</summary>
    private GRContext? card;

    public SKCanvas Canvas
    {
        get;
        // The card follows the canvas, so images are always requested for the context they will be
        // drawn on.
        set
        {
            field = value;
            card = value.Context as GRContext;
        }
    } = null!;

    /// <summary>Window pixels per canvas unit.</summary>
    public float Density { get; set; }

    public Matrix3x2 LocalToDevice { get; private set; }

    public Matrix3x2 WorldToDevice { get; private set; }

    /// <summary>Window pixels per local unit, along each axis.</summary>
    public Vector2 PixelScale { get; private set; }

    public void Begin(in Matrix3x2 localToDevice, in Matrix3x2 worldToDevice, float alpha, bool additive)
    {
        (WorldToDevice, opacity) = (worldToDevice, alpha);
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Place(localToDevice);
    }

    /// <summary>
    /// Opacity, blend mode and WorldToDevice stay as Begin left them.
    /// </summary>
    public void Place(in Matrix3x2 localToDevice)
    {
        LocalToDevice = localToDevice;
        // Each row is where a unit axis lands, so its length ignores rotation: the rows (0, 2) and
        // (-2, 0) give a scale of (2, 2).
        PixelScale = new Vector2(float.Hypot(localToDevice.M11, localToDevice.M12), float.Hypot(localToDevice.M21, localToDevice.M22));

        // Skia's y points down, and so do pictures.
        var matrix = FlipY * localToDevice;
        // Numerics multiplies row vectors and Skia column vectors, so M21 and M12 trade places
        // here.
        Canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
    }

    /// <param name="borderScale">Local units per pixel of a sliced picture's border; 0 stretches the whole picture.</param>
    public void DrawSprite(Sprite sprite, Rect area, Color tint, float borderScale = 0)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0)
            return;

        var sliced = borderScale > 0 && sprite.Border != default;
        var unit = sliced ? new Vector2(BorderUnit(sprite, area.Size, borderScale)) : area.Size / sprite.Size;
        // Device pixels per picture pixel. The request below is capped at twice the smaller axis:
        // (3, 2) asks for 3, but (10, 1) asks for only 2.
        var scale = unit * PixelScale;

        // A picture stretched far in one direction is a beam or a line, and needs no detail along it.
        var raster = sprite.Rasters.For(Density, Math.Min(Math.Max(scale.X, scale.Y), 2 * Math.Min(scale.X, scale.Y)));
        var image = raster.ImageFor(card);
        if (sliced)
            DrawSliced(image, sprite, area, tint, unit.X);
        else if (raster.Inked is { } inked)
            DrawParts(image, inked, area, tint);
        else
            DrawImage(image, area, tint);
    }

    /// <summary>
    /// Draws a picture around the origin of <paramref name="toDevice"/>, without distortion. Stamps of one picture share
    /// a draw call whatever their tints. Nothing else may be drawn after one until the next <see cref="Begin"/>.
    /// </summary>
    /// <param name="swell">Scales the picture without having it rendered again for the new size.</param>
    public void Stamp(Sprite sprite, in Matrix3x2 toDevice, float width, float swell, Color tint)
    {
        // Only the x axis of the matrix counts, and the height follows from the image, so uneven
        // scaling is dropped.
        var right = new Vector2(toDevice.M11, toDevice.M12) * width;
        var image = sprite.Rasters.For(Density, Math.Max(Density, right.Length() / sprite.Size.X)).ImageFor(card);
        var (cos, sin) = (right.X * swell / image.Width, right.Y * swell / image.Width);
        // The pose places the image's top left corner, so half the rotated diagonal is taken off
        // to center it. An unrotated 100 by 50 image with cos 2 starts (100, 50) before the
        // origin.
        var corner = toDevice.Translation - new Vector2(cos * image.Width - sin * image.Height, sin * image.Width + cos * image.Height) / 2;
        stampSource[0] = SKRect.Create(image.Width, image.Height);
        stampPose[0] = new SKRotationScaleMatrix(cos, sin, corner.X, corner.Y);
        stampTint[0] = tint.WithAlpha(tint.A * opacity).ToSkia();
        (paint.Color, paint.ColorFilter, paint.IsAntialias) = (SKColors.White, null, false);
        // The pose is already in device space. The node's matrix is gone from the canvas after
        // this, until Begin or Place sets it again.
        Canvas.ResetMatrix();
        Canvas.DrawAtlas(image, stampSource, stampPose, stampTint, SKBlendMode.Modulate, Smooth, paint);
    }

    public void DrawImage(SKImage image, Rect area, Color tint) => Canvas.DrawImage(image, ToSkia(area), Smooth, Tinted(tint));

    public void Fill(Rect area, Color color, float cornerRadius = 0)
    {
        if (cornerRadius > 0)
            Canvas.DrawRoundRect(ToSkia(area), cornerRadius, cornerRadius, Solid(color, smoothEdges: true));
        else
            Canvas.DrawRect(ToSkia(area), Solid(color, smoothEdges: false));
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var stroke = Solid(color, smoothEdges: true);
        (stroke.StrokeWidth, stroke.StrokeCap) = (width, SKStrokeCap.Round);
        // Skia strokes a line whatever the paint's style, so the style is left alone.
        Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, stroke);
    }

    /// <summary>Limits drawing until <see cref="EndClip"/>.</summary>
    public void BeginClip(Rect area, float cornerRadius = 0)
    {
        // Restore also brings back the matrix saved here, so after EndClip the canvas is in the
        // space that was current at BeginClip. Each BeginClip needs its EndClip.
        Canvas.Save();
        if (cornerRadius <= 0)
        {
            Canvas.ClipRect(ToSkia(area));
            return;
        }

        using var rounded = new SKRoundRect(ToSkia(area), cornerRadius);
        Canvas.ClipRoundRect(rounded, antialias: true);
    }

    public void EndClip() => Canvas.Restore();

    public void Dispose()
    {
        ForgetTints();
        paint.Dispose();
    }

    /// <summary>
    /// Negating y swaps top and bottom: y from 10 to 30 becomes top -30 and bottom -10, so the
    /// height stays positive.
    /// </summary>
    private static SKRect ToSkia(Rect area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    /// <summary>A picture sliced in one direction only is scaled by the other, so that a button's round ends stay round.</summary>
    private static float BorderUnit(Sprite sprite, Vector2 size, float borderScale)
    {
        var total = sprite.Border.Total;
        var unit = total.Y == 0 ? size.Y / sprite.Size.Y : total.X == 0 ? size.X / sprite.Size.X : borderScale;
        // Keeps opposite borders from overlapping in a small area. With borders of 50 left and
        // right only, a 200 by 100 picture in a 300 by 50 area gets 0.5; at 30 wide it gets 30 /
        // 100 = 0.3. A zero total divides to infinity and drops out, which relies on DrawSprite
        // refusing empty areas.
        return Math.Min(unit, Math.Min(size.X / total.X, size.Y / total.Y));
    }

    private void DrawParts(SKImage image, SKRectI[] parts, Rect area, Color tint)
    {
        // Parts are in image pixels, so the scale comes from the raster's size, not the sprite's.
        var (tinted, scale) = (Tinted(tint), area.Size / new Vector2(image.Width, image.Height));
        foreach (var part in parts)
        {
            var to = new SKRect(area.Min.X + part.Left * scale.X, part.Top * scale.Y - area.Max.Y,
                area.Min.X + part.Right * scale.X, part.Bottom * scale.Y - area.Max.Y);
            Canvas.DrawImage(image, part, to, Smooth, tinted);
        }
    }

    private void DrawSliced(SKImage image, Sprite sprite, Rect area, Color tint, float unit)
    {
        var (border, target) = (sprite.Border, ToSkia(area));
        // Borders are in picture pixels, but the raster may be larger or smaller: at 400 wide for
        // a 200 wide sprite, a border of 50 is cut at 100.
        var pixels = new Vector2(image.Width, image.Height) / sprite.Size;
        ReadOnlySpan<float> fromX = [0, border.Left * pixels.X, image.Width - border.Right * pixels.X, image.Width];
        ReadOnlySpan<float> fromY = [0, border.Top * pixels.Y, image.Height - border.Bottom * pixels.Y, image.Height];
        ReadOnlySpan<float> toX = [target.Left, target.Left + border.Left * unit, target.Right - border.Right * unit, target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + border.Top * unit, target.Bottom - border.Bottom * unit, target.Bottom];
        var tinted = Tinted(tint);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var to = new SKRect(toX[column], toY[row], toX[column + 1], toY[row + 1]);
                // Cells are empty where a side has no border, or where shrunken borders meet in
                // the middle.
                if (to is { Width: > 0, Height: > 0 })
                    Canvas.DrawImage(image, new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]), to, Smooth, tinted);
            }
        }
    }

    private SKPaint Solid(Color color, bool smoothEdges)
    {
        (paint.Color, paint.ColorFilter, paint.IsAntialias) = (color.WithAlpha(color.A * opacity).ToSkia(), null, smoothEdges);
        return paint;
    }

    private SKPaint Tinted(Color tint)
    {
        // The key leaves out alpha, so a fading picture reuses one filter. Alpha travels in the
        // white paint color instead: tint alpha 0.5 under opacity 0.5 draws at 0.25.
        var rgb = tint.WithAlpha(1).ToSkia();
        Solid(Color.White.WithAlpha(tint.A), smoothEdges: false);
        if (rgb == SKColors.White)
            return paint;

        if (!tints.TryGetValue(rgb, out var filter))
        {
            // Solid has already taken the last filter off the paint, so it holds none of those
            // disposed here.
            if (tints.Count >= TintCapacity)
                ForgetTints();
            tints[rgb] = filter = SKColorFilter.CreateBlendMode(rgb, SKBlendMode.Modulate);
        }

        paint.ColorFilter = filter;
        return paint;
    }

    private void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
