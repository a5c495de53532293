namespace Plumora.Game.Level;

// PENDING(boosters)
public sealed class PreFailedThoughBubble : Component
{
    public void Init(int remainingTarget) { }
}
