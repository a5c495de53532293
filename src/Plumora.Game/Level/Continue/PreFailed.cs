namespace Plumora.Game.Level;

// PENDING(boosters): with the template "Popups/PreFailed".
public sealed class PreFailed : Component
{
    public PreFailedThoughBubble? thoughBubble;
    public int remainigTarget;

    public bool ShowThoughtBubble => false;

    public void RewardExtraAwards() { }
}
