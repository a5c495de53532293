namespace Plumora.Driver;

/// <summary>A wall clock that moves only when it is told to. Its zone is UTC, wherever the tests run.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>A negative span sets the clock back.</summary>
    public void Advance(TimeSpan span) => now += span;
}
