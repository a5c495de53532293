namespace Plumora.Game.Online;

/// <summary>The rotating reminders, in ascending number.</summary>
public sealed record RegularLocalNotification(int TotalNotification, IReadOnlyList<Notification> notifsList);
