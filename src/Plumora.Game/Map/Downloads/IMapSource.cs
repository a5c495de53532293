namespace Plumora.Game.Map;

/// <summary>One way of getting maps. Each request completes exactly once, with the empty text for an error when it succeeded.</summary>
internal interface IMapSource
{
    /// <summary>Fetches a map that the player is waiting for. <paramref name="listed"/> tells that the published maps are known.</summary>
    void FetchNewMap(int map, Action<bool, string> completed, Action<bool>? listed);

    void FetchSingleMap(int map, Action<bool, string> completed);

    /// <summary>On success the completion gets at least one map, in ascending order.</summary>
    void FetchAllMaps(Action<bool, int[], string> completed, Action<bool>? listed);

    /// <summary>Ends every running request within the call.</summary>
    void Interrupt(Interruption reason);
}

internal enum Interruption
{
    TimedOut,
    Cancelled,
}

/// <summary>The errors that callers choose their messages by.</summary>
internal static class DownloadErrors
{
    public const string NotFound = "404 Not Found";
    public const string TimedOut = "Request Timed Out";
    public const string Cancelled = "User Cancelled";

    /// <summary>What an archive ends with when the player cancels.</summary>
    public const string ArchiveCancelled = Cancelled + ".";

    /// <summary>The request was ended by a time-out or by the player, so trying it again would go against the player's wish.</summary>
    public static bool IsInterruption(string error) => error is TimedOut or Cancelled or ArchiveCancelled;
}
