using SkiaSharp;
using Svg.Skia;

namespace Plumora.Engine;

/// <summary>An SVG file, parsed when it is first painted.</summary>
internal sealed class VectorArt(byte[] svg)
{
    /// <summary>A larger file is an illustration: parsed it takes megabytes, and it is rarely painted twice.</summary>
    private const int LargestKept = 40_000;

    private SKPicture? kept;

    public void Paint(SKCanvas canvas)
    {
        if (svg.Length <= LargestKept)
        {
            Draw(canvas, kept ??= new SKSvg().Load(new MemoryStream(svg)));
            return;
        }

        using var parsed = new SKSvg();
        Draw(canvas, parsed.Load(new MemoryStream(svg)));
    }

    private static void Draw(SKCanvas canvas, SKPicture? picture)
    {
        if (picture is not null)
            canvas.DrawPicture(picture);
    }
}
