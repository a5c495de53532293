/*
 * Shows the question about notifications as a sheet, then has a player accept them in the setup
 * function, adds one local notification with a regular text and photographs the banner it raises.
 */
namespace Plumora.Playtest;

internal static class NotificationScreens
{
    [Gallery]
    private static void Notifications(Studio studio)
    {
        studio.TakeSheet("notifications-question", () => Templates.Create("Popups/PushNotificationPopup"));

        using var player = Player.AtLevel(12, PushNotificationPopup.AcceptNotification);
        CustomNotificationsController.Initialize();
        NotificationsController.AddNotificationAndroid(1, Localization.Get("RegularLocalNotifications_7"), index: 0);
        studio.Take(player.WaitFor("NotificationBanner").Wait(1), "notifications-banner");
    }
}
