using System.Diagnostics;

namespace Plumora.Playtest;

/// <summary>Times frames, and rests between them as a game at 60 frames a second does.</summary>
internal sealed class FrameTimer
{
    private const double FrameMilliseconds = 1000.0 / Time.FramesPerSecond;

    private readonly List<double> frames = [];
    private long start = Stopwatch.GetTimestamp();

    /// <summary>The milliseconds of each frame that ends during <paramref name="action"/>.</summary>
    public List<double> During(Action action)
    {
        frames.Clear();
        start = Stopwatch.GetTimestamp();
        action();
        return [.. frames];
    }

    public void EndFrame()
    {
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        frames.Add(took);
        Thread.Sleep((int)Math.Max(0, FrameMilliseconds - took));
        start = Stopwatch.GetTimestamp();
    }
}
