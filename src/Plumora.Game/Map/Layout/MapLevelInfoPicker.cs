using System.Text.Json;

namespace Plumora.Game.Map;

/// <summary>Where a level's node stands, in world units, and the map it belongs to.</summary>
public readonly record struct MapLevelInfo(int levelNumber, int mapNumber, Vector2 pos);

/// <summary>The levels of the built-in maps, which are laid out by hand. Later maps repeat the last one's road.</summary>
public sealed class MapLevelInfoPicker
{
    public const int BuiltInMaps = 7;
    public const int LevelsPerMap = 20;
    public const int NotListed = -1;

    /// <summary>World units from the centre of one map to that of the next.</summary>
    public const float MapHeight = 12.8f;

    private readonly List<MapLevelInfo> mapLevelInfo = [];

    private MapLevelInfoPicker()
    {
        using var roads = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Folders.Shipped, "maps", "roads.json")));
        foreach (var road in roads.RootElement.GetProperty("maps").EnumerateArray().Take(BuiltInMaps))
        {
            var map = road.GetProperty("map").GetInt32();
            foreach (var node in road.GetProperty("nodes").EnumerateArray())
                mapLevelInfo.Add(new(mapLevelInfo.Count + 1, map, new Vector2(node[0].GetSingle(), node[1].GetSingle() + CentreOf(map))));
        }
    }

    /// <summary>
    /// Read on first use inside each running game, from that game's shipped folder, so that a read that fails is tried again
    /// rather than remembered.
    /// </summary>
    public static MapLevelInfoPicker Instance => App.State<Statics>().Instance ??= new();

    private sealed class Statics
    {
        public MapLevelInfoPicker? Instance;
    }

    /// <summary>The map of the highest level that the player has won.</summary>
    public static int GetCurrentMapNumber() => MapOf(LevelsMap.GetMaximumUnlockedLevel());

    /// <summary>The rule for maps past the list: map k holds the levels 20k − 18 to 20k + 1.</summary>
    public static int GetEnvironmentNumber(int level) => (level + LevelsPerMap - 2) / LevelsPerMap;

    /// <summary>The map of any level: by the list, and past it by the rule.</summary>
    public static int MapOf(int level) =>
        Instance.IsLevelIncludedInList(level) ? Instance.GetMapNumber(level) : GetEnvironmentNumber(level);

    /// <summary>The world y of a map's centre.</summary>
    public static float CentreOf(int map) => MapHeight * (map - 1);

    public bool IsLevelIncludedInList(int level) => level <= mapLevelInfo.Count;

    public bool IsMapIncludedInList(int map) => map <= mapLevelInfo[^1].mapNumber;

    /// <summary>The map that holds the level, or <see cref="NotListed"/>. Level 0 counts as level 1.</summary>
    public int GetMapNumber(int level) => IsLevelIncludedInList(level) ? Listed(level).mapNumber : NotListed;

    public int GetStartingLevel(int map) =>
        IsMapIncludedInList(map) ? mapLevelInfo.First(info => info.mapNumber == map).levelNumber : GetEndingLevel(map) - LevelsPerMap + 1;

    public int GetEndingLevel(int map) =>
        IsMapIncludedInList(map) ? mapLevelInfo.Last(info => info.mapNumber == map).levelNumber : LevelsPerMap * map + 1;

    public Vector2 GetPosition(int level)
    {
        var repeats = Math.Max(0, (level - mapLevelInfo.Count + LevelsPerMap - 1) / LevelsPerMap);
        return Listed(level - repeats * LevelsPerMap).pos + new Vector2(0, repeats * MapHeight);
    }

    private MapLevelInfo Listed(int level) => mapLevelInfo[Math.Max(level, 1) - 1];
}
