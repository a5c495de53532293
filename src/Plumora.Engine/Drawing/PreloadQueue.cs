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
    private readonly List<(Sprite Sprite, int AskedAt)> waiting = [];
    private readonly HashSet<Sprite> prepared = [];
    private Task worker = Task.CompletedTask;

    /// <summary>
    /// A picture asked for again while it still waits keeps its place, but counts as asked for now: its screen may have gone and
    /// come back since, and the older ask would not keep it for the screen that is up.
    /// </summary>
    public void Add(Sprite sprite)
    {
        var askedAt = sprite.Rasters.AwaitingEnds;
        var index = waiting.FindIndex(asked => asked.Sprite == sprite);
        if (index >= 0)
            waiting[index] = (sprite, askedAt);
        else if (waiting.Count < Capacity)
            waiting.Add((sprite, askedAt));
    }

    /// <summary>One picture at a time, so that the game keeps its core.</summary>
    public void Work(float density)
    {
        if (worker.IsCompleted && waiting.Count > 0)
        {
            var (sprite, askedAt) = waiting[0];
            waiting.RemoveAt(0);
            prepared.Add(sprite);
            worker = Render(sprite, density, askedAt);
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
