namespace Plumora.Game.Level;

/// <summary>Flies won gems to the safe. The safe is switched off, so nothing flies.</summary>
public sealed class GemsAnimationController : Component
{
    public void PlayGemsAnimationFromLevelToSafeIcon(int level, int count, Action callback) => callback();

    public void ResetGemCountToPreviousSession() { }

    public void UpdateGemsCounterText() { }

    public void UpdateSafeIcon() { }
}
