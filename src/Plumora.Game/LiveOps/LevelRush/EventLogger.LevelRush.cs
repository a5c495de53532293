/*
 * Sends a stage's gems as a social event; LevelRushController.Award calls it after the credit, and
 * returns earlier for a paid stage.
 */
namespace Plumora.Game.Online;

// The analytics of the level rush.
public static partial class EventLogger
{
    public static void LogEventForLevelRushCompleted50Percent(int gemsWon) =>
        Send.Social("Level_Rush_Completed_50_Percent", ("GemsWon", Text(gemsWon)));

    public static void LogEventForLevelRushCompleted100Percent(int gemsWon) =>
        Send.Social("Level_Rush_Completed_100_Percent", ("GemsWon", Text(gemsWon)));
}
