/*
 * Leads the player from the question about reminders to a stored yes or a plain close. Yes hides
 * the panel and then reaches Accept, either directly or, when the settings ask for the extra
 * popup, through an alert whose return event calls it. No stores nothing, so the saved acceptance
 * stays as it was. Both ways end in Close, which runs the callback that
 * QueuedPushNotificationPopup sets through Init. The static methods work on the stored flags alone
 * and need no open popup.
 */
namespace Plumora.Game.Online;

/// <summary>Asks whether the game may send reminders, and keeps the answer. Nothing is scheduled until it is yes.</summary>
public sealed class PushNotificationPopup(LocalizedLabel titleText, LocalizedLabel descriptionText, PopupHide hide) : Component
{
    private const string notificationPopupKey = "ZubNotificationPopup";
    private const string notificationPopupShowKey = "ZubNotificationShowPopup";
    private const int Accepted = 1212;
    private const int AlmostDoneTag = 2334455;

    /// <summary>Runs once, when the popup has been answered either way.</summary>
    public Action? OnDismiss { get; set; }

    /// <summary>
    /// Any value but 0 counts as yes, so the 1212 that AcceptNotification stores passes this test.
    /// </summary>
    public static bool IsNotificationAccepted() => Prefs.GetInt(notificationPopupKey) != 0;

    public static void AcceptNotification() => Store(notificationPopupKey, Accepted);

    /// <summary>Whether the loading scene may still ask.</summary>
    public static bool CanShowPopup() => Prefs.GetInt(notificationPopupShowKey, 1) != 0;

    public static void SetCanShowPopup(bool show) => Store(notificationPopupShowKey, show ? 1 : 0);

    public void Init(Action? Callback) => OnDismiss = Callback;

    public void OnYesPressed() => hide.Hide(DefaultData.SharedData().ShouldShowNotificationExtraPopup ? ShowAlmostDone : Accept);

    public void OnNoPressed() => hide.Hide(Close);

    protected override void OnEnabled()
    {
        PreferSettings(titleText, DefaultData.SharedData().PushNotificationTitleText);
        PreferSettings(descriptionText, DefaultData.SharedData().PushNotificationDescriptionText);
        ZubAlertView.sharedInstance.AlertViewReturned += OnAlertViewButtonPressed;
    }

    protected override void OnDisabled() => ZubAlertView.sharedInstance.AlertViewReturned -= OnAlertViewButtonPressed;

    [Template("Popups/PushNotificationPopup")]
    private static Node Build()
    {
        var popup = Theme.Popup("PushNotificationPopup", "PushNotificationPopupTexts_TitleText",
            new Node("Picture",
                Theme.Rays(340).At(130, 0),
                Theme.Character(Mood.Pointing, 270).At(-120, 0),
                Theme.Icon("Bell", "Icons/bell", 170).At(130, 0).With(new Idle { Sway = 12, Period = 1.2f }))
                .Sized(Theme.ContentWidth, 280),
            Theme.Body("Description", "PushNotificationPopupTexts_DescriptionText").KeepPart(out LocalizedLabel description),
            Theme.Buttons(
                Theme.Button("No", "Notifications_No", ButtonKind.Leave, 280).OnClick((PushNotificationPopup asker) => asker.OnNoPressed()),
                Theme.Button("Yes", "Notifications_Yes", width: 280).OnClick((PushNotificationPopup asker) => asker.OnYesPressed())));
        var (title, hide) = (popup.FindDeep("Title")!.Require<LocalizedLabel>(), popup.FindDeep("Panel")!.Require<PopupHide>());
        // Both components sit on the same node because QueuedPushNotificationPopup finds the asker
        // there with Require.
        return popup.With(new PushNotificationPopup(title, description, hide), new QueuedPushNotificationPopup());
    }

    private static void Store(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Save();
    }

    /// <summary>
    /// A settings key replaces the label's term only if it has a translation; otherwise the term
    /// given in Build stays, so the label never shows an untranslated settings key.
    /// </summary>
    private static void PreferSettings(LocalizedLabel label, string? key)
    {
        if (LocalizationController.GetTranslation(key) is not null)
            label.Term = key;
    }

    private static void ShowAlmostDone() => ZubAlertView.sharedInstance.ShowAlertViewCSAndroid(
        LocalizationController.GetTranslation("Great! Almost done!"),
        LocalizationController.GetTranslation("Please allow for notifications in the next window prompt"),
        LocalizationController.GetTranslation("Next"),
        "",
        AlmostDoneTag);

    private void OnAlertViewButtonPressed(int tag, int clickedIndex)
    {
        // The alert view is shared, and ReviewRewardController listens to the same event, so the
        // tag picks out this popup's own alert. The clicked index is not looked at: any return
        // with this tag accepts.
        if (tag == AlmostDoneTag)
            Accept();
    }

    private void Accept()
    {
        // The answer is stored before Close runs the callback, so whatever follows the popup
        // already reads it as accepted.
        AcceptNotification();
        RemoteNotificationsController.Initialize();
        Close();
    }

    private void Close()
    {
        Guard.Run(OnDismiss);
        Node.Destroy();
    }
}
