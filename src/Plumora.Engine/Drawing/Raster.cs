using System.Collections.Concurrent;
using SkiaSharp;

namespace Plumora.Engine;

/// <summary>
/// A picture's pixels, with what saves work in drawing them: whether they are all opaque, and where they are empty. Drawn on the
/// graphics card, they move there: the card would otherwise keep a copy of its own beside them.
/// </summary>
internal sealed class Raster
{
    private const int Tile = 24;
    private const int FewestTilesToSplit = 300;
    private const uint Opaque = 0xFF000000;

    /// <summary>
    /// Textures of rasters that the collector found unused. Only the thread that draws on the card may free them, so they wait
    /// for its next <see cref="FreeUnreachable"/>.
    /// </summary>
    private static readonly ConcurrentQueue<SKImage> Unreachable = new();

    /// <summary>Keeps every texture reachable, or the collector would free it on its own thread, behind the card's back.</summary>
    private static readonly HashSet<SKImage> OnCard = [];

    private readonly SKImageInfo info;
    private readonly Action<SKCanvas> paint;

    /// <summary>The collector cannot see the pixels, and would otherwise let unused ones pile up.</summary>
    private readonly long bytes;

    private SKImage? pixels;
    private (SKImage Image, GRContext Card)? texture;

    private Raster(SKImageInfo info, SKData painted, SKRectI[]? inked, Action<SKCanvas> paint)
    {
        (this.info, pixels, Inked, this.paint) = (info, SKImage.FromPixels(info, painted), inked, paint);
        bytes = info.BytesSize64;
        GC.AddMemoryPressure(bytes);
    }

    ~Raster()
    {
        GC.RemoveMemoryPressure(bytes);
        if (texture is { } onCard)
            Unreachable.Enqueue(onCard.Image);
    }

    /// <summary>For a mostly empty picture, such as a frame, the only parts worth drawing.</summary>
    public SKRectI[]? Inked { get; }

    /// <summary>The pixels in memory, of a raster that has not been drawn on the card, such as one made to be encoded.</summary>
    public SKImage Pixels => pixels ?? throw new InvalidOperationException("The pixels have moved to the graphics card.");

    public static Raster Paint(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = PaintPixels(info, paint);
        var rgba = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        return rgba.ContainsAnyExceptInRange(Opaque, uint.MaxValue)
            ? new Raster(info, pixels, FindInk(rgba, width, height), paint)
            : new Raster(info.WithAlphaType(SKAlphaType.Opaque), pixels, null, paint);
    }

    /// <summary>Frees the textures of rasters that were dropped without <see cref="Free"/>. Only on the thread that draws on the card.</summary>
    public static void FreeUnreachable()
    {
        while (Unreachable.TryDequeue(out var image))
            Release(image);
    }

    /// <summary>
    /// The image to draw on a canvas of <paramref name="card"/>, or on one in memory when that is null. The first time on a card,
    /// the pixels are handed to it and let go here; only the thread that draws on that card may ask for it then.
    /// </summary>
    public SKImage ImageFor(GRContext? card)
    {
        if (texture is { } onCard && onCard.Card == card)
            return onCard.Image;

        pixels ??= Repaint();
        if (card is null || pixels.ToTextureImage(card, mipmapped: false, budgeted: false) is not { } uploaded)
            return pixels;

        if (texture is { } old)
            Release(old.Image);
        lock (OnCard)
            OnCard.Add(uploaded);
        texture = (uploaded, card);
        pixels.Dispose();
        pixels = null;
        return uploaded;
    }

    /// <summary>Frees the pixels now, wherever they are. Nothing may draw it after, and only the thread that draws may free it.</summary>
    public void Free()
    {
        pixels?.Dispose();
        if (texture is { } onCard)
            Release(onCard.Image);
        (pixels, texture) = (null, null);
        GC.RemoveMemoryPressure(bytes);
        GC.SuppressFinalize(this);
    }

    private static void Release(SKImage texture)
    {
        lock (OnCard)
            OnCard.Remove(texture);
        texture.Dispose();
    }

    private static SKData PaintPixels(SKImageInfo info, Action<SKCanvas> paint)
    {
        var pixels = SKData.Create(info.BytesSize);
        using var surface = SKSurface.Create(info.WithAlphaType(SKAlphaType.Premul), pixels.Data);
        surface.Canvas.Clear();
        paint(surface.Canvas);
        return pixels;
    }

    /// <summary>
    /// Pixels that went to one card are painted once more for a canvas in memory or another card: for a test that saves a
    /// picture of a game that a window draws too, or for a second window.
    /// </summary>
    private SKImage Repaint()
    {
        using var painted = PaintPixels(info, paint);
        return SKImage.FromPixels(info, painted);
    }

    private static SKRectI[]? FindInk(ReadOnlySpan<uint> rgba, int width, int height)
    {
        if (width * height < FewestTilesToSplit * Tile * Tile)
            return null;

        List<SKRectI> runs = [];
        for (var top = 0; top < height; top += Tile)
        {
            for (var left = 0; left < width; left += Tile)
            {
                var tile = new SKRectI(left, top, Math.Min(width, left + Tile), Math.Min(height, top + Tile));
                if (!HasInk(rgba, width, tile))
                    continue;

                if (runs.Count > 0 && runs[^1].Top == top && runs[^1].Right == left)
                    runs[^1] = SKRectI.Union(runs[^1], tile);
                else
                    runs.Add(tile);
            }
        }

        return runs.Sum(run => run.Width * run.Height) < width * height / 2 ? [.. runs] : null;
    }

    private static bool HasInk(ReadOnlySpan<uint> rgba, int width, SKRectI tile)
    {
        for (var y = tile.Top; y < tile.Bottom; y++)
        {
            if (rgba.Slice(y * width + tile.Left, tile.Width).ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }
}
