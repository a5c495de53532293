/*
 * Gives the game one static entry point for analytics and hides which sinks hear of an event. Most
 * methods take a fresh Report from Send, which reads testing mode once, and chain calls to the
 * social, product and play sinks. Social events come back through LogAppEvent, which waits for the
 * sink to be ready. Text and Level shape parameters, and the other parts of the class rely on Send
 * and Text as well. Only the graphics memory event keeps state, in Prefs.
 */
using System.Globalization;

namespace Plumora.Game.Online;

/// <summary>
/// Everything the game reports to analytics, silent in testing mode. Dashboards are built on these names and keys letter for letter:
/// the trailing blanks and misspellings are part of them. This file holds the app's own events and those of levels and content.
/// </summary>
public static partial class EventLogger
{
    private const string GraphicsMemoryKey = "GraphicsMemoryLogged";
    /// <summary>
    /// Any value but 0 marks the event as sent; with 0 here it would go out at every call.
    /// </summary>
    private const int GraphicsMemorySent = 12;

    private static bool IsSilenced => DefaultData.SharedData().IsTestingMode();

    /// <summary>
    /// Made anew at each use, so a change of testing mode counts from the next event, while one
    /// chain of calls is silenced or sent as a whole.
    /// </summary>
    private static Report Send => new(IsSilenced);

    /// <summary>Sends an app event, in testing mode too. Before the sink is ready it is held until it is.</summary>
    public static void LogAppEvent(string eventName, params (string, object)[] parameters)
    {
        // Each event that comes too early calls Initialize again with a callback of its own, so
        // the sink has to accept repeated calls. The callback keeps the name and the parameter
        // array, which must not be changed afterwards.
        var sink = App.Service<ISocialAnalytics>();
        if (sink.IsInitialized)
            sink.LogEvent(eventName, parameters);
        else
            sink.Initialize(() => sink.LogEvent(eventName, parameters));
    }

    /// <summary>
    /// Does not go through Send, so it runs in testing mode too, as does the activation below.
    /// </summary>
    public static void InitializeGameAnalytics() => App.Service<IPlayAnalytics>().Initialize();

    public static void LogActivateAppEvent() => App.Service<ISocialAnalytics>().LogActivation();

    public static void LogDesignEvent(string id) => Send.Design(id);

    /// <summary>A level of the main map was started, won or lost.</summary>
    public static void LogLevelProgression(ProgressionStatus status, int level, int score) =>
        Send.Progression(status, $"Level {level}", score);

    public static void LogOneTimeGraphicsMemoryEvent()
    {
        // Testing mode returns before the mark is written, so a device that leaves testing mode
        // still reports once. Deleting all Prefs clears the mark, and the event goes out again.
        if (IsSilenced || Prefs.GetInt(GraphicsMemoryKey) != 0)
            return;

        Send.ProductAndSocial("GraphicsMemoryLogged", ("Graphics_Memory", Device.GraphicsMemoryMegabytes));
        Prefs.SetInt(GraphicsMemoryKey, GraphicsMemorySent);
        Prefs.Save();
    }

    /// <summary>
    /// The product key for the action ends in a blank and the social one does not. The design id
    /// carries both values, as in "Play on level number 4" for the action "Play".
    /// </summary>
    public static void OnFirstSessionActionsEvent(string actionName, int lvlNumber) => Send
        .Social("fb_first_session_actions", ("fb_action_name", actionName), ("fb_level_number", lvlNumber))
        .Product("First_session_actions", ("fb_action_name ", actionName), ("fb_level_number", lvlNumber))
        .Design($"{actionName} on level number {lvlNumber}");

    public static void LogDefaultDataDownloadSuccessEvent() => Send.SocialAndDesign("Default_Data_Download_Success");

    /// <summary>
    /// A missing plist name becomes an empty text for the social sink and adds nothing to the
    /// design id. With a name, the id is the two run together without a separator. The invariant
    /// culture keeps the time in one format whatever the device's language.
    /// </summary>
    public static void LogDefaultDataDownloadFailEvent(string? plistName, DateTime time, bool isInternetAvailable) => Send
        .Social(
            "Default_Data_Download_Fail",
            ("fb_downloaded_plist", plistName ?? ""),
            ("fb_current_time", time.ToString(CultureInfo.InvariantCulture)),
            ("fb_is_internet_available", isInternetAvailable.ToString()))
        .Design("Default_Data_Download_Fail" + plistName);

    public static void LogUpdatePopupUpdatePressed() => Send.Everywhere("Game_Update_Popup_Update_Pressed");

    public static void LogUpdatePopupLaterPressed() => Send.Everywhere("Game_Update_Popup_Later_Pressed");

    /// <summary>
    /// Everywhere hands one array to both the product and the social sink, so the blanks at the
    /// ends of these keys reach both.
    /// </summary>
    public static void LogDropboxAPIError(string assetName, string error) =>
        Send.Everywhere("DropboxAPIError", ("assetName ", assetName), ("error ", error));

    public static void LogCheckingNewLevels(int levelNumber) => Send.Social("fb_checking_new_levels", Level(levelNumber));

    public static void LogDownloadingNewLevels(int levelNumber) => Send.Social("fb_downloading_new_levels", Level(levelNumber));

    public static void LogNoNewLevelsAvailable(int levelNumber) => Send.Social("fb_no_new_levels_available", Level(levelNumber));

    public static void LogLevelAchieved(int levelNumber, int score) =>
        Send.Social("fb_mobile_level_achieved", Level(levelNumber), ("fb_score_achieved", Text(score)));

    public static void LogUnlockedAchievementEvent(string contentType) =>
        Send.Social("fb_mobile_achievement_unlocked", ("fb_content_type", contentType));

    public static void LogTutorialCompleteEvent(int level, string description) =>
        Send.Social("fb_mobile_tutorial_completion", Level(level), ("fb_description", description));

    public static void LogPlus5Moves(int levelNumber) => Send.Social("fb_plus_5_moves", Level(levelNumber));

    /// <summary>
    /// The member's name is sent as the value and also ends the design id, so renaming a member of
    /// the enum changes the reported data.
    /// </summary>
    public static void LogExtraMovePopupEvent(ExtraMoveEventType eventType) => Send
        .ProductAndSocial("ExtraMovesRewardedVideo", ("extra_moves_rewarded_video_popup", eventType.ToString()))
        .Design($"ExtraMovesRewardedVideo: {eventType}");

    public static void LogCompleteRegistrationEvent(string registrationMethod) =>
        Send.Social("fb_mobile_complete_registration", ("fb_registration_method", registrationMethod));

    public static void LogRateEvent() => Send.Social("fb_mobile_rate");

    public static void LogInviteEvent(int levelNumber) => Send.Social("fb_invite", Level(levelNumber));

    public static void LogEventOnJoinLeaderboardPopup(string isJoined) =>
        Send.ProductAndSocial("Global_Leaderboard", ("IsLeaderboardJoined ", isJoined)).Design($"Global_Leaderboard: {isJoined}");

    public static void LogFriendBeatenShown(int level, int score) => FriendBeaten("fb_friend_beaten_popup_shown", level, score);

    public static void LogFriendBeatenSharePressed(int level, int score) =>
        FriendBeaten("fb_friend_beaten_popup_share_pressed", level, score);

    /// <summary>
    /// The level is also the value of the design event, the one place here where that sink gets a
    /// number with its id. The product key for the level ends in a blank, the social one does not.
    /// </summary>
    private static void FriendBeaten(string name, int level, int score) => Send
        .Design(name, level)
        .Social(name, ("levelNumber", level), ("score", score))
        .Product(name, ("levelNumber ", level), ("score", score));

    /// <summary>
    /// Sends the level as text under fb_level. Events that use fb_level_number pass a plain number
    /// instead, so the two are not interchangeable.
    /// </summary>
    private static (string, object) Level(int number) => ("fb_level", Text(number));

    /// <summary>A number as a text parameter: the dashboards tell the two kinds apart.</summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
