using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumora.Desktop;

/// <summary>Keeps the native libraries from holding on to memory that the game has let go of.</summary>
internal static class NativeBudget
{
    /// <summary>Enough for the textures of any one screen's text and effects. Pictures hold their textures themselves.</summary>
    private const int TextureBytesPerWindowPixel = 28;

    private const int FilterCacheBytes = 2 << 20;

    /// <summary>Textures not drawn for this long are freed, even while the budget has room.</summary>
    private const long UnusedTextureMilliseconds = 5000;

    /// <summary>
    /// Freed memory that the C library may keep for later before it is handed back. Effects and new screens need many
    /// short-lived buffers in a burst, and the heap would otherwise stay at its highest.
    /// </summary>
    private const long KeptFreeBytes = 6 << 20;

    /// <summary>
    /// The free top of a heap that the C library keeps rather than hands back at once. The graphics driver frees and takes back
    /// over a megabyte there in each frame's draws.
    /// </summary>
    private const int KeptTopBytes = 4 << 20;

    /// <summary>
    /// Reading the heaps walks every free piece of them: on the map's heap about 0.2 ms, a twentieth of its frame. A burst is
    /// still caught within a few frames.
    /// </summary>
    private const int FramesBetweenReadings = 8;

    /// <summary>The least free memory that the C library has held since it last handed some back.</summary>
    private static long leastFreeSinceTrim;

    private static int framesUnread;

    private static unsafe delegate* unmanaged<MallocInfo> readHeap;
    private static unsafe delegate* unmanaged<nuint, int> trimHeap;

    // The GNU C library's options. Left to itself it keeps freed pixel buffers, in one heap for each thread.
    private const int TrimThresholdOption = -1;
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

        // Fixing the mapping threshold also fixes the trim threshold at 128 KB: the heap's free top would then go back to the
        // system at every free above that, and come back as fresh pages at the next malloc. Once nothing long-lived lies above
        // the graphics driver's buffers, its draws do just that, many times a frame, and the map's frame grows by a quarter.
        // What the top holds beyond this is handed back by the trims here.
        setOption(TrimThresholdOption, KeptTopBytes);
        if (NativeLibrary.TryGetExport(libc, "mallinfo2", out var read) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim))
        {
            readHeap = (delegate* unmanaged<MallocInfo>)read;
            trimHeap = (delegate* unmanaged<nuint, int>)trim;
        }
    }

    /// <summary>Now and then, between frames: hands back what the game has let go of.</summary>
    public static unsafe void Tidy(GRContext graphics)
    {
        graphics.PurgeUnusedResources(UnusedTextureMilliseconds);
        if (readHeap is not null && (long)readHeap().FreeBytes > KeptFreeBytes)
            Trim();
    }

    /// <summary>
    /// After every frame: hands freed memory back at once after a burst, such as pictures let go or an effect's buffers, rather
    /// than at the next tidy. Memory that stays free after a trim, as between the pieces of the heap still in use, is no burst.
    /// </summary>
    public static unsafe void AfterFrame(bool freedPixels)
    {
        if (readHeap is null || (!freedPixels && ++framesUnread < FramesBetweenReadings))
            return;

        framesUnread = 0;
        var free = (long)readHeap().FreeBytes;
        leastFreeSinceTrim = Math.Min(leastFreeSinceTrim, free);
        if (free > KeptFreeBytes && (freedPixels || free - leastFreeSinceTrim > KeptFreeBytes))
            Trim();
    }

    private static unsafe void Trim()
    {
        trimHeap(0);
        leastFreeSinceTrim = (long)readHeap().FreeBytes;
    }

    public static void FitTextures(GRContext graphics, SKRectI view) =>
        graphics.SetResourceCacheLimit((long)view.Width * view.Height * TextureBytesPerWindowPixel);

    /// <summary>The C library's account of its heaps.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks;

        public nuint FreeBytes { get; }

        private readonly nuint keepcost;
    }
}
