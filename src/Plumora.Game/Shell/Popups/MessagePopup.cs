namespace Plumora.Game.Shell;

/// <summary>A message and one button.</summary>
public sealed class MessagePopup : InfoPopup
{
    private Action? CloseCallback;

    /// <param name="closeCallback">Runs as the button is pressed, before the popup moves.</param>
    public void Init(string? message, string? buttonTitle, Action? closeCallback)
    {
        SetText("Message", message);
        SetText("MainButton", buttonTitle);
        CloseCallback = closeCallback;
    }

    public void OnClosePressed()
    {
        Guard.Run(CloseCallback);
        Close(null);
    }

    [Template("Popups/MessagePopup")]
    private static Node Build() =>
        Theme.Popup("MessagePopup", null,
                Theme.Body("Message", null),
                MainButton().OnClick((MessagePopup popup) => popup.OnClosePressed()).ClosesOnBackKey())
            .With(new MessagePopup());
}
