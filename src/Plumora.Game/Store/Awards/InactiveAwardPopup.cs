namespace Plumora.Game.Store;

/// <summary>Hands over a comeback award. These are switched off, so it closes at once.</summary>
public sealed class InactiveAwardPopup : Component
{
    public void Init(IReadOnlyList<InActiveAwardType> awards, float inactiveDays, Action onClosed)
    {
        onClosed();
        Node.Destroy();
    }
}
