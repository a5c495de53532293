using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>The date arithmetic of a weekly window, and its stored moments in one invariant form.</summary>
internal static class WeeklyStart
{
    private const string MomentFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The weekday of an English name, exactly as written; null for anything else.</summary>
    public static DayOfWeek? Parse(string? name) =>
        Enum.GetNames<DayOfWeek>().Contains(name) ? Enum.Parse<DayOfWeek>(name!) : null;

    public static DateTime AtHour(DateTime day, int hour) => day.Date.AddHours(hour);

    /// <summary>The next date with that weekday, one to seven days after today.</summary>
    public static DateTime NextAfterToday(DateTime now, DayOfWeek weekday)
    {
        var day = now.Date.AddDays(1);
        while (day.DayOfWeek != weekday) day = day.AddDays(1);
        return day;
    }

    /// <summary>A moment stored under the key; null when it is absent or cannot be read.</summary>
    public static DateTime? Read(string key) =>
        DateTime.TryParseExact(Prefs.GetString(key), MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)
            ? moment
            : null;

    public static void Write(string key, DateTime moment)
    {
        Prefs.Delete(key);
        Prefs.SetString(key, moment.ToString(MomentFormat, CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>Whole seconds from one moment to another, the fraction dropped.</summary>
    public static int SecondsBetween(DateTime from, DateTime to) => (int)Math.Clamp((to - from).TotalSeconds, int.MinValue, int.MaxValue);
}
