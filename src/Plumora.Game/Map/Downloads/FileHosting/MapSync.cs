/*
 * Brings the local maps up to date with the listing, one request at a time. Request queues, and
 * StartNext takes the next one, gets the listing if none is kept, and downloads the wanted maps in
 * groups; Finish completes the request and starts the next. The field current marks the running
 * request, and answers for any other are dropped. Maps found complete are remembered across
 * requests and not downloaded again.
 */
namespace Plumora.Game.Map;

/// <summary>What one caller wants synced, and how far that has come.</summary>
internal sealed record SyncRequest(
    int Map, bool IsSingleMap, bool IsDevelopmentMode, DropboxAllDownloadsCompletionDelegate? Completed, Action<bool>? FirstResponseFetched)
{
    /// <summary>
    /// Counts downloads, not files: a zipped folder is one.
    /// </summary>
    public int Started { get; set; }
    public int Succeeded { get; set; }

    /// <summary>Stored files whose times have yet to be recorded.</summary>
    public List<HostedFile> Arrived { get; } = [];

    /// <summary>
    /// With Map 7 a single-map request wants only map 7, any other wants maps 1 to 7; there, zero
    /// or less wants them all.
    /// </summary>
    public bool Wants(int map) => IsSingleMap ? map == Map : Map <= 0 || map <= Map;
}

/// <summary>Serves sync requests one after the other, from a listing that is fetched once per run.</summary>
internal sealed class MapSync(DropboxManager client, MapFolders folders, int maxFilesToDownloadWithoutZip)
{
    private const int MapsPerGroup = 5;

    private readonly Queue<SyncRequest> waiting = new();
    private readonly List<int> locallyDownloadedMapNumbers = [];
    private List<HostedMap>? listing;
    private SyncRequest? current;

    public void Request(SyncRequest request)
    {
        waiting.Enqueue(request);
        StartNext();
    }

    public void Interrupt()
    {
        if (current is null) return;
        // Copied before the queue is cleared. As current is null before any completion runs, a
        // completion may make a new request, and late answers to the aborted downloads are
        // ignored.
        SyncRequest[] ended = [current, .. waiting];
        RecordTimes(current);
        client.AbortAll();
        waiting.Clear();
        current = null;
        foreach (var request in ended) Complete(request);
    }

    private static void RecordTimes(SyncRequest request)
    {
        DatabaseManager.BeginTransaction();
        foreach (var file in request.Arrived) DatabaseManager.SetFileDateTime(file.Name, file.Modified, request.IsDevelopmentMode);
        DatabaseManager.EndTransaction();
        request.Arrived.Clear();
    }

    /// <summary>Answers can still come for a request that was interrupted.</summary>
    private bool IsRunning(SyncRequest request) => ReferenceEquals(request, current);

    private void StartNext()
    {
        if (current is not null || !waiting.TryDequeue(out current)) return;
        // The callbacks hold this request, because current may have changed by the time they run.
        var request = current;
        if (locallyDownloadedMapNumbers.Contains(request.Map))
        {
            Finish(request);
        }
        else if (listing is not null)
        {
            FirstResponse(true);
            Listed(listing);
        }
        else
        {
            folders.List(FirstResponse, Listed);
        }

        void FirstResponse(bool success)
        {
            if (IsRunning(request)) Guard.Run(request.FirstResponseFetched, success);
        }

        // A failed listing is not kept, so the next request lists again.
        void Listed(List<HostedMap>? maps)
        {
            if (!IsRunning(request)) return;
            listing = maps;
            // After a failed listing nothing is selected, and the request finishes with 0 of 0
            // downloads.
            var selected = (maps ?? []).Where(map => request.Wants(map.Number) && !locallyDownloadedMapNumbers.Contains(map.Number));
            DownloadNextGroup(request, new Queue<HostedMap[]>(selected.Chunk(MapsPerGroup)));
        }
    }

    private void DownloadNextGroup(SyncRequest request, Queue<HostedMap[]> groups)
    {
        if (!groups.TryDequeue(out var group))
        {
            Finish(request);
            return;
        }

        // Offline a download ends within the call that starts it, so all are counted first.
        var downloads = group.SelectMany(map => PlanDownloads(map, request.IsDevelopmentMode)).ToList();
        var running = downloads.Count;
        request.Started += running;
        // With nothing due, no callback would come to end the group.
        if (running == 0) EndGroup();
        foreach (var (files, start) in downloads) start(success => EndDownload(success, files));

        void EndDownload(bool success, List<HostedFile> files)
        {
            if (!IsRunning(request)) return;
            if (success)
            {
                request.Succeeded++;
                request.Arrived.AddRange(files);
            }

            if (--running == 0) EndGroup();
        }

        void EndGroup()
        {
            // Must come before RecordTimes, which empties Arrived. A map with nothing due has no
            // missing files and so counts as complete.
            var missing = downloads.SelectMany(download => download.Files).Except(request.Arrived).ToHashSet();
            RecordTimes(request);
            locallyDownloadedMapNumbers.AddRange(group.Where(map => !missing.Overlaps(map.Files)).Select(map => map.Number));
            DownloadNextGroup(request, groups);
        }
    }

    private IEnumerable<(List<HostedFile> Files, Action<Action<bool>> Start)> PlanDownloads(HostedMap map, bool isDevelopmentMode)
    {
        // With a limit of 10, 10 due files are fetched singly and 11 as one zip, whose success
        // counts for all of them.
        var due = map.Files.Where(file => file.IsDue(isDevelopmentMode)).ToList();
        if (due.Count > maxFilesToDownloadWithoutZip)
        {
            yield return (due, ended => folders.DownloadZippedFolder(map.Number, ended));
            yield break;
        }

        foreach (var file in due) yield return ([file], ended => folders.DownloadFile(map.Number, file, ended));
    }

    private void Finish(SyncRequest request)
    {
        // Cleared first, so that a request made by the completion can start the queue; the
        // StartNext below then returns at once if one is running.
        current = null;
        Complete(request);
        StartNext();
    }

    private void Complete(SyncRequest request) =>
        Guard.Run(request.Completed is { } completed ? new Action<int, int, IReadOnlyList<int>>(completed) : null, request.Started, request.Succeeded, locallyDownloadedMapNumbers);
}
