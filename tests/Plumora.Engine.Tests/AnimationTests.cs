/*
 * Runs tweens, sequences, clips and easings on a stage stepped frame by frame, and compares what
 * happens with tables of named cases. A theory gets only a case's name, looks the case up, lets
 * its act start the motion, and then steps on. Motions and turns are sampled every six frames, a
 * tenth of a second, while callback cases compare a diary of notes and frame stamps. The helpers
 * at the end make the node, the linear slide and the animator that the tables share, so a change
 * to one of them shifts the expected values of many cases.
 */
namespace Plumora.Engine.Tests;

public class AnimationTests
{
    // Each case is watched through the node's x every tenth of a second.
    private static readonly Dictionary<string, (float[] Xs, Action<Node> Act)> Motions = new()
    {
        ["plain"] = ([2, 4, 4, 4], node => Slide(node, 4, 0.2f)),
        ["on an inactive node"] = ([2, 4, 4, 4], node => Slide(node.Hidden(), 4, 0.2f)),
        ["start value read after the delay"] = ([2, 3, 4, 4], node => { Slide(node, 4, 0.2f).Delayed(0.1f); node.LocalX = 2; }
        ),
        ["the later one wins for good"] = ([-1, -1, -1, -1], node => { Slide(node, 4, 0.4f); Slide(node, -1, 0.1f); }
        ),
        ["another property is left alone"] = ([1, 2, 3, 4], node => { Slide(node, 4, 0.4f); node.MoveLocalYTo(1, 0.1f); }
        ),
        ["restart"] = ([2, 0, 2, 4], node => Slide(node, 4, 0.2f).Loops(2)),
        ["yo-yo"] = ([2, 4, 2, 0], node => Slide(node, 4, 0.2f).Loops(2, LoopKind.Yoyo)),
        ["incremental"] = ([2, 4, 6, 8], node => Slide(node, 4, 0.2f).Loops(Tween.Forever, LoopKind.Incremental)),
        ["killed by target"] = ([0, 0, 0, 0], node => { Slide(node, 4, 0.2f); node.KillTweens(); }
        ),
        ["sequence"] = ([4, 4, 3, 2], node => new Sequence(node).Then(Slide(node, 4, 0.1f)).Pause(0.1f).Then(Slide(node, 2, 0.2f))),
        ["sequence and back"] = ([4, 6, 4, 0], node => new Sequence(node).Then(Slide(node, 4, 0.1f)).Then(Slide(node, 6, 0.1f)).Loops(2, LoopKind.Yoyo)),
        ["shake comes home"] = ([0, 0, 0, 0], node => node.Shake(5, 0.1f)),
        ["path at an even pace"] = ([1, 2, 3, 4], node => node.FollowPath([new(0.5f, 0), new(4, 0)], 0.4f, smooth: false).Eased(Ease.Linear)),
    };

    // Each case returns what it watches every tenth of a second.
    private static readonly Dictionary<string, (float[] Values, Func<Node, Func<float>> Act)> Turns = new()
    {
        ["rotation past 360°"] = ([270, 540, 540], node => { node.RotateTo(540, 0.2f).Eased(Ease.Linear); return () => node.Rotation; }
        ),
        ["rotation by, looping on"] = ([-180, -360, -540], node => { node.Rotation = 0; node.RotateBy(-360, 0.2f).Eased(Ease.Linear).Loops(Tween.Forever, LoopKind.Incremental); return () => node.Rotation; }
        ),
        ["two jumps"] = ([1, 0, 1, 0], node => { node.JumpTo(new Vector2(4, 0), 1, 0.4f, jumps: 2); return () => node.Position.Y; }
        ),
        ["the jump lands"] = ([1, 2, 3, 4], node => { node.JumpTo(new Vector2(4, 0), 1, 0.4f, jumps: 2); return () => node.Position.X; }
        ),
        ["a fade, after its delay"] = ([1, 0.5f, 0], node => { node.FadeTo(0, 0.2f).Eased(Ease.Linear).Delayed(0.1f); return () => node.Alpha; }
        ),
    };

    /// <summary>
    /// Each entry holds a name, the expected diary and the act. The number after @ is a frame, at
    /// 60 to the second: a 0.1 s delay and a 0.1 s slide give start@6 and done@12. In the looping
    /// sequence the second round begins on the frame that ends the first, hence b@6 a@6. A slide of
    /// zero seconds still waits for frame 1, so the bar noted after it comes first.
    /// </summary>
    private static readonly DiaryCases Callbacks = new()
    {
        { "killed by target, silently", "", stage => { var node = Mover(); Slide(node, 1, 0.1f).OnComplete(stage.Stamp("done")); new Sequence(node).Call(stage.Stamp("called")).OnComplete(stage.Stamp("done")); node.KillTweens(); } },
        { "a component's tween dies with its node", "tick", stage => { var owner = stage.Owner(); Tween.Value(owner, 0, 1, 0.2f, _ => stage.Note("tick")).OnComplete(stage.Stamp("done")); owner.Node.Destroy(); } },
        { "never inside the call", "| done@1", stage => { Slide(Mover(), 1, 0).OnComplete(stage.Stamp("done")); stage.Note("|"); } },
        { "start comes after the delay", "start@6 done@12", stage => Slide(Mover(), 1, 0.1f).Delayed(0.1f).OnStart(stage.Stamp("start")).OnComplete(stage.Stamp("done")) },
        { "an overridden tween still completes", "done@12", stage => { var node = Mover(); Slide(node, 1, 0.2f).OnComplete(stage.Stamp("done")); Slide(node, 2, 0.1f); } },
        { "calls of a looping sequence", "a@1 b@6 a@6 b@12 done@12", stage => new Sequence(Mover()).Call(stage.Stamp("a")).Pause(0.1f).Call(stage.Stamp("b")).Loops(2).OnComplete(stage.Stamp("done")) },
        { "a clip's events follow its speed", "half@3 end@6", stage => { var animator = Clips(stage); animator.Speed = 2; animator.Trigger("destroy"); } },
        { "a repeated or weaker trigger changes nothing", "half@6 end@12", stage => { var animator = Clips(stage); animator.Trigger("destroy"); stage.Step(3); animator.Trigger("destroy"); animator.Trigger("idle"); } },
        { "a stronger trigger cuts in", "half@9 end@15", stage => { var animator = Clips(stage); animator.Trigger("idle"); stage.Step(3); animator.Trigger("destroy"); } },
    };

    /// <summary>
    /// Only the keys go to xUnit, as plain strings. The cases hold delegates, so the test looks
    /// each one up again by its name.
    /// </summary>
    public static TheoryData<string> MotionNames => [.. Motions.Keys];

    public static TheoryData<string> TurnNames => [.. Turns.Keys];

    public static TheoryData<string> CallbackNames => Callbacks.Names;

    [Theory]
    [MemberData(nameof(MotionNames))]
    public void Tweens_move_as_told(string name)
    {
        // The act gets only the node and works through the static Scene, so the stage is made
        // before either.
        using var stage = new Stage();
        var node = Mover();
        Motions[name].Act(node);
        foreach (var x in Motions[name].Xs)
        {
            // A sample on the seam of two rounds shows the new round: "restart" reads 2, then 0
            // rather than 4 at 0.2 s, then 2, and 4 once the last round is over.
            stage.Step(6);
            Assert.Equal(x, node.LocalX, tolerance: 0.001f);
        }
    }

    [Theory]
    [MemberData(nameof(TurnNames))]
    public void Turns_jumps_and_fades_go_where_told(string name)
    {
        using var stage = new Stage();
        // The act starts the motion and returns a reader, which is called again after each step to
        // get the value of that moment.
        var read = Turns[name].Act(Mover());
        foreach (var value in Turns[name].Values)
        {
            stage.Step(6);
            // Rotation is compared as it stands, not wrapped at 360: halfway to 540 it reads 270,
            // and at the end 540.
            Assert.Equal(value, read(), tolerance: 0.001f);
        }
    }

    /// <summary>
    /// The 30 frames run well past the latest stamp in the table, end@15, which leaves time for a
    /// call that comes late or twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(CallbackNames))]
    public void Callbacks_come_when_due(string name) => Callbacks.Check(name, frames: 30);

    /// <summary>
    /// Compares 1000 neighbouring pairs, from 0 and 0.001 up to 0.999 and 1. A change of up to 0.05
    /// passes in either direction, so an easing may swing back or overshoot. The values come from
    /// the enum itself, so a new Ease is covered without a change here.
    /// </summary>
    [Fact]
    public void Every_easing_runs_from_0_to_1_without_a_jump() =>
        Assert.All(Enum.GetValues<Ease>(), ease =>
            Assert.All(Enumerable.Range(0, 1000), step => Assert.InRange(ease.At((step + 1) / 1000f) - ease.At(step / 1000f), -0.05f, 0.05f)));

    /// <summary>
    /// The tables count on a start at x 0: "plain" reads 2 halfway to 4.
    /// </summary>
    private static Node Mover() => Scene.Add(new Node("Mover"));

    /// <summary>
    /// Linear easing keeps the expected values simple fractions of the way; with any curve the
    /// samples between start and end would differ.
    /// </summary>
    private static Tween Slide(Node node, float x, float seconds) => node.MoveLocalXTo(x, seconds).Eased(Ease.Linear);

    /// <summary>
    /// Destroy outranks idle by its priority. Triggered after three frames of idle, it stamps
    /// half@9 and end@15, and idle is cut off before its own event at 0.1 s. The other way round,
    /// idle is dropped and not queued, or its bare "idle" note would turn up after end@12.
    /// </summary>
    private static Animator Clips(Stage stage) => Mover().Add(new Animator(
        new Clip("idle", 0.1f) { Loops = true, Events = [(0.1f, _ => stage.Note("idle"))] },
        new Clip("destroy", 0.2f) { Priority = 1, Events = [(0.1f, _ => stage.Stamp("half")()), (0.2f, _ => stage.Stamp("end")())] }));
}
