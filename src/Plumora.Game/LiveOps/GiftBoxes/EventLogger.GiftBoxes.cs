/*
 * Reports a collected gift box of either challenge through one shared helper, so the two differ
 * only in their event names.
 */
namespace Plumora.Game.Online;

// The analytics of the level-up challenges.
public static partial class EventLogger
{
    public static void LogLevelUpChallengeGiftAchived(string challengeName, int collectedBoxNumber) =>
        BoxCollected("fb_level_up_challenge_box_collected", "Level Up Challenge", challengeName, collectedBoxNumber);

    public static void LogMiniLevelUpChallengeGiftAchived(string challengeName, int collectedBoxNumber) =>
        BoxCollected("fb_mini_level_up_challenge_box_collected", "Mini Level Up Challenge", challengeName, collectedBoxNumber);

    /// <summary>
    /// The challenge name goes only into the social event; the design event carries the box in its
    /// name, as in "Level Up Challenge Box 2 collected".
    /// </summary>
    private static void BoxCollected(string socialName, string designName, string challengeName, int box) =>
        Send.Social(socialName, ("fb_challenge_name", challengeName), ("fb_boxNumber", box)).Design($"{designName} Box {box} collected");
}
