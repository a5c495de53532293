/*
 * Builds the path of a map's folder from its number, so map 7 gives
 * APIDownloadedData/Production/Map_7 under the persistent folder, without checking that it exists.
 */
namespace Plumora.Game.Map;

// PENDING(downloads)
public static class DropoxDataDownloader
{
    public static event Action<string, string>? OnErrorOccured { add { } remove { } }

    public static void Initialize(int currentMap, bool isDevelopmentMode, int maxFilesWithoutZip, List<string> tokens, Action<bool>? done) { }

    // PENDING(downloads)
    public static string GetDownloadedMapFolderPath(int mapNumber) =>
        Path.Combine(Folders.Persistent, "APIDownloadedData", "Production", $"Map_{mapNumber}");
}
