using System.Globalization;

namespace Plumora.Game.Map;

/// <summary>Fetches a run of maps side by side, for progress that lies past the local ones, and remembers how each of them fared.</summary>
internal static class CatchUpDownloads
{
    public const int MaxRetries = 3;

    private const string FetchedKey = "prwu&^%#$%*(";
    private const string FailedKey = "ebfbo^&*!!!+_";

    public static SortedSet<int> Fetched => Read(FetchedKey);

    /// <summary>The maps that failed and have not been fetched since.</summary>
    public static SortedSet<int> Failed => Read(FailedKey);

    /// <param name="ended">Told the error of a time-out or cancel that ended some of the downloads, or null.</param>
    public static void DownloadMaps(int firstMap, int lastMap, Action<string?> ended)
    {
        var running = lastMap - firstMap + 1;
        string? interruption = null;
        foreach (var map in Enumerable.Range(firstMap, running))
        {
            if (Fetched.Contains(map)) End(map, success: true, "");
            else DownloadMap(map, MaxRetries, (success, error) => End(map, success, error));
        }

        void End(int map, bool success, string error)
        {
            if (success) Store(FetchedKey, Fetched.Union([map]));
            Store(FailedKey, success ? Failed.Except([map]) : Failed.Union([map]));
            Prefs.Save();
            if (DownloadErrors.IsInterruption(error)) interruption ??= error;
            if (--running == 0) ended(interruption);
        }
    }

    private static void DownloadMap(int map, int retries, Action<bool, string> ended) =>
        LevelsDownloader.Instance.CheckForSingleMapDownload(map, (success, error) =>
        {
            if (success || retries == 0 || DownloadErrors.IsInterruption(error)) ended(success, error);
            else DownloadMap(map, retries - 1, ended);
        });

    private static SortedSet<int> Read(string key) =>
    [
        .. Prefs.GetString(key).Split(',')
            .Select(text => int.TryParse(text, CultureInfo.InvariantCulture, out var map) ? map : 0)
            .Where(map => map > 0),
    ];

    private static void Store(string key, IEnumerable<int> maps) => Prefs.SetString(key, string.Join(',', maps));
}
