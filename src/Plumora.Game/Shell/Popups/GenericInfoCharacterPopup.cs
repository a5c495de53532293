namespace Plumora.Game.Shell;

// PENDING(startup): with the template "Popups/GenericInfoCharacterPopup".
public sealed class GenericInfoCharacterPopup : Component
{
    public void Init(string? message, string? buttonTitle, Action? mainButtonAction) { }
}
