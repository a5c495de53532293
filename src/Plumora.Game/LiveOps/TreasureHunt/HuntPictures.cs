namespace Plumora.Game.LiveOps;

/// <summary>The pictures of a hunt map: a downloaded one before the one that ships. Names from the settings stay in their folder.</summary>
internal static class HuntPictures
{
    private const string BackgroundName = "map_background";

    /// <summary>A block, obstacle or ingredient of the hunt's boards, by its name.</summary>
    public static Sprite? Piece(string challenge, string map, string name)
    {
        if (WorldPictures.HuntFolder(challenge, map) is not { } folder) return null;
        var picture = $"{folder}/{challenge}_{name}";
        return WorldPictures.FromFile(Path.Combine(Folders.Persistent, picture + ".png"))
            ?? Sprite.TryLoad($"{WorldPictures.ShippedHunts}/{picture}");
    }

    public static Sprite? Background(string challenge, string map)
    {
        if (WorldPictures.HuntFolder(challenge, map) is not { } folder) return null;
        var file = Path.Combine(Folders.Persistent, folder, BackgroundName + ".png");
        return (File.Exists(file) ? Sprite.FromFile(file) : null)
            ?? Sprite.TryLoad($"{WorldPictures.ShippedHunts}/{TreasureHuntChallenge.HuntName}/{map}/{BackgroundName}");
    }
}
