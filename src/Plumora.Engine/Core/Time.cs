namespace Plumora.Engine;

/// <summary>Game time: it advances only while frames are stepped.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const int FixedTicksPerSecond = 50;

    /// <summary>Seconds per frame.</summary>
    public const float Delta = 1f / FramesPerSecond;

    /// <summary>Seconds per fixed tick.</summary>
    public const float FixedDelta = 1f / FixedTicksPerSecond;

    /// <summary>Absorbs rounding, so that 0.1 s is six frames and not seven.</summary>
    internal const float Tolerance = 1e-4f;

    /// <summary>Seconds since the game started; during a fixed tick, the time of that tick.</summary>
    public static double Now => App.Current.Time.Now;

    public static long Frame => App.Current.Time.Frame;
}

internal sealed class GameTime
{
    private bool inFixedTick;

    public long Frame { get; private set; }

    public long FixedTick { get; private set; }

    public double FrameTime => (double)Frame / Time.FramesPerSecond;

    public double Now => inFixedTick ? (double)FixedTick / Time.FixedTicksPerSecond : FrameTime;

    public void BeginFrame() => Frame++;

    public bool TryBeginFixedTick()
    {
        inFixedTick = (FixedTick + 1) * Time.FramesPerSecond <= Frame * Time.FixedTicksPerSecond;
        if (inFixedTick)
            FixedTick++;
        return inFixedTick;
    }

    public void EndFixedTick() => inFixedTick = false;

    public bool HasReached(double time) => FrameTime + Time.Tolerance >= time;
}
