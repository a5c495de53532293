/*
 * Converts the settings of challenges, tournaments, the prize wheel, chests and the gem safe into
 * the objects the game uses. Methods given a DefaultData store their results there, and the others
 * return them to the caller. Boosters comes from GameplayBlocks through the static import, whereas
 * ChestOrder and MapChestPrize are declared here and take precedence over the imported ones.
 * Values are read in a deliberate order, often into locals first, because the first failing
 * conversion throws and names its key.
 */
using static Plumora.Game.Settings.GameplayBlocks;

namespace Plumora.Game.Settings;

/// <summary>Reads the blocks of the timed features, the chests and the gem safe.</summary>
internal static class LiveOpsBlocks
{
    /// <summary>Chest prizes are keyed "Prize1", "Prize2", ...; only this one character gives their order.</summary>
    private const int ChestOrderDigit = 5;
    /// <summary>
    /// Stands in the spin number's place when a refill's key is not a number, as with "Generic".
    /// </summary>
    private const int NoSpinNumber = -1;

    public static void ReadLevelUpChallenge(DefaultData data, Setting block)
    {
        // The fields are stored one by one, so a fault further down leaves those above it already
        // changed.
        data.notificationMessage = block["LevelUpChallengeNotifMsg"].Text;
        data.LevelUpChallengeReminderNotif = block["ReminderNotification"].Text;
        data.isLevelUpChallengeEnable = block["LevelUpChallengeEnable"].Bool;
        data.HasClearedXXLevelsForLevelUpChallenge = block["HasClearedXXLevels"].Int;
        data.StartingDayLevelUpChallenge = block["StartingDay"].Text;
        data.StartingHourLevelUpChallenge = block["StartingHour"].Int;
        data.HoursDurationLevelUpChallenge = block["HoursDuration"].Int;
        // ReadMiniLevelUpChallenge fills this same list, so the boxes of whichever method runs
        // last are the ones that remain.
        data.prizeBoxes = block["GiftBoxPrizes"].Each(NumberedBox);
    }

    public static void ReadMiniLevelUpChallenge(DefaultData data, Setting block)
    {
        data.prizeBoxes = block["GiftBoxPrizes"].Each(NumberedBox);
        // The arguments are all read before the assignment, so a fault among them keeps the
        // previous challenge, though the prize boxes are replaced by then.
        data.miniLvLUpChallenge = new(
            block["MiniLvLUpChallengeEnable"].Bool,
            block["HasClearedXXLevels"].Int,
            block["StartingDay"].Text,
            block["StartingHour"].Int,
            block["HoursDuration"].Int,
            block["ReminderNotification"].Translated,
            block["MiniLvlUpChallengeNotifMsg"].Translated);
    }

    /// <summary>
    /// The block's key identifies the tournament, and a second block with that key replaces the
    /// first. A fault while reading adds nothing.
    /// </summary>
    public static void AddTournament(DefaultData data, Setting block) => data.starTournaments[block.Key] = new(
        block["TournamentNotifMessage"].Text,
        block["ReminderNotification"].Text,
        block["TournamentEnable"].Bool,
        block["HasClearedXXLevels"].Int,
        block["HasClearedMinXXLevel"].Int,
        block["HasNotPlayedForXXDays"].Int,
        block["StartingDay"].Text,
        block["StartingHour"].Int,
        block["HoursDuration"].Int);

    public static void ReadRivalGroups(DefaultData data, Setting block)
    {
        // An absent round time keeps the value that data already has.
        data.StarsRoundTime = block["RoundTimeInMinutes"].Optional?.Int ?? data.StarsRoundTime;
        // An empty group is allowed and gets zero chances and no awards; with even one entry, both
        // chances and AwardStarsInfo are required. Award values may be strings, numbers or
        // booleans and are kept as text.
        data.starsGroup = block["GroupsInfo"].Each<StarsGroups>(v => v.Entries.Any()
            ? new(v["CanAwardStarsChance"].Real, v["CanAwardStarsChance2"].Real, v["AwardStarsInfo"].Map(allowed => allowed.TextForm))
            : new(0, 0, new Dictionary<string, string>()));
    }

    public static void ReadLevelRush(DefaultData data, Setting block)
    {
        (string? goalText, string? popupText) = (block["LevelRushInfo"].Text, block["LevelRushPopupText"].Text);
        bool hasHalfWayBox = block["LvLRush50%PrizeBoxActive"].Bool;
        data.IsLevelRushPopupActive = block["IsLevelRushPopupActive"].Bool;
        // Each reads every prize before sorting starts. Orders 2, 1 come out as 1, 2, and prizes
        // with equal orders keep their order in the file. The popup text, goal text and half-way
        // flag are the same for all prizes.
        data.lvlRushInfoList =
        [
            .. block["LevelRushPrizes"]
                .Each(v => (Gems: v["Gems"].Int, Order: v["OrderToShow"].Int, Boosters: Boosters(v["Boosters"])))
                .Select(v => new LevelRushPrize(v.Order, v.Gems, v.Boosters))
                .OrderBy(prize => prize.orderToShow)
                .Select(prize => new LevelRushInfo(popupText, goalText, prize, hasHalfWayBox)),
        ];
    }

    public static ChallengesInfo TreasureHunt(Setting v)
    {
        // Initializers run from top to bottom, which fixes the order of fault reports. A challenge
        // name may be absent, but a present one must be a plain name, since such texts may name a
        // file or folder.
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
        // A separate step, so that the two prize numbers above are read before these entries. They
        // wait in locals until the boosters complete the prize.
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
            challengPrize = new(gems, livesHours, Boosters(v["Prizes"]["Boosters"])),
            treasureHuntMapsList = v["TreasureHuntMapsInfo"].Each(HuntMap),
        };
    }

    public static KeyLevelsData KeyLevels(Setting v)
    {
        int keyCount = v["KeyCount"].Int;
        // " 4, 9 " becomes "4,9".
        string levels = v["LevelNumbers"].RequiredText.Replace(" ", "");
        // Text made only of blanks means no levels. It needs its own case because splitting an
        // empty string gives one empty part, which NumbersIn would refuse. Parsing through the
        // setting makes a fault name LevelNumbers.
        return new(keyCount, levels.Length == 0 ? [] : v["LevelNumbers"].NumbersIn(levels));
    }

    public static LiveEventsData LiveEvent(Setting v) => new(
        v["EventName"].Text,
        v["EventDay"].Text,
        v["EventMessage"].Text,
        v["EventUnlockLevel"].Text,
        v["RequirementText"].Text,
        v["ImageName"].Text,
        v["OrderToShow"].Int,
        v["EventInfo"].Text);

    public static PrizeWheelPrizeModifier WheelOptions(Setting v) =>
        new(v["TitleX"].Int, v["GemsForExtraSpin"].Int, v["TimeDecrementGems"].Int, v["Multipliers"].Array(factor => factor.Int));

    /// <summary>
    /// "3" gives number 3 and false, "Generic" gives -1 and true. Any other name gives -1 and false
    /// without a fault.
    /// </summary>
    public static SpinWheelRefillData SpinRefill(Setting v) =>
        new(Setting.TryNumber(v.Key) ?? NoSpinNumber, v.Key == "Generic", v["Hours"].Int, v["Minutes"].Int, v["Seconds"].Int);

    public static StarChestInfo StarChestTargets(Setting v) =>
        new(v["IsEnableStarChest"].Bool, v["InitialTargetStars"].Int, v["IncrementInTargetStars"].Int, v["MaxTargetStars"].Int);

    /// <summary>
    /// The order comes from the chest's own key, not from a value inside it, so renaming "Prize2"
    /// to "Prize3" moves the chest.
    /// </summary>
    public static StarChestPrizes StarChestPrize(Setting v) => new(v["Gems"].Int, v["Lives"].Int, ChestOrder(v), Boosters(v["Boosters"]));

    public static MapCompletionChestPrizes MapChestPrize(Setting v) =>
        new(v["Gems"].Int, v["UnlimitedLivesInHour"].Int, ChestOrder(v), Boosters(v["Boosters"]));

    public static BreakTheSafeInfo GemSafe(Setting v)
    {
        (bool isActive, int afterLevel, string? tutorial) = (v["isActive"].Bool, v["ActivateAfterLevel"].Int, v["TutorialText"].Text);
        int minimumGems = v["MinimumGemsToAppearInQueuedSequence"].Int;
        // The constructor's order differs from the reading order: the tutorial goes before
        // afterLevel, and minimumGems, read before the fly flag, goes last.
        return new(isActive, tutorial, afterLevel, v["FlyGemOnLevelComplete"].Bool, minimumGems);
    }

    /// <summary>A negative index switches an offer off.</summary>
    public static List<BreakGemsFrozenData> ActiveSafeOffers(Setting offers) => offers
        .Array(v => new BreakGemsFrozenData(v["MaxGemsToFreezeCount"].Int, v["InAppId"].Text, v["FrozenMessage"].Text, v["Index"].Int))
        .FindAll(offer => offer.index >= 0);

    /// <summary>
    /// "PrizeBox3" gives box number 3. A key that leaves no whole number throws a fault naming the
    /// box, after its gifts have been read.
    /// </summary>
    private static PrizeBox NumberedBox(Setting v) =>
        new(v.Each(gift => new GiftBox(gift.Key, gift.Int)), v.NumberIn(v.Key.Replace("PrizeBox", "")));

    /// <summary>
    /// The map's name is the entry's key and must be a plain name.
    /// </summary>
    private static TreasureHuntMapsInfo HuntMap(Setting v) => new(v.KeyValue.PlainName, v["MapURL"].Text, v["MapVersion"].Int);

    /// <summary>
    /// "Prize3" gives 3, while "Prize" and "PrizeA" throw. The length test comes first because it
    /// guards the index.
    /// </summary>
    private static int ChestOrder(Setting prize) => prize.Key.Length > ChestOrderDigit && char.IsAsciiDigit(prize.Key[ChestOrderDigit])
        ? prize.Key[ChestOrderDigit] - '0'
        : throw prize.Fault("must be named like \"Prize1\"");
}
