using SkiaSharp;

namespace Plumora.Engine;

/// <summary>
/// A picture rendered to pixels for the window's density, in sizes a factor of two apart, each made on first use.
/// Any thread may ask.
/// </summary>
internal sealed class SpriteRasters(Vector2 size, Action<SKCanvas> paint, float resolution)
{
    private const int SmallestLevel = -3;
    private const int LargestLevel = 1;
    private const float LargeArea = 400_000;

    /// <summary>Wider pictures that are blown up are glows and rays, which gain nothing from more pixels.</summary>
    private const float WidestEnlarged = 200;

    private const float LongestSide = 4096;

    private Set? current;

    /// <summary>
    /// Small pictures are rendered larger than they are shown, which keeps them crisp between pixels and while they swell.
    /// Full-screen ones would cost too much memory for that.
    /// </summary>
    private float Oversampling => resolution * (size.X * size.Y < LargeArea ? 1.4f : 1.05f);

    /// <param name="density">Window pixels per canvas unit.</param>
    /// <param name="scale">Window pixels per picture pixel, where it is drawn.</param>
    public Raster For(float density, float scale)
    {
        var set = current;
        if (set is null || set.Density != density)
            current = set = new Set(density);

        // A full-screen picture is rendered again only when it is shown at a very different size.
        var octaves = MathF.Log2(scale * resolution / (density * Oversampling));
        var largest = size.X > WidestEnlarged ? 0 : LargestLevel;
        var level = Math.Clamp((int)MathF.Ceiling(size.X * size.Y < LargeArea ? octaves : octaves - 0.5f), SmallestLevel, largest);
        ref var image = ref set.Levels[level - SmallestLevel];
        if (image is not null)
            return image;

        lock (set)
            return image ??= Render(MathF.ScaleB(density * Oversampling, level));
    }

    public Raster Render(float scale)
    {
        var pixels = Vector2.Clamp(Vector2.Round(size * scale), Vector2.One, new Vector2(LongestSide));
        return Raster.Paint((int)pixels.X, (int)pixels.Y, canvas =>
        {
            canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
            paint(canvas);
        });
    }

    private sealed record Set(float Density)
    {
        public Raster?[] Levels { get; } = new Raster?[LargestLevel - SmallestLevel + 1];
    }
}
