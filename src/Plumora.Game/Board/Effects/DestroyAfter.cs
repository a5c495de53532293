namespace Plumora.Game.Board;

/// <summary>Removes its node some seconds after it first becomes active.</summary>
public sealed class DestroyAfter(float delay) : Component
{
    protected override void OnCreated() => Node.Destroy(delay);
}
