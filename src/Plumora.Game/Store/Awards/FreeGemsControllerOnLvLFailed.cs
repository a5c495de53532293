namespace Plumora.Game.Store;

/// <summary>
/// Offers gems for signing in after a lost level, a few times a day: at most the settings' number of times within a window of
/// 24 hours, which opens at the start of a visit when none is running.
/// </summary>
public sealed class FreeGemsControllerOnLvLFailed
{
    public const string startTimePrefs = "fgcOlf%^&*()_";
    public const string popupShownCountPrefs = "fgcolfpsc%$#@!";
    public const int TotalTimeForFBPopup = 86400;

    public static FreeGemsControllerOnLvLFailed SharedInstance() => App.State<FreeGemsControllerOnLvLFailed>();

    public int TimesToShowPopup { get; private set; }

    public int TimesToShownPopup { get; private set; }

    public void OnDefaultDataDownloadedCompleted()
    {
        TimesToShowPopup = DefaultData.SharedData().TimesToShowFBPopupOnLvLFail;
        TimesToShownPopup = Prefs.GetInt(popupShownCountPrefs);
        if (GetRemainingSeconds() > 0) return;
        ResetPopupStartTimePrefs();
        ResetPopupShownCount();
        SetStartTimeAtFirstPopupShown();
    }

    /// <summary>Seconds left in the window, never more than a whole one: a clock set back does not stretch it.</summary>
    public int GetRemainingSeconds() => StoredMoment.Read(startTimePrefs) is { } start
        ? StoredMoment.SecondsUntil(StoredMoment.Plus(start, TimeSpan.FromSeconds(TotalTimeForFBPopup)), CustomDateTime.Now, TotalTimeForFBPopup)
        : 0;

    public bool CanShowFBPopupOnLvLFailed()
    {
        TimesToShownPopup = Prefs.GetInt(popupShownCountPrefs);
        return GetRemainingSeconds() >= 1 && TimesToShownPopup < TimesToShowPopup;
    }

    public void ShowFBPopupOnLvLFailed() => PopupManager.SharedManager().CreateFBPopupOnLvLFailed();

    public void IncreamentPopupShownCount(int count) => SetPopupShownCount(count);

    public void SetPopupShownCount(int count)
    {
        Prefs.SetInt(popupShownCountPrefs, Prefs.GetInt(popupShownCountPrefs) + count);
        Prefs.Save();
    }

    public void ResetPopupStartTimePrefs()
    {
        Prefs.Delete(startTimePrefs);
        Prefs.Save();
    }

    public void ResetPopupShownCount()
    {
        Prefs.Delete(popupShownCountPrefs);
        Prefs.Save();
    }

    public void SetStartTimeAtFirstPopupShown()
    {
        StoredMoment.Write(startTimePrefs, CustomDateTime.Now);
        Prefs.Save();
    }

    public DateTime? GetLastTime(string key) => StoredMoment.Read(key);
}
