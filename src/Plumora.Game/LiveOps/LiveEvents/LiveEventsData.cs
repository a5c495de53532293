namespace Plumora.Game.LiveOps;

/// <summary>One row of the live-events list. Its texts are translation keys.</summary>
public sealed record LiveEventsData(
    string? EventName,
    string? EventDay,
    string? EventMessage,
    string? EventUnlockLevel,
    string? EventRequirement,
    string? EventImageName,
    int OrderToShow,
    string? EventInfo);
