namespace Plumora.Game.Shell;

/// <summary>What happens between the arrival of the settings and the first start-up popup.</summary>
internal static class VisitStart
{
    /// <summary>
    /// Runs the checks that may each hold the player with a popup of their own, then calls back with the number of places of
    /// the start-up popups that they took. The features' popups, such as the comeback award and the daily bonus, come besides
    /// those; the video that may follow the bonus takes one, so that a return asks no more of the player for it.
    /// </summary>
    public static void RunChecks(Action<int> done)
    {
        Features.VisitChecks();
        CrashReporter.CheckForCrash(() => Features.VisitHolds(done));
    }

    /// <summary>Lets each feature read its settings.</summary>
    public static void StartFeatures() => Features.SettingsReady();

    /// <summary>Reports an implausibly large balance, and applies the balance that the settings force for its range.</summary>
    public static void ReviewGemBalance()
    {
        var settings = DefaultData.SharedData();
        var server = ServerController.SharedController();
        if (ServerController.IsInternetAvailable() && InitScript.Gems >= settings.GemsLimitToLogEvent)
            EventLogger.LogLargeGemsCountEvent(server.IsFirebaseUserSignedIn() ? server.GetMyId() : "Unsigned User", InitScript.Gems);

        InitScript.Gems = settings.AdjustGems(InitScript.Gems);
        InitScript.Instance.PersistGemsValue();
    }
}
