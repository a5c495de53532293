namespace Plumora.Game.Board;

/// <summary>Marks a collected piece on its way to its counter, and tells the level when it has gone.</summary>
public sealed class FlyingItem : Component
{
    public Action<FlyingItem>? OnRemove { get; set; }

    protected override void OnDestroyed()
    {
        OnRemove?.Invoke(this);
        OnRemove = null;
    }
}
