namespace Plumora.Game.Online;

/// <summary>The one way by which features schedule reminders, and the game's own reminders to come back.</summary>
public sealed class NotificationsController : Component
{
    private const string NotifficationPrefs = "%^cr:*2fn3yty{_+v&*";
    private const int FirstComebackId = 10101;
    private const int Minute = 60, Day = 24 * 60 * Minute;

    /// <summary>By identifier: the delay after the latest start, and the text for when the settings' one has no translation.</summary>
    private static readonly (int Seconds, string Fallback)[] RetentionReminders =
    [
        (10 * Minute, "Let’s try that again!"),
        (1 * Day, "Have time for a quick game?"),
        (2 * Day, "How many levels did you clear?"),
        (3 * Day, "Keep your mind smart! Come play :)"),
        (7 * Day, "We miss you :) Come play!"),
        (15 * Day, "High scores are made to be beaten!"),
        (30 * Day, "You're so close, let's try that last level one more time!"),
        (45 * Day, "We've missed you!"),
        (60 * Day, "Your high score just got beat! Come play!"),
    ];

    public static NotificationsController SharedController() =>
        Shared<NotificationsController>.Current ?? Scene.Add(new Node(nameof(NotificationsController))).Add(new NotificationsController());

    /// <summary>Schedules a reminder in <paramref name="time"/> seconds, if the player has accepted notifications.</summary>
    /// <param name="index">The identifier: it replaces a pending reminder with the same one.</param>
    public static void AddNotificationAndroid(int time, string? message, int index)
    {
        if (PushNotificationPopup.IsNotificationAccepted())
            CustomNotificationsController.SetTextNotificationWithTwoImages(time, GameIDs.FACEBOOK_APP_NAME, message ?? "", index);
    }

    public static void AddDailyBonusNotification(string? text, int time, int androidNotId) =>
        AddNotificationAndroid(time, text, androidNotId);

    public void OnDefaultDataDownloadCompleted() => ScheduleNotifications();

    /// <summary>Sets the retention and comeback reminders anew, so that their delays count from this start.</summary>
    public void ScheduleNotifications()
    {
        foreach (var (id, (seconds, fallback)) in RetentionReminders.Index())
        {
            CustomNotificationsController.CancelNotification(id);
            if (DefaultData.SharedData().GetNotification(id) is { ShouldShow: true } entry)
                AddNotificationAndroid(seconds, LocalizationController.GetTranslation(entry.Message) ?? fallback, id);
        }

        ScheduleInactiveNotification();
    }

    public void ScheduleInactiveNotification()
    {
        foreach (var (index, award) in DefaultData.SharedData().GetInActiveAwards().Index())
        {
            CustomNotificationsController.CancelNotification(FirstComebackId + index);
            var text = LocalizationController.GetTranslation(award.awardMessage);
            AddNotificationAndroid((int)(award.inactiveDays * 24 * 60 * 60), text, FirstComebackId + index);
        }
    }

    protected override void OnCreated()
    {
        if (Shared<NotificationsController>.Register(this))
        {
            CustomNotificationsController.RemoveAllShowingNotifications();
            Node.KeepAcrossScenes();
        }
        else
        {
            Node.Destroy();
        }

        CleanUpNewInstallation();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            CustomNotificationsController.RemoveAllShowingNotifications();
    }

    private static void CleanUpNewInstallation()
    {
        if (Prefs.GetInt(NotifficationPrefs) != 0)
            return;

        if (PushNotificationPopup.IsNotificationAccepted())
            CustomNotificationsController.CancelAllNotifications();
        Prefs.SetInt(NotifficationPrefs, 1);
        Prefs.Save();
    }
}
