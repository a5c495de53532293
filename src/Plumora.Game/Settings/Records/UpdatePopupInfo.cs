namespace Plumora.Game.Settings;

/// <summary>Whether the game asks to be updated when a newer version exists, and the translation keys of that alert.</summary>
public sealed record UpdatePopupInfo(
    bool isEnabled = false,
    string? title = "New Version Available!",
    string? message = "Bug fixes and improvements! Please update your app to continue playing.",
    string? btn1Text = "Update",
    string? btn2Text = "May be later");
