/*
 * Takes a call to set the info text and changes nothing.
 */
namespace Plumora.Game.Level;

// PENDING(level)
public sealed class InfoBoostersGoals : Component
{
    public void SetInfoText() { }
}
