namespace Plumora.Game.Level;

/// <summary>The key that drops onto a star of the pre-level popup. Treasure keys are switched off.</summary>
public sealed class KeyAnimation : Component
{
    public void Play() { }
}
