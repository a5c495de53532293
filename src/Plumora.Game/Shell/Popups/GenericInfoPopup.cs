namespace Plumora.Game.Shell;

// PENDING(startup): with the template "Popups/GenericInfoPopup".
public sealed class GenericInfoPopup : Component
{
    public void Init(string? title, string? message, string? buttonTitle, Action? mainButtonAction, Action? onCloseAction) { }
}
