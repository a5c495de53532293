using System.Globalization;

namespace Plumora.Game.Shell;

/// <summary>
/// Reads back the moments and countdowns that timers store, so that none of them can be turned against the player or the game.
/// A stored moment that cannot be read, or that lies outside the years this game could have written, counts as absent. A
/// countdown never exceeds its period. A clock that was set back costs the player nothing: time before the moment counts as none.
/// Nothing here throws, whatever was stored and whatever the clock says.
/// </summary>
public static class StoredMoment
{
    /// <summary>The first moment counted as stored; the game clock's "unset" marker of 1970 and anything before it is absent.</summary>
    public static readonly DateTime Earliest = new(1970, 1, 2, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The last moment counted as stored, far enough from the end of the calendar that adding a period cannot overflow.</summary>
    public static readonly DateTime Latest = new(9000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The moment stored under the key, or null when it is absent, unreadable or out of range.</summary>
    public static DateTime? Read(string key) => Prefs.GetDate(key) is { } moment && IsInRange(moment) ? moment : null;

    /// <summary>As <see cref="Read"/>, but a moment still to come (the clock went back since) counts as now.</summary>
    public static DateTime? ReadPast(string key, DateTime now) => Read(key) is { } moment ? Earlier(moment, now) : null;

    /// <summary>Stores a moment; one out of range is stored as absent, so that it reads back as what it will be taken for.</summary>
    public static void Write(string key, DateTime moment)
    {
        if (IsInRange(moment)) Prefs.SetDate(key, moment);
        else Prefs.SetString(key, "");
    }

    public static bool IsInRange(DateTime moment) => moment >= Earliest && moment < Latest;

    /// <summary>A moment stored in its signed 64-bit form as decimal text; null when unreadable or out of range.</summary>
    public static DateTime? ReadBinary(string key)
    {
        if (!long.TryParse(Prefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return null;
        try
        {
            return DateTime.FromBinary(binary) is var moment && IsInRange(moment) ? moment : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Stores a moment in its signed 64-bit form as decimal text, and saves.</summary>
    public static void WriteBinary(string key, DateTime moment)
    {
        Prefs.SetString(key, moment.ToBinary().ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>Whole seconds from the moment to now; 0 when now is before it, and at most <see cref="int.MaxValue"/>.</summary>
    public static int SecondsSince(DateTime moment, DateTime now) =>
        now <= moment ? 0 : (int)Math.Min((now - moment).Ticks / TimeSpan.TicksPerSecond, int.MaxValue);

    /// <summary>
    /// Whole seconds from now to the end, between 0 and <paramref name="periodSeconds"/>: a deadline further ahead than one period
    /// was stored before the clock went back, and is one period away.
    /// </summary>
    public static int SecondsUntil(DateTime end, DateTime now, int periodSeconds) =>
        Math.Clamp(SecondsSince(now, end), 0, Math.Max(periodSeconds, 0));

    /// <summary>A stored count of seconds left: null when negative (none runs), otherwise cut to one period.</summary>
    public static int? Countdown(int storedSeconds, int periodSeconds) =>
        storedSeconds < 0 ? null : Math.Min(storedSeconds, Math.Max(periodSeconds, 0));

    /// <summary>The moment plus the span, held inside the calendar instead of throwing at its ends.</summary>
    public static DateTime Plus(DateTime moment, TimeSpan span) =>
        new((long)Math.Clamp((decimal)moment.Ticks + span.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), moment.Kind);

    private static DateTime Earlier(DateTime first, DateTime second) => first <= second ? first : second;
}
