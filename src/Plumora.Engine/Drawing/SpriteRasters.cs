using SkiaSharp;

namespace Plumora.Engine;

/// <summary>
/// A picture rendered to pixels for the window's density, in sizes a factor of two apart, each made on first use and let go
/// once it has not been drawn for a while. Any thread may ask.
/// </summary>
internal sealed class SpriteRasters(Vector2 size, Action<SKCanvas> paint, float resolution)
{
    private const int SmallestLevel = -3;
    private const int LargestLevel = 1;
    private const float LargeArea = 400_000;

    /// <summary>Wider pictures that are blown up are glows and rays, which gain nothing from more pixels.</summary>
    private const float WidestEnlarged = 200;

    private const float LongestSide = 4096;

    /// <summary>
    /// Seconds of game shown after which pixels that were not drawn are freed. Longer than a screen's pauses; shorter than a
    /// level, so that the map's pictures make room for the board's effects.
    /// </summary>
    private const double Unused = 10;

    /// <summary>
    /// Pictures got ready ahead, such as the next map's, wait this much longer to be shown, as long as the screen they were got
    /// ready for is up.
    /// </summary>
    private const double AwaitedLonger = 30;

    private const double SecondsBetweenSweeps = 1;

    /// <summary>Those that hold pixels. Pictures made in code may be dropped by the game, so they are not kept alive here.</summary>
    private static readonly List<WeakReference<SpriteRasters>> Holding = [];

    /// <summary>
    /// Pixels taken out of use at the last sweep. Another thread may have been about to draw them then, so they are freed only
    /// at the next.
    /// </summary>
    private static readonly List<Raster> Leaving = [];

    /// <summary>Seconds of game that have been shown, whichever game was drawn.</summary>
    private static double shown;

    private static double lastSweep;

    /// <summary>Made once, so that a sweep allocates nothing.</summary>
    private static readonly Predicate<WeakReference<SpriteRasters>> HoldsNothing =
        static holder => !holder.TryGetTarget(out var rasters) || !rasters.LetGoOfUnused();

    private Set? current;
    private bool held;

    /// <summary>
    /// How often its screens have stopped awaiting it. A picture still being got ready on another thread when its screen goes
    /// must not then be awaited anew.
    /// </summary>
    private int awaitingEnds;

    private readonly Lock awaiting = new();

    /// <summary>
    /// Small pictures are rendered larger than they are shown, which keeps them crisp between pixels and while they swell.
    /// Full-screen ones would cost too much memory for that.
    /// </summary>
    private float Oversampling => resolution * (size.X * size.Y < LargeArea ? 1.4f : 1.05f);

    /// <summary>
    /// Counts the seconds of game drawn since the last frame, and now and then frees the pixels that were not used. True when it
    /// freed some. Called by the thread that draws, which alone may free what lies on the graphics card.
    /// </summary>
    public static bool Drawn(double seconds)
    {
        lock (Holding)
        {
            shown += seconds;
            if (shown - lastSweep < SecondsBetweenSweeps)
                return false;

            lastSweep = shown;
            var freed = Leaving.Count > 0;
            foreach (var raster in Leaving)
                raster.Free();
            Leaving.Clear();
            Raster.FreeUnreachable();
            Holding.RemoveAll(HoldsNothing);
            return freed;
        }
    }

    /// <summary>The count to hand to <see cref="Prepare"/> when the picture is asked for ahead.</summary>
    public int AwaitingEnds
    {
        get
        {
            lock (awaiting)
                return awaitingEnds;
        }
    }

    /// <summary>
    /// Renders the size for <paramref name="density"/> ahead of need, and keeps it longer while it is not drawn, unless its screen
    /// has gone since it was asked for (<paramref name="askedAt"/> is <see cref="AwaitingEnds"/> then).
    /// </summary>
    public void Prepare(float density, int askedAt)
    {
        // Its screen went before its turn came, which a late worker makes likely: rendered now, it would only be let go at the
        // next sweep, and rendered once more if it is shown after that.
        if (AwaitingEnds == askedAt)
            For(density, density, AwaitedLonger, askedAt);
    }

    /// <summary>
    /// The screen it was got ready for has gone: from now on it is kept only as long as any picture that is not drawn.
    /// </summary>
    public void EndAwaiting()
    {
        lock (awaiting)
        {
            awaitingEnds++;
            if (current is { } set)
                Array.Clear(set.Awaited);
        }
    }

    /// <param name="density">Window pixels per canvas unit.</param>
    /// <param name="scale">Window pixels per picture pixel, where it is drawn.</param>
    public Raster For(float density, float scale) => For(density, scale, 0, 0);

    private Raster For(float density, float scale, double awaited, int askedAt)
    {
        var set = current;
        if (set is null || set.Density != density)
            current = set = new Set(density);

        // A full-screen picture is rendered again only when it is shown at a very different size.
        var octaves = MathF.Log2(scale * resolution / (density * Oversampling));
        var largest = size.X > WidestEnlarged ? 0 : LargestLevel;
        var level = Math.Clamp((int)MathF.Ceiling(size.X * size.Y < LargeArea ? octaves : octaves - 0.5f), SmallestLevel, largest) - SmallestLevel;
        // Getting ready is no use: a picture that its screen no longer awaits goes at once unless it was drawn.
        if (awaited > 0)
        {
            lock (awaiting)
            {
                if (askedAt == awaitingEnds)
                    set.Awaited[level] = Math.Max(set.Awaited[level], shown + awaited);
            }
        }
        else
            set.Used[level] = Math.Max(set.Used[level], shown);
        if (set.Levels[level] is { } image)
            return image;

        Raster made;
        lock (set)
            made = set.Levels[level] ??= Render(MathF.ScaleB(density * Oversampling, level + SmallestLevel));

        // Outside the picture's lock, which a sweep takes inside the list's.
        Hold();
        return made;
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

    private void Hold()
    {
        lock (Holding)
        {
            if (!held)
                Holding.Add(new WeakReference<SpriteRasters>(this));
            held = true;
        }
    }

    /// <summary>Called under the lock of <see cref="Holding"/>. False once nothing is left.</summary>
    private bool LetGoOfUnused()
    {
        if (current is not { } set)
            return held = false;

        var left = false;
        lock (set)
        {
            for (var level = 0; level < set.Levels.Length; level++)
            {
                if (set.Levels[level] is not { } raster)
                    continue;
                if (shown - Math.Max(set.Used[level], set.Awaited[level]) < Unused)
                {
                    left = true;
                    continue;
                }

                set.Levels[level] = null;
                Leaving.Add(raster);
            }
        }

        return held = left;
    }

    private sealed record Set(float Density)
    {
        public Raster?[] Levels { get; } = new Raster?[LargestLevel - SmallestLevel + 1];

        /// <summary>When each level was last asked for, in seconds shown.</summary>
        public double[] Used { get; } = new double[LargestLevel - SmallestLevel + 1];

        /// <summary>Until when each level got ready ahead is kept without being drawn, in seconds shown.</summary>
        public double[] Awaited { get; } = new double[LargestLevel - SmallestLevel + 1];
    }
}
