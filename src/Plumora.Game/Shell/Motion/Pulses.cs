/*
 * Three endless scale motions, driven by LoopingMotion: it calls Begin when the node is shown and,
 * when it is hidden, kills the tweens and then calls Rest.
 */
namespace Plumora.Game.Shell;

/// <summary>Swells and shrinks around the scale that its node first had.</summary>
public sealed class ScaleUpDown(float duration = 0.5f) : LoopingMotion
{
    private const float Swing = 0.15f;

    /// <summary>
    /// Kept from the first run, because a later one may find the node stopped in mid-swing. A first
    /// scale of 1 swings between 0.85 and 1.15.
    /// </summary>
    private float? initialScale;

    protected override Tween Begin()
    {
        var scale = initialScale ??= Node.Scale.X;
        return Node.Scaled(scale * (1 - Swing)).ScaleTo(scale * (1 + Swing), duration).Eased(Ease.Linear)
            .Loops(Tween.Forever, LoopKind.Yoyo);
    }
}

/// <summary>Makes a text breathe.</summary>
public sealed class AnimateText : LoopingMotion
{
    private const float SmallestScale = 0.92f;
    private const float Seconds = 0.9f;

    protected override Tween Begin() => Node.ScaleTo(SmallestScale, Seconds).Eased(Ease.Linear).Loops(Tween.Forever, LoopKind.Yoyo);

    protected override void Rest() => Node.Scale = Vector2.One;
}

/// <summary>Crouches, springs back and hops.</summary>
public sealed class ContractionExpansion(float duration, float delay = 0, float jumpMagnitude = 10) : LoopingMotion
{
    private const float Crouch = 0.75f;

    private float ground;

    protected override void OnCreated() => ground = Node.LocalY;

    /// <summary>
    /// The hop runs beside the elastic spring, both 3 × duration long. Its 4t(1 - t) is 0 at both
    /// ends and 1 at t = 0.5, so the node peaks jumpMagnitude above the ground.
    /// </summary>
    protected override Tween Begin() => new Sequence(Node)
        .Then(Node.ScaleTo(new Vector2(1, Crouch), duration).Eased(Ease.Linear))
        .Then(Node.ScaleTo(1, 3 * duration).Eased(Ease.OutElastic))
        .With(Tween.Value(Node, 0, 1, 3 * duration, t => Node.LocalY = ground + 4 * jumpMagnitude * t * (1 - t)).Eased(Ease.Linear))
        .Delayed(delay).Loops(Tween.Forever);

    protected override void Rest() => Node.LocalY = ground;
}
