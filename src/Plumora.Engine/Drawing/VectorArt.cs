using SkiaSharp;
using Svg.Skia;

namespace Plumora.Engine;

/// <summary>An SVG file, parsed when it is first painted.</summary>
internal sealed class VectorArt(byte[] svg)
{
    private readonly Lazy<SKPicture?> picture = new(() => new SKSvg().Load(new MemoryStream(svg)));

    public void Paint(SKCanvas canvas)
    {
        if (picture.Value is { } parsed)
            canvas.DrawPicture(parsed);
    }
}
