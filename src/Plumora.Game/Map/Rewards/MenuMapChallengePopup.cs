/*
 * Takes a map number through Show and does nothing with it.
 */
namespace Plumora.Game.Map;

// PENDING(downloads)
public sealed class MenuMapChallengePopup : Component
{
    public void Show(int mapNumber) { }
}
