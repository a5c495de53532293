/*
 * Holds an optional loading panel; MoveToCurrentLevel is empty and moves nothing.
 */
namespace Plumora.Game.Map;

// PENDING(map)
public sealed class MapCamera : Component
{
    public LoadingPanel? loadingPanel;

    public void MoveToCurrentLevel() { }
}
