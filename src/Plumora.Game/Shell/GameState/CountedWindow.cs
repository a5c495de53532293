namespace Plumora.Game.Shell;

/// <summary>
/// A window of some seconds in which an offer may ask only so many times: its start and the count of popups shown in it are
/// kept in <c>Prefs</c> under a key each. The free gems after a lost level and the review question keep one of a day.
/// </summary>
public sealed class CountedWindow(string startKey, string countKey, int seconds)
{
    /// <summary>The popups counted in this window; 0 when none was.</summary>
    public int Count => Prefs.GetInt(countKey);

    /// <summary>Seconds left in the window, never more than its length, so a clock set back lengthens nothing; 0 without a start.</summary>
    public int RemainingSeconds() => StartTime() is { } start
        ? StoredMoment.SecondsUntil(StoredMoment.Plus(start, TimeSpan.FromSeconds(seconds)), CustomDateTime.Now, seconds)
        : 0;

    public void AddToCount(int count)
    {
        Prefs.SetInt(countKey, Prefs.GetInt(countKey) + count);
        Prefs.Save();
    }

    public void ForgetStart()
    {
        Prefs.Delete(startKey);
        Prefs.Save();
    }

    public void ForgetCount()
    {
        Prefs.Delete(countKey);
        Prefs.Save();
    }

    /// <summary>Stored as the date's 64-bit form in decimal digits.</summary>
    public void StartNow() => StoredMoment.WriteBinary(startKey, CustomDateTime.Now);

    /// <summary>The stored start; null when it is absent or cannot be read.</summary>
    private DateTime? StartTime() => StoredMoment.ReadBinary(startKey);
}
