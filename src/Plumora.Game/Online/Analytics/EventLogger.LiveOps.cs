/*
 * Reports the progress and prizes of timed events: tournaments, level rush, prize wheel, safe,
 * level-up challenges and treasure hunts. The methods fix the names and keys and pass the values
 * to a Report from Send, silent in testing mode. Level-up boxes go through BoxCollected and
 * treasure hunt levels through HuntLevel, which build the names from the pieces their callers
 * give.
 */
namespace Plumora.Game.Online;

// The timed events and challenges.
public static partial class EventLogger
{
    public static void LogStarTournamentFinished(int rank, int gems, int stars) => Send.Social(
        "fb_star_tournament_finished", ("fb_player_rank", Text(rank)), ("fb_gems_won", Text(gems)), ("fb_stars_earned", Text(stars)));

    public static void LogEventForLevelRushCompleted50Percent(int gemsWon) =>
        Send.Social("Level_Rush_Completed_50_Percent", ("GemsWon", Text(gemsWon)));

    public static void LogEventForLevelRushCompleted100Percent(int gemsWon) =>
        Send.Social("Level_Rush_Completed_100_Percent", ("GemsWon", Text(gemsWon)));

    public static void LogPrizeWheelEarlyOfferBuy(string offerName, int lvlNumber) =>
        Send.Social("fb_Prize_Wheel_Early_Offer", ("fb_offer_name", offerName), ("fb_level_number", lvlNumber));

    public static void PrizeWheelDoublerPurchasedEvent(string purchasedType) =>
        Send.Everywhere("Prize_Wheel_Doubler_Purchased", ("Purchased_Type", purchasedType));

    /// <summary>
    /// The design id spells out both numbers, so every pair of values makes an id of its own: 80
    /// gems and 3 views give "Safe Broken - GemsCount 80 and Safe_View_Count 3". The product key
    /// for gems ends in a blank, the social one does not.
    /// </summary>
    public static void BreakTheSafeEvent(int gems, int openedCount) => Send
        .Product("Safe_Broken", ("Gems ", gems), ("Safe_View_Count", openedCount))
        .Social("Safe_Broken", ("Gems", gems), ("Safe_View_Count", openedCount))
        .Design($"Safe Broken - GemsCount {gems} and Safe_View_Count {openedCount}");

    public static void LogLevelUpChallengeGiftAchived(string challengeName, int collectedBoxNumber) =>
        BoxCollected("fb_level_up_challenge_box_collected", "Level Up Challenge", challengeName, collectedBoxNumber);

    public static void LogMiniLevelUpChallengeGiftAchived(string challengeName, int collectedBoxNumber) =>
        BoxCollected("fb_mini_level_up_challenge_box_collected", "Mini Level Up Challenge", challengeName, collectedBoxNumber);

    /// <summary>
    /// The flag is sent as a bool, where the mini world event below sends its flag as text. The
    /// design event goes out whatever the flag says.
    /// </summary>
    public static void LogLiveEventsTutorialShow(bool val) =>
        Send.Social("fb_live_events_click", ("fb_live_events_shown", val)).Design("Live_Events_Button_Clicked");

    public static void LogMiniWorldChallengeEntered(string challengeName, bool isEnter) => Send.SocialAndDesign(
        "fb_mini_world_challenge_participated", ("fb_challenge_name", challengeName), ("fb_is_enter", isEnter.ToString()));

    /// <summary>
    /// The prize is written into the design id, since that sink takes no parameters.
    /// </summary>
    public static void LogMiniWorldChallengeWon(string challengeName, int gemsWon) => Send
        .Social("fb_mini_world_challenge_won", ("fb_challenge_name", challengeName), ("fb_gemsWon", gemsWon))
        .Design($"Treasure Hunt won with gems {gemsWon}");

    /// <summary>
    /// No score exists at the start, so 0 is sent to all three sinks.
    /// </summary>
    public static void LogTreasureHuntStartEvent(int currentLevel, int mapNumber) =>
        HuntLevel(ProgressionStatus.Start, "levelStarted", currentLevel, mapNumber, score: 0);

    public static void LevelCompleteTreasureHuntEvent(int levelnumber, int mapNumber, int Score) =>
        HuntLevel(ProgressionStatus.Complete, "levelCompleted", levelnumber, mapNumber, Score);

    public static void LevelFailedTreasureHuntEvent(int levelnumber, int mapNumber, int Score) =>
        HuntLevel(ProgressionStatus.Fail, "levelFailed", levelnumber, mapNumber, Score);

    /// <summary>
    /// The social event names the challenge; the design id holds only the kind and the box, as in
    /// "Level Up Challenge Box 2 collected".
    /// </summary>
    private static void BoxCollected(string socialName, string designName, string challengeName, int box) =>
        Send.Social(socialName, ("fb_challenge_name", challengeName), ("fb_boxNumber", box)).Design($"{designName} Box {box} collected");

    /// <summary>
    /// Level 12 on map 3 gives the progression id "Level 12 TH 3", which keeps it apart from "Level
    /// 12" of the main map. The happening completes both other names: levelStarted makes
    /// fb_treasureHunt_levelStarted and TreasureHunt_levelStarted.
    /// </summary>
    private static void HuntLevel(ProgressionStatus status, string happening, int level, int map, int score) => Send
        .Progression(status, $"Level {level} TH {map}", score)
        .Social($"fb_treasureHunt_{happening}", ("fb_level_number", level), ("fb_map_number", map), ("fb_level_score", score))
        .Product($"TreasureHunt_{happening}", ("levelNumber ", level), ("mapNumber", map), ("score", score));
}
