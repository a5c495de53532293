/*
 * Adapts the sync's completion, which reports counts and finished maps, to the success and error
 * text that IMapSource callers expect. The field interruption lets the completions tell a time-out
 * or a cancel from an ordinary failure.
 */
namespace Plumora.Game.Map;

/// <summary>Gets maps through the file-hosting service's API.</summary>
internal sealed class HostedMapSource : IMapSource
{
    /// <summary>Set only while the sync is being interrupted.</summary>
    private string? interruption;

    private static bool IsDevelopmentMode => DefaultData.IsDropboxAPIDevelopmentMode();

    public void FetchNewMap(int map, Action<bool, string> completed, Action<bool>? listed) =>
        DropoxDataDownloader.DownloadMapsUpto(map, IsDevelopmentMode, (_, _, maps) =>
        {
            // Success depends on this map alone, not on the lower maps of the same request.
            if (maps.Contains(map)) completed(true, "");
            else completed(false, interruption ?? "Could not download map right now. Try again later.");
        }, listed);

    public void FetchSingleMap(int map, Action<bool, string> completed) =>
        DropoxDataDownloader.DownloadSingleMap(map, IsDevelopmentMode, (success, error) => completed(success, interruption ?? error));

    public void FetchAllMaps(Action<bool, int[], string> completed, Action<bool>? listed) =>
        DropoxDataDownloader.DownloadMapsUpto(DropoxDataDownloader.AllMaps, IsDevelopmentMode, (total, successful, maps) =>
        {
            // With nothing due the counts are 0 and 0, so finished maps are required as well.
            var success = total == successful && maps.Count > 0 && interruption is null;
            completed(success, [.. maps.Order()], success ? "" : "All maps were not downloaded. Try again later");
        }, listed);

    public void Interrupt(Interruption reason)
    {
        // Must be set before the call below, which runs the completions that read it, and cleared
        // afterwards so that later failures keep their own text.
        interruption = reason == Interruption.TimedOut ? DownloadErrors.TimedOut : DownloadErrors.Cancelled;
        DropoxDataDownloader.Interrupt();
        interruption = null;
    }
}
