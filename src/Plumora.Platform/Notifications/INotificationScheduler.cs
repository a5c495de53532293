namespace Plumora.Platform;

/// <summary>A reminder and the moment it falls due.</summary>
public sealed record ScheduledNotification(int Id, DateTimeOffset Due, string Title, string Message);

/// <summary>Reminders for later, kept between runs.</summary>
public interface INotificationScheduler
{
    /// <summary>The reminders not yet shown, soonest first.</summary>
    IReadOnlyList<ScheduledNotification> Pending { get; }

    /// <summary>Replaces any reminder with the same identifier. One with a delay of zero or less is dropped.</summary>
    void Schedule(int id, TimeSpan delay, string title, string message);

    /// <summary>Gives each pending reminder the text that <paramref name="message"/> returns for it; all else about it stays.</summary>
    void Reword(Func<ScheduledNotification, string> message);

    void Cancel(int id);

    void CancelAll();

    /// <summary>Removes and returns the oldest reminder that has fallen due, for the game to show.</summary>
    ScheduledNotification? TakeDue();
}
