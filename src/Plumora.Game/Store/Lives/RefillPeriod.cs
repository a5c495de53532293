namespace Plumora.Game.Store;

/// <summary>How long one life takes to come back. A stored copy of the setting, so that a running countdown never changes pace.</summary>
internal static class RefillPeriod
{
    private const string HoursKey = "ZubTimerSavedHours";
    private const string MinutesKey = "ZubTimerSavedMins";
    private const string SecondsKey = "ZubTimerSavedSecs";

    public static int Seconds
    {
        get
        {
            var settings = DefaultData.SharedData();
            var period = new TimeSpan(
                Prefs.GetInt(HoursKey, settings.LivesTimerHours),
                Prefs.GetInt(MinutesKey, settings.LivesTimerMinutes),
                Prefs.GetInt(SecondsKey, settings.LivesTimerSeconds));
            return Math.Max(1, (int)period.TotalSeconds);
        }
    }

    /// <summary>Takes over the period of the settings; only to be done while the lives are full.</summary>
    public static void AdoptSettings()
    {
        var settings = DefaultData.SharedData();
        Prefs.SetInt(HoursKey, settings.LivesTimerHours);
        Prefs.SetInt(MinutesKey, settings.LivesTimerMinutes);
        Prefs.SetInt(SecondsKey, settings.LivesTimerSeconds);
        Prefs.Save();
    }
}
