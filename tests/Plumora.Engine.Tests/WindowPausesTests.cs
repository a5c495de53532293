namespace Plumora.Engine.Tests;

public class WindowPausesTests
{
    /// <summary>
    /// Turns of the window's loop: "r" shown, "m" minimised, a number of seconds before a turn that wall-clock time passed
    /// without a turn, and "|" where the game finishes starting up.
    /// </summary>
    [Theory]
    [InlineData("| r m m m r r m r", "pause@0 resume@0 pause@0 resume@0")]
    [InlineData("r m r m", "")]
    [InlineData("m m | m m r", "pause@0 resume@0")]
    [InlineData("| r 60 r r", "pause@0 resume@60")]
    [InlineData("| r m 60 m r", "pause@0 resume@60")]
    [InlineData("r 60 r | r", "")]
    [InlineData("| r 9 r 9 r", "")]
    public void Minimising_and_sleeping_pause_in_pairs_once_the_game_has_started_up(string turns, string expected)
    {
        var wall = new ManualClock();
        var clock = new FrameClock(wall);
        using var stage = new Stage(clock: clock);
        var startedUp = false;
        var pauses = new WindowPauses(stage.App, clock, () => startedUp);
        Scene.Add(new Node("Listener", new PauseListener(wall.Start)));
        stage.Step();

        foreach (var turn in turns.Split(' '))
        {
            if (turn == "|")
                startedUp = true;
            else if (int.TryParse(turn, out var seconds))
                wall.Now += TimeSpan.FromSeconds(seconds);
            else
                pauses.Follow(minimised: turn == "m");
        }

        Assert.Equal(expected, stage.Diary);
    }

    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Start { get; } = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>Notes each pause and resume with the wall-clock second that the game reads at that moment.</summary>
    private sealed class PauseListener(DateTimeOffset start) : Component
    {
        protected override void OnPause(bool paused) =>
            App.Service<List<string>>().Add($"{(paused ? "pause" : "resume")}@{(App.Current.Clock.GetUtcNow() - start).TotalSeconds}");
    }
}
