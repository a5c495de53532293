/*
 * Carries a level's number and star count as plain, writable fields.
 */
namespace Plumora.Game.Map;

// PENDING(map)
public sealed class MapLevel : Component
{
    public int Number;
    public int StarsCount;
}
