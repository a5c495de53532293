using SkiaSharp;

namespace Plumora.Engine;

/// <summary>The picture of what stands behind a renderer that holds the backdrop, taken once and shown until its key changes.</summary>
internal sealed class Backdrop : IDisposable
{
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.SrcOver };
    private SKImage? picture;
    private object? key;

    public bool Holds(object wanted) => picture is not null && wanted.Equals(key);

    /// <summary>
    /// Copies the view from the canvas, on which the backdrop has just been drawn. A copy costs the frame next to nothing, where
    /// drawing the screen once more into a picture of its own would cost as much as the frame itself. A canvas that cannot be
    /// copied leaves the backdrop empty, and the screen is drawn as it is.
    /// </summary>
    public void Take(SKCanvas canvas, SKRectI view, object wanted)
    {
        picture?.Dispose();
        picture = canvas.Surface?.Snapshot(view);
        key = wanted;
    }

    public void DrawOn(SKCanvas canvas, SKRectI view) =>
        canvas.DrawImage(picture!, SKRect.Create(view.Width, view.Height), view, Painter.Smooth, paint);

    /// <summary>Lets the picture go; the backdrop may be used again.</summary>
    public void Let()
    {
        picture?.Dispose();
        (picture, key) = (null, null);
    }

    public void Dispose()
    {
        Let();
        paint.Dispose();
    }
}
