namespace Plumora.Engine;

/// <summary>
/// Tweens and calls on one timeline. It ends silently when <paramref name="owner"/> is destroyed or its tweens are killed.
/// </summary>
public sealed class Sequence(SceneObject owner) : Tween(owner, 0, Ease.Linear)
{
    private readonly List<(float Start, Tween Tween)> steps = [];
    private float lastStart;
    private float shown;

    public Sequence Then(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Starts together with the step added by the last <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => Insert(lastStart, tween);

    public Sequence Pause(float seconds)
    {
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action callback) => Then(Value(Target, 0, 1, 0, static _ => { }).OnComplete(callback));

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        steps.Insert(steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float progress, int passNumber) => Show(Curve.At(progress) * Duration);

    private protected override void EndPass(float progress)
    {
        Show(progress * Duration);
        if (LoopKind != LoopKind.Yoyo)
            Show(-1);
    }

    private void Show(float time)
    {
        // Going back, later steps are undone first, so that the earliest start value is the one left.
        var backwards = time < shown;
        var reach = Math.Max(time, shown) + Time.Tolerance;
        shown = time;
        for (var index = 0; index < steps.Count && !IsDead; index++)
        {
            var (start, tween) = steps[backwards ? steps.Count - 1 - index : index];
            if (start <= reach)
                tween.Seek(time - start);
        }
    }
}
