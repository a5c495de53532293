namespace Plumora.Game.LiveOps;

// The hunt maps: each listed map is kept downloaded in its current version, and the hunts take them in turn.
public sealed partial class MiniChallengesController
{
    private const string MapCounterKey = "thmcp+)!%&*()_";
    private const string MapVersionKey = "thmvp)@#&&###&";
    private const float DownloadSeconds = 60;

    /// <summary>The maps that ship with the game, taken in turn when the settings list none.</summary>
    public static readonly IReadOnlyList<TreasureHuntMapsInfo> BuiltInMaps = [new("Orchard", null, 0), new("Lagoon", null, 0)];

    /// <summary>The settings' maps, or else the built-in ones, so that a hunt always has a map to play on.</summary>
    private static IReadOnlyList<TreasureHuntMapsInfo> Maps => Info.treasureHuntMapsList is { Count: > 0 } listed ? listed : BuiltInMaps;

    /// <summary>Checks every map and downloads those that are out of date; the callback runs once for each map as it completes.</summary>
    public void CheckToDownloadAssets(Action? callback)
    {
        if (LevelsMap.GetMaximumUnlockedLevel() < 2)
        {
            Guard.Run(callback);
            return;
        }

        var maps = Maps;
        var completed = 0;
        for (var index = 0; index < maps.Count; index++)
        {
            var entry = maps[index];
            StartDownloading(entry.mapURL, TreasureHuntChallenge.HuntName, entry.mapName, entry.mapVersion, index, (_, done) =>
            {
                completed++;
                if (done != -1 && GetMapVersionPrefs(GetMapName(done)) != GetMapVersion(done)) SetMapVersion(GetMapVersion(done), GetMapName(done));
                if (completed == maps.Count) IsDataDownloaded = true;
                Guard.Run(callback);
            });
        }
    }

    public void StartDownloading(string? mapURL, string challengeName, string mapName, int mapVersion, int index, Action<bool, int> callback) =>
        DownloadMapsInfo(mapURL, challengeName, mapName, mapVersion, index, (isCompleted, done) => callback(isCompleted, isCompleted ? done : -1));

    public void DownloadMapsInfo(string? mapURL, string challengeName, string mapName, int mapVersion, int index, Action<bool, int> callback)
    {
        if (mapVersion == GetMapVersionPrefs(mapName))
        {
            callback(true, index);
            return;
        }

        Run(DownloadMapZipFiles(mapURL, challengeName, mapName, index, (success, message, done) =>
        {
            if (!success) Log.Warning($"The hunt map \"{mapName}\" did not download: {message}");
            callback(true, success ? done : -1);
        }));
    }

    /// <summary>A download that takes too long, fails, or brings an archive that does not unpack, fails as a whole.</summary>
    public Routine DownloadMapZipFiles(string? mapURL, string challengeName, string mapName, int index, Action<bool, string, int> completion)
    {
        if (WorldPictures.HuntFolder(challengeName, mapName) is not { } relative)
        {
            completion(false, "Not a plain name", -1);
            yield break;
        }

        isTimedOut = false;
        var request = Web.Get(mapURL);
        var waited = 0f;
        while (!request.IsDone && !isTimedOut)
        {
            yield return Wait.Frame;
            waited += Time.Delta;
            isTimedOut |= waited > DownloadSeconds;
        }

        if (!request.IsDone)
        {
            request.Abort();
            completion(false, "Request Timed Out", -1);
        }
        else if (!request.Succeeded)
        {
            completion(false, request.Error ?? "", -1);
        }
        else if (request.Bytes.Length == 0)
        {
            completion(false, "Internet Not Available", -1);
        }
        else if (Unpack(Path.Combine(Folders.Persistent, relative), request.Bytes) is { } fault)
        {
            completion(false, fault, -1);
        }
        else
        {
            completion(true, "Completed", index);
        }
    }

    public int GetTotalMaps() => Maps.Count;

    public int GetMapsCounter() => Prefs.GetInt(MapCounterKey) % Maps.Count;

    public void IncreamentMapCounter()
    {
        var next = Prefs.GetInt(MapCounterKey) + 1;
        Prefs.SetInt(MapCounterKey, next < Maps.Count ? next : 0);
        Prefs.Save();
    }

    public string? GetMapURL(int index) => Maps[index].mapURL;

    public string GetMapName(int index) => Maps[index].mapName;

    public int GetMapVersion(int index) => Maps[index].mapVersion;

    public int GetMapVersionPrefs(string mapName) => Prefs.GetInt(MapVersionKey + mapName);

    public void SetMapVersion(int number, string mapName)
    {
        Prefs.SetInt(MapVersionKey + mapName, number);
        Prefs.Save();
    }

    private static string? Unpack(string folder, byte[] archive)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return ZipFile.UnZip(folder, archive);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return error.Message;
        }
    }
}
