namespace Plumora.Game.Shell;

/// <summary>Starts the features once the settings are ready, then shows the start-up popups one at a time.</summary>
public sealed class QueuedPopupManager : Component
{
    private const string otherPopupShowCountPrefs = "opscp#$%^&*()";
    private const string GemsFacebookLoginPrefs = "gemsFb$@_)_*&)_)##^&";
    private const float WaitForTheMap = 0.5f;

    /// <summary>Raised with true when the series is over. Subscribers add themselves; none may replace the others.</summary>
    public event Action<bool>? OnQueuedPopUpsShown;

    public LoadingPanel? loadingPanel;
    public Node prefabPopupsParent = null!;
    public List<QueuedPopup> popups = [];

    /// <summary>These close every series, however many popups came before.</summary>
    public List<QueuedPopup> alwaysShowPopups = [];

    /// <summary>These take turns from one visit to the next.</summary>
    public List<QueuedPopupType> otherPopupTypeList = [];

    private Queue<QueuedPopup> queuedPopups = [];
    private int placesLeft;
    private bool hasQueuedAlwaysShowingPopups;
    private readonly List<Action> afterSeries = [];

    public bool IsQueuedPopUpShowing { get; set; }

    /// <summary>The visit's start-up popups are over, or there were none to show.</summary>
    public bool IsSeriesOver { get; private set; }

    /// <summary>Runs an action once the start-up popups are over, so that what it opens does not stack on one of them.</summary>
    public void AfterSeries(Action action)
    {
        if (IsSeriesOver)
        {
            Guard.Run(action);
            return;
        }

        afterSeries.Add(action);
    }

    /// <summary>The gems for the first sign-in have been given.</summary>
    public bool IsGemsAwarded() => Prefs.GetInt(GemsFacebookLoginPrefs) == 1;

    public void SetGemsFBLoginSuccess() => Store(GemsFacebookLoginPrefs, 1);

    public QueuedPopup? GetPopup(QueuedPopupType popupType) => popups.Find(popup => popup.MyType() == popupType);

    /// <summary>Makes a popup from its template and keeps it out of sight until its turn.</summary>
    public void AddTemplate(string template)
    {
        var popup = Node.Add(Templates.Create(template).Hidden()).Require<QueuedPopup>();
        popup.isPrefab = true;
        popups.Add(popup);
    }

    protected override void OnFirstFrame()
    {
        var settings = DefaultData.SharedData();
        if (settings.IsDownloadCallbackCalled()) OnDataDownloadigCompleted(settings.IsDownloadSuccessful());
        else DefaultData.OnDefaultDataDownloadingCompleted += OnDataDownloadigCompleted;
    }

    protected override void OnDestroyed() => DefaultData.OnDefaultDataDownloadingCompleted -= OnDataDownloadigCompleted;

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    private static bool IsEligible(QueuedPopup popup)
    {
        var forOthers = ServerController.SharedController().IsLoggedIn() ? SignInStatus.kSignedOut : SignInStatus.kSignedIn;
        return popup.Exists() && popup.Priority != QueuedPopup.Skipped && popup.showStatus != forOthers;
    }

    private void OnDataDownloadigCompleted(bool isDataDownloaded)
    {
        DefaultData.OnDefaultDataDownloadingCompleted -= OnDataDownloadigCompleted;
        VisitStart.RunChecks(placesTaken =>
        {
            if (isDataDownloaded)
            {
                SortPopups();
                VisitStart.StartFeatures();
            }

            VisitStart.ReviewGemBalance();
            ShowPopups(placesTaken);
        });
    }

    /// <summary>Keeps the popups that the settings list, in the order of their priorities.</summary>
    private void SortPopups()
    {
        var priorities = DefaultData.SharedData().GetQueuedPopupsPriorityList();
        if (priorities.Count == 0) return;

        var listed = new List<QueuedPopup>();
        foreach (var (type, priority) in priorities)
        {
            if (GetPopup(type) is not { } popup) continue;
            popup.Priority = priority;
            listed.Add(popup);
        }

        popups = [.. listed.OrderBy(popup => popup.Priority)];
    }

    private void ShowPopups(int placesTaken)
    {
        queuedPopups = new(popups);
        placesLeft = DefaultData.SharedData().GetMaximumNumberOfQueuedPopupsToShow(LevelsMap.GetMaximumUnlockedLevel() + 1) - placesTaken;
        CheckPopupToShow();

        // A player who has not yet won a level is left alone.
        if (LevelsMap.IsLevelLocked(2))
        {
            EndSeries(announce: false);
            return;
        }

        if (Scene.Find<DisableLoading>() is { } cover) After(cover.disableDelay, ShowNextPopup);
        else ShowNextPopup();
    }

    /// <summary>Skips the rotating popups that have had their turn, or starts the rotation over once all have.</summary>
    private void CheckPopupToShow()
    {
        var finished = Prefs.GetInt(otherPopupShowCountPrefs);
        if (finished >= otherPopupTypeList.Count) Store(otherPopupShowCountPrefs, 0);
        else foreach (var type in otherPopupTypeList.Take(finished)) GetPopup(type)?.Priority = QueuedPopup.Skipped;
    }

    private void ShowNextPopup()
    {
        if (!QueuedPopup.IsMapInView)
        {
            After(WaitForTheMap, ShowNextPopup);
            return;
        }

        if (TakeNextPopup() is not { } popup)
        {
            EndSeries(announce: true);
            return;
        }

        if (popup.isPrefab) popup.Node.SetParent(prefabPopupsParent);
        IsQueuedPopUpShowing = true;
        placesLeft--;
        popup.OnPopupDismiss += OnDismissPopup;
        popup.Show(loadingPanel);
        Features.KeepOnTop(prefabPopupsParent);
        DeepLinkPopup.KeepOnTop(prefabPopupsParent);
    }

    private void EndSeries(bool announce)
    {
        IsSeriesOver = true;
        if (announce) Guard.Run(OnQueuedPopUpsShown, true);
        var waiting = afterSeries.ToArray();
        afterSeries.Clear();
        foreach (var action in waiting) Guard.Run(action);
    }

    private QueuedPopup? TakeNextPopup()
    {
        while (placesLeft > 0 && queuedPopups.TryDequeue(out var popup))
        {
            if (IsEligible(popup)) return popup;
        }

        if (hasQueuedAlwaysShowingPopups) return null;
        hasQueuedAlwaysShowingPopups = true;
        queuedPopups = new(alwaysShowPopups);
        placesLeft = alwaysShowPopups.Count;
        return TakeNextPopup();
    }

    private void OnDismissPopup(QueuedPopup popup, bool isInstant)
    {
        popup.OnPopupDismiss -= OnDismissPopup;
        if (!popup.isPrefab) popup.Node.Active = false;
        IsQueuedPopUpShowing = false;
        if (isInstant || popup.showAlways) placesLeft++;
        if (otherPopupTypeList.Contains(popup.MyType())) Store(otherPopupShowCountPrefs, Prefs.GetInt(otherPopupShowCountPrefs) + 1);
        ShowNextPopup();
    }
}
