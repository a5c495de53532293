namespace Plumora.Game.Store;

/// <summary>How long one life takes to come back. A stored copy of the setting, so that a running countdown never changes pace.</summary>
internal static class RefillPeriod
{
    private const string savedHoursKey = "ZubTimerSavedHours";
    private const string savedMinsKey = "ZubTimerSavedMins";
    private const string savedSecsKey = "ZubTimerSavedSecs";

    public static int Seconds
    {
        get
        {
            var settings = DefaultData.SharedData();
            var period = new TimeSpan(
                Prefs.GetInt(savedHoursKey, settings.LivesTimerHours),
                Prefs.GetInt(savedMinsKey, settings.LivesTimerMinutes),
                Prefs.GetInt(savedSecsKey, settings.LivesTimerSeconds));
            return Math.Max(1, (int)period.TotalSeconds);
        }
    }

    /// <summary>Takes over the period of the settings; only to be done while the lives are full.</summary>
    public static void SaveRefillValues()
    {
        var settings = DefaultData.SharedData();
        Prefs.SetInt(savedHoursKey, settings.LivesTimerHours);
        Prefs.SetInt(savedMinsKey, settings.LivesTimerMinutes);
        Prefs.SetInt(savedSecsKey, settings.LivesTimerSeconds);
        Prefs.Save();
    }
}
