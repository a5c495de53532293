namespace Plumora.Game.Online;

/// <summary>
/// Spaces out the requests for a rating: at most the settings' daily number of them, after which they rest for a day and the
/// count starts again. The won level and the start-up queue both ask here, and both count what they show.
/// </summary>
public static class RatePopupFrequencyController
{
    public const string RatePopupFrequencyKey = "Wex_RatePopupFrequencyKey";
    public const string RatePopupTimePrefsKey = "Wex_RatePopupTimeKey";

    private static readonly TimeSpan Rest = TimeSpan.FromHours(24);

    public static bool IsTimeToShowRatePopup()
    {
        var now = CustomDateTime.Now;
        if (!Prefs.Has(RatePopupFrequencyKey))
        {
            SetShowCountForRatePopup(0);
            SetNextTimeToShowRatePopup(now);
            return true;
        }

        if (GetShownCountForRatePopup() < DefaultData.SharedData().ShowRateAppMaxTimesDaily)
        {
            // An unreadable moment is no wait at all; one further ahead than a rest was stored before the clock went back.
            if (GetTimeToShowNextPopup() is not { } next)
                return true;
            if (next - now <= Rest)
                return now > next;
            SetNextTimeToShowRatePopup(StoredMoment.Plus(now, Rest));
            return false;
        }

        SetShowCountForRatePopup(0);
        SetNextTimeToShowRatePopup(StoredMoment.Plus(now, Rest));
        return false;
    }

    public static void IncrementShowCountForRatePopup() => SetShowCountForRatePopup(GetShownCountForRatePopup() + 1);

    public static void SetShowCountForRatePopup(int numberOfTimesShown)
    {
        Prefs.SetInt(RatePopupFrequencyKey, numberOfTimesShown);
        Prefs.Save();
    }

    public static void SetNextTimeToShowRatePopup(DateTime time)
    {
        StoredMoment.Write(RatePopupTimePrefsKey, time);
        Prefs.Save();
    }

    public static DateTime? GetTimeToShowNextPopup() => StoredMoment.Read(RatePopupTimePrefsKey);

    public static int GetShownCountForRatePopup() => Prefs.GetInt(RatePopupFrequencyKey);
}
