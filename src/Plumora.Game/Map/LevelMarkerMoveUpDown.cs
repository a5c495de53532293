/*
 * A component whose Stop has an empty body and changes nothing.
 */
namespace Plumora.Game.Map;

// PENDING(map)
public sealed class LevelMarkerMoveUpDown : Component
{
    public void Stop() { }
}
