namespace Plumora.Game.Shell;

/// <summary>The heroine with a message and one button.</summary>
public sealed class GenericInfoCharacterPopup : InfoPopup
{
    private Action? MainButtonAction;

    /// <param name="mainButtonAction">Runs once the button has slid the popup out.</param>
    public void Init(string? message, string? buttonTitle, Action? mainButtonAction)
    {
        Open(message, buttonTitle);
        MainButtonAction = mainButtonAction;
    }

    public void OnMainButtonPressed() => Close(MainButtonAction);

    [Template("Popups/GenericInfoCharacterPopup")]
    private static Node Build() =>
        Theme.Popup("GenericInfoCharacterPopup", null,
                Theme.Character(Mood.Happy, 300),
                Theme.Body("Message", null),
                MainButton().OnClick((GenericInfoCharacterPopup popup) => popup.OnMainButtonPressed()))
            .With(new GenericInfoCharacterPopup());
}
