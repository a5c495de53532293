namespace Plumora.Game.Online;

/// <summary>One of the rotating reminders; its message is a translation key.</summary>
public sealed record Notification(int NotifNumber, bool ShouldShow, string? Message);
