namespace Plumora.Game.Settings;

// The video offer of a life.
public sealed partial class DefaultData
{
    public RewardedVideo1LifeInfo rewardedVideoUnlimitedLivesPopupInfo { get; set; } = new();
}
