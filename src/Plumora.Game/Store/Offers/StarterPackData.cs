namespace Plumora.Game.Store;

/// <summary>The terms of the starter pack.</summary>
public sealed record StarterPackData(
    bool OfferWithNoAds,
    bool OfferWithXHoursLives,
    int HoursForLives,
    string? NotifMessage,
    int StartingLvLStarterPack);
