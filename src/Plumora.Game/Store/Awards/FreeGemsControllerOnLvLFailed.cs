namespace Plumora.Game.Store;

/// <summary>
/// Offers gems for connecting to Facebook after a lost level, at most a number of times, from the settings, in 24 hours.
/// The window opens at a start of the game whose settings are read, and a window that runs out is renewed only at the next one.
/// </summary>
public sealed class FreeGemsControllerOnLvLFailed
{
    public const string PopupTemplate = "Popups/FacebookPopupOnLvLFailed";
    public const int TotalTimeForFBPopup = 86400;

    private const string startTimePrefs = "fgcOlf%^&*()_";
    private const string popupShownCountPrefs = "fgcolfpsc%$#@!";

    private readonly CountedWindow window = new(startTimePrefs, popupShownCountPrefs, TotalTimeForFBPopup);

    /// <summary>The most popups in one window; 0 when the settings do not give it, which never shows one.</summary>
    public int TimesToShowPopup { get; private set; }

    /// <summary>The count of this window, as last read.</summary>
    public int TimesToShownPopup { get; private set; }

    public static FreeGemsControllerOnLvLFailed SharedInstance() => App.State<FreeGemsControllerOnLvLFailed>();

    public void OnDefaultDataDownloadedCompleted()
    {
        if (!DefaultData.SharedData().IsDownloadSuccessful()) return;
        TimesToShowPopup = DefaultData.SharedData().TimesToShowFBPopupOnLvLFail;
        TimesToShownPopup = window.Count;
        if (GetRemainingSeconds() > 0) return;
        ResetPopupStartTimePrefs();
        ResetPopupShownCount();
        TimesToShownPopup = 0;
        SetStartTimeAtFirstPopupShown();
    }

    /// <summary>Seconds left in the window, never more than its 24 hours, so a clock set back lengthens nothing.</summary>
    public int GetRemainingSeconds() => window.RemainingSeconds();

    /// <summary>The offer needs its popup, which comes with the sign-in; until then it is never due.</summary>
    public bool CanShowFBPopupOnLvLFailed()
    {
        TimesToShownPopup = window.Count;
        return Templates.Has(PopupTemplate) && GetRemainingSeconds() >= 1 && TimesToShownPopup < TimesToShowPopup;
    }

    public void ShowFBPopupOnLvLFailed() => PopupManager.SharedManager().CreateFBPopupOnLvLFailed().Active = true;

    public void IncreamentPopupShownCount(int count) => SetPopupShownCount(count);

    public void SetPopupShownCount(int count) => window.AddToCount(count);

    public void ResetPopupStartTimePrefs() => window.ForgetStart();

    public void ResetPopupShownCount() => window.ForgetCount();

    public void SetStartTimeAtFirstPopupShown() => window.StartNow();

    /// <summary>The moment stored under the key as a date's 64-bit form; null when it is absent or cannot be read.</summary>
    public static DateTime? GetLastTime(string key) => StoredMoment.ReadBinary(key);
}
