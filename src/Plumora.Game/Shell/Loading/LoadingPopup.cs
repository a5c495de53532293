/*
 * Shows a connecting message with moving dots, its close button hidden until a caller asks for it
 * through ShowCloseButton.
 */
namespace Plumora.Game.Shell;

/// <summary>Waits for a sign-in, and can offer a way out of it.</summary>
public sealed class LoadingPopup : Component
{
    /// <summary>
    /// Read at the moment of the press, so it may be set or replaced after the popup is built.
    /// </summary>
    public Action? CloseButtonAction;

    public void ShowCloseButton(bool show) => Node.FindDeep("CloseButton")!.Active = show;

    [Template("Popups/LoadingPopup")]
    private static Node Build()
    {
        var popup = Theme.Popup("LoadingPopup", null, Theme.Character(Mood.Happy, 220),
                Theme.Heading("ConnectingText", "LoadingPopup_Connecting"), LoadingAnim.Build())
            .WithClose((LoadingPopup waiting) => Guard.Run(waiting.CloseButtonAction));
        popup.Add(new LoadingPopup()).ShowCloseButton(false);
        return popup;
    }
}
