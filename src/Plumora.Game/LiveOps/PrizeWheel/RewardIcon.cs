namespace Plumora.Game.LiveOps;

/// <summary>The picture on the popup that follows a rewarded video. Videos are switched off.</summary>
public sealed class RewardIcon : Component
{
    public const int Gems = 0;
    public const int Lives = 1;

    public void SetIconSprite(int index) { }
}
