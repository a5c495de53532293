namespace Plumora.Game.LiveOps;

/// <summary>The stored start and end of the unlimited-lives reward. The countdown on screen only displays these.</summary>
internal static class UnlimitedLivesPeriod
{
    private const string StartKey = "istps:_)&*$__#@&^(";
    private const string EndKey = "iletp%$_)$(_$+_$";
    private const string RunningKey = ">c>,;#:P{+_&p<b<d^@_)";

    public static bool IsStored => Prefs.GetInt(RunningKey) == 1;

    /// <summary>0 outside the period, which includes a clock set back to before its start.</summary>
    public static int RemainingSeconds
    {
        get
        {
            var now = CustomDateTime.Now;
            return Prefs.GetDate(StartKey) <= now && Prefs.GetDate(EndKey) is { } end && now < end ? (int)(end - now).TotalSeconds : 0;
        }
    }

    /// <summary>Adds hours to a running period; one that is over is replaced, so that no hours are lost in the past.</summary>
    public static void Extend(int hours)
    {
        var end = Prefs.GetDate(EndKey);
        if (end is null || RemainingSeconds == 0)
        {
            end = CustomDateTime.Now;
            Prefs.SetDate(StartKey, end.Value);
        }

        Prefs.SetDate(EndKey, end.Value.AddHours(hours));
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
