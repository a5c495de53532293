/*
 * Reports entering, winning and playing the treasure hunt through the Send builder, which passes
 * one happening to several kinds of analytics. The three level methods differ only in status and
 * name and share HuntLevel, so their fields stay alike.
 */
namespace Plumora.Game.Online;

// The analytics of the treasure hunt.
public static partial class EventLogger
{
    /// <summary>
    /// The flag is sent as text, "True" or "False".
    /// </summary>
    public static void LogMiniWorldChallengeEntered(string challengeName, bool isEnter) => Send.SocialAndDesign(
        "fb_mini_world_challenge_participated", ("fb_challenge_name", challengeName), ("fb_is_enter", isEnter.ToString()));

    public static void LogMiniWorldChallengeWon(string challengeName, int gemsWon) => Send
        .Social("fb_mini_world_challenge_won", ("fb_challenge_name", challengeName), ("fb_gemsWon", gemsWon))
        .Design($"Treasure Hunt won with gems {gemsWon}");

    /// <summary>
    /// Nothing has been scored at the start, so the score is fixed at 0.
    /// </summary>
    public static void LogTreasureHuntStartEvent(int currentLevel, int mapNumber) =>
        HuntLevel(ProgressionStatus.Start, "levelStarted", currentLevel, mapNumber, score: 0);

    public static void LevelCompleteTreasureHuntEvent(int levelnumber, int mapNumber, int Score) =>
        HuntLevel(ProgressionStatus.Complete, "levelCompleted", levelnumber, mapNumber, Score);

    public static void LevelFailedTreasureHuntEvent(int levelnumber, int mapNumber, int Score) =>
        HuntLevel(ProgressionStatus.Fail, "levelFailed", levelnumber, mapNumber, Score);

    /// <summary>
    /// Level 7 on map 2 starting gives the progression "Level 7 TH 2" and the events
    /// fb_treasureHunt_levelStarted and TreasureHunt_levelStarted. Callers pass the map counted
    /// from 1.
    /// </summary>
    private static void HuntLevel(ProgressionStatus status, string happening, int level, int map, int score) => Send
        .Progression(status, $"Level {level} TH {map}", score)
        .Social($"fb_treasureHunt_{happening}", ("fb_level_number", level), ("fb_map_number", map), ("fb_level_score", score))
        .Product($"TreasureHunt_{happening}", ("levelNumber ", level), ("mapNumber", map), ("score", score));
}
