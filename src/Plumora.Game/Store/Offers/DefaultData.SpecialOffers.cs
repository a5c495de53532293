namespace Plumora.Game.Settings;

// The special offers, the offer of unlimited lives for gems and the offer of a life for a video.
public sealed partial class DefaultData
{
    public SpecialOfferType SpecialOfferType { get; set; }
    public SpecialOfferType SpecialOfferVersion2StartingOffer { get; set; }
    public SpecialOfferServerData? SpecialOfferData { get; set; }
    public bool CanShowNewOfferOnSpecialOfferCancel { get; set; }
    public string? SpecialOfferTitleText { get; set; }

    public SpecialOfferUnlimitedLivesInfo unlimitedLivesInfo { get; set; } = new();
    public int SpecialOfferUnlimitedLivesHourlyLimit { get; set; } = 24;

    public RewardedVideo1LifeInfo rewardedVideoUnlimitedLivesPopupInfo { get; set; } = new();
}
