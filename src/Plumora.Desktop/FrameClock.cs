namespace Plumora.Desktop;

/// <summary>
/// The wall clock, read once a frame. After the computer has slept it still tells the time before the sleep,
/// which is when the game is told that it was paused.
/// </summary>
internal sealed class FrameClock : TimeProvider
{
    private DateTimeOffset now = System.GetUtcNow();

    /// <summary>How far the real clock has moved since the last reading, either way.</summary>
    public TimeSpan Lag => (System.GetUtcNow() - now).Duration();

    public override DateTimeOffset GetUtcNow() => now;

    public void CatchUp() => now = System.GetUtcNow();
}
