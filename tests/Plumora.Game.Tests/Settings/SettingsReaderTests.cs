/*
 * Checks how SettingsReader.Apply turns a parsed property list into DefaultData, and how it
 * refuses one. Faults must surface as a SettingException whose message starts with the path of the
 * entry, such as KeysInfo/0/KeyCount. Small cases are written as entries for Plist.Read, while the
 * broad ones take the shipped file and change one value or a few characters at a time. Features
 * add their own cases as WrongValue, BlockFault and SortedList records, which FeatureParts.Of
 * collects for the tests here.
 */
namespace Plumora.Game.Tests.Settings;

public sealed partial class SettingsReaderTests : IDisposable
{
    private readonly Phone phone = new();

    public void Dispose() => phone.Dispose();

    /// <summary>A feature's settings entry with a wrong value, beside the feature's own tests, and the path that the fault names.</summary>
    private sealed record WrongValue(string Entries, string Path);

    /// <summary>A feature's block with two faults, beside the feature's own tests, and the fault named, the one its block reads first.</summary>
    private sealed record BlockFault(string Entries, string Fault);

    /// <summary>A feature's list in the settings, beside the feature's own tests, and how it must come out sorted and filtered.</summary>
    private sealed record SortedList(string Entries, Action<DefaultData> Check);

    /// <summary>
    /// The records are private and cannot appear in the type of a public property, so they are
    /// handed to the theory as pairs of strings.
    /// </summary>
    public static TheoryData<string, string> FeatureWrongValues => Rows(FeatureParts.Of<WrongValue>(typeof(SettingsReaderTests))
        .Select(static value => (value.Entries, value.Path)));

    public static TheoryData<string, string> FeatureBlockFaults => Rows(FeatureParts.Of<BlockFault>(typeof(SettingsReaderTests))
        .Select(static fault => (fault.Entries, fault.Fault)));

    private static TheoryData<string, string> Rows(IEnumerable<(string, string)> rows)
    {
        TheoryData<string, string> data = [];
        foreach (var (entries, expected) in rows) data.Add(entries, expected);
        return data;
    }

    /// <summary>
    /// The space after the path makes sure that the fault names this entry and not one nested in
    /// it. A number without a point is an integer, so 1 is refused where a real is needed. '5' and
    /// ' 5' mean the same level, and the second is the one named. A huge TotalNotifications must
    /// fail at the first missing entry. 596523 hours come to 2147482800 seconds, which still fits
    /// an int, but 60 more minutes make 2147486400, past 2147483647, so the whole block is named.
    /// </summary>
    [Theory]
    [InlineData("'RoundedEdgesScale': 1", "RoundedEdgesScale")]
    [InlineData("'SquareBorderWidth': 3.0", "SquareBorderWidth")]
    [InlineData("'HardLevelsList': '12,,40'", "HardLevelsList")]
    [InlineData("'ReducingMoves': {'5': 1, ' 5': 2}", "ReducingMoves/ 5")]
    [InlineData("'SpecialOfferToShow': 'kofferwaterfall'", "SpecialOfferToShow")]
    [InlineData("'SpecialOfferToShow': '3'", "SpecialOfferToShow")]
    [InlineData("'GemsDirectionController': {'East': {'GemsFallingDirection': 2}}", "GemsDirectionController")]
    [InlineData("'GemsAdjustment': [{'IsActive': false, 'MaxValue': 1, 'MinValue': 0}]", "GemsAdjustment/0/DefaultValue")]
    [InlineData("'AwardsForBonusVideoAfterDailyReward': {'Gms': 0, 'Lifes': 1}", "AwardsForBonusVideoAfterDailyReward/Lifes")]
    [InlineData("'RegularLocalNotifications': {'TotalNotifications': 2147483647}", "RegularLocalNotifications/Notification1")]
    [InlineData("'UpdatedLevels': {'twelve': {'version': 1}}, 'UpdatedMaps': {}", "UpdatedLevels/twelve")]
    [InlineData("'LifeRestoreDuration': {'hours': 2147483647}", "LifeRestoreDuration/hours")]
    [InlineData("'LifeRestoreDuration': {'minutes': -1}", "LifeRestoreDuration/minutes")]
    [InlineData("'LifeRestoreDuration': {'hours': 596523, 'minutes': 60}", "LifeRestoreDuration")]
    [MemberData(nameof(FeatureWrongValues))]
    public void A_wrong_value_fails_the_pass_and_is_named(string entries, string path) =>
        Assert.StartsWith(path + " ", Assert.Throws<SettingException>(() => Plist.Read(entries)).Message);

    // Of two faults in one block, the entry that the block lists first is the one named.
    [Theory]
    [InlineData("'ExtraMovesForRewardedVideosPopupInfo': {'IsActive': true, 'CooldownTimeInHours': 1, "
        + "'CancelCountForCoolDownTime': 2, 'Text1': 5}", "ExtraMovesForRewardedVideosPopupInfo/Text1 must be a string")]
    [InlineData("'RewardedVideo1LifeOffer': {}", "RewardedVideo1LifeOffer/OfferDeclineHourlyLimit is missing")]
    [InlineData("'AdNetworkPriorities': {'Interstitial': {'Vesa': '1'}}", "AdNetworkPriorities/Interstitial/Vesa must be an integer")]
    [InlineData("'SpecialOfferUnlimitedLives': {'GemsAmount': 1, 'Text': 3}", "SpecialOfferUnlimitedLives/DurationInHours is missing")]
    [InlineData("'GemsStorePacks': {'ProPak': {'Gems': 1, 'HoursForUnlimitedLives': 0, 'Boosters': {'Bom': 1}}}",
        "GemsStorePacks/ProPak/OrderToShow is missing")]
    [InlineData("'GemsStorePacks': {'ProPak': {'Gems': 1, 'HoursForUnlimitedLives': 0, 'Boosters': {'Bom': 1}, 'OrderToShow': {}}}",
        "GemsStorePacks/ProPak/Boosters/Bom must be a name of BoostType")]
    [InlineData("'KeysInfo': [{'LevelNumbers': 5}]", "KeysInfo/0/KeyCount is missing")]
    [InlineData("'MapUIController': {'LeftSideInfo': {'Live': 1}, 'RishtSideInfo': {'StarChest': 'x'}}",
        "MapUIController/RishtSideInfo/StarChest must be an integer")]
    [InlineData("'InActiveAward': [{'Awards': 1, 'Message': 'Back'}]", "InActiveAward/0/InActiveDays is missing")]
    [InlineData("'DailyBonusRewards': [[{'AwardType': 'Gem', 'AwardValue': 'x'}]]", "DailyBonusRewards/0/0/AwardValue must be an integer")]
    [InlineData("'LevelsModifierUniversal2': [{'StartingLevel': 1, 'EndingLevel': 2}]", "LevelsModifierUniversal2/0/MovesTobeAdded is missing")]
    [InlineData("'AnimationSpeedController': {'GemsAnimSpeed': 3}", "AnimationSpeedController/ExtraMovesAnimSpeed is missing")]
    [InlineData("'MiniMapChallengs': {'Hunt': {'StartingHour': 1, 'HoursDuration': 2, 'BackgroundsVersion': 1, 'LevelsVersion': 1, "
        + "'HasEearnedXXKeys': 4, 'Prizes': {'Gems': 1, 'UnlimitedLivesForHours': 1, 'Boosters': {'Bom': 1}}}}",
        "MiniMapChallengs/Hunt/StartChallengeAfterLevel is missing")]
    [MemberData(nameof(FeatureBlockFaults))]
    public void Entries_are_checked_in_the_order_of_their_block(string entries, string fault) =>
        Assert.StartsWith(fault, Assert.Throws<SettingException>(() => Plist.Read(entries)).Message);

    /// <summary>
    /// In the second case the replacement closes the key, adds a block holding the entry '/tmp',
    /// and opens a key 'Old' for the shipped value, so that the XML stays well formed.
    /// </summary>
    [Theory]
    [InlineData("<string>Treasure Hunt</string>", "<string>../hunt</string>", "ChallengeName")]
    [InlineData("HuntMapsInfo</key>", "HuntMapsInfo</key><dict><key>/tmp</key><dict/></dict><key>Old</key>", "/tmp")]
    public void A_hunt_name_that_could_lead_out_of_the_data_folder_is_refused(string shipped, string hostile, string key)
    {
        // If the shipped file no longer contains the text to replace, nothing changes, no
        // exception comes, and the test fails at the next step. A name with '..' climbs out of a
        // folder, and a rooted one makes Path.Combine drop the folder before it.
        var file = PropertyList.Parse(Plist.Shipped.Replace(shipped, hostile));

        var error = Assert.Throws<SettingException>(() => SettingsReader.Apply(file, DefaultData.SharedData()));

        Assert.Contains($"{key} must be a plain name", error.Message);
    }

    [Fact]
    public void A_failed_pass_keeps_the_keys_before_the_fault_and_the_next_pass_starts_from_empty_collections()
    {
        var settings = DefaultData.SharedData();
        Assert.Throws<SettingException>(
            () => Plist.Read("'HintDelay': 9, 'RoundedEdgesScale': 1, 'DeepLinkGems': {'a': 0}, 'RateAppFrequency': 7"));
        // Keys are applied in the reader's own order, not the file's. HintDelay is written first
        // but read after the fault, so it keeps its default of 2, while DeepLinkGems and
        // RateAppFrequency, written last, have already been taken.
        Assert.Equal((2, 0, 7), (settings.HintDelay, settings.GetDeepLinkGems("a"), settings.RatePopUpFrequency));

        Plist.Read("");
        // A new pass empties the collections, so 'a' is unknown again and gets the default of 5.
        // Single values are not reset, and the 7 from the failed pass remains.
        Assert.Equal((5, 7), (settings.GetDeepLinkGems("a"), settings.RatePopUpFrequency));
    }

    // A feature's key is read at its place in the order, so the cut falls between the same keys as ever.
    [Fact]
    public void A_fault_in_a_features_block_keeps_what_came_before_it_whoever_read_it()
    {
        var settings = DefaultData.SharedData();
        Assert.Throws<SettingException>(() => Plist.Read(
            "'RateAppFrequency': 7, 'ActiveSpinWheelAfterLevel': 9, 'MiniMapChallengs': 1, 'HintDelay': 5, 'KeysInfo': []"));

        // The number in place of the 'MiniMapChallengs' block stops the pass. The two keys read
        // before it hold their new values, and HintDelay, read after it, keeps 2.
        Assert.Equal((7, 9, 2), (settings.RatePopUpFrequency, settings.LuckySpinActivatorLevel, settings.HintDelay));
    }

    [Fact]
    public void Loose_forms_and_partial_blocks_are_accepted()
    {
        var settings = Plist.Read("""
            'LifeRestoreDuration': {'hours': 1}, 'HardLevelsList': '12, 40,77', 'ReducingMoves': {'5': '2', '6': 3.0},
            'IntialAmountBoosts': {'StripesPackages': 2}, 'BoardBorderColor': 'FF8800',
            'RewardedVideoAdsInfo': {'HourlyLimits': {'Limit': 3}}, 'FacebookPopupPermission': {'ShowPopup': 2},
            'BlocksTutorialInfo': [{'Type': 'kWire', 'Title': 'a', 'Description': 'b', 'MapNumbers': 4}],
            'MoreToExplore': {'Section1': {'Version': 1, 'Enable': true}, 'Section3': {}}
            """);

        // Only the hours are given, and the minutes keep their default of 15.
        Assert.Equal((1, 15), (settings.LivesTimerHours, settings.LivesTimerMinutes));
        Assert.Equal([12, 40, 77], settings.hardLevelsList);
        // Here an integer may also come as the text '2' or as the real 3.0.
        Assert.Equal((2, 3), (settings.GetReductionForMoves(5), settings.GetReductionForMoves(6)));
        // The one entry 'StripesPackages' fills both stripes and packages.
        Assert.Equal((2, 2, 0), (settings.StartingStripes, settings.StartingPackages, settings.StartingRainbows));
        Assert.Equal("#FF8800", settings.BoardBorderColor);
        // The block sets the hourly limit only, so the daily one stays at its default of 25.
        Assert.Equal((3, 25), (settings.GetRewardedVideoHourlyLimitValue(), settings.GetRewardedVideoDailyLimitValue()));
        Assert.True(settings.GetFacebookPopupPermissionObject()!.showPopup);
        // A single number is accepted where a list of maps is usual.
        Assert.True(settings.IsBlockAvailable(ZubBlockType.kWire, 4));
        // The empty Section3 is left out without a fault.
        Assert.Equal("Section1", Assert.Single(settings.moreToExploreItems).sectionName);
    }

    [Fact]
    public void Lists_are_sorted_and_filtered_as_their_features_expect()
    {
        // The same records supply entries to the file and check the result, so they are collected
        // once and kept.
        var lists = FeatureParts.Of<SortedList>(typeof(SettingsReaderTests)).ToList();
        var settings = Plist.Read(string.Join(",\n", [
            "'QueuedPopups': {'kRatePopup': 2, 'Other': 'x', 'kStarterPackPopup': 1, 'kGiftBoxPopup': 1}",
            .. lists.Select(static list => list.Entries),
            "'MapCompleteChestPrizes': {'Prize12': {'Gems': 5, 'UnlimitedLivesInHour': 3, 'Boosters': {'Hand': 2}}}"]));

        // The popups come out by rising number. The two that share 1 keep the order in which the
        // file lists them, and 'Other' is skipped without a fault although its value is no number.
        Assert.Equal(
            [QueuedPopupType.kStarterPackPopup, QueuedPopupType.kGiftBoxPopup, QueuedPopupType.kRatePopup],
            settings.GetQueuedPopupsPriorityList().Select(popup => popup.popupType));
        foreach (var list in lists) list.Check(settings);
        var chest = Assert.Single(settings.GetStarMapCompletionChestPrizes());
        Assert.Equal((5, 3, 1), (chest.gems, chest.infniteLivesInHours, chest.orderToShow));
        Assert.Equal([new BoosterType(BoostType.Hand, 2)], chest.boostersList);
    }

    [Fact]
    public void Any_value_of_the_shipped_file_may_be_wrong_or_missing_and_the_fault_names_it()
    {
        // The parsed file is changed in place throughout the test, one value at a time, and is
        // whole again after each slot.
        var file = PropertyList.Parse(Plist.Shipped);
        object?[] wrongValues =
            [null, int.MinValue, 0.5f, "../x", false, new List<object> { 1 }, new OrderedDictionary<string, object> { ["x"] = 1 }];
        var refused = 0;
        // The list of slots is fixed before the first replacement, and each slot remembers the
        // value it started with.
        foreach (var slot in Plist.Slots(file).ToList())
        {
            // Each block is read by itself, which keeps thousands of passes quick.
            var topKey = slot.Path.Split('/')[0];
            foreach (var wrong in wrongValues)
            {
                // A null takes the place of the value, but its key stays in the container.
                slot.Replace(wrong);
                // The block is picked up after the replacement, because a top-level slot changes
                // what the file holds under topKey.
                var block = new Dictionary<string, object> { [topKey] = file[topKey] };
                // Some replacements are valid for their entry, such as 0.5 for a real, so a pass
                // without an error is no failure.
                if (Record.Exception(() => SettingsReader.Apply(block, DefaultData.SharedData())) is not { } error)
                    continue;

                // Slot paths and fault paths share one form, keys and list positions joined by
                // '/', which is what makes this comparison work.
                Assert.StartsWith(slot.Path, Assert.IsType<SettingException>(error).Message);
                refused++;
            }

            // The original object goes back in, since deeper slots write into that very container
            // and later blocks are read from it.
            slot.Replace(slot.Value);
        }

        // Accepted values are passed over in silence, so without this floor the test would also
        // succeed if nothing were ever refused.
        Assert.InRange(refused, 2000, int.MaxValue);
    }

    [Fact]
    public void Damaged_text_is_either_read_or_refused()
    {
        const string Debris = "<>/&-.,0 x\0";
        // The fixed seed repeats the same damage on each run, as long as the shipped file and the
        // order of the calls to Next stay the same.
        var random = new Random(4);
        for (var round = 0; round < 1000; round++)
        {
            // At most 39 characters are removed below, so stopping 40 short of the end keeps
            // Remove within the text.
            var at = random.Next(Plist.Shipped.Length - 40);
            // The first factor is 0 or 1, so in about half of the rounds nothing is removed and
            // one stray character is only inserted.
            var damaged = Plist.Shipped.Remove(at, random.Next(2) * random.Next(40)).Insert(at, $"{Debris[random.Next(Debris.Length)]}");

            var error = Record.Exception(() => SettingsReader.Apply(PropertyList.Parse(damaged), DefaultData.SharedData()));

            // Reading may succeed or be refused with one of these two exceptions. Another type,
            // such as a NullReferenceException, fails the test and reports the position.
            Assert.True(error is null or SettingException or InvalidDataException, $"Damage at {at}: {error}");
        }
    }
}
