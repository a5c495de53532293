namespace Plumora.Game.Store;

/// <summary>The offers that a paid survey may stand in for.</summary>
public enum SurveyOfferType
{
    None,
    RewardedVideo,
    RemoveAds,
    GameOver,
    PrizeWheel,
    RefillLives,
}
