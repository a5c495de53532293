namespace Plumora.Game.Shell;

// PENDING(startup): with the template "Popups/MessagePopup".
public sealed class MessagePopup : Component
{
    public void Init(string? message, string? buttonTitle, Action? closeCallback) { }
}
