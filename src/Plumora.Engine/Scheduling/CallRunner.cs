namespace Plumora.Engine;

/// <summary>Delayed and repeating calls. They fire by due time, and when tied in the order they were asked for.</summary>
internal sealed class CallRunner
{
    private readonly List<Call> calls = [];
    private long requests;

    public void Add(Component owner, Action action, float delay, float period) =>
        calls.Add(new Call(owner, action, period, requests++) { Due = App.Current.Time.FrameTime + Exact(Math.Max(0, delay)) });

    public void Cancel(Component owner, Action? action)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (action is null || call.Action == action))
                call.Ended = true;
        }
    }

    public bool IsPending(Component owner, Action action) =>
        calls.Exists(call => call.IsLive && call.Owner == owner && call.Action == action);

    public void RunDue()
    {
        // Calls asked for from here on wait for the next frame, or a call that repeats itself at once would never end.
        var firstNew = requests;
        while (NextDue(firstNew) is { } call)
        {
            call.Ended = call.Period <= 0;
            call.Due += Exact(call.Period);
            Guard.Run(call.Action);
        }

        calls.RemoveAll(static call => !call.IsLive);
    }

    /// <summary>0.1f is a little more than a tenth, which would add up over a long run.</summary>
    private static double Exact(float seconds) => Math.Round((double)seconds, 6);

    private Call? NextDue(long firstNew)
    {
        var time = App.Current.Time;
        Call? next = null;
        foreach (var call in calls)
        {
            if (time.HasReached(call.Due) && call.IsLive && call.Order < firstNew && (next is null || call.Due < next.Due - Time.Tolerance))
                next = call;
        }

        return next;
    }

    private sealed record Call(Component Owner, Action Action, float Period, long Order)
    {
        public double Due { get; set; }

        public bool Ended { get; set; }

        public bool IsLive => !Ended && !Owner.IsDestroyed;
    }
}
