/*
 * Copies the settings blocks of both challenges into DefaultData, from which the popup manager
 * later takes the weekly values and the prizes. Window values are stored as read; the weekly ones
 * are checked in GiftBoxPopUpManager.Initialize. Both readers replace the same prizeBoxes list, so
 * the block read last decides the gifts for both challenges.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the blocks of the level-up challenge and of the mini level-up challenge, which share the gift boxes.</summary>
internal static class GiftBoxesSettings
{
    public static IReadOnlyList<SettingsBlock> LevelUpBlocks => [new("LevelUpChallenge", ReadLevelUpChallenge)];

    public static IReadOnlyList<SettingsBlock> MiniLevelUpBlocks => [new("MiniLevelUpChallenge", ReadMiniLevelUpChallenge)];

    public static void ReadLevelUpChallenge(DefaultData data, Setting block)
    {
        data.notificationMessage = block["LevelUpChallengeNotifMsg"].Text;
        data.LevelUpChallengeReminderNotif = block["ReminderNotification"].Text;
        data.isLevelUpChallengeEnable = block["LevelUpChallengeEnable"].Bool;
        data.HasClearedXXLevelsForLevelUpChallenge = block["HasClearedXXLevels"].Int;
        data.StartingDayLevelUpChallenge = block["StartingDay"].Text;
        data.StartingHourLevelUpChallenge = block["StartingHour"].Int;
        data.HoursDurationLevelUpChallenge = block["HoursDuration"].Int;
        data.prizeBoxes = block["GiftBoxPrizes"].Each(NumberedBox);
    }

    public static void ReadMiniLevelUpChallenge(DefaultData data, Setting block)
    {
        data.prizeBoxes = block["GiftBoxPrizes"].Each(NumberedBox);
        data.miniLvLUpChallenge = new(
            block["MiniLvLUpChallengeEnable"].Bool,
            block["HasClearedXXLevels"].Int,
            block["StartingDay"].Text,
            block["StartingHour"].Int,
            block["HoursDuration"].Int,
            block["ReminderNotification"].Text,
            block["MiniLvlUpChallengeNotifMsg"].Text);
    }

    /// <summary>
    /// The box number comes from the key: PrizeBox2 leaves "2" for NumberIn. Gift names and counts
    /// are not checked here; the popup manager skips a gift whose name is no BoostType or whose
    /// count is zero or less.
    /// </summary>
    private static PrizeBox NumberedBox(Setting v) =>
        new(v.Each(gift => new GiftBox(gift.Key, gift.Int)), v.NumberIn(v.Key.Replace("PrizeBox", "")));
}
