namespace Plumora.Driver;

/// <summary>The texts of the map levels: the built-in ones, and those of the maps that are published for download.</summary>
public static class ShippedLevels
{
    /// <summary>The file of each level, by its number.</summary>
    public static IReadOnlyDictionary<int, string> Files { get; } = new SortedDictionary<int, string>(
        Directory.GetFiles(Path.Combine(Content.Root, "levels"), "*.txt")
            .Concat(Directory.GetFiles(Path.Combine(Content.Root, "remote", "Production"), "*.txt", SearchOption.AllDirectories))
            .ToDictionary(file => int.Parse(Path.GetFileNameWithoutExtension(file))));

    public static string TextOf(int level) => File.ReadAllText(Files[level]);

    /// <summary>The shipped hunt maps, in the order the hunts take them.</summary>
    public static IReadOnlyList<string> HuntMaps => [.. MiniChallengesController.BuiltInMaps.Select(map => map.mapName)];

    public static IEnumerable<int> HuntLevels(string map) =>
        Directory.GetFiles(HuntFolder(map), "*.txt").Select(file => int.Parse(Path.GetFileNameWithoutExtension(file))).Order();

    public static string TextOfHunt(string map, int level) => File.ReadAllText(Path.Combine(HuntFolder(map), $"{level}.txt"));

    /// <summary>A player in a hunt on <paramref name="map"/> who has just started its <paramref name="level"/> from the hunt map.</summary>
    public static Player OpenHunt(string map, int level, PlayerOptions? options = null)
    {
        var index = HuntMaps.ToList().IndexOf(map);
        if (index < 0) throw new PlayException($"No hunt map is called \"{map}\".");
        var player = Player.InHunt(level, index, options: (options ?? PlayerOptions.Default) with { Offline = true }).OpenHuntMap();
        if (level == 1) player.Tap("Level_01");
        return player.PressPlay().WaitForLevel();
    }

    private static string HuntFolder(string map) =>
        Path.Combine(Content.Root, "levels", "MiniMapChallengeSprites", TreasureHuntChallenge.HuntName, map);

    public static int MapOf(int level) => Math.Max(1, MapLevelInfoPicker.GetEnvironmentNumber(level));

    /// <summary>A player who has just started a level for the first time, with no download to wait for and no booster to try out.</summary>
    public static Player Open(int level, PlayerOptions? options = null) =>
        Player.AtLevel(level, options: (options ?? PlayerOptions.Default) with { Offline = true })
            .KnowingBoosters().ReplaceLevel(level, TextOf(level)).JumpIntoLevel(level).WaitForLevel();
}
