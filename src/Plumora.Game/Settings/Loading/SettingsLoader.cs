namespace Plumora.Game.Settings;

/// <summary>
/// Loads the settings once per run and always ends with a report: from the cloud if it answers in time, else from the local copy,
/// else from the shipped copy, and else with the built-in defaults.
/// </summary>
internal sealed class SettingsLoader(DefaultData data) : Component
{
    private const float TimeOutSeconds = 12;
    private const float DownloadShareOfBar = 0.17f;
    private const float SettingsShareOfBar = 0.25f;
    private const string VeryFirstLaunchKey = "ddvflkp+_)(*@#$%^&*";

    private SettingsFile? file;
    private bool hasRestoredShippedCopy;

    public bool HasReported { get; private set; }

    public bool HasSucceeded { get; private set; }

    public void CheckSceneChangeStatus()
    {
        if (!HasReported || !CheckDirectGamePlay.HasTermsOfUseAccepted())
            return;

        Guard.Run(DefaultData.OnAllDownloadsCompleted, true);
        if (!Prefs.Has(VeryFirstLaunchKey))
        {
            Prefs.SetInt(VeryFirstLaunchKey, 1);
            Prefs.Save();
        }
    }

    protected override void OnCreated()
    {
        After(TimeOutSeconds, StopWaiting);

        // A request takes a frame, which the loading scene needs to subscribe to the outcome.
        Web.Get(Links.Shipped + SettingsFile.VariantFile, request => Load(SettingsFile.NamedBy(request.Text)));
    }

    private void Load(SettingsFile? named)
    {
        file = named;
        if (file is null)
        {
            Log.Error($"{SettingsFile.VariantFile} names no settings file.");
            GiveUp();
            return;
        }

        file.EnsureLocalCopy();
        if (Web.IsReachable)
        {
            CloudStorage.Download(file.Name, file.DownloadPath, ShowProgress, outcome => FinishDownload(file, outcome));
            return;
        }

        Read(file, file.ParseLocalCopy());
        DefaultData.defaultDataPlistProgress = SettingsShareOfBar;
        Guard.Run(DefaultData.OnAllDownloadsCompleted, true);
    }

    private static void ShowProgress(long transferred, long total)
    {
        DefaultData.defaultDataPlistProgress = total > 0 ? DownloadShareOfBar * transferred / total : 0;
        Guard.Run(DefaultData.OnDownloadingProgressIncreased);
    }

    private void FinishDownload(SettingsFile downloaded, ServiceOutcome outcome)
    {
        CancelCalls(StopWaiting);
        if (outcome != ServiceOutcome.Succeeded || downloaded.AcceptDownload() is not { } content)
        {
            FallBackToLocalCopy();
            return;
        }

        // After a time-out the game already runs on the older copy; the new one is for the next run.
        if (!HasSucceeded)
            Read(downloaded, content);
        if (!Prefs.Has(VeryFirstLaunchKey))
            EventLogger.OnFirstSessionActionsEvent($"Loading bar first view {downloaded.Name} downloaded", 1);
    }

    private void StopWaiting()
    {
        if (!HasReported)
            FallBackToLocalCopy();
    }

    private void FallBackToLocalCopy()
    {
        LogFailure();
        if (HasReported)
            return;

        if (file is null)
            GiveUp();
        else
            Read(file, file.ParseLocalCopy());
    }

    /// <summary>Applies a parsed file. The first failure of a run restores the shipped copy and reads that.</summary>
    private void Read(SettingsFile source, OrderedDictionary<string, object>? content)
    {
        if (content is not null && TryApply(content))
            return;

        HasSucceeded = false;
        if (hasRestoredShippedCopy)
        {
            GiveUp();
            return;
        }

        if (content is null)
            LogFailure();
        hasRestoredShippedCopy = true;
        source.RestoreShippedCopy();
        Read(source, source.ParseLocalCopy());
    }

    private bool TryApply(OrderedDictionary<string, object> content)
    {
        try
        {
            SettingsReader.Apply(content, data);
        }
        catch (Exception error)
        {
            var cause = error is SettingException ? null : error;
            Log.Error($"exception parsing plist = {error.Message} Make sure data types and keys are correct", cause);
            return false;
        }

        // The values are good from here on: a listener that trips over them is its own fault, and each of the others
        // still hears the news, so one broken feature cannot switch off the rest or throw away the settings.
        AnnounceSuccess();
        return true;
    }

    private void AnnounceSuccess()
    {
        HasSucceeded = true;
        if (DefaultData.OnDefaultDataDownloadingCompleted is { } listeners)
        {
            Guard.Run(listeners, true);
            EventLogger.LogDefaultDataDownloadSuccessEvent();
        }

        Report();
    }

    private void GiveUp()
    {
        LogFailure();
        Report();
    }

    private void Report()
    {
        HasReported = true;
        LevelsDownloader.Instance.Initialize();
        CheckSceneChangeStatus();
    }

    private void LogFailure() => EventLogger.LogDefaultDataDownloadFailEvent(file?.Name ?? "", CustomDateTime.Now, Web.IsReachable);
}
