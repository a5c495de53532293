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

    public static int MapOf(int level) => Math.Max(1, MapLevelInfoPicker.GetEnvironmentNumber(level));

    /// <summary>A player who has just started a level for the first time, with no download to wait for and no booster to try out.</summary>
    public static Player Open(int level, PlayerOptions? options = null) =>
        Player.AtLevel(level, options: (options ?? PlayerOptions.Default) with { Offline = true })
            .KnowingBoosters().ReplaceLevel(level, TextOf(level)).JumpIntoLevel(level).WaitForLevel();
}
