namespace Plumora.Game.Map;

/// <summary>
/// The one door through which the map gets new maps, by whichever way the settings choose. Every request completes exactly once,
/// possibly within the call.
/// </summary>
public sealed class LevelsDownloader : Component
{
    private readonly MetadataMapSource metadata = new();
    private readonly HostedMapSource hosted = new();

    /// <summary>Where the check that the player is waiting for runs; null when there is none.</summary>
    private IMapSource? checking;

    public static LevelsDownloader Instance =>
        Shared<LevelsDownloader>.Current ?? Scene.Add(new Node(nameof(LevelsDownloader))).KeepAcrossScenes().Add(new LevelsDownloader());

    private IMapSource Source => DefaultData.SharedData().UseDropboxAPIForDownloads ? hosted : metadata;

    /// <summary>Fetches the list of maps ahead of need.</summary>
    public void Initialize() => metadata.DownloadInitialMetaData();

    /// <summary>Fetches the map after <paramref name="lastEnvNumber"/>. Its time-out and a cancel end all other downloads too.</summary>
    /// <param name="askUserToCancel">Called when <paramref name="askUserTime"/> seconds have passed without a result.</param>
    public void CheckForNewDownloads(int lastEnvNumber, float askUserTime, float timeOut,
        Action<bool, string> onDownloadComplete, Action<bool>? metaDataFetched, Action? askUserToCancel)
    {
        WatchWaiting(askUserTime, timeOut, askUserToCancel);
        Source.FetchNewMap(lastEnvNumber + 1, (success, error) =>
        {
            ResetManualChecking();
            onDownloadComplete(success, error);
        }, metaDataFetched);
    }

    /// <summary>
    /// Puts the downloads that the player waits for under the same watch as the new-levels check: the player is asked after
    /// <paramref name="askUserTime"/> seconds and may call them off, and after <paramref name="timeOut"/> seconds they all end.
    /// </summary>
    public void WatchWaiting(float askUserTime, float timeOut, Action? askUserToCancel)
    {
        ResetManualChecking();
        if (askUserTime > 0 && askUserToCancel is not null) After(askUserTime, askUserToCancel);
        if (timeOut > 0) After(timeOut, () => checking?.Interrupt(Interruption.TimedOut));
        checking = Source;
    }

    /// <summary>Nothing is waited for any more.</summary>
    public void StopWatching() => ResetManualChecking();

    public void CheckForSingleMapDownload(int envNumber, Action<bool, string> onDownloadComplete) =>
        Source.FetchSingleMap(envNumber, onDownloadComplete);

    /// <summary>For testers: fetches every published map, live or not.</summary>
    public void CheckForAllEnvironmentDownloads(Action<bool, int[], string> onDownloadComplete, Action<bool>? metaDataFetched) =>
        Source.FetchAllMaps(onDownloadComplete, metaDataFetched);

    /// <summary>The player may answer after the check has ended; then there is nothing to cancel.</summary>
    public void SetCancelledByUser() => checking?.Interrupt(Interruption.Cancelled);

    protected override void OnCreated()
    {
        if (!Shared<LevelsDownloader>.Register(this)) Node.Destroy();
    }

    private void ResetManualChecking()
    {
        CancelCalls();
        checking = null;
    }
}
