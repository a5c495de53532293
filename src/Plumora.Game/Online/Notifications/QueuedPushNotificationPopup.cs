namespace Plumora.Game.Online;

/// <summary>Gives the question about notifications its turn among the start-up popups, unless it has been answered with yes.</summary>
public sealed class QueuedPushNotificationPopup : QueuedPopup
{
    public override void ShowPopup()
    {
        SoundController.SharedController().PlaySwishSound();
        if (PushNotificationPopup.IsNotificationAccepted())
        {
            Dismiss(isInstant: true);
            Node.Destroy();
            return;
        }

        Node.Active = true;
        Node.Require<PushNotificationPopup>().Init(() => Dismiss(isInstant: false));
    }

    public override void Dismiss(bool isInstant) => OnDismiss(isInstant);

    public override QueuedPopupType MyType() => QueuedPopupType.kPushNotificationPopup;
}
