/*
 * Turns blocks of the settings file into typed game data. Methods given a DefaultData write into
 * it as they read, InitExtraMovesOffer hands its values to RewardedVideoForExtraMoves, and the
 * others return what they built. Looking up an absent key yields a Setting without a value; the
 * conversion that follows decides whether that is allowed or throws a SettingException naming the
 * key. The order of reads therefore decides which of two faults is reported. ReadFileHosting has
 * to run before QueueUpdatedContent, which depends on the download switch it sets.
 */
namespace Plumora.Game.Settings;

/// <summary>Reads the blocks that tune downloads, levels, the board and the map.</summary>
internal static class GameplayBlocks
{
    public const string UpdatedMapsKey = "UpdatedMaps";

    /// <summary>
    /// Zero-based index into the key: "Prize" fills positions 0 to 4, so the digit of "Prize3"
    /// stands at 5.
    /// </summary>
    private const int ChestOrderDigit = 5;

    public static void ReadFileHosting(DefaultData data, Setting block)
    {
        // Needed even when the API is switched off, and read before anything in data changes.
        int maxFilesWithoutZip = block["MaxFilesToDownloadWithoutZip"].Int;
        data.DropoxAPIAccessTokens = block["AccessTokens"].Array(token => token.RequiredText);
        data.DropboxApiHost = block["ApiHost"].Optional?.RequiredText ?? Links.FileHosting;
        data.DropboxContentHost = block["ContentHost"].Optional?.RequiredText ?? Links.FileHosting;

        // Switched last: after a wrong value above, the map must not turn to a sync that was never started.
        data.UseDropboxAPIForDownloads = block["EnableAPI"].Bool;
        if (data.UseDropboxAPIForDownloads)
            data.DownloadMapsFromDropboxAPI(maxFilesWithoutZip);
    }

    public static void QueueUpdatedContent(DefaultData data, Setting levels)
    {
        // Both blocks are siblings in one dictionary, so levels must not be the root. Without the
        // maps block the levels are not queued either.
        if (!data.UseDropboxAPIForDownloads && levels.Sibling(UpdatedMapsKey).Optional is { } maps)
            data.DownloadUpdatedContent(levels.Each(Update), maps.Each(Update));

        // The entry's key is the level or map number: "12" with version 3 becomes update 12 at
        // version 3. The url may be absent and is then null.
        static ContentUpdate Update(Setting entry) => new(entry.KeyValue.WholeNumber, entry["version"].Int, entry["url"].Text);
    }

    public static void ReadFallingDirections(DefaultData data, Setting block)
    {
        // "3,7" gives levels 3 and 7. Absent or empty levels become the single entry NoLevel, so a
        // direction that no level uses can still be listed.
        data.directionControllersList = block.Each(entry => new GemsDirectionController(
            entry["GemsFallingDirection"].Int,
            string.IsNullOrEmpty(entry["Levels"].Text) ? [DefaultData.NoLevel] : entry["Levels"].NumberList));
        if (data.directionControllersList.Count < 2)
            throw block.Fault("needs an entry for each of the two sideways directions");

        data.SetFirstLevelWhichChangeDirection();
    }

    public static void ReadStartingBoosters(DefaultData data, Setting block)
    {
        foreach (Setting entry in block.Entries)
        {
            // Read before the name is compared, so an entry that matches no booster must hold an
            // integer too.
            int amount = entry.Int;
            data.StartingPackages = Names(BoostType.Packages) ? amount : data.StartingPackages;
            data.StartingRainbows = Names(BoostType.Colorful_bomb) ? amount : data.StartingRainbows;
            data.StartingStripes = Names(BoostType.Stripes) ? amount : data.StartingStripes;

            // A case-sensitive search within the key: any key containing "Stripes" sets
            // StartingStripes and leaves the other two amounts alone. If two keys match, the later
            // one wins.
            bool Names(BoostType kind) => entry.Key.Contains(kind.ToString(), StringComparison.Ordinal);
        }
    }

    /// <summary>The video offer of extra moves shows texts of its own, but its two texts in the settings must still be texts.</summary>
    public static void InitExtraMovesOffer(Setting v)
    {
        (bool isActive, int coolDownHours, int cancelCount) =
            (v["IsActive"].Bool, v["CooldownTimeInHours"].Int, v["CancelCountForCoolDownTime"].Int);
        // Reading is the check: an absent text passes, while a number in its place throws before
        // Init is reached.
        _ = (v["Text1"].Text, v["Text2"].Text);
        RewardedVideoForExtraMoves.Init(isActive, coolDownHours, cancelCount, v["CheckForIAP"].Bool);
    }

    public static void ReadStartingLevelScreens(DefaultData data, Setting block)
    {
        data.MaxLevelToShowMap1PriceTrailImageAfter = block["AfterLevelComplete"].Int;
        data.MaxLevelToShowMap1PriceTrailImageBefore = block["BeforeLevelStart"].Int;
    }

    public static LevelMovesRudectionInfo MovesReduction(Setting v) =>
        new(v["StartingLevel"].Int, v["EndingLevel"].Int, v["MovesToReduce"].Int);

    public static LevelsModifierRangeData Relief(Setting v)
    {
        (int first, int last, int moves) = (v["StartingLevel"].Int, v["EndingLevel"].Int, v["MovesTobeAdded"].Int);
        // The moves were read before FailCount, although the constructor takes them last, so that
        // a fault in the moves is reported first.
        return new(first, last, v["FailCount"].Int, moves);
    }

    public static GameSpeedData Speeds(Setting v)
    {
        (int gems, int extraMoves, int stars) =
            (v["GemsAnimSpeed"].Int, v["ExtraMovesAnimSpeed"].Int, v["StarsAnimSpeedOnLevelComplete"].Int);
        // The constructor wants stars before extraMoves, the reverse of the reading order. All
        // three are integers, so the compiler would not notice a swap.
        return new(gems, stars, extraMoves, v["SkipExtraMovesAnimation"].Bool, v["SkipGameboardAnimation"].Bool);
    }

    /// <summary>
    /// Real accepts only a float; a value stored as the integer 1 throws.
    /// </summary>
    public static (float Speed, float Delay) Flight(Setting v) => (v["SpeedMultiplier"].Real, v["DelayMultiplier"].Real);

    public static URLVersionCombo SquareImage(Setting v) => new(v["URL"].RequiredText, v["Version"].Int, v["Name"].RequiredText);

    /// <summary>The orders of both sides are read before the buttons' names.</summary>
    public static MapUIInfo SideButtons(Setting v)
    {
        // Each fills its list at once. A lazy Select here would mix the reading of orders with
        // that of names.
        var left = v["LeftSideInfo"].Each(button => (button, Order: button.Int));
        var right = v["RishtSideInfo"].Each(button => (button, Order: button.Int));
        return new(
            [.. left.Select(entry => new LeftUIInfo(entry.button.KeyValue.Name<LeftSideUIEnum>(), entry.Order))],
            [.. right.Select(entry => new RightUIInfo(entry.button.KeyValue.Name<RightSideUIEnum>(), entry.Order))]);
    }

    /// <summary>
    /// TextForm lets MapNumbers be the integer 7 as well as the string "7,9"; NumberList would
    /// refuse the integer.
    /// </summary>
    public static BlocksTutorialInfo BlockTutorial(Setting v) => new(
        v["Type"].Name<ZubBlockType>(),
        v["Title"].TextForm,
        v["Description"].TextForm,
        v["MapNumbers"].NumbersIn(v["MapNumbers"].TextForm));

    public static BoosterData BoosterTexts(Setting v) =>
        new(v["Title"].Text, v["Info"].Text, v["Description_1"].Text, v["Description_2"].Text);

    public static MapCompletionChestPrizes MapChestPrize(Setting v) =>
        new(v["Gems"].Int, v["UnlimitedLivesInHour"].Int, ChestOrder(v), Boosters(v["Boosters"]));

    /// <summary>Chest prizes are keyed "Prize1", "Prize2", ...; only this one character gives their order.</summary>
    public static int ChestOrder(Setting prize) => prize.Key.Length > ChestOrderDigit && char.IsAsciiDigit(prize.Key[ChestOrderDigit])
        ? prize.Key[ChestOrderDigit] - '0'
        : throw prize.Fault("must be named like \"Prize1\"");

    /// <summary>Every count is read before the first booster's name.</summary>
    public static List<BoosterType> Boosters(Setting v)
    {
        // An empty dictionary gives no boosters, a missing one throws. The key "Stripes" with 2
        // becomes two Stripes; "stripes" is refused, as names must match exactly.
        var counts = v.Each(count => (count, Amount: count.Int));
        return [.. counts.Select(entry => new BoosterType(entry.count.KeyValue.Name<BoostType>(), entry.Amount))];
    }
}
