namespace Plumora.Game.Online;

/// <summary>The bridge to the device's scheduled notifications. It does not ask whether the player accepted them.</summary>
public static class CustomNotificationsController
{
    private static INotificationScheduler Scheduler => App.Service<INotificationScheduler>();

    /// <summary>From now on, notifications that fall due are shown in the window, in the language the player reads at the time.</summary>
    public static void Initialize()
    {
        RemoveAllShowingNotifications();
        if (Shared<NotificationBanner>.Current is null)
            Templates.Spawn(NotificationBanner.Template).KeepAcrossScenes();
        if (App.State<Statics>().WrittenIn is null)
        {
            App.State<Statics>().WrittenIn = Localization.CurrentLanguage;
            Localization.LanguageChanged += FollowLanguage;
        }
    }

    public static void SetTextNotificationWithTwoImages(long secondsToAddInCurrentTime, string title, string message, int notificationId) =>
        Scheduler.Schedule(notificationId, TimeSpan.FromSeconds(secondsToAddInCurrentTime), title, message);

    public static void CancelNotification(int notificationId) => Scheduler.Cancel(notificationId);

    public static void CancelAllNotifications() => Scheduler.CancelAll();

    /// <summary>Clears what is showing and what fell due unseen: a player who is back needs no call to come back.</summary>
    public static void RemoveAllShowingNotifications()
    {
        while (Scheduler.TakeDue() is { } missed)
            Log.Info($"Notification {missed.Id} fell due while the game was away");
        Shared<NotificationBanner>.Current?.Hide();
    }

    /// <summary>
    /// The features hand over texts already translated, so a pending reminder that is a whole translation takes the same term's
    /// text in the new language. One with something of the game's own put in, as a number, is no term and stays as it is.
    /// </summary>
    private static void FollowLanguage()
    {
        var (from, to) = (App.State<Statics>().WrittenIn!, Localization.CurrentLanguage);
        if (from == to)
            return;

        App.State<Statics>().WrittenIn = to;
        Scheduler.Reword(reminder =>
            Localization.TermOf(reminder.Message, from) is { } term && Localization.Get(term, to) is { } text ? text : reminder.Message);
    }

    private sealed class Statics
    {
        /// <summary>The language of the pending reminders' texts, once the game follows the player's choice for them.</summary>
        public string? WrittenIn;
    }
}
