namespace Plumora.Game.LiveOps;

/// <summary>The stored start and end of the unlimited-lives reward. The countdown on screen only displays these.</summary>
internal static class UnlimitedLivesPeriod
{
    private const string StartKey = "istps:_)&*$__#@&^(";
    private const string EndKey = "iletp%$_)$(_$+_$";
    private const string RunningKey = ">c>,;#:P{+_&p<b<d^@_)";

    private const int LongestHours = 24 * 365;

    public static bool IsStored => Prefs.GetInt(RunningKey) == 1;

    /// <summary>0 once the period is over. A clock set back to before the start costs no time: the whole period is left.</summary>
    public static int RemainingSeconds =>
        StoredMoment.Read(StartKey) is { } start && StoredMoment.Read(EndKey) is { } end
            ? StoredMoment.SecondsUntil(end, CustomDateTime.Now, StoredMoment.SecondsSince(start, end))
            : 0;

    /// <summary>Adds hours to a running period; one that is over is replaced, so that no hours are lost in the past.</summary>
    public static void Extend(int hours)
    {
        var now = CustomDateTime.Now;
        var remaining = RemainingSeconds;
        if (remaining == 0) StoredMoment.Write(StartKey, now);
        else StoredMoment.Write(StartKey, StoredMoment.Read(StartKey) is { } start && start <= now ? start : now);

        // Counted from now, so that an end stored before the clock went back gives no more than it had left.
        StoredMoment.Write(EndKey, StoredMoment.Plus(now, TimeSpan.FromSeconds(remaining) + TimeSpan.FromHours(Math.Clamp(hours, 0, LongestHours))));
        Prefs.SetInt(RunningKey, 1);
        Prefs.Save();
    }

    public static void Clear()
    {
        Prefs.Delete(StartKey);
        Prefs.Delete(EndKey);
        Prefs.SetInt(RunningKey, 0);
        Prefs.Save();
    }
}
