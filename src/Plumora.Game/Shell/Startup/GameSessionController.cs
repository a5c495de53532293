namespace Plumora.Game.Shell;

/// <summary>Counts how long and how often the game has been played, for the analytics of a purchase.</summary>
public sealed class GameSessionController : Component
{
    private const string VeryFirstPlayKey = "vfpdt!@#$^+=^|^%^";
    private const string LastOpenKey = "godtp*&%!@#";
    private const string OpenCountKey = "goCp$#)(*!@#!&!^!";

    public static GameSessionController SharedController() => Shared<GameSessionController>.Required;

    public int HowManyDaysSinceFirstSessionBeforePurchase() => (int)Since(VeryFirstPlayKey).TotalDays;

    /// <summary>The starts that came a whole day or more after the one before, and the very first.</summary>
    public int HowManyActualDaysUserPlayedBeforePurchase() => Prefs.GetInt(OpenCountKey);

    public int MinutesUserPlayBeforePurchase() => (int)Since(LastOpenKey).TotalMinutes;

    protected override void OnCreated()
    {
        Shared<GameSessionController>.Register(this);
        if (StoredMoment.Read(VeryFirstPlayKey) is null) StoredMoment.Write(VeryFirstPlayKey, CustomDateTime.Now);
        if (!Prefs.Has(OpenCountKey) || Since(LastOpenKey).TotalDays >= 1) Prefs.SetInt(OpenCountKey, Prefs.GetInt(OpenCountKey) + 1);
        StoredMoment.Write(LastOpenKey, CustomDateTime.Now);
        Prefs.Save();
    }

    private static TimeSpan Since(string key) =>
        TimeSpan.FromSeconds(StoredMoment.Read(key) is { } moment ? StoredMoment.SecondsSince(moment, CustomDateTime.Now) : 0);
}
