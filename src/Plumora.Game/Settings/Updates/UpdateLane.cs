namespace Plumora.Game.Settings;

/// <summary>The updates of one kind of content, fetched a group at a time. The recorded versions live in the progress database.</summary>
/// <param name="fetch">Fetches and stores one update, then reports whether that worked.</param>
internal sealed class UpdateLane(
    Func<int, int> recordedVersion,
    Action<int, int> recordVersion,
    Action<ContentUpdate, Action<bool>> fetch,
    UpdateLane.GroupEnded groupEnded)
{
    private readonly Queue<ContentUpdate> unrecorded = new();
    private int position;

    /// <param name="existed">False when the lane had already run out of groups.</param>
    public delegate void GroupEnded(bool existed);

    public IReadOnlyList<ContentUpdate[]> Groups { get; set; } = [];

    public bool IsIdle { get; private set; }

    public List<ContentUpdate> Newer(IEnumerable<ContentUpdate> announced) =>
        [.. announced.Where(update => update.Version > recordedVersion(update.Number)).OrderBy(update => update.Number)];

    public void StartGroup()
    {
        var exists = position < Groups.Count;
        var due = exists ? Newer(Groups[position]) : [];
        var running = due.Count;
        if (running == 0)
            EndGroup(exists);

        foreach (var update in due)
        {
            fetch(update, succeeded =>
            {
                if (succeeded)
                    unrecorded.Enqueue(update);
                if (--running == 0)
                    EndGroup(existed: true);
            });
        }
    }

    public void StartNextGroup()
    {
        IsIdle = position > Groups.Count;
        if (IsIdle)
            return;
        position++;
        StartGroup();
    }

    public void RecordVersions()
    {
        while (unrecorded.TryDequeue(out var update))
            recordVersion(update.Number, update.Version);
    }

    private void EndGroup(bool existed)
    {
        IsIdle = true;
        groupEnded(existed);
    }
}
