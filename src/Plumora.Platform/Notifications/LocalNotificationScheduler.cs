/*
 * Holds the reminders in one list, read from the stored settings at construction and kept soonest
 * first. Each method that changes the list writes it back whole, so the stored copy follows the
 * one in memory. Nothing here fires by itself: the game has to call TakeDue to learn that a
 * reminder has fallen due.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plumora.Platform;

/// <summary>Keeps the pending reminders in the stored settings.</summary>
internal sealed class LocalNotificationScheduler(PrefsStore prefs, TimeProvider clock) : INotificationScheduler
{
    private const string PendingKey = "ScheduledNotifications";

    private readonly List<ScheduledNotification> pending = Read(prefs.Get(PendingKey, "[]"));

    public IReadOnlyList<ScheduledNotification> Pending => pending;

    public void Schedule(int id, TimeSpan delay, string title, string message)
    {
        // The old reminder goes even when the new delay is refused below, so a delay of zero works
        // as a cancel.
        pending.RemoveAll(other => other.Id == id);
        // A reminder due after the end of the calendar would never come.
        var now = clock.GetUtcNow();
        // Comparing with the time left before MaxValue keeps the addition below from overflowing.
        if (delay > TimeSpan.Zero && delay < DateTimeOffset.MaxValue - now)
        {
            var due = now + delay;
            // The count of reminders due no later is the insertion index. With dues of 10:00 and
            // 10:05, a new 10:05 goes to index 2, after its equal.
            pending.Insert(pending.Count(other => other.Due <= due), new ScheduledNotification(id, due, title, message));
        }

        Save();
    }

    public void Reword(Func<ScheduledNotification, string> message)
    {
        var changed = false;
        for (var index = 0; index < pending.Count; index++)
        {
            // Only the text is replaced, so the order by due time still holds.
            if (message(pending[index]) is var text && text != pending[index].Message)
                (pending[index], changed) = (pending[index] with { Message = text }, true);
        }

        if (changed)
            Save();
    }

    public void Cancel(int id)
    {
        if (pending.RemoveAll(other => other.Id == id) > 0)
            Save();
    }

    public void CancelAll()
    {
        pending.Clear();
        Save();
    }

    public ScheduledNotification? TakeDue()
    {
        // The first is the soonest, so if it is not due, none is.
        if (pending is not [var first, ..] || first.Due > clock.GetUtcNow())
            return null;
        pending.RemoveAt(0);
        Save();
        return first;
    }

    private static List<ScheduledNotification> Read(string json)
    {
        try
        {
            // A stored null becomes an empty list, and null entries are left out.
            return [.. (JsonSerializer.Deserialize(json, NotificationJson.Default.ScheduledNotificationArray) ?? []).OfType<ScheduledNotification>()];
        }
        catch (JsonException error)
        {
            Log.Warning($"The scheduled notifications cannot be read and are dropped: {error.Message}");
            return [];
        }
    }

    private void Save()
    {
        prefs.Set(PendingKey, JsonSerializer.Serialize(pending, NotificationJson.Default.ListScheduledNotification));
        prefs.Save();
    }
}

/// <summary>
/// The reminders' form in the stored settings, worked out when the game is built: worked out by reflection, it cost every launch
/// tens of milliseconds before the first frame.
/// </summary>
[JsonSerializable(typeof(ScheduledNotification?[]))]
[JsonSerializable(typeof(List<ScheduledNotification>))]
internal sealed partial class NotificationJson : JsonSerializerContext;
