using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumora.Desktop;

/// <summary>Keeps the native libraries from holding on to memory that the game has let go of.</summary>
internal static class NativeBudget
{
    /// <summary>Enough for the textures of any one screen.</summary>
    private const int TextureBytesPerWindowPixel = 28;

    private const int FilterCacheBytes = 2 << 20;

    // The GNU C library's options. Left to itself it keeps freed pixel buffers, in one heap for each thread.
    private const int MapThresholdOption = -3;
    private const int MostHeapsOption = -8;

    public static unsafe void Apply()
    {
        SKGraphics.SetResourceCacheTotalByteLimit(FilterCacheBytes);
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(MapThresholdOption, 128 << 10);
        setOption(MostHeapsOption, 2);
    }

    public static void FitTextures(GRContext graphics, SKRectI view) =>
        graphics.SetResourceCacheLimit((long)view.Width * view.Height * TextureBytesPerWindowPixel);
}
