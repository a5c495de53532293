/*
 * Holds the live events settings; GetAllLiveEventsData returns the stored list itself, so a
 * caller's edits change it.
 */
namespace Plumora.Game.Settings;

// The live events list.
public sealed partial class DefaultData
{
    public List<LiveEventsData> liveEventsList { get; set; } = [];
    public string? LiveEventTutorialText { get; set; }

    public List<LiveEventsData> GetAllLiveEventsData() => liveEventsList;
}
