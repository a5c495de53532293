/*
 * Keeps a loop going through a booked call: Animate runs the pulses, their completion books
 * Animate again after the rest, and StopAnimation breaks the loop by cancelling both.
 */
namespace Plumora.Game.Shell;

/// <summary>Draws the eye to a button: a few pulses, a second of rest, and again until it is stopped.</summary>
public sealed class ButtonAnimations : Component
{
    private const float RestSeconds = 1;

    public Vector2 MyNewScaleValue = new(1.07f);
    public float duration = 0.18f;
    public int loopingvalue = 4;
    public LoopKind myloopType = LoopKind.Yoyo;

    private Vector2? restScale;

    public bool StartsWhenShown { get; init; }

    public void StartAnimation() => Animate();

    public void Animate()
    {
        StopAnimation();
        Node.ScaleTo(MyNewScaleValue, duration).Eased(Ease.Linear).Loops(loopingvalue, myloopType).OnComplete(() =>
        {
            StopAnimation();
            After(RestSeconds, Animate);
        });
    }

    public void StopAnimation()
    {
        CancelCalls(Animate);
        Node.KillTweens();
        // The first call comes before this component has pulsed, so it records the resting scale;
        // later calls restore it, however far a pulse had got.
        Node.Scale = restScale ??= Node.Scale;
    }

    protected override void OnEnabled()
    {
        if (StartsWhenShown) After(RestSeconds, Animate);
    }

    protected override void OnDisabled() => StopAnimation();
}
