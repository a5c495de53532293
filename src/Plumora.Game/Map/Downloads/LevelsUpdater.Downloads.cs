namespace Plumora.Game.Map;

// When new maps are asked for, and what becomes of the column when they have come.
public sealed partial class LevelsUpdater
{
    private const float AskUserSeconds = 25;
    private const float TimeOutSeconds = 30;

    private bool IsWaiting => loadingPanel?.IsVisible() ?? false;

    /// <summary>Quietly fetches the next map while the player is on the last downloaded one.</summary>
    /// <param name="callback">Called on success only, with the new map's number.</param>
    public void DownloadNewMapOnBackground(int currentMap, Action<int, bool>? callback) =>
        DownloadNewMapOnBackground(currentMap, callback, CatchUpDownloads.MaxRetries);

    /// <summary>The download button: fetches the map after <paramref name="lastMap"/> while the player waits.</summary>
    public void CheckForNewLevels(int lastMap)
    {
        if (IsWaiting) return;
        if (CatchUpDownloads.Failed is { Count: > 0 } failed)
        {
            ShowCatchingUp();
            DownloadMaps(failed.Min, failed.Max, interruption =>
            {
                if (interruption is not null) DownloadMessages.ShowFailure(interruption);
            });
            return;
        }

        EventLogger.LogCheckingNewLevels(LevelsMap.GetMaximumUnlockedLevel());
        loadingPanel?.Show(DownloadMessages.Checking);
        SoundBase.Instance.Play(SoundBase.Instance.click);
        LevelsDownloader.Instance.CheckForNewDownloads(lastMap, AskUserSeconds, TimeOutSeconds,
            (success, error) => OnNewLevelsChecked(lastMap + 1, success, error), OnNewLevelsListed, DownloadMessages.AskToWait);
    }

    /// <summary>Fetches the maps up to that of a level, when the player's progress has come from elsewhere.</summary>
    public void GoToCurrentLevel(int lastLevel, Action? completion)
    {
        var lastMap = GetEnvironmentNumber(lastLevel);
        if (lastMap <= lastLocalEnvNum)
        {
            Guard.Run(completion);
            return;
        }

        // The panel must not cover the start-up popups, nor appear once there is nothing left to wait for.
        var queue = Scene.Find<QueuedPopupManager>();
        if (queue is { IsQueuedPopUpShowing: true }) queue.OnQueuedPopUpsShown += ShowPanel;
        else ShowPanel(true);
        DownloadMaps(lastLocalEnvNum + 1, lastMap, _ =>
        {
            queue?.OnQueuedPopUpsShown -= ShowPanel;
            Guard.Run(completion);
        });

        void ShowPanel(bool _)
        {
            queue?.OnQueuedPopUpsShown -= ShowPanel;
            ShowCatchingUp();
        }
    }

    /// <summary>For testers: fetches every published map.</summary>
    public void AskToDownloadNewLevels()
    {
        if (IsWaiting) return;
        loadingPanel?.Show(Localization.Get("Checking for Test Levels..."));
        LevelsDownloader.Instance.CheckForAllEnvironmentDownloads(OnTestLevelsChecked, isListed =>
        {
            if (isListed) loadingPanel?.Show(Localization.Get("Downloading Test Levels..."));
        });
    }

    protected override void OnDestroyed() => ZubAlertView.sharedInstance.AlertViewReturned -= OnAlertViewAction;

    private static void Store(string key, int map)
    {
        Prefs.SetInt(key, map);
        Prefs.Save();
    }

    private void RegisterAlertViewEvent() => ZubAlertView.sharedInstance.AlertViewReturned += OnAlertViewAction;

    private void OnAlertViewAction(int tag, int clickedIndex)
    {
        if (tag == DownloadMessages.NoNewLevelsTag && clickedIndex == NativeAlerts.Cancel) InitScript.Instance.ShowAds();
        if (tag == DownloadMessages.StillConnectingTag && clickedIndex == DownloadMessages.TryAgainLater)
            LevelsDownloader.Instance.SetCancelledByUser();
    }

    private void DownloadNewMapOnBackground(int currentMap, Action<int, bool>? callback, int retries)
    {
        if (!Prefs.Has(lastDownloadedMapKey)) Store(lastDownloadedMapKey, lastLocalEnvNum);
        if (!Web.IsReachable || currentMap != GetLastDownloadedMapNumber())
        {
            Log.Info("There is no need to download next map right now");
            return;
        }

        var next = currentMap + 1;
        LevelsDownloader.Instance.CheckForSingleMapDownload(next, (success, error) =>
        {
            if (success)
            {
                Store(lastDownloadedMapKey, Math.Max(next, GetLastDownloadedMapNumber()));
                Guard.Run(callback, next, true);
                return;
            }

            Log.Info($"Error is : {error}");
            if (retries > 0) DownloadNewMapOnBackground(lastLocalEnvNum, callback, retries - 1);
        });
    }

    private void OnNewLevelsListed(bool isListed)
    {
        if (!isListed) return;
        EventLogger.LogDownloadingNewLevels(LevelsMap.GetMaximumUnlockedLevel());
        loadingPanel?.Show(DownloadMessages.Downloading);
    }

    private void OnNewLevelsChecked(int map, bool success, string error)
    {
        if (success)
        {
            LoadMapsDownloadedSuccessfully(map);
            DownloadMessages.ShowSuccess();
            return;
        }

        loadingPanel?.Hide();
        if (DownloadMessages.MeansNoNewLevels(error))
        {
            EventLogger.LogNoNewLevelsAvailable(LevelsMap.GetMaximumUnlockedLevel());
            if (MoreToExploreFeatureImagesDownloader.IsAllImagesDownloaded()) PopupManager.SharedManager().CreateMoreToExplorePopup();
        }

        DownloadMessages.ShowFailure(error);
    }

    private void OnTestLevelsChecked(bool success, int[] maps, string error)
    {
        loadingPanel?.Hide();
        if (success)
        {
            Store(serverLevelKey, lastLocalEnvNum = LastMapWithoutGap(maps));
            LoadMap(currentMapNumber);
        }

        DownloadMessages.ShowTestResult(success, error);
    }

    /// <summary>The player waits behind the panel as for the new-levels check, with the same question and the same time-out.</summary>
    private void ShowCatchingUp()
    {
        loadingPanel?.Show(DownloadMessages.CatchingUp);
        LevelsDownloader.Instance.WatchWaiting(AskUserSeconds, TimeOutSeconds, DownloadMessages.AskToWait);
    }

    private void DownloadMaps(int firstMap, int lastMap, Action<string?> completion) =>
        CatchUpDownloads.DownloadMaps(firstMap, lastMap, interruption =>
        {
            LevelsDownloader.Instance.StopWatching();
            LoadMapsDownloadedSuccessfully(LastMapWithoutGap(CatchUpDownloads.Fetched));
            completion(interruption);
        });

    /// <summary>The column ends below the first missing map, or it would show levels that have no files.</summary>
    private int LastMapWithoutGap(ICollection<int> fetched)
    {
        var last = lastLocalEnvNum;
        while (fetched.Contains(last + 1)) last++;
        return last;
    }

    private void LoadMapsDownloadedSuccessfully(int lastMap)
    {
        lastLocalEnvNum = lastMap;
        Store(lastDownloadedMapKey, lastMap);
        UpdateLastLocalMapNumber();
        LoadMap(lastMap);
    }
}
