using System.Globalization;

namespace Plumora.Game.LiveOps;

/// <summary>
/// A window of some hours that opens the moment a challenge is first activated, with its reminders before the end. The keys it
/// is stored under and the reminders' identifiers are the challenge's data; what starting and resetting mean is its own.
/// </summary>
public abstract class ChallengeTimeController : Component
{
    private const int SecondsPerHour = 3600;

    /// <summary>The start is kept as invariant text to the second, which reads back the same in every language.</summary>
    public const string MomentFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Which reminders a window of so many hours gets: from the first hour on, each (delay in hours, identifier slot).</summary>
    private static readonly (int FromHours, (int Hours, int Slot)[] Reminders)[] ReminderPlan =
    [
        (0, []),
        (24, [(23, 1)]),
        (48, [(24, 1), (47, 2)]),
        (72, [(24, 1), (48, 2), (71, 3)]),
        (96, []),
    ];

    public DateTime ChallengeStartTime;
    public string? ChallengeName;
    public string? StartingDayOnServer;
    public int StartingHourOnServer;
    public int HoursDurationOnServer;
    public string? NotifMessage;
    public string? ReminderNotifMessage;

    /// <summary>Where the start instant is stored; present from activation until the challenge is reset.</summary>
    protected abstract string StartKey { get; }

    /// <summary>Where the length frozen at activation is stored.</summary>
    protected abstract string HoursKey { get; }

    /// <summary>The start notification's identifier first, then those of the reminders.</summary>
    public abstract IReadOnlyList<int> TreasureHuntNotifIDs { get; }

    /// <summary>The owner's mark that its challenge runs.</summary>
    protected abstract bool HasChallengeStarted { get; }

    public bool IsStartStored => StoredMoment.Read(StartKey) is not null;

    /// <summary>Activates the challenge, or takes up the running one.</summary>
    public void SetChallengeStartDayAndTime()
    {
        if (!IsStartStored)
        {
            ChallengeStartTime = CustomDateTime.Now;
            Prefs.Delete(StartKey);
            Prefs.SetString(StartKey, ChallengeStartTime.ToString(MomentFormat, CultureInfo.InvariantCulture));
            Prefs.Save();
            SaveHoursDuration(HoursDurationOnServer);
            ScheduleReminderNotification();
            ResetLevelsPrefs();
        }
        else if (!HasChallengeStarted)
        {
            return;
        }
        else
        {
            ChallengeStartTime = GetChallengeStartTime(StartKey);
        }

        StartChallenge();
    }

    public void ScheduleReminderNotification()
    {
        RemoveReminderNotifications();
        var hours = GetHoursDuration();
        var plan = ReminderPlan.Last(range => hours >= range.FromHours).Reminders;
        foreach (var (delay, slot) in plan)
            AddNotificationForTreasureHuntAndroid(delay * SecondsPerHour, ReminderNotifMessage, TreasureHuntNotifIDs[slot]);
    }

    public void SaveHoursDuration(int hours)
    {
        Prefs.Delete(HoursKey);
        Prefs.SetInt(HoursKey, hours);
        Prefs.Save();
    }

    public int GetHoursDuration() => Prefs.GetInt(HoursKey);

    /// <summary>The stored start, or now when none is stored or it cannot be read.</summary>
    public DateTime GetChallengeStartTime(string key) => StoredMoment.Read(key) ?? CustomDateTime.Now;

    /// <summary>A clock set back before the start counts as the start itself, so it never lengthens the window.</summary>
    public int GetPassedSecondsFromChallengeStarted() => StoredMoment.SecondsSince(GetChallengeStartTime(StartKey), CustomDateTime.Now);

    /// <summary>Negative once the end has passed; never more than the window's length.</summary>
    public int GetRemainingSecondsToEndChallenge() => GetHoursDuration() * SecondsPerHour - GetPassedSecondsFromChallengeStarted();

    /// <summary>Reports the whole minutes left under an hour, hours under a day, and days from then on, each rounded down.</summary>
    public void DayLeftToFinishChallenge(Action<int, bool, bool> callback)
    {
        var (value, unit) = TimeLeft.Whole(GetRemainingSecondsToEndChallenge());
        callback(value, unit != TimeUnit.Days, unit == TimeUnit.Minutes);
    }

    public void RemoveReminderNotifications()
    {
        if (!PushNotificationPopup.IsNotificationAccepted()) return;
        foreach (var id in TreasureHuntNotifIDs.Skip(1))
            CustomNotificationsController.CancelNotification(id);
    }

    public static void AddNotificationForTreasureHuntAndroid(int seconds, string? message, int id) =>
        NotificationsController.AddNotificationAndroid(seconds, message, id);

    /// <summary>Ends the challenge: the owner forgets its progress, and the start is deleted, so the next activation opens anew.</summary>
    public void ResetChallenge()
    {
        OnChallengeReset();
        Prefs.Delete(StartKey);
        Prefs.Save();
    }

    /// <summary>A new window starts with the challenge's progress at its beginning.</summary>
    public abstract void ResetLevelsPrefs();

    /// <summary>The window has been activated or taken up: the owner starts its countdown.</summary>
    protected abstract void StartChallenge();

    /// <summary>What the owner forgets when its window ends.</summary>
    protected abstract void OnChallengeReset();
}
