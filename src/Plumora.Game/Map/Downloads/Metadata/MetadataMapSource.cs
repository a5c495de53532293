/*
 * Every fetch first goes through the published list, which is downloaded once, parsed and then
 * reused from memory. The entry found there leads to two archives, unpacked one after the other
 * into the map's folder, and the map succeeds only if its levels can then be read. List and
 * archives share one queue of transfers, so an interruption fails whatever is still open and each
 * failure reaches the caller through its callback.
 */
namespace Plumora.Game.Map;

/// <summary>Gets maps through a published list that links two archives for each: its background and its levels.</summary>
internal sealed class MetadataMapSource : IMapSource
{
    private const string fileName = "metaData.plist";

    private readonly Transfers transfers = new();

    /// <summary>Kept for the run once it has been read.</summary>
    private List<MapArchives>? metadataTable;

    private static string ListLink => DefaultData.SharedData().MetaDataURL is { Length: > 0 } link ? link : GameIDs.metaDataURL;

    /// <summary>
    /// Fills the table ahead of the first fetch; a failure is dropped here because the table stays
    /// null and the next fetch asks again.
    /// </summary>
    public void DownloadInitialMetaData() => DownloadMetaData(_ => { }, _ => { });

    public void FetchNewMap(int map, Action<bool, string> completed, Action<bool>? listed) => DownloadMetaData(list =>
    {
        var entry = list.Find(entry => entry.Map == map);
        // Runs before the live check, so a map for testers is reported as listed and still ends as
        // not found.
        if (entry is not null) Guard.Run(listed, true);
        if (entry is { IsLive: true }) DownloadZipFiles(entry, completed);
        else completed(false, DownloadErrors.NotFound);
    }, error => completed(false, error));

    public void FetchSingleMap(int map, Action<bool, string> completed) => FetchNewMap(map, completed, listed: null);

    public void FetchAllMaps(Action<bool, int[], string> completed, Action<bool>? listed) => DownloadMetaData(list =>
    {
        Guard.Run(listed, true);
        // With no entries the loop below never runs, so this is the only report the caller gets.
        if (list.Count == 0) completed(false, [], DownloadErrors.NotFound);

        var (running, hasFailed) = (list.Count, false);
        list.ForEach(entry => DownloadZipFiles(entry, (success, _) =>
        {
            hasFailed |= !success;
            // Only the last map to finish reports: with three maps the count goes 2, 1, 0, and one
            // failure among them fails the whole result.
            if (--running > 0) return;
            if (hasFailed) completed(false, [], "Error fetching some levels. Not all levels downloaded. Try again.");
            else completed(true, [.. list.Select(fetched => fetched.Map)], "");
        }));
    }, error => completed(false, [], error));

    public void Interrupt(Interruption reason) => transfers.Interrupt(reason);

    private void DownloadMetaData(Action<List<MapArchives>> arrived, Action<string> failed)
    {
        if (metadataTable is not null)
        {
            // Calls back before returning, unlike a download.
            arrived(metadataTable);
            return;
        }

        transfers.Get(ListLink, DownloadErrors.Cancelled, request =>
        {
            AtomicFile.TryWrite(Path.Combine(Folders.Persistent, fileName), request.Bytes);
            if (MapArchives.ParseList(request.Text) is { } list) arrived(metadataTable = list);
            else failed("Cannot parse meta data file");
        }, failed);
    }

    private void DownloadZipFiles(MapArchives entry, Action<bool, string> completed)
    {
        // The levels are requested only once the background has unpacked, so a map has one
        // transfer open at a time and completes once.
        Unpack(entry.BackgroundLink, then: () => Unpack(entry.LevelLink, then: () =>
        {
            // An archive can unpack well and still hold no levels that read; such a map is not had, and is fetched again.
            if (MapContent.CanReadLevels(entry.Map)) completed(true, "");
            else completed(false, $"The levels of map {entry.Map} cannot be read.");
        }));

        void Unpack(string link, Action then) => transfers.Get(link, DownloadErrors.ArchiveCancelled, request =>
        {
            if (ZipFile.UnZip(WorldPictures.UnpackedFolder(entry.Map), request.Bytes) is { } fault) completed(false, fault);
            else then();
        }, error => completed(false, error));
    }
}
