namespace Plumora.Game.Board;

/// <summary>A downloaded world or a treasure hunt can bring its own pictures of blocks, obstacles and ingredients.</summary>
internal static class WorldPictures
{
    /// <summary>The folder of the hunts that ship with the game, under both the art and the levels.</summary>
    public const string ShippedHunts = "MiniMapChallengeSprites";

    /// <summary>The number of the map that a level lies on.</summary>
    public static int WorldOf(int level) => LevelPlay.Kind.World ?? MapLevelInfoPicker.MapOf(level);

    /// <summary>Null when the world has no such picture, or one that cannot be read.</summary>
    public static Sprite? Find(int world, string name)
    {
        if (LevelPlay.Kind.Pictures is { } own)
            return own(name);

        var file = $"{world}_{name}.png";
        return (HostedFolder(world) is { } hosted ? FromFile(Path.Combine(hosted, file)) : null)
            ?? FromFile(Path.Combine(UnpackedFolder(world), file));
    }

    /// <summary>Where the file-hosting downloads put a world; null while they are switched off.</summary>
    public static string? HostedFolder(int world) =>
        DefaultData.SharedData().UseDropboxAPIForDownloads ? DropoxDataDownloader.GetDownloadedMapFolderPath(world) : null;

    public static string UnpackedFolder(int world) => Path.Combine(Folders.Persistent, $"{world}");

    /// <summary>The relative folder of a hunt's map. The names come from the settings, so anything but plain names gives null.</summary>
    public static string? HuntFolder(string challenge, string map) =>
        SafePath.IsPlainName(challenge) && SafePath.IsPlainName(map) ? $"{challenge}/{map}" : null;

    /// <summary>A picture file, read again only once it has been written anew.</summary>
    internal static Sprite? FromFile(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists)
            return null;

        var pictures = App.State<Cache>().Pictures;
        if (!pictures.TryGetValue(path, out var known) || known.Written != file.LastWriteTimeUtc)
            pictures[path] = known = (file.LastWriteTimeUtc, Sprite.FromFile(path));

        return known.Picture;
    }

    private sealed class Cache
    {
        public Dictionary<string, (DateTime Written, Sprite? Picture)> Pictures { get; } = [];
    }
}
