namespace Plumora.Game.Settings;

/// <summary>
/// Fetches the level texts and map archives that the settings announce in newer versions. Ten levels and one map make a step; the
/// next step starts, and the versions are recorded, when both have ended. What fails is offered again at the next start.
/// </summary>
public sealed class ContentUpdater
{
    private const int LevelsAtOnce = 10;

    private readonly Action<string> debugLog;
    private readonly UpdateLane levels;
    private readonly UpdateLane maps;

    public ContentUpdater(Action<string> debugLog)
    {
        this.debugLog = debugLog;
        levels = new UpdateLane(DatabaseManager.GetLevelVersion, DatabaseManager.SetLevelVersion, SaveUpdatedLevel, Advance);
        maps = new UpdateLane(DatabaseManager.GetMapVersion, DatabaseManager.SetMapVersion, DownloadUpdatedMapItems, Advance);
    }

    /// <summary>Where the downloaded text of a level lies, if there is one.</summary>
    public static string LevelPath(int level) => Path.Combine(Folders.Persistent, "UpdatedLevels", $"{level}.txt");

    public void Start(IEnumerable<ContentUpdate> announcedLevels, IEnumerable<ContentUpdate> announcedMaps)
    {
        var (newerLevels, newerMaps) = (levels.Newer(announcedLevels), maps.Newer(announcedMaps));
        debugLog($"Wex_sortedLevelKeys Count : {newerLevels.Count}");
        debugLog($"Wex_sortedMapKeys Count : {newerMaps.Count}");

        levels.Groups = [.. newerLevels.Chunk(LevelsAtOnce).DefaultIfEmpty([])];
        maps.Groups = [.. newerMaps.Chunk(1)];
        levels.StartGroup();
        maps.StartGroup();
    }

    private static bool Arrived(WebRequest request, string content)
    {
        if (!request.Succeeded)
            Log.Warning($"The update of {content} did not arrive: {request.Error}");
        return request.Succeeded;
    }

    // Captive portals and file hosts answer with an error page and a success status.
    private static bool IsLevelText(string text, int level)
    {
        try
        {
            LevelTextReader.Read(text);
            return true;
        }
        catch (LevelTextException error)
        {
            Log.Warning($"The update of level {level} is not a level: {error.Message}");
            return false;
        }
    }

    private void Advance(bool recordVersions)
    {
        if (!levels.IsIdle || !maps.IsIdle)
            return;

        if (recordVersions)
        {
            DatabaseManager.BeginTransaction();
            levels.RecordVersions();
            maps.RecordVersions();
            DatabaseManager.EndTransaction();
        }

        levels.StartNextGroup();
        maps.StartNextGroup();
    }

    private void SaveUpdatedLevel(ContentUpdate level, Action<bool> ended)
    {
        debugLog($"Wex_Downloading level: {level.Number}");
        Web.Get(level.Url, request => ended(
            Arrived(request, $"level {level.Number}")
            && IsLevelText(request.Text, level.Number)
            && AtomicFile.TryWrite(LevelPath(level.Number), request.Bytes)));
    }

    private void DownloadUpdatedMapItems(ContentUpdate map, Action<bool> ended) => Web.Get(map.Url, request =>
    {
        debugLog($"Wex_Downloading Map: {map.Number}");
        var folder = Path.Combine(Folders.Persistent, $"{map.Number}");
        ended(Arrived(request, $"map {map.Number}") && Archives.TryExtract(request.Bytes, folder));
    });
}
