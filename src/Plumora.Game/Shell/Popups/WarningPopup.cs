namespace Plumora.Game.Shell;

/// <summary>Says that there is no connection. <see cref="InitScript.AddListenerMethods"/> fills it and wires its buttons.</summary>
internal static class WarningPopup
{
    [Template("Popups/WarningPopup")]
    private static Node Build() => Theme.Popup("WarningPopup", "WarningPopup_Title",
        Theme.Character(Mood.Worried, 240),
        Theme.Body("MessageText", null),
        Theme.Button("Continue", "WarningPopup_Continue"),
        Theme.CloseButton("Close"));
}
