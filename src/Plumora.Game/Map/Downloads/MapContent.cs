namespace Plumora.Game.Map;

/// <summary>Whether a map's levels are on the device: a map counts as had only then, and is fetched again when they are not.</summary>
internal static class MapContent
{
    /// <summary>Every level of the map reads as a level, from whichever source would serve it.</summary>
    public static bool CanReadLevels(int map) =>
        Levels(map).All(level => LevelSources.ReadFirst(LevelSources.OfMapLevel(level, map), Target.SCORE) is not null);

    /// <summary>Every level of the map has a file; cheap enough for each start.</summary>
    public static bool HasLevelFiles(int map) => Levels(map).All(level => LevelSources.OfMapLevel(level, map).Any(File.Exists));

    /// <summary>The highest map up to <paramref name="lastMap"/> below which none is missing its level files.</summary>
    public static int LastWithoutGap(int lastMap)
    {
        var last = MapLevelInfoPicker.BuiltInMaps;
        while (last < lastMap && HasLevelFiles(last + 1)) last++;
        return last;
    }

    private static IEnumerable<int> Levels(int map)
    {
        var picker = MapLevelInfoPicker.Instance;
        return Enumerable.Range(picker.GetStartingLevel(map), picker.GetEndingLevel(map) - picker.GetStartingLevel(map) + 1);
    }
}
