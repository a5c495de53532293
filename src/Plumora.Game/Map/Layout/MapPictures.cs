namespace Plumora.Game.Map;

/// <summary>The maps' background pictures. The built-in ones stay rendered; of the downloaded ones only those near the view do.</summary>
public sealed class MapPictures
{
    private readonly Dictionary<int, Sprite> kept = [];

    private static Dictionary<int, Sprite> Kept => App.State<MapPictures>().kept;

    /// <summary>The downloaded picture of a map, else its built-in one, else that of the last built-in map.</summary>
    public static Sprite Of(int map) => Kept.TryGetValue(map, out var picture) ? picture : Find(map);

    internal static string NameOf(int map) => $"map_background_{map:00}";

    /// <summary>Gets these maps' pictures ready in the background, in this order, and lets go of all other downloaded ones.</summary>
    internal static void KeepReady(IReadOnlyList<int> maps)
    {
        var wanted = maps.Distinct().Select(map => (Map: map, Picture: Of(map))).ToList();
        Kept.Clear();
        foreach (var (map, picture) in wanted)
        {
            Kept[map] = picture;
            picture.Preload();
        }
    }

    /// <summary>The map has gone for a board, which needs the room: its pictures are let go like any others that are not drawn.</summary>
    internal static void NoLongerAwaited()
    {
        foreach (var picture in Kept.Values)
            picture.NoLongerAwaited();
    }

    private static Sprite Find(int map) =>
        Downloaded(map) ?? Sprite.TryLoad(BuiltIn(map)) ?? Sprite.Load(BuiltIn(MapLevelInfoPicker.BuiltInMaps));

    private static string BuiltIn(int map) => $"MapBackgrounds/{NameOf(map)}";

    private static Sprite? Downloaded(int map)
    {
        var file = NameOf(map) + ".png";
        try
        {
            var synced = DefaultData.SharedData().UseDropboxAPIForDownloads
                ? Sprite.FromFile(Path.Combine(DropoxDataDownloader.GetDownloadedMapFolderPath(map), file))
                : null;
            return synced ?? Sprite.FromFile(Path.Combine(WorldPictures.UnpackedFolder(map), file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The downloaded picture of map {map} cannot be read: {error.Message}");
            return null;
        }
    }
}
