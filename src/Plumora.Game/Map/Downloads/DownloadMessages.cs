/*
 * Turns the outcome of a map download into the text and alert that the player sees. LevelsUpdater
 * shows the progress texts in its loading panel and passes errors here, where their wording sorts
 * them into no new levels, offline, timed out, cancelled or anything else. Each alert carries a
 * tag, which comes back with the clicked button so that the listener can tell the alerts apart.
 */
namespace Plumora.Game.Map;

/// <summary>What the player is told about map downloads. The settings may reword the texts.</summary>
internal static class DownloadMessages
{
    public const int ResultTag = 101;
    public const int NoNewLevelsTag = 1010;
    public const int StillConnectingTag = 5000;

    /// <summary>The code of the still-connecting question's second button.</summary>
    public const int TryAgainLater = 1;

    /// <summary>
    /// Ends in a space because the error text is appended directly.
    /// </summary>
    private const string FetchError = "Could not fetch new levels because ";
    private const string Offline = "Looks like you are not connected to a internet connection. Try again with a valid Internet connection.";

    public static string Checking => GetNetworkString("newLevelsCheck", "Checking for New Levels...");
    public static string Downloading => GetNetworkString("downloadNewLevels", "Downloading new levels...");
    public static string? CatchingUp => Localization.Get("Loading the map data where you last left off");

    private static ZubAlertView Alerts => ZubAlertView.sharedInstance;
    private static string? Ok => Localization.Get("Ok");

    /// <summary>
    /// Both tests are case-sensitive: "404 Not Found" is caught by the first only, since the second
    /// looks for small letters.
    /// </summary>
    public static bool MeansNoNewLevels(string error) => error.Contains(DownloadErrors.NotFound) || error.Contains("not found");

    public static void AskToWait() => Alerts.ShowAlertViewCS(
        GetNetworkString("stillConnectingTitle", "Still Connecting"),
        GetNetworkString("stillConnectingMessage", "Would you like to continue to wait or try again later?"),
        GetNetworkString("stillConnectingWaitButton", "Wait"),
        [GetNetworkString("stillConnectingTryAgainButton", "Try Again Later")],
        StillConnectingTag);

    public static void ShowSuccess() => Show(
        GetNetworkString("newLevelsDownloadComplete", "Congratulations!! New levels downloaded successfully you can Play Now!"), ResultTag);

    /// <summary>
    /// A cancelled download shows nothing, as the player asked for it to end.
    /// </summary>
    public static void ShowFailure(string error)
    {
        if (MeansNoNewLevels(error))
        {
            const string NoNewLevels = "Looks like no new levels are available. Please be patient, we will be adding them shortly.";
            Show(GetNetworkString("noNewLevels", NoNewLevels), NoNewLevelsTag);
        }
        else if (error != DownloadErrors.Cancelled)
        {
            Show(Explain(error), ResultTag);
        }
    }

    /// <summary>Testers get the result in English.</summary>
    public static void ShowTestResult(bool success, string error) => Show(
        success ? "Congratulations!! New test levels downloaded successfully you can Play Now!"
        : MeansNoNewLevels(error) ? "Looks like no new test levels are available. Please be patient, we will be adding them shortly."
        : error == DropboxManager.OfflineError ? Offline
        : FetchError + error,
        ResultTag);

    /// <summary>
    /// Offline must match exactly, while a time-out is found anywhere in the text and in any case,
    /// so "Request Timed Out" gets the connection message. Other errors are shown as they came,
    /// after the fetch error.
    /// </summary>
    private static string Explain(string error) =>
        error == DropboxManager.OfflineError ? GetNetworkString("noInternetConnection", Offline)
        : error.Contains("timed out", StringComparison.OrdinalIgnoreCase)
            ? GetNetworkString("connectionNotEstablished", "Connection cannot be made at this time. Try Again Later.")
        : GetNetworkString("newLevelsDownloadError", FetchError) + error;

    private static void Show(string message, int tag) => Alerts.ShowAlertViewCS(Localization.Get("New Levels"), message, Ok, null, tag);

    /// <summary>
    /// A null or empty translation gives the fallback, which is returned untranslated.
    /// </summary>
    private static string GetNetworkString(string key, string fallback) =>
        LocalizationController.GetTranslation(DefaultData.SharedData().GetNetworkText(key)) is { Length: > 0 } text ? text : fallback;
}
