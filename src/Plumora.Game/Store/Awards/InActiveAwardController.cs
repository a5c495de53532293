using System.Globalization;

namespace Plumora.Game.Store;

/// <summary>
/// The comeback award: a player away for at least an award's days is welcomed with its prizes at the next start. The time away
/// counts from the last moment the game was put away or ended, on the UTC clock.
/// </summary>
public static class InActiveAwardController
{
    public const string lastOpenTimeKey = "Zub_Last_Open_Time";
    public const int InActiveAwardNotifStartIndex = 10101;
    public const long NoMoment = -1;
    private const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>Nothing to set up: the award is looked at once, in the start-up chain.</summary>
    public static void Initialize() { }

    public static long GetCurrentTime() => (long)(CustomDateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public static void SetLastOpenTime()
    {
        Prefs.SetString(lastOpenTimeKey, GetCurrentTime().ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>The stored moment, or <see cref="NoMoment"/> when it is absent or is not a number of seconds this game wrote.</summary>
    public static long GetLastOpenTime() =>
        long.TryParse(Prefs.GetString(lastOpenTimeKey), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? seconds
            : NoMoment;

    /// <summary>The award of the most days that the time away reaches, with its empty prizes dropped; null when none is due.</summary>
    public static InActiveAward? CheckAndGetInactiveAwardToGive()
    {
        var awards = DefaultData.SharedData().GetInActiveAwards();
        var last = GetLastOpenTime();
        if (awards.Count == 0 || last == NoMoment) return null;
        var away = GetCurrentTime() - last;
        var award = awards.OrderByDescending(award => award.inactiveDays).FirstOrDefault(award => away >= Threshold(award));
        if (award is null) return null;
        var prizes = award.inActiveAwardTypes.Where(prize => prize.awardValue > 0).ToList();
        return prizes.Count == 0 ? null : award with { inActiveAwardTypes = prizes };
    }

    /// <summary>The grant of an award earned by an absence that began at the stored moment: paid once whatever follows.</summary>
    public static string GrantId() => $"comeback:{GetLastOpenTime().ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Pays the award and starts the next absence from now, so that neither a restart nor a kill pays it again.</summary>
    public static void GiveAward(IReadOnlyList<InActiveAwardType> prizes)
    {
        Wallet.Credit(GrantId(), () => AwardGrant.Give(prizes, "In Active Award"));
        SetLastOpenTime();
    }

    public static BoostType GetBoostTypeFromPrizeType(PrizesType prize) => AwardGrant.BoostTypeOf(prize);

    public static void OnPause(bool paused)
    {
        if (paused) SetLastOpenTime();
    }

    private static long Threshold(InActiveAward award) => (long)(award.inactiveDays * SecondsPerDay);
}
