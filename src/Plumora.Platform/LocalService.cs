namespace Plumora.Platform;

/// <summary>
/// The base of every stand-in for an outside service. It answers on the main thread, on a later frame, in request order and
/// exactly once, so that a game repeats however fast its frames run.
/// </summary>
/// <param name="network">Null for a service that works without a connection.</param>
public abstract class LocalService(App app, Connectivity? network)
{
    private readonly Queue<Action<ServiceOutcome>> arrived = new();

    /// <summary>How requests end while the network is reachable.</summary>
    public ServiceOutcome Outcome { get; set; }

    /// <summary>While set, requests get no answer. Clearing it lets the held ones through.</summary>
    public bool Stalled
    {
        get;
        set
        {
            field = value;
            App.Post(AnswerArrived);
        }
    }

    protected App App { get; } = app;

    protected void Answer(Action<ServiceOutcome> reply) => App.Post(() =>
    {
        arrived.Enqueue(reply);
        AnswerArrived();
    });

    private void AnswerArrived()
    {
        // Each answer is guarded alone: one that throws must not hold back the answers queued behind it.
        while (!Stalled && arrived.TryDequeue(out var reply))
            Guard.Run(reply, network is { IsReachable: false } ? ServiceOutcome.Failed : Outcome);
    }
}
