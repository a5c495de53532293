namespace Plumora.Game.Store;

/// <summary>From which level on, and how often, ads show at one place.</summary>
public sealed record AdPlacementInfo(string adLocation, int showAdsAfterLevel, int frequency);
