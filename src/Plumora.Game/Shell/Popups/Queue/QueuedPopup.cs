namespace Plumora.Game.Shell;

/// <summary>A popup that waits its turn in the series shown at the start of a visit.</summary>
public abstract class QueuedPopup : Component
{
    /// <summary>The <see cref="Priority"/> of a popup that sits this series out.</summary>
    public const int Skipped = -1;

    /// <summary>Raised when the popup is finished, with whether it passed its turn without showing.</summary>
    public Action<QueuedPopup, bool>? OnPopupDismiss;

    /// <summary>It was made for this series, moves onto the popup canvas for its turn and removes itself afterwards.</summary>
    public bool isPrefab;
    public SignInStatus showStatus = SignInStatus.kBoth;

    /// <summary>It does not count towards the most popups that a series may show.</summary>
    public bool showAlways;
    public LoadingPanel? loadingPanel;

    public int Priority { get; set; }

    /// <summary>
    /// The map is in view with no level's popup open: the moment for a greeting. A level that the player opened while the
    /// greetings waited comes first, so that none lies over its popup and leads away from under it. A side map of its own covers
    /// the level map, and a greeting waits until the player leaves it.
    /// </summary>
    public static bool IsMapInView => !PopupManager.SharedManager().IsMenuPlayActive() && LevelManager.THIS.gameStatus == GameState.Map
        && LevelPlay.MapInView.IsMainMap;

    public void Show(LoadingPanel? panel)
    {
        loadingPanel = panel;
        foreach (var slide in Node.FindAll<PopupShow>(includeInactive: true)) slide.Enabled = true;
        ShowPopup();
    }

    /// <summary>Activates the popup, or dismisses it instantly when it has nothing to say.</summary>
    public abstract void ShowPopup();

    public abstract void Dismiss(bool isInstant);

    public abstract QueuedPopupType MyType();

    protected void OnDismiss(bool isInstant) => Guard.Run(OnPopupDismiss, this, isInstant);
}
