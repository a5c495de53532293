using System.Diagnostics;
using System.Runtime.InteropServices;
using Plumora.Game;

namespace Plumora.Desktop;

/// <summary>Steps the game sixty times a second whatever the display does, and pauses it while it cannot be seen.</summary>
internal sealed class GameLoop(App app, GameWindow window, FrameClock clock, SoundDevice? sound) : IDisposable
{
    /// <summary>After a longer hitch the game slows down instead of leaping ahead.</summary>
    private const int MostStepsPerDraw = 6;

    /// <summary>A draw that took nearly one frame counts as exactly one, or jitter would now and then drop or double a step.</summary>
    private const double Jitter = 0.15;

    private readonly WindowInput input = new(window, app.Input);
    private readonly WindowPauses pauses = new(app, clock, () => PlumoraGame.HasStartedUp);
    private long lastTurn = Stopwatch.GetTimestamp();
    private double stepsOwed = 1;
    private volatile bool terminated;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        while (!window.CloseRequested && !app.QuitRequested && !terminated)
            Turn();
        app.Quit();
    }

    public void Turn()
    {
        FollowVisibility();
        input.Poll();
        if (!app.IsPaused)
            Advance();

        if (window.IsMinimised)
            window.Rest();
        else
            window.Draw(app);
    }

    public void Dispose() => input.Dispose();

    private void QuitInOrder(PosixSignalContext signal) => terminated = signal.Cancel = true;

    private void FollowVisibility()
    {
        pauses.Follow(window.IsMinimised);
        sound?.Update(app.IsPaused);
    }

    private void Advance()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(lastTurn, now).TotalSeconds * Time.FramesPerSecond;
        lastTurn = now;
        stepsOwed = Math.Min(MostStepsPerDraw, stepsOwed + (Math.Abs(elapsed - 1) < Jitter ? 1 : elapsed));
        for (; stepsOwed >= 1; stepsOwed--)
            app.Step();
    }
}
