namespace Plumora.Engine;

public enum LoopKind
{
    Restart,
    Yoyo,

    /// <summary>Each pass goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It starts by itself, never completes inside the call that makes it, runs on inactive nodes,
/// and ends silently when its target is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Action? onStart;
    private Action? onComplete;
    private float delay;
    private int loops = 1;
    private long frames;
    private int pass;
    private bool started;
    private bool completed;
    private bool killed;

    private protected Tween(SceneObject target, float duration, Ease ease)
    {
        (Target, Duration, Curve) = (target, Math.Max(0, duration), ease);
        App.Current.Tweens.Add(this);
    }

    public bool IsActive => !completed && !IsDead;

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    internal SceneObject Target { get; }

    /// <summary>A sequence has taken this tween over and sets its time.</summary>
    internal bool IsNested { get; set; }

    internal float TotalDuration => delay + Duration * Math.Max(1, loops);

    private protected Ease Curve { get; private set; }

    private protected LoopKind LoopKind { get; private set; }

    private protected bool IsEndless => loops == Forever;

    private protected bool IsDead => killed || Target.IsDestroyed;

    /// <summary>
    /// Reports values from <paramref name="from"/> to <paramref name="to"/> for as long as <paramref name="owner"/> exists.
    /// </summary>
    public static Tween Value(SceneObject owner, float from, float to, float seconds, Action<float> apply) =>
        new PropertyTween(owner, TweenedProperty.None, seconds, () => t => apply(float.Lerp(from, to, t)));

    public Tween Eased(Ease ease) => Chain(Curve = ease);

    /// <summary>The start value is read, and the start callback made, after the delay.</summary>
    public Tween Delayed(float seconds) => Chain(delay = seconds);

    public Tween Loops(int count, LoopKind kind = LoopKind.Restart) => Chain((loops, LoopKind) = (count, kind));

    public Tween OnStart(Action? callback) => Chain(onStart += callback);

    public Tween OnComplete(Action? callback) => Chain(onComplete += callback);

    /// <summary>Ends the tween where it is, without its completion callback.</summary>
    public void Kill() => killed = true;

    internal void Advance() => Seek(++frames / (double)Time.FramesPerSecond);

    /// <summary>Sets the time since the tween was made. Only a sequence that loops ever sets it back.</summary>
    internal void Seek(double time)
    {
        var elapsed = time - delay;
        if (IsDead || (!started && elapsed < -Time.Tolerance))
            return;

        var atEnd = !IsEndless && time + Time.Tolerance >= TotalDuration;
        if (atEnd && completed)
            return;

        if (!started)
        {
            started = true;
            Guard.Run(onStart);
            if (IsDead)
                return;
            Begin();
        }

        completed = atEnd;
        Show(Math.Max(0, elapsed), atEnd);
        if (atEnd && !IsDead)
            Guard.Run(onComplete);
    }

    private protected virtual void Begin() { }

    /// <param name="progress">From 0 to 1 within the pass, before easing.</param>
    /// <param name="passNumber">How many passes lie before this one.</param>
    private protected abstract void Apply(float progress, int passNumber);

    private protected virtual void EndPass(float progress) { }

    private void Show(double elapsed, bool atEnd)
    {
        var passes = atEnd || Duration == 0 ? Math.Max(1, loops) : elapsed / Duration;
        var current = atEnd ? (int)passes - 1 : (int)(passes + Time.Tolerance);
        if (current > pass)
            EndPass(Directed(1, pass));
        pass = current;
        Apply(Directed((float)Math.Max(0, passes - current), current), current);
    }

    private float Directed(float progress, int passNumber) => LoopKind == LoopKind.Yoyo && passNumber % 2 == 1 ? 1 - progress : progress;

    private Tween Chain<T>(T _) => this;
}
