namespace Plumora.Game.Online;

/// <summary>The bridge to the device's scheduled notifications. It does not ask whether the player accepted them.</summary>
public static class CustomNotificationsController
{
    private static INotificationScheduler Scheduler => App.Service<INotificationScheduler>();

    /// <summary>From now on, notifications that fall due are shown in the window.</summary>
    public static void Initialize()
    {
        RemoveAllShowingNotifications();
        if (Shared<NotificationBanner>.Current is null)
            Templates.Spawn(NotificationBanner.Template).KeepAcrossScenes();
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
}
