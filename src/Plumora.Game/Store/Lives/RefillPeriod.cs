namespace Plumora.Game.Store;

/// <summary>How long one life takes to come back. A stored copy of the setting, so that a running countdown never changes pace.</summary>
internal static class RefillPeriod
{
    private const string savedHoursKey = "ZubTimerSavedHours";
    private const string savedMinsKey = "ZubTimerSavedMins";
    private const string savedSecsKey = "ZubTimerSavedSecs";

    /// <summary>The longest wait for one life that the game accepts, from a stored copy or from downloaded settings.</summary>
    public const int LongestSeconds = 24 * 3600;

    /// <summary>The stored copy in seconds; a copy out of range gives way to the settings, and these are held to a second to a day.</summary>
    public static int Seconds
    {
        get
        {
            var settings = DefaultData.SharedData();
            var setting = Total(settings.LivesTimerHours, settings.LivesTimerMinutes, settings.LivesTimerSeconds);
            var stored = Total(
                Prefs.GetInt(savedHoursKey, settings.LivesTimerHours),
                Prefs.GetInt(savedMinsKey, settings.LivesTimerMinutes),
                Prefs.GetInt(savedSecsKey, settings.LivesTimerSeconds));
            return (int)Math.Clamp(stored is >= 1 and <= LongestSeconds ? stored : setting, 1, LongestSeconds);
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

    private static long Total(int hours, int minutes, int seconds) => hours * 3600L + minutes * 60L + seconds;
}
