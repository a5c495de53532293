using SkiaSharp;

namespace Plumora.Engine;

/// <summary>The picture of what stands behind a renderer that holds the backdrop, drawn once and shown until its key changes.</summary>
internal sealed class Backdrop : IDisposable
{
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.SrcOver };
    private SKSurface? surface;
    private SKImage? picture;
    private object? key;

    public bool Holds(object wanted) => picture is not null && wanted.Equals(key);

    /// <summary>A canvas like <paramref name="like"/>, on the same device, to draw the backdrop on.</summary>
    public SKCanvas Begin(SKCanvas like, SKRectI view, object wanted)
    {
        picture?.Dispose();
        picture = null;
        key = wanted;
        if (surface is null || surface.Canvas.DeviceClipBounds.Width < view.Right || surface.Canvas.DeviceClipBounds.Height < view.Bottom)
        {
            surface?.Dispose();
            var info = new SKImageInfo(view.Right, view.Bottom, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (like.Context is { } device ? SKSurface.Create(device, true, info) : null) ?? SKSurface.Create(info);
        }

        surface.Canvas.Clear(SKColors.Transparent);
        return surface.Canvas;
    }

    public void End() => picture = surface!.Snapshot();

    public void DrawOn(SKCanvas canvas, SKRectI view) => canvas.DrawImage(picture!, view, view, Painter.Smooth, paint);

    /// <summary>Lets the picture and its surface go; the backdrop may be used again.</summary>
    public void Let()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface, key) = (null, null, null);
    }

    public void Dispose()
    {
        Let();
        paint.Dispose();
    }
}
