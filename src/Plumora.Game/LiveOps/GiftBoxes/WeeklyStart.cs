using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>The date arithmetic of a weekly window, and its stored moments in one invariant form.</summary>
internal static class WeeklyStart
{
    /// <summary>How a window's moments are written, whatever the player's language: the same text on every device.</summary>
    public const string MomentFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The weekday of an English name, exactly as written; null for anything else.</summary>
    public static DayOfWeek? Parse(string? name) =>
        Enum.GetNames<DayOfWeek>().Contains(name) ? Enum.Parse<DayOfWeek>(name!) : null;

    public static DateTime AtHour(DateTime day, int hour) => PlusHours(day.Date, hour);

    /// <summary>Hours later, held inside the calendar whatever the clock says.</summary>
    public static DateTime PlusHours(DateTime moment, double hours) => StoredMoment.Plus(moment, TimeSpan.FromHours(hours));

    /// <summary>The next date with that weekday, one to seven days after today.</summary>
    public static DateTime NextAfterToday(DateTime now, DayOfWeek weekday)
    {
        var day = PlusHours(now.Date, 24);
        for (var tries = 0; tries < 7 && day.DayOfWeek != weekday; tries++) day = PlusHours(day, 24);
        return day;
    }

    /// <summary>A moment stored under the key; null when it is absent, cannot be read or lies outside the game's years.</summary>
    public static DateTime? Read(string key) => StoredMoment.Read(key);

    public static void Write(string key, DateTime moment)
    {
        Prefs.Delete(key);
        Prefs.SetString(key, StoredMoment.IsInRange(moment) ? moment.ToString(MomentFormat, CultureInfo.InvariantCulture) : "");
        Prefs.Save();
    }

    /// <summary>Whole seconds from one moment to another, the fraction dropped.</summary>
    public static int SecondsBetween(DateTime from, DateTime to) => (int)Math.Clamp((to - from).TotalSeconds, int.MinValue, int.MaxValue);
}
