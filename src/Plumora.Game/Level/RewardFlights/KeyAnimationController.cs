namespace Plumora.Game.Level;

/// <summary>Flies a won key to the treasure map. Treasure keys are switched off, so nothing flies.</summary>
public sealed class KeyAnimationController : Component
{
    /// <summary>Answers whether the key unlocked a treasure map.</summary>
    public void PlayKeyAnimTowardsTreasureMapIcon(int level, int keyCount, Action<bool> callback) => callback(false);
}
