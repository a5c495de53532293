namespace Plumora.Game.LiveOps;

/// <summary>Introduces the treasure hunt, which is switched off.</summary>
public sealed class TreasureHuntTutorial : Component
{
    public Action? OnTutorialShown;
}
