/*
 * Turns the settings' live events list and tutorial text into DefaultData values, which the events
 * controller and tutorial read later.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the live events' blocks of the settings.</summary>
internal static class LiveEventsSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("LiveEvents", static (d, v) => d.liveEventsList = v.Each(LiveEvent), static d => d.liveEventsList = []),
        new("LiveEventTutorialText", static (d, v) => d.LiveEventTutorialText = v.Text),
    ];

    /// <summary>
    /// The settings' keys RequirementText and ImageName fill EventRequirement and EventImageName;
    /// arguments go by position, so their order must match the record's.
    /// </summary>
    public static LiveEventsData LiveEvent(Setting v) => new(
        v["EventName"].Text,
        v["EventDay"].Text,
        v["EventMessage"].Text,
        v["EventUnlockLevel"].Text,
        v["RequirementText"].Text,
        v["ImageName"].Text,
        v["OrderToShow"].Int,
        v["EventInfo"].Text);
}
