namespace Plumora.Game.Map;

/// <param name="downloadedMaps">The maps of which no file is due any more, over all requests of the run.</param>
public delegate void DropboxAllDownloadsCompletionDelegate(int totalDownloads, int successfulDownloads, IReadOnlyList<int> downloadedMaps);

/// <summary>The front door of the sync that keeps the local copy of the published maps in step with the file-hosting service.</summary>
public static class DropoxDataDownloader
{
    public const int AllMaps = -1;

    private const string apiDownloadedDataFolderName = "APIDownloadedData";
    private const string ProductionRoot = "Production";
    private const string DevelopmentRoot = "Development";

    private sealed class Statics
    {
        public string RootFolder = ProductionRoot;
        public MapSync? Sync;
        public Action<string, string>? ErrorOccured;
    }

    /// <summary>A request to the service failed: what was asked for, and the error.</summary>
    public static ref Action<string, string>? OnErrorOccured => ref State.ErrorOccured;

    private static Statics State => App.State<Statics>();
    private static string LocalRoot => Path.Combine(Folders.Persistent, apiDownloadedDataFolderName, State.RootFolder);
    private static MapSync Sync => State.Sync ?? throw new InvalidOperationException("The settings have not started the map sync.");

    /// <summary>Chooses the run's content tree and syncs the maps up to the player's next. Only the first call acts.</summary>
    public static void Initialize(int currentMap, bool isDevelopmentMode, int maxFilesToDownloadWithoutZip, List<string> accessTokens,
        DropboxAllDownloadsCompletionDelegate? completed)
    {
        if (State.Sync is not null) return;
        var settings = DefaultData.SharedData();
        var client = new DropboxManager(settings.DropboxApiHost, settings.DropboxContentHost, [.. accessTokens]);
        State.RootFolder = isDevelopmentMode ? DevelopmentRoot : ProductionRoot;
        State.Sync = new MapSync(client, new MapFolders(client, State.RootFolder, LocalRoot), maxFilesToDownloadWithoutZip);
        DownloadMapsUpto(currentMap + 1, isDevelopmentMode, completed, null);
    }

    /// <param name="currentMap">The highest map wanted, or <see cref="AllMaps"/>.</param>
    /// <param name="firstResponseFetched">Told whether the service's listing could be had.</param>
    public static void DownloadMapsUpto(int currentMap, bool isDevelopmentMode, DropboxAllDownloadsCompletionDelegate? completed,
        Action<bool>? firstResponseFetched) =>
        Sync.Request(new SyncRequest(currentMap, IsSingleMap: false, isDevelopmentMode, completed, firstResponseFetched));

    public static void DownloadSingleMap(int currentMap, bool isDevelopmentMode, Action<bool, string> completed) =>
        Sync.Request(new SyncRequest(currentMap, IsSingleMap: true, isDevelopmentMode, (_, _, maps) =>
            completed(maps.Contains(currentMap), maps.Contains(currentMap) ? "" : "Unable to download map. Try again later."), null));

    /// <summary>Ends the running request and the waiting ones within the call. What has arrived is kept.</summary>
    public static void Interrupt() => State.Sync?.Interrupt();

    public static string GetDownloadedMapFolderPath(int mapNumber) =>
        Path.Combine(LocalRoot, HostedMap.FolderName(mapNumber)) + Path.DirectorySeparatorChar;

    internal static void ReportError(string logText, string assetName, string error)
    {
        Log.Warning(logText + error);
        Guard.Run(OnErrorOccured, assetName, error);
    }
}
