/*
 * Drives one routine through its steps: ResumeIfDue checks phase, turn and due time, then Advance
 * takes steps until one has to wait or the routine ends. A nested routine runs in place of its
 * caller, which is kept on a stack meanwhile.
 */
namespace Plumora.Engine;

/// <summary>A started routine.</summary>
public sealed class RunningRoutine
{
    private Routine steps;
    private Stack<Routine>? callers;
    private Wait wait;
    private double dueTime;
    private long earliestTurn;

    internal RunningRoutine(Component owner, Routine steps, string? name) => (Owner, this.steps, Name) = (owner, steps, name);

    public bool IsRunning => !Stopped && !Owner.IsDestroyed;

    internal Component Owner { get; }

    internal string? Name { get; }

    private bool Stopped { get; set; }

    public void Stop() => Stopped = true;

    internal void ResumeIfDue(RoutinePhase phase, GameTime time)
    {
        if (wait.Phase == phase && IsRunning && Turn(time) >= earliestTurn && time.HasReached(dueTime))
            Advance(time);
    }

    internal void Advance(GameTime time)
    {
        try
        {
            // A condition is tested again at each resumption, and no step is taken while it is
            // false.
            while (IsRunning && (wait.Subject is not Func<bool> condition || condition()) && TakeStep(time))
            {
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Error($"A routine of {Owner.GetType().Name} on {Owner.Node} failed.", error);
        }
    }

    /// <summary>Tells whether the next step may follow at once.</summary>
    private bool TakeStep(GameTime time)
    {
        wait = default;
        if (!steps.MoveNext())
        {
            // The caller goes on within the same Advance, so a nested routine's end costs no extra
            // frame.
            if (callers is { Count: > 0 })
                steps = callers.Pop();
            else
                Stop();
            return true;
        }

        wait = steps.Current;
        dueTime = time.FrameTime + wait.Duration;
        // An end-of-frame wait can be met in the current frame. Others need a later turn: a zero
        // wait on fixed ticks begun in tick 7 resumes in tick 8 at the earliest.
        earliestTurn = wait.Phase == RoutinePhase.EndOfFrame ? time.Frame : Turn(time) + 1;
        if (wait.Subject is Routine nested)
        {
            (callers ??= new Stack<Routine>()).Push(steps);
            steps = nested;
        }

        return wait.Subject is not null;
    }

    private long Turn(GameTime time) => wait.Phase == RoutinePhase.FixedTick ? time.FixedTick : time.Frame;
}
