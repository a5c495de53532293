/*
 * Reports that no block tutorial is active, whatever the level's state.
 */
namespace Plumora.Game.Level;

// PENDING(tutorials)
public sealed class InGameBlocksTutorialManager : Component
{
    public bool IsBlockTutorialActive => false;
}
