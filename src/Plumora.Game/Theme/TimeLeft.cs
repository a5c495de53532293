using System.Globalization;

namespace Plumora.Game;

/// <summary>The units that a time left is told in.</summary>
public enum TimeUnit
{
    Minutes,
    Hours,
    Days,
}

/// <summary>
/// The one way the game tells how long something has left, on every countdown that runs out: in days once a day or more is
/// left, in hours once an hour is, else in minutes and seconds. Every figure counts whole units, rounded down, so a text never
/// promises more time than there is. A prize that lasts some hours is told in the same units.
/// </summary>
public static class TimeLeft
{
    private const int Minute = 60;
    private const int Hour = 3600;
    private const int Day = 86400;

    /// <summary>A ticking countdown in its two largest units: "2d 05h", "5h 07m", "4m 09s".</summary>
    public static string Clock(int seconds)
    {
        var left = Math.Max(0, seconds);
        return left >= Day ? Join("TimeLeft_Days", left / Day, "TimeLeft_Hours", left % Day / Hour)
            : left >= Hour ? Join("TimeLeft_Hours", left / Hour, "TimeLeft_Minutes", left % Hour / Minute)
            : Join("TimeLeft_Minutes", left / Minute, "TimeLeft_Seconds", left % Minute);
    }

    /// <summary>How long a prize lasts that is given in whole hours, as unlimited lives are: "2h", in the clock's own unit.</summary>
    public static string Hours(int hours) => Part("TimeLeft_Hours", hours.ToString(CultureInfo.InvariantCulture));

    /// <summary>The whole units left, rounded down, in the largest unit that has one: 47 hours are 1 day.</summary>
    public static (int Count, TimeUnit Unit) Whole(int seconds)
    {
        var left = Math.Max(0, seconds);
        return left >= Day ? (left / Day, TimeUnit.Days) : left >= Hour ? (left / Hour, TimeUnit.Hours) : (left / Minute, TimeUnit.Minutes);
    }

    /// <summary>A countdown in a line of words, "1d 23h left", so that it reads as the clock it stands beside.</summary>
    public static string Left(string clock) => Part("TimeLeft_Left", clock);

    private static string Join(string bigKey, int big, string smallKey, int small) =>
        $"{Part(bigKey, big.ToString(CultureInfo.InvariantCulture))} {Part(smallKey, small.ToString("00", CultureInfo.InvariantCulture))}";

    private static string Part(string key, string number) => (Localization.Get(key) ?? "{0}").Replace("{0}", number, StringComparison.Ordinal);
}
