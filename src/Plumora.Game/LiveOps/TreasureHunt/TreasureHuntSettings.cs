/*
 * Turns the hunt's and the keys' entries of the settings into fields of DefaultData. Blocks pairs
 * a settings key with a delegate that writes one field, and the larger entries go through
 * TreasureHunt, HuntMap and KeyLevels, which build records and leave the storing to the delegate.
 * ReadTryAgainSwitch stores its value itself and logs it.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the treasure hunt's blocks of the settings and those of the keys.</summary>
internal static class TreasureHuntSettings
{
    /// <summary>
    /// Where several hunts are listed the last one wins; where none is, LastOrDefault gives null
    /// and the hunt already in the data stays.
    /// </summary>
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("MiniMapChallengs", static (d, v) => d.challengesInfo = v.Each(TreasureHunt).LastOrDefault() ?? d.challengesInfo),
        new("KeyMissedTitle", static (d, v) => d.MissedKeyTitle = v.Text),
        new("KeyMissedMessage", static (d, v) => d.MissedKeyMessage = v.Text),
        new("KeysInfo", static (d, v) => d.keyLevelsData = v.Array(KeyLevels), static d => d.keyLevelsData = []),
        new("KeyMissedPopupMsgEnable", ReadTryAgainSwitch),
    ];

    public static ChallengesInfo TreasureHunt(Setting v)
    {
        // The name alone goes through Optional, so it stays null when the entry has none.
        var hunt = new ChallengesInfo
        {
            startingDay = v["StartingDay"].Text,
            startingHour = v["StartingHour"].Int,
            hoursDuration = v["HoursDuration"].Int,
            challengeName = v["ChallengeName"].Optional?.PlainName,
            notification = v["Notification"].Text,
            reminderNotification = v["ReminderNotification"].Text,
            backgroundsPath = v["BackgroundsPath"].Text,
            levelsPath = v["LevelsPath"].Text,
            BgVersion = v["BackgroundsVersion"].Int,
            LvlsVersion = v["LevelsVersion"].Int,
            challangeMessage = v["ChallengeMessage"].Text,
            hasClearedXXLevels = v["HasEearnedXXKeys"].Int,
        };
        (int gems, int livesHours) = (v["Prizes"]["Gems"].Int, v["Prizes"]["UnlimitedLivesForHours"].Int);
        // Gems and hours are already read into locals, so they are checked before these entries
        // although the prize is put together only at the end.
        hunt = hunt with
        {
            tutorialText = v["TutorialText"].Text,
            startingLevel = v["StartChallengeAfterLevel"].Int,
            keysToAddOnMapCompletion = v["IncreamentTargetKeys"].Int,
            maxTargetKeys = v["MaxTargetKeys"].Int,
        };

        // The prize's boosters and the maps are checked last, so that of two faults the earlier entry of the block is named.
        return hunt with
        {
            challengPrize = new(gems, livesHours, GameplayBlocks.Boosters(v["Prizes"]["Boosters"])),
            treasureHuntMapsList = v["TreasureHuntMapsInfo"].Each(HuntMap),
        };
    }

    public static KeyLevelsData KeyLevels(Setting v)
    {
        int keyCount = v["KeyCount"].Int;
        // Blanks go before the numbers are read: "12, 15" becomes "12,15". A text of nothing but
        // spaces gives an empty list and never reaches NumbersIn.
        string levels = v["LevelNumbers"].RequiredText.Replace(" ", "");
        return new(keyCount, levels.Length == 0 ? [] : v["LevelNumbers"].NumbersIn(levels));
    }

    public static void ReadTryAgainSwitch(DefaultData data, Setting value)
    {
        data.IsTryAgainEnabledAtLevelComplete = value.Bool;
        // A plain note of the switch: it is read at every start and warns of nothing.
        Log.Info("IsLevelCompleteTryAgain: " + data.IsTryAgainEnabledAtLevelComplete);
    }

    /// <summary>
    /// The map's name is the key of its entry, while the link and version are fields inside it.
    /// </summary>
    private static TreasureHuntMapsInfo HuntMap(Setting v) => new(v.KeyValue.PlainName, v["MapURL"].Text, v["MapVersion"].Int);
}
