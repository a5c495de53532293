namespace Plumora.Game.Board;

/// <summary>Where the text of a level comes from. The first source that reads without a fault serves.</summary>
internal static class LevelSources
{
    private static string ShippedLevels => Path.Combine(Folders.Shipped, "levels");

    /// <summary>Downloads come before the level that ships with the game, and an unpacked map after it.</summary>
    public static IEnumerable<string> OfMapLevel(int level, int world)
    {
        if (WorldPictures.HostedFolder(world) is { } hosted)
            yield return Path.Combine(hosted, $"{level}.txt");

        var updated = ContentUpdater.LevelPath(level);
        if (File.Exists(updated) && DefaultData.SharedData().FetchUpdatedVersion(level))
            yield return updated;

        yield return Shipped(level);
        yield return Path.Combine(WorldPictures.UnpackedFolder(world), $"{level:00}.txt");
    }

    /// <summary>The text of the level that ships with the game.</summary>
    public static string Shipped(int level) => Path.Combine(ShippedLevels, $"{level}.txt");

    public static IEnumerable<string> OfHuntLevel(int level, string challenge, string map) =>
        WorldPictures.HuntFolder(challenge, map) is { } folder
            ? [Path.Combine(Folders.Persistent, folder, $"{level}.txt"),
                Path.Combine(ShippedLevels, WorldPictures.ShippedHunts, folder, $"{level}.txt")]
            : [];

    /// <summary>Null when no file serves.</summary>
    public static LevelText? ReadFirst(IEnumerable<string> files, Target previousGoal)
    {
        foreach (var file in files.Where(File.Exists))
        {
            try
            {
                return LevelTextReader.Read(File.ReadAllText(file), previousGoal);
            }
            catch (Exception fault) when (fault is LevelTextException or IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The level in {file} cannot be used: {fault.Message}");
            }
        }

        return null;
    }
}
