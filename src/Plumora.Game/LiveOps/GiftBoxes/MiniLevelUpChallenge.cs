namespace Plumora.Game.LiveOps;

/// <summary>
/// The short level-up challenge: a window of its own each week, with the same three boxes. While it runs, its boxes take
/// the place of the weekly challenge's. It announces its start and warns an hour before the end.
/// </summary>
public sealed class MiniLevelUpChallenge : GiftBoxChallenge
{
    private const int StartNotificationId = 4001;
    private const int HourLeftNotificationId = 4002;
    private const string NotificationsScheduledKey = "mlnpf{_+";
    private const float CheckDelay = 1;

    private string? startKey, hourLeftKey;

    /// <summary>The start text and the one-hour-left text, in the language the player reads now.</summary>
    public string? MiniLvlUpChallengeStartNotifMsg => LocalizationController.GetTranslation(startKey);

    public string? MiniLvlUpChellengeNotifHoursLeftMsg => LocalizationController.GetTranslation(hourLeftKey);

    internal override GiftBoxKeys Keys => GiftBoxKeys.Mini;

    internal override string ChallengeName => "Mini Level Up Challenge";

    /// <summary>The running game's challenge. Outside the play scene it answers from the stored state alone.</summary>
    public static MiniLevelUpChallenge SharedController() => Shared<MiniLevelUpChallenge>.Current ?? App.State<MiniLevelUpChallenge>();

    public bool HasMiniLvlUpChallengeStarted() => HasStarted;

    public bool HasMiniLvlUpChallengeFinished() => IsFinished;

    /// <summary>Reads the settings block; without one, or with a weekday that is not one, the challenge stays off.</summary>
    public void OnDataDownloadCompleted()
    {
        if (DefaultData.SharedData().miniLvLUpChallenge is not { } info)
        {
            isLevelUpChallengeEnable = false;
            return;
        }

        (isLevelUpChallengeEnable, HassClearedXXLevels) = (info.isChallengeEnable, info.hasClearedXXLevels);
        (StartingDayOnServer, StartingHourOnServer, HoursDurationOnServer) = (info.startingDay, info.startingHour, info.hoursDuration);
        (startKey, hourLeftKey) = (info.startChallengeNotifMesg, info.timeLeftNotifMesg);
        if (isLevelUpChallengeEnable && !IsValidDataDownloadFromServer())
            Log.Warning($"The mini level-up challenge is off: its window \"{StartingDayOnServer}\" at {StartingHourOnServer} for {HoursDurationOnServer} h is not one.");

        // A first scheduling ends without entering; the window is looked at again at once, as a return to the game would.
        CheckMiniLevelupChallenge();
        CheckMiniLevelupChallenge();
    }

    public void CheckMiniLevelupChallenge()
    {
        if (IsEligible) SetMiniLvLUpChallengeStartDayAndTime();
    }

    /// <summary>Looks at the window a second after the game is put away or comes back; the boxes' countdown is read again at once.</summary>
    internal void OnApplicationPause(bool paused)
    {
        if (!paused) RecountAfterPause();
        CancelCalls(CheckMiniLevelupChallenge);
        After(CheckDelay, CheckMiniLevelupChallenge);
    }

    internal void OnApplicationQuit() => CheckMiniLevelupChallenge();

    protected override void OnCreated() => Shared<MiniLevelUpChallenge>.Replace(this);

    private DateTime End(DateTime start) => WeeklyStart.PlusHours(start, Prefs.GetInt(Keys.Hours));

    private void SetMiniLvLUpChallengeStartDayAndTime()
    {
        ReadyNotifications();
        var valid = IsValidDataDownloadFromServer();
        var now = Now;
        if (WeeklyStart.Read(Keys.Start) is null && valid)
        {
            Schedule(ThisWeeksStart(now));
            return;
        }

        var start = WeeklyStart.Read(Keys.Start) ?? now;
        var end = End(start);
        if (now > start && now > end && valid)
        {
            SetUpdatedDateTimeMiniLevelUpChallenge();
        }
        else if (start <= now && now < end && valid)
        {
            if (!HasStarted) FreezeSettingsCopy();
            SetNotificationStartTime(NextWeeksStart(now));
            StoreSettingsCopy();
            CheckStatusMiniLvlUpChallengeNotification();
            Prefs.Delete(Keys.Finished);
            StartPlaceGiftBoxes();
        }
        else if (now < start && valid)
        {
            SetUpdatedDateTimeMiniLevelUpChallenge();
        }
    }

    private void SetUpdatedDateTimeMiniLevelUpChallenge()
    {
        ResetChallenge();
        Schedule(UpcomingStart(Now));
    }

    private void Schedule(DateTime start)
    {
        WeeklyStart.Write(Keys.Start, start);
        SetNotificationStartTime(start);
        StoreSettingsCopy();
        CheckStatusMiniLvlUpChallengeNotification();
    }

    private void SetNotificationStartTime(DateTime next)
    {
        Prefs.Delete(NotificationsScheduledKey);
        WeeklyStart.Write(Keys.NextStart, next);
    }

    private void CheckStatusMiniLvlUpChallengeNotification()
    {
        if (!IsEligible || Prefs.GetInt(NotificationsScheduledKey) == 1 || !PushNotificationPopup.IsNotificationAccepted()) return;
        var now = Now;
        CustomNotificationsController.CancelNotification(StartNotificationId);
        NotificationsController.AddNotificationAndroid(
            WeeklyStart.SecondsBetween(now, WeeklyStart.Read(Keys.NextStart) ?? now), MiniLvlUpChallengeStartNotifMsg, StartNotificationId);
        CustomNotificationsController.CancelNotification(HourLeftNotificationId);
        NotificationsController.AddNotificationAndroid(
            WeeklyStart.SecondsBetween(now, WeeklyStart.PlusHours(End(WeeklyStart.Read(Keys.Start) ?? now), -1)), MiniLvlUpChellengeNotifHoursLeftMsg,
            HourLeftNotificationId);
    }
}
