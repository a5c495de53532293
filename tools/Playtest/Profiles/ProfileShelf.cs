namespace Plumora.Playtest;

/// <summary>The data folders of one career at several of its stages, for any thread to copy. Each is made on first use.</summary>
internal sealed class ProfileShelf : IDisposable
{
    /// <summary>Levels won. Most lie just before a lesson, a new booster or the end of a map.</summary>
    public static readonly IReadOnlyList<int> Stages =
        [0, 1, 2, 3, 4, 6, 8, 9, 10, 11, 12, 15, 16, 18, 20, 22, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 130, 139, 140, 141, 150, 160];

    /// <summary>Careers begin long enough before <see cref="PlayerOptions.StartTime"/> to be over by then.</summary>
    private static readonly DateTimeOffset Start = new PlayerOptions().StartTime.AddDays(-7);

    private readonly ScratchFolder live = new();
    private readonly List<ScratchFolder> shelved = [new()];
    private readonly Lock gate = new();
    private Career? career;

    /// <summary>A data folder of the caller's own. That of stage 0 is empty: a game that has never been started.</summary>
    public ScratchFolder Copy(int stage)
    {
        lock (gate)
        {
            var index = Stages.TakeWhile(won => won < stage).Count();
            while (shelved.Count <= index)
            {
                (career ??= new Career(live.Path, Start)).PlayUntil(Stages[shelved.Count]);
                shelved.Add(ScratchFolder.CopyOf(live.Path));
            }

            return ScratchFolder.CopyOf(shelved[index].Path);
        }
    }

    public void Dispose()
    {
        career?.Dispose();
        live.Dispose();
        shelved.ForEach(folder => folder.Dispose());
    }
}
