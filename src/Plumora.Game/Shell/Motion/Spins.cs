namespace Plumora.Game.Shell;

/// <summary>Turns once in five seconds.</summary>
public sealed class RotateObject : LoopingMotion
{
    private const float Seconds = 5;

    protected override Tween Begin() => Node.RotateBy(360, Seconds).Eased(Ease.Linear).Loops(Tween.Forever);
}

/// <summary>Twinkles: turns and fades, each at a pace of its own.</summary>
public sealed class RandomRotateAndFade : LoopingMotion
{
    protected override Tween Begin()
    {
        Node.RotateBy(360, Rng.Range(2, 5)).Loops(Tween.Forever);
        return Node.FadeTo(0, Rng.Range(1, 3)).Delayed(Rng.Range(0, 3)).Loops(Tween.Forever, LoopKind.Yoyo);
    }

    protected override void Rest() => Node.Alpha = 1;
}

/// <summary>Swings like a pendulum.</summary>
public sealed class Oscillations(float rotateMagnitude, float duration, float delay = 0) : LoopingMotion
{
    protected override Tween Begin() => new Sequence(Node)
        .Then(Node.RotateTo(rotateMagnitude, duration))
        .Then(Node.RotateTo(-rotateMagnitude, 2 * duration).Eased(Ease.InOutQuad))
        .Then(Node.RotateTo(0, duration).Eased(Ease.InQuad))
        .Delayed(delay).Loops(Tween.Forever);

    protected override void Rest() => Node.Rotation = 0;
}

/// <summary>Tips to one side and back, with a rest before each time.</summary>
public sealed class DelayedRotation(float rotateMagnitude, float duration, float delay) : LoopingMotion
{
    private float upright;

    protected override Tween Begin()
    {
        upright = Node.Rotation;
        return new Sequence(Node).Pause(delay).Then(Node.RotateBy(rotateMagnitude, duration)).Then(Node.RotateTo(upright, duration))
            .Delayed(delay).Loops(Tween.Forever);
    }

    protected override void Rest() => Node.Rotation = upright;
}
