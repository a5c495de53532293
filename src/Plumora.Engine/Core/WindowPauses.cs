namespace Plumora.Engine;

/// <summary>
/// Pauses and resumes a game from what its window goes through, as a phone does with an app: minimised is paused and restored
/// is resumed, and a long gap in the wall clock (a computer that slept) is a pause and a resume at once. They come in strict
/// pairs, and none before the game has started up, whose pause hook would otherwise store state it has not loaded yet.
/// </summary>
public sealed class WindowPauses(App app, FrameClock clock, Func<bool> hasStartedUp)
{
    /// <summary>No turn of a running loop takes this long, so a longer gap is a sleep.</summary>
    public static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(10);

    /// <summary>Call at the start of every turn of the loop, before the game steps.</summary>
    public void Follow(bool minimised)
    {
        if (hasStartedUp() && (minimised || clock.Lag > SleepGap))
            app.Pause();

        clock.CatchUp();
        if (!minimised)
            app.Resume();
    }
}
