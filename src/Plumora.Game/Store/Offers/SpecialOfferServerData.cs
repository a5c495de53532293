namespace Plumora.Game.Store;

/// <summary>From which level and how often the special offer shows, before and after the player's first purchase.</summary>
public sealed record SpecialOfferServerData(
    int startLevel,
    int maxTimePeriodInHours,
    int showLimit,
    int maxTimePeriodInHoursAfterIAP,
    int showLimitAfterIAP,
    bool isActive);
