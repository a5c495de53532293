namespace Plumora.Game.Level;

/// <summary>Flies won stars to the star chest. The chest is switched off, so nothing flies.</summary>
public sealed class StarsAnimationController : Component
{
    /// <summary>Answers whether the stars filled the chest.</summary>
    public void PlayStarsAnimationFromLevelToChestIcon(int level, int count, Action<bool> callback) => callback(false);
}
