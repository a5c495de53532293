/*
 * Pins down the frame, and the order within it, in which routines, delayed calls and per-frame
 * hooks run. Each table row pairs an action with the diary it must leave: DiaryCases.Check acts on
 * a fresh Stage at frame 0, steps 30 frames and compares the whole text, so a missing, extra or
 * late entry fails. The helpers at the bottom start the routines and calls that write name@frame
 * entries through Stage.Stamp. The remaining tests drive a Stage themselves.
 */
namespace Plumora.Engine.Tests;

public class SchedulingTests
{
    /// <summary>
    /// The frames rest on 60 a second: 0.1 s is 6 frames and 0.2 s another 12, hence a@6 and a@18.
    /// Six fixed ticks end at frames 2 to 6 and 8, as frames 1 and 7 have none. In the nesting row
    /// the outer routine goes on in the very frame where the inner one ends.
    /// </summary>
    private static readonly DiaryCases Routines = new()
    {
        { "the first step runs inside the call", "a@0 | a@1", stage => { stage.Owner().Run(Steps(stage, "a", Wait.Frame)); stage.Note("|"); } },
        { "seconds are whole frames", "a@0 a@6 a@18", stage => stage.Owner().Run(Steps(stage, "a", Wait.Seconds(0.1f), Wait.Seconds(0.2f))) },
        { "no time is one frame", "a@0 a@1 a@2", stage => stage.Owner().Run(Steps(stage, "a", Wait.Seconds(0), Wait.Seconds(0.0001f))) },
        { "five fixed ticks to six frames", "a@0 a@2 a@3 a@4 a@5 a@6 a@8", stage => stage.Owner().Run(Steps(stage, "a", [.. Enumerable.Repeat(Wait.FixedTick, 6)])) },
        { "the end of this frame", "a@0 a@1 a@1", stage => stage.Owner().Run(Steps(stage, "a", Wait.Frame, Wait.EndOfFrame)) },
        { "nesting loses no frame", "a@0 b@0 b@1 a@1", stage => stage.Owner().Run(Steps(stage, "a", Wait.For(Steps(stage, "b", Wait.Frame)))) },
        { "a condition", "a@0 a@9", stage => stage.Owner().Run(Steps(stage, "a", Wait.Until(() => Time.Frame == 9))) },
        { "stopped by name", "a@0 b@0 b@1", stage => TwoRoutines(stage).StopRoutine("a") },
        { "stopped by owner", "a@0 b@0", stage => TwoRoutines(stage).StopRoutines() },
        { "stopped by deactivation for good", "a@0 b@0", stage => { var node = TwoRoutines(stage).Node; node.Active = false; node.Active = true; } },
        { "not stopped by disabling", "a@0 b@0 a@1 b@1", stage => TwoRoutines(stage).Enabled = false },
        { "stopped from inside", "before", stage => { var owner = stage.Owner(); owner.Run(StopsItself(stage, owner)); } },
    };

    /// <summary>
    /// CancelCalls(b) is given the same delegate that was asked for, hence the variable: a second
    /// Stamp("b") would make a different one. A call with delay 0 asked for at frame 0 fires at
    /// frame 1, so one asked for from inside it fires at frame 2.
    /// </summary>
    private static readonly DiaryCases Calls = new()
    {
        { "tied calls keep their order", "c@3 a@6 b@6", stage => Ask(stage, ("a", 0.1f), ("b", 0.1f), ("c", 0.05f)) },
        { "they go on while inactive", "a@6", stage => Ask(stage, ("a", 0.1f)).Node.Active = false },
        { "stopping routines leaves them", "a@6", stage => Ask(stage, ("a", 0.1f)).StopRoutines() },
        { "all cancelled", "", stage => Ask(stage, ("a", 0.1f), ("b", 0)).CancelCalls() },
        { "one cancelled", "a@6", stage => { var (owner, b) = (Ask(stage, ("a", 0.1f)), stage.Stamp("b")); owner.After(0, b); owner.CancelCalls(b); } },
        { "cancelled from its own tick", "a@3", stage => { var owner = stage.Owner(); owner.Every(0.05f, 0.05f, stage.Stamp("a") + (() => owner.CancelCalls())); } },
        { "asked for by a call, it waits a frame", "b@2", stage => { var owner = stage.Owner(); owner.After(0, () => owner.After(0, stage.Stamp("b"))); } },
    };

    public static TheoryData<string> RoutineNames => Routines.Names;

    public static TheoryData<string> CallNames => Calls.Names;

    [Theory]
    [MemberData(nameof(RoutineNames))]
    public void Routines_resume_when_due(string name) => Routines.Check(name, frames: 30);

    [Theory]
    [MemberData(nameof(CallNames))]
    public void Delayed_calls_fire_when_due(string name) => Calls.Check(name, frames: 30);

    /// <summary>
    /// The 0.03 s gap is 1.8 frames. Rounding each gap to 2 frames would give 108,000 ticks in the
    /// hour's 216,000 frames; 3600 / 0.03 = 120,000 needs the remainder carried over.
    /// </summary>
    [Fact]
    public void A_repeating_call_does_not_drift_in_an_hour()
    {
        using var stage = new Stage();
        var ticks = 0;
        stage.Owner().Every(0.03f, 0.03f, () => ticks++);
        stage.Step(3600 * Time.FramesPerSecond);
        Assert.Equal(120_000, ticks);
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var stage = new Stage();
        Scene.Add(new Node("Hooks",
            new Animator(new Clip("clip", 1) { Events = [(Time.Delta / 2, _ => stage.Stamp("clip")())] }).Keep(out var animator),
            new EveryHook(stage)));
        Scene.Add(Canvas.OnScreen("Canvas", 0, new Node("Button", new Image(), new Button(stage.Stamp("input"))).Sized(100)));
        stage.App.Input.Press(Screen.Size / 2);
        stage.Step();
        var owner = stage.Owner();
        // Work is requested in another order than the expected one, the end-of-frame routine
        // first, so the diary shows the order of phases, not of requests.
        owner.Run(Steps(stage, "end", Wait.EndOfFrame));
        owner.Node.ScaleTo(2, 0).OnComplete(stage.Stamp("tween"));
        owner.Run(Steps(stage, "routine", Wait.Frame));
        owner.After(0, stage.Stamp("call"));
        owner.Run(Steps(stage, "tick", Wait.FixedTick));
        // Destroyed before its first frame, the probe still gets it (*p); <p -p follow only when
        // the frame's other work is done.
        Scene.Add(new Node("Doomed", new Probe("p"))).Destroy();
        stage.App.Post(stage.Stamp("posted"));
        stage.App.Input.Release(Screen.Size / 2);
        animator.Play("clip");
        // Drops what was written while setting up, such as each routine's first stamp at frame 1.
        stage.Forget();

        stage.Step();
        Assert.Equal("input@2 posted@2 *p fixed@2 tick@2 update@2 call@2 routine@2 tween@2 clip@2 animate@2 late@2 end@2 <p -p", stage.Diary);
    }

    [Fact]
    public void An_exception_ends_only_the_routine_or_call_that_threw()
    {
        using var stage = new Stage();
        var owner = stage.Owner();
        owner.Run(Steps(stage, "a", Wait.Until(() => Time.Frame > 0 ? throw new InvalidOperationException() : false)));
        owner.After(0, () => throw new InvalidOperationException());
        owner.Run(Steps(stage, "b", Wait.Frame));
        stage.Step(5);

        Assert.Equal("a@0 b@0 b@1", stage.Diary);
        // RemoveAll counts the errors and also empties the list, which Stage.Dispose asserts is
        // empty. Two after five steps means neither failure was repeated in a later frame.
        Assert.Equal(2, stage.Errors.RemoveAll(_ => true));
    }

    /// <summary>
    /// Stamps at the start and after each wait, so n waits leave up to n + 1 entries.
    /// </summary>
    private static Routine Steps(Stage stage, string name, params Wait[] waits)
    {
        stage.Stamp(name)();
        foreach (var wait in waits)
        {
            yield return wait;
            stage.Stamp(name)();
        }
    }

    private static Routine StopsItself(Stage stage, Component owner)
    {
        // The body still runs on to its next yield, so "before" is written and "after" is not.
        owner.StopRoutines();
        stage.Note("before");
        yield return Wait.Frame;
        stage.Note("after");
    }

    private static Component TwoRoutines(Stage stage)
    {
        var owner = stage.Owner();
        owner.Run(Steps(stage, "a", Wait.Frame), "a");
        owner.Run(Steps(stage, "b", Wait.Frame));
        return owner;
    }

    private static Component Ask(Stage stage, params (string Name, float Delay)[] calls)
    {
        var owner = stage.Owner();
        foreach (var (name, delay) in calls)
            owner.After(delay, stage.Stamp(name));
        return owner;
    }

    /// <summary>Writes each per-frame hook into the diary.</summary>
    private sealed class EveryHook(Stage stage) : Component
    {
        protected override void OnFixedTick() => stage.Stamp("fixed")();

        protected override void OnUpdate() => stage.Stamp("update")();

        protected override void OnAnimate() => stage.Stamp("animate")();

        protected override void OnLateUpdate() => stage.Stamp("late")();
    }
}
