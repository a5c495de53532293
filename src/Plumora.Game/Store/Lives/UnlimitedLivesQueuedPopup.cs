/*
 * Shows one message about unlimited lives as part of the popup queue. ShowPopup picks the text and
 * activates the node; both ways out, the continue button and the cross, end in Dismiss, which
 * reports to the queue and then destroys the node.
 */
namespace Plumora.Game.Store;

/// <summary>Tells the player that larger gem packs come with unlimited lives, and leads to the gem store.</summary>
public sealed class UnlimitedLivesQueuedPopup(Label messageText) : QueuedPopup
{
    public const string Template = "Popups/UnlimitedLivesQueuedPopup";

    private string popupMessage = "Buy 150 or more Gems and get 2 hours of <color=#FFD201FF>Unlimited Lives! for FREE! </color>";

    public bool IsCompletelyShown { get; private set; }

    public override QueuedPopupType MyType() => QueuedPopupType.kUnlimitedLivesOfferPopup;

    public override void ShowPopup()
    {
        IsCompletelyShown = false;
        var settings = DefaultData.SharedData();
        // The built-in message stays unless the settings were downloaded and their text is found
        // and not empty.
        if (settings.IsDownloadSuccessful() && Localization.Get(settings.unlimitedLivesPopupText) is { Length: > 0 } text) popupMessage = text;
        messageText.Text = popupMessage;
        // Set before the node is activated, so that the end of the show animation cannot be
        // missed.
        Node.Find<PopupShow>()?.OnShowComplete = () => IsCompletelyShown = true;
        Node.Active = true;
        SoundController.SharedController().PlaySwishSound();
    }

    public void OnClickContinue()
    {
        // The popup leaves the queue before the gem store opens.
        Dismiss(false);
        GemsStoreController.SharedController().OpenGemsStore();
    }

    public void OnClickCrossButton()
    {
        SoundController.SharedController().PlayButtonClickSound();
        // Dismiss waits for the hiding animation, because it destroys the node being animated.
        PopupHideManager.HidePopupWithAnim(Node, () => Dismiss(false));
    }

    public override void Dismiss(bool isInstant)
    {
        OnDismiss(isInstant);
        Node.Destroy();
    }

    [Template(Template)]
    private static Node Build() => Theme.Popup("UnlimitedLivesQueuedPopup", "UnlimitedLivesQueuedPopup_Title",
            Theme.Icon("Heart", "Icons/heart_unlimited", 220),
            Theme.Body("MessageText", null).KeepPart(out Label message),
            Theme.Button("Continue", "UnlimitedLivesQueuedPopup_Continue", ButtonKind.Go, 380)
                .OnClick((UnlimitedLivesQueuedPopup popup) => popup.OnClickContinue()))
        .WithClose((UnlimitedLivesQueuedPopup popup) => popup.OnClickCrossButton())
        .With(new UnlimitedLivesQueuedPopup(message));
}
