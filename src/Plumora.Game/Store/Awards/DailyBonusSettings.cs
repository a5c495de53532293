/*
 * Maps the daily bonus's settings blocks onto the properties of DefaultData. Blocks pairs a
 * block's name with a delegate that stores its value; the two entries that fill collections also
 * carry one that puts an empty collection back. FirstDailyPrize and BonusVideoAwards turn a nested
 * block into the object stored, the latter keeping the order of the entries, so amounts 3, 0, 1
 * leave two prizes.
 */
namespace Plumora.Game.Store;

/// <summary>Reads the daily bonus's blocks of the settings.</summary>
internal static class DailyBonusSettings
{
    /// <summary>
    /// The level goes before the frequency in the video entry because the record takes them by
    /// position; both are ints, so a swap would still compile.
    /// </summary>
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("DailyBonusRewards", static (d, v) => d.dailyBonusRewards = v.Array(ComebackAwardSettings.Awards), static d => d.dailyBonusRewards = []),
        new("DailyBonusNotificationText", static (d, v) => d.DailyBonusNotificationText = v.Text),
        new("DailyCalendarBonusEnable", static (d, v) => d.IsDailyBonusActive = v.Bool),
        new("DailyBonusIntervalInHours", static (d, v) => d.DailyBonusIntervalInHours = v.Real),
        new("BonusVideoAfterDailyReward", static (d, v) => d.dailyBonusRewardedVideoInfo = new(v["ShowAfterLevel"].Int, v["ShowFrequency"].Int)),
        new("SpecialFirstTimeBonusD1", static (d, v) => d.specialFirstPrizeInfo = FirstDailyPrize(v)),
        new("AwardsForBonusVideoAfterDailyReward", static (d, v) => d.specialVideoAwardsInfo = BonusVideoAwards(v), static d => d.specialVideoAwardsInfo = []),
    ];

    /// <summary>
    /// All three values are passed, so the record's own defaults, 24 hours and 8, hold only while
    /// no such block has been read.
    /// </summary>
    public static SpecialFirstPrizeForDailyCalenderBonusInfo FirstDailyPrize(Setting v) =>
        new(v["NotifText"].Text, v["UnlimitedLives"].Int, v["TimeBeforeResetNotif"].Int);

    /// <summary>A prize of amount 0 is switched off, whatever its name.</summary>
    public static OrderedDictionary<PrizesType, int> BonusVideoAwards(Setting block) => new(block.Entries
        .Where(amount => amount.WholeNumber >= 1)
        .Select(amount => KeyValuePair.Create(amount.KeyValue.Name<PrizesType>(), amount.WholeNumber)));
}
