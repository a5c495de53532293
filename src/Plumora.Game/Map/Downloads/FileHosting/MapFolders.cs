namespace Plumora.Game.Map;

/// <summary>One content tree on the service and its local copy. Each operation calls back once, and reports its own failure.</summary>
internal sealed class MapFolders(DropboxManager client, string rootFolder, string localRoot)
{
    private static readonly string[] StoredKinds = [".txt", ".png", ".jpg"];

    /// <summary>Fetches the listing page by page. The result is null unless every page arrived.</summary>
    public void List(Action<bool> firstPageFetched, Action<List<HostedMap>?> listed)
    {
        var entries = new List<DataContainer>();
        client.FetchFolderContentsJson($"/{rootFolder}", (error, content) => Read(error, content, isFirst: true), isRecursive: true);

        void Read(bool error, string content, bool isFirst)
        {
            var page = error ? null : DataContainerGroup.Parse(content);
            if (isFirst) firstPageFetched(page is not null);
            if (page is null)
            {
                var logText = isFirst ? "Error fetching root folder contents is " : "Error fetching more root folder contents is ";
                DropoxDataDownloader.ReportError(logText, rootFolder, error ? content : "The answer is not a listing");
                listed(null);
                return;
            }

            entries.AddRange(page.entries!.OfType<DataContainer>());
            if (page.has_more) client.FetchMoreFolderContentsJson(page.cursor!, (failed, next) => Read(failed, next, isFirst: false));
            else listed(HostedMap.AllIn(entries));
        }
    }

    /// <summary>A file of a kind that the game does not read counts as fetched, but is not stored.</summary>
    public void DownloadFile(int map, HostedFile file, Action<bool> ended) => client.DownloadFile(file.Path, (error, content, data) =>
    {
        if (error) DropoxDataDownloader.ReportError($"Error downloading file from dropbox api {file.Name} error is= ", file.Name, content);
        var path = Path.Combine(localRoot, HostedMap.FolderName(map), file.Name);
        ended(!error && (!StoredKinds.Any(file.Path.Contains) || AtomicFile.TryWrite(path, data)));
    });

    public void DownloadZippedFolder(int map, Action<bool> ended) =>
        client.DownloadZipFile($"/{rootFolder}/{HostedMap.FolderName(map)}", (error, content, data) =>
        {
            var fault = error ? content : ZipFile.UnZip(localRoot, data);
            var logText = $"error fetching zip contents from dropbox api for map= {map} with error= ";
            if (fault is not null && !fault.Contains("path/not_found")) DropoxDataDownloader.ReportError(logText, $"{map}", fault);
            ended(fault is null);
        });
}
