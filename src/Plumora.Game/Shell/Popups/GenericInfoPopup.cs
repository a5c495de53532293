namespace Plumora.Game.Shell;

/// <summary>A title, a message, a main button and a close button.</summary>
public sealed class GenericInfoPopup : InfoPopup
{
    private Action? MainButtonAction;
    private Action? OnCloseAction;

    /// <param name="mainButtonAction">The popup stays until this removes it, for instance through <see cref="DismissPopup"/>.</param>
    /// <param name="onCloseAction">Runs once the close button has slid the popup out.</param>
    public void Init(string? title, string? message, string? buttonTitle, Action? mainButtonAction, Action? onCloseAction)
    {
        Open(message, buttonTitle);
        SetText("Title", title);
        (MainButtonAction, OnCloseAction) = (mainButtonAction, onCloseAction);
    }

    public void OnMainButtonPressed() => Guard.Run(MainButtonAction);

    public void DismissPopup() => Close(null);

    public void OnClosePressed() => Close(OnCloseAction);

    [Template("Popups/GenericInfoPopup")]
    private static Node Build() =>
        Theme.Popup("GenericInfoPopup", "InfoPopup_Title",
                Theme.Character(Mood.Pointing, 220),
                Theme.Body("Message", null),
                MainButton().OnClick((GenericInfoPopup popup) => popup.OnMainButtonPressed()))
            .WithClose((GenericInfoPopup popup) => popup.OnClosePressed())
            .With(new GenericInfoPopup());
}
