namespace Plumora.Engine;

/// <summary>
/// Pictures that the game expects to show soon. Only a host that draws works it off. A game that has ended awaits none of them
/// any more.
/// </summary>
internal sealed class PreloadQueue : IDisposable
{
    /// <summary>Bounds the queue of a game that is never drawn.</summary>
    private const int Capacity = 512;

    /// <summary>Each with the count of its screens gone when it was asked for.</summary>
    private readonly Queue<(Sprite Sprite, int AskedAt)> waiting = new();
    private readonly HashSet<Sprite> prepared = [];
    private Task worker = Task.CompletedTask;

    public void Add(Sprite sprite)
    {
        if (waiting.Count < Capacity && !waiting.Any(asked => asked.Sprite == sprite))
            waiting.Enqueue((sprite, sprite.Rasters.AwaitingEnds));
    }

    /// <summary>One picture at a time, so that the game keeps its core.</summary>
    public void Work(float density)
    {
        if (worker.IsCompleted && waiting.TryDequeue(out var asked))
        {
            prepared.Add(asked.Sprite);
            worker = Render(asked.Sprite, density, asked.AskedAt);
        }
    }

    /// <summary>Waits for the picture in hand, for a host that must know what has been got ready before it goes on.</summary>
    public void Finish() => Task.WaitAny(worker);

    public void Dispose()
    {
        waiting.Clear();

        // Lets the picture in hand finish first: no painting for a game that has ended goes on beside the next one.
        Finish();
        foreach (var sprite in prepared)
            sprite.NoLongerAwaited();
    }

    /// <summary>Apart, so that a frame with nothing to get ready makes no closure.</summary>
    private static Task Render(Sprite sprite, float density, int askedAt) => Task.Run(() => sprite.Rasters.Prepare(density, askedAt));

}
