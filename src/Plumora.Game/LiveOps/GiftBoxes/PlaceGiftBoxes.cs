namespace Plumora.Game.LiveOps;

/// <summary>
/// The weekly level-up challenge: its window opens on a weekday at an hour for some hours, and while it is open its three
/// gift boxes stand on the map. It announces the next window and reminds the player before this one ends.
/// </summary>
public sealed class PlaceGiftBoxes : GiftBoxChallenge
{
    public const int StartNotificationId = 2001;
    private const string NotificationEndKey = "Lucnet><?:P{_)(*+_";
    private const string RemindersKey = "lucrmnp_)@#$%^&*((*";
    private const int DaysBeforeFreshStart = 7;

    /// <summary>The reminder identifiers, in order.</summary>
    private static readonly int[] ReminderIds = [2002, 2003, 2004];

    internal override GiftBoxKeys Keys => GiftBoxKeys.Weekly;

    internal override string ChallengeName => "Level Up Challenge";

    /// <summary>The translation keys of the start announcement and of the reminders, translated as each reminder is set.</summary>
    public string? messageForGiftBoxes, LevelUpChellengeNotifHoursLeft;

    public bool IsLevelUpChallengeStarted() => HasStarted;

    public bool HasLevelUpChallengeStarted() => HasStarted;

    public bool IsLevelUpChallengeFinished() => IsFinished;

    /// <summary>The window is open and its boxes are out: the start popup may greet the player.</summary>
    public bool IsStartChallengePopUpAvailable()
    {
        var (start, now) = (GetStartingTimeLevelUpChallenge(), Now);
        return now > start && now < GetEndTimeLevelUpChallenge() && HasStarted && IsEligible;
    }

    public DateTime GetStartingTimeLevelUpChallenge() => WeeklyStart.Read(Keys.Start) ?? Now;

    public DateTime GetEndTimeLevelUpChallenge() => WeeklyStart.PlusHours(GetStartingTimeLevelUpChallenge(), Prefs.GetInt(Keys.Hours));

    public int GetHoursDurationAtChallengeStart() => Prefs.GetInt(Keys.FrozenHours);

    /// <summary>The window step: schedules the next window, resets a missed one, or enters the open one.</summary>
    public void SetLevelUpChallengeStartDayAndTime()
    {
        ReadyNotifications();
        var valid = IsValidDataDownloadFromServer();
        if (WeeklyStart.Read(Keys.Start) is null && valid)
        {
            SetupLevelUpChallengeData();
            return;
        }

        var (start, now, end) = (GetStartingTimeLevelUpChallenge(), Now, GetEndTimeLevelUpChallenge());
        if (now > start && now > end && valid)
        {
            Prefs.SetString(Keys.Start, Prefs.GetString(Keys.NextStart));
            Prefs.Save();
            (start, end) = (GetStartingTimeLevelUpChallenge(), WeeklyStart.Read(NotificationEndKey) ?? now);
            var announced = WeeklyStart.Read(Keys.NextStart) ?? now;
            if (now > announced && (now - announced).Days >= DaysBeforeFreshStart)
            {
                SetupLevelUpChallengeData();
                (start, now, end) = (GetStartingTimeLevelUpChallenge(), Now, GetEndTimeLevelUpChallenge());
            }

            // This week's window is open already: the stored start is in it, so enter it fresh.
            else if (start <= now && now < end) ResetChallenge();
            else SetUpdatedDateTimeLevelUpChallenge();
        }

        Log.Info($"CurrentTime = : {now} StartTime  = : {start} EndTime = : {end}");
        if (now >= start && now < end && valid)
        {
            if (!HasStarted) FreezeSettingsCopy();
            SetNextWeekNotification();
            StoreSettingsCopy();
            CheckStatusLevelUpChallengeNotification();
            if (IsFinished) SetFlag(Keys.Finished, 0);
            StartPlaceGiftBoxes();
            ScheduleReminderNotification();
        }
        else if (now < start && valid)
        {
            SetUpdatedDateTimeLevelUpChallenge();
        }
    }

    protected override void OnReset()
    {
        Prefs.SetInt(RemindersKey, 0);
        Prefs.Save();
    }

    private void SetupLevelUpChallengeData() => Schedule(ThisWeeksStart(Now));

    private void SetUpdatedDateTimeLevelUpChallenge()
    {
        ResetChallenge();
        Schedule(UpcomingStart(Now));
    }

    private void Schedule(DateTime start)
    {
        WeeklyStart.Write(Keys.Start, start);
        WeeklyStart.Write(Keys.NextStart, start);
        StoreSettingsCopy();
        CheckStatusLevelUpChallengeNotification();
    }

    private void SetNextWeekNotification() => WeeklyStart.Write(Keys.NextStart, NextWeeksStart(Now));

    private void CheckStatusLevelUpChallengeNotification()
    {
        if (!IsEligible) return;
        ScheduleNotificationForGiftBoxes();
        var announced = WeeklyStart.Read(Keys.NextStart) ?? Now;
        WeeklyStart.Write(NotificationEndKey, WeeklyStart.PlusHours(announced, Prefs.GetInt(Keys.Hours)));
    }

    private void ScheduleNotificationForGiftBoxes()
    {
        if (!PushNotificationPopup.IsNotificationAccepted()) return;
        CustomNotificationsController.CancelNotification(StartNotificationId);
        var seconds = WeeklyStart.SecondsBetween(Now, WeeklyStart.Read(Keys.NextStart) ?? Now);
        if (seconds >= 1) NotificationsController.AddNotificationAndroid(seconds, LocalizationController.GetTranslation(messageForGiftBoxes), StartNotificationId);
    }

    /// <summary>Reminds the player, once a window, at hours that depend on its length.</summary>
    private void ScheduleReminderNotification()
    {
        if (Prefs.GetInt(RemindersKey) == 1) return;
        var accepted = PushNotificationPopup.IsNotificationAccepted();
        if (accepted)
        {
            foreach (var id in ReminderIds) CustomNotificationsController.CancelNotification(id);
        }

        int[] hoursAfterStart = Prefs.GetInt(Keys.Hours) switch
        {
            >= 24 and <= 47 => [23],
            >= 48 and <= 71 => [24, 47],
            >= 72 and <= 95 => [24, 48, 71],
            _ => [],
        };
        var passed = WeeklyStart.SecondsBetween(GetStartingTimeLevelUpChallenge(), Now);
        foreach (var (index, hours) in hoursAfterStart.Index())
        {
            if (accepted) NotificationsController.AddNotificationAndroid(hours * 3600 - passed, LocalizationController.GetTranslation(LevelUpChellengeNotifHoursLeft), ReminderIds[index]);
        }

        SetFlag(RemindersKey, 1);
    }
}
