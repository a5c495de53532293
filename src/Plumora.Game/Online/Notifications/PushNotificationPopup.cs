namespace Plumora.Game.Online;

/// <summary>Asks whether the game may send reminders, and keeps the answer. Nothing is scheduled until it is yes.</summary>
public sealed class PushNotificationPopup : Component
{
    private const string notificationPopupKey = "ZubNotificationPopup";
    private const string notificationPopupShowKey = "ZubNotificationShowPopup";
    private const int Accepted = 1212;

    /// <summary>Runs once, when the popup has been answered either way.</summary>
    public Action? OnDismiss { get; set; }

    public static bool IsNotificationAccepted() => Prefs.GetInt(notificationPopupKey) != 0;

    public static void AcceptNotification() => Store(notificationPopupKey, Accepted);

    /// <summary>Whether the loading scene may still ask.</summary>
    public static bool CanShowPopup() => Prefs.GetInt(notificationPopupShowKey, 1) != 0;

    public static void SetCanShowPopup(bool show) => Store(notificationPopupShowKey, show ? 1 : 0);

    public void Init(Action? Callback) => OnDismiss = Callback;

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
