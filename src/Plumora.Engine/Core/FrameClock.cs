namespace Plumora.Engine;

/// <summary>
/// The wall clock as a window's loop reads it: once a turn. After the computer has slept it still tells the time before the
/// sleep, which is when the game is told that it was paused.
/// </summary>
public sealed class FrameClock(TimeProvider? real = null) : TimeProvider
{
    private readonly TimeProvider real = real ?? System;
    private DateTimeOffset now = (real ?? System).GetUtcNow();

    /// <summary>How far the real clock has moved since the last reading, either way.</summary>
    public TimeSpan Lag => (real.GetUtcNow() - now).Duration();

    public override TimeZoneInfo LocalTimeZone => real.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => now;

    public void CatchUp() => now = real.GetUtcNow();
}
