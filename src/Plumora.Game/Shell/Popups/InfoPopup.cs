namespace Plumora.Game.Shell;

/// <summary>What the popups share whose texts come from their callers: a "Message" and a "MainButton".</summary>
public abstract class InfoPopup : Component
{
    protected static Node MainButton() => Theme.Button("MainButton", "InfoPopup_Okay");

    /// <summary>An empty text leaves the template's own.</summary>
    protected void SetText(string part, string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var label = Node.FindDeep(part)!.Find<Label>(includeInactive: true)!;
        label.Node.Get<LocalizedLabel>()?.Term = null;
        label.Text = text;
    }

    protected void Open(string? message, string? buttonTitle)
    {
        Node.Active = true;
        SoundController.SharedController().PlaySwishSound();
        SetText("Message", message);
        SetText("MainButton", buttonTitle);
    }

    /// <summary>A popup that stands in the start-up queue lets the queue go on.</summary>
    protected void Close(Action? closed) => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        Node.Get<QueuedPopup>()?.Dismiss(false);
        Guard.Run(closed);
        Node.Destroy();
    });
}
