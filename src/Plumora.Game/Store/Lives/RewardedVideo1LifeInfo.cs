namespace Plumora.Game.Store;

/// <summary>Hours until the offer of a life for a video returns after it was accepted or declined.</summary>
public sealed record RewardedVideo1LifeInfo(int OfferAcceptedHourlyLimit = 1, int OfficeDeclineHourlyLimit = 24);
