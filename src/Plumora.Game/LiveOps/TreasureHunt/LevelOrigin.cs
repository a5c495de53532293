namespace Plumora.Game.LiveOps;

/// <summary>
/// Where the level in play comes from: the main map, or a level of a hunt map. It is one value, so that whatever asks "is this a
/// hunt level" and "which one" gets answers that agree.
/// </summary>
public readonly record struct LevelOrigin(string? HuntMap, int HuntLevel)
{
    public static LevelOrigin MainMap => default;

    public bool IsHunt => HuntMap is not null;

    public static LevelOrigin Hunt(string map, int level) => new(map, level);
}
