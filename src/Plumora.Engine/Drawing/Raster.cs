using SkiaSharp;

namespace Plumora.Engine;

/// <summary>A picture's pixels, with what saves work in drawing them: whether they are all opaque, and where they are empty.</summary>
/// <param name="Inked">For a mostly empty picture, such as a frame, the only parts worth drawing.</param>
internal sealed record Raster(SKImage Image, SKRectI[]? Inked)
{
    private const int Tile = 24;
    private const int FewestTilesToSplit = 300;
    private const uint Opaque = 0xFF000000;

    /// <summary>The collector cannot see the pixels, and would otherwise let unused ones pile up.</summary>
    private readonly long bytes = Charge(Image.Info.BytesSize64);

    ~Raster() => GC.RemoveMemoryPressure(bytes);

    /// <summary>Frees the pixels now, and with them their copy in the graphics card's cache. Nothing may draw it after.</summary>
    public void Free()
    {
        Image.Dispose();
        GC.RemoveMemoryPressure(bytes);
        GC.SuppressFinalize(this);
    }

    public static Raster Paint(int width, int height, Action<SKCanvas> paint)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var pixels = SKData.Create(info.BytesSize);
        using (var surface = SKSurface.Create(info, pixels.Data))
        {
            surface.Canvas.Clear();
            paint(surface.Canvas);
        }

        var rgba = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        return rgba.ContainsAnyExceptInRange(Opaque, uint.MaxValue)
            ? new Raster(SKImage.FromPixels(info, pixels), FindInk(rgba, width, height))
            : new Raster(SKImage.FromPixels(info.WithAlphaType(SKAlphaType.Opaque), pixels), null);
    }

    private static long Charge(long bytes)
    {
        GC.AddMemoryPressure(bytes);
        return bytes;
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
