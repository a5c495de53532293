/*
 * Holds the settings of the two level-up challenges and the list of prize boxes, with lookups that
 * find a box by its number.
 */
namespace Plumora.Game.Settings;

// The level-up challenge, the mini level-up challenge and their gift boxes.
public sealed partial class DefaultData
{
    public bool isLevelUpChallengeEnable { get; set; }
    public int HasClearedXXLevelsForLevelUpChallenge { get; set; }
    public string? StartingDayLevelUpChallenge { get; set; }
    public int StartingHourLevelUpChallenge { get; set; }
    public int HoursDurationLevelUpChallenge { get; set; }
    public string? notificationMessage { get; set; }
    public string? LevelUpChallengeReminderNotif { get; set; }
    public MiniLvLUpChallengeInfo? miniLvLUpChallenge { get; set; }
    public List<PrizeBox> prizeBoxes { get; set; } = [];

    /// <summary>
    /// The first match in list order wins if two boxes share a number; null when none has it.
    /// </summary>
    public PrizeBox? GetPrizeBox(int prizeBoxNum) => prizeBoxes.Find(box => box.PrizeBoxNumber == prizeBoxNum);

    /// <summary>
    /// An unknown box number gives 0 hours instead of failing.
    /// </summary>
    public int GetHoursForUnlimitedLives(int boxNumber) => GetPrizeBox(boxNumber)?.GetValue(nameof(BoostType.UnlimitedLivesForHours)) ?? 0;
}
