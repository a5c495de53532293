/*
 * Turns the loaded settings dictionary into values on DefaultData by walking a fixed table, Order,
 * rather than the file itself. An entry either carries its own reader, a delegate given the data
 * object and the value of the key, or names a feature; for those, Apply finds the reader by key
 * among the blocks of Features.SettingsBlocks. Short lambdas in the table assign plain values,
 * while larger shapes are built by methods of other static classes. Readers write straight into
 * the data object as the walk goes on, and a few also hand values to other classes, such as
 * LevelsModifier, so the place of an entry is part of its behaviour.
 */
using static Plumora.Game.Settings.GameplayBlocks;
using static Plumora.Game.Settings.GemsBlocks;
using static Plumora.Game.Settings.PopupBlocks;

namespace Plumora.Game.Settings;

/// <summary>
/// Fills <see cref="DefaultData"/> from the settings property list. Every top-level key is optional. The first wrong value
/// ends the pass with a <see cref="SettingException"/>; what was read before it stays. A key of a feature is read by the block
/// that the feature declares, at the key's place in <see cref="Order"/>; a key whose feature is gone is present and unread.
/// </summary>
internal static class SettingsReader
{
    // The order matters: of two keys that set the same value the later wins, and some keys start work that depends on earlier ones.
    // A key without a reader here names the feature that reads it; with that feature gone, the key keeps its place, unread.
    internal static readonly IReadOnlyList<SettingKey> Order =
    [
        new("TestingMode", (d, v) => d.isTestModeEnabled = v.Bool),
        new("DropboxAPIData", ReadFileHosting),
        new("UpdatedLevels", QueueUpdatedContent),
        new("FacebookSharingData", (d, v) => d.FacebookSharing = Sharing(v)),
        new("LevelUpChallenge", Feature: "Gift boxes"),
        new("MiniLevelUpChallenge", Feature: "Mini level-up challenge"),
        new("StarTournament", Feature: "Star tournament"),
        new("StarTournament2", Feature: "Star tournament"),
        new("AdsInfo", Feature: "Adverts"),
        new("FBAdsInfo", Feature: "Adverts"),
        new("BlocksTutorialInfo", (d, v) => d.blocksTutorialInfo = v.Array(BlockTutorial)),
        new("DeepLinkGems", (d, v) => d.deepLinkGemsDict = v.Map(gems => gems.Int)),
        new("FBLoginIncentiveGems", (d, v) => d.FirstFBLoginGems = v.Int),
        new("BasicTutorialTexts", (d, v) => d.basicTutorialsTextDict = Texts(v)),
        new("ReducingMoves", (d, v) => d.levelsToDecreaseMoves = v.Map(level => level.WholeNumber, moves => moves.WholeNumber)),
        new("NetworkingTexts", (d, v) => d.networkMessagesTextDict = Texts(v)),
        new("BoosterTutorialTexts", (d, v) => d.boosterDataDict = v.Map(kind => kind.Name<BoostType>(), BoosterTexts)),
        new("OptionBuyingSpinWheel", Feature: "Prize wheel"),
        new("ShowRateAfterLevel", (d, v) => d.ShowRatePopUpAfterLevel = v.Int),
        new("RateAppFrequency", (d, v) => d.RatePopUpFrequency = v.Int),
        new("LuckySpinNotification", Feature: "Prize wheel"),
        new("UnlimitedLivesOfferHourlyLimit", Feature: "Special offers"),
        new("ReminderSpinNotification", Feature: "Prize wheel"),
        new("HeartsNotification", Feature: "Lives"),
        new("SingleHeartsNotification", Feature: "Lives"),
        new("FriendsBeatenNotification", (d, v) => d.friendBeatenNotificationMsg = v.Text),
        new("QueuedPopups", ReadQueuedPopups),
        new("MatchingTypesTexts", (d, v) => d.matchingTypesTexts = Texts(v)),
        new("FreeCurrencyTutorialInfo", (d, v) => d.freeCurrencyInfoObj = WelcomeGift(v)),
        new("SpecialOfferUnlimitedLives", Feature: "Special offers"),
        new("RateAppPopupText", ReadRatePrompt),
        new("RewardedVideoEnable", Feature: "Adverts"),
        new("RegularLocalNotifications", (d, v) => d.regularLocalNotifications = Reminders(v)),
        new("StarsInfo", Feature: "Star tournament"),
        new("SpinWheelTutorialMessage", Feature: "Prize wheel"),
        new("ActiveSpinWheelAfterLevel", Feature: "Prize wheel"),
        new("InitLeaderboardAfterLevel", (d, v) => d.MinLevelToInitGoogleLeaderboard = v.Int),
        new("LifeRestoreDuration", Feature: "Lives"),
        new("MiniMapChallengs", Feature: "Treasure hunt"),
        new("LevelRush", Feature: "Level rush"),
        new("PushNotificationPopupTexts", (d, v) => (d.PushNotificationTitleText, d.PushNotificationDescriptionText) = PushTexts(v)),
        new("LiveEvents", Feature: "Live events"),
        new("InActiveAward", Feature: "Comeback award"),
        new("DailyBonusRewards", Feature: "Daily bonus"),
        new("DailyBonusNotificationText", Feature: "Daily bonus"),
        new("DailyCalendarBonusEnable", Feature: "Daily bonus"),
        new("RewardedVideoAdsInfo", Feature: "Adverts"),
        new("UnlimitedLivesOfferMessage", Feature: "Lives"),
        new("TutorialCharacter", (_, v) => v.RequireDictionary()),
        new("LevelFailCharacter", (_, v) => v.RequireDictionary()),
        new("NoAdsInfoPopupData", Feature: "Adverts"),
        new("AnimationSpeedController", (d, v) => d.gameSpeedData = Speeds(v)),
        new("PrizeWheelEarlyOfferGems", Feature: "Prize wheel"),
        new("ShowSecondOfferOnSpecialOfferCancel", Feature: "Special offers"),
        new("ShouldShowNotificationExtraPopup", (d, v) => d.ShouldShowNotificationExtraPopup = v.Bool),
        new("ShouldShowShareButtonOnGameOver", (d, v) => d.ShouldShowShareButtonOnGameOver = v.Bool),
        new("ShareMessage", (d, v) => d.SharingText = v.Text),
        new("SharingSubject", (d, v) => d.SharingSubject = v.Text),
        new("KeyMissedTitle", Feature: "Treasure hunt"),
        new("KeyMissedMessage", Feature: "Treasure hunt"),
        new("BoosterLockedTitle", (d, v) => d.BoosterLockedTitle = v.Text),
        new("BoosterLockedMessage", (d, v) => d.BoosterLockedMessage = v.Text),
        new("SpecialOfferTitleText", Feature: "Special offers"),
        new("LoadingScreenTipsText", (d, v) => d.LoadingScreenTips = Texts(v)),
        new("TimesToShowFBPopupOnLvLFail", Feature: "Free gems after a lost level"),
        new("StarterPack", Feature: "Starter pack"),
        new("GemShopData", Feature: "Gem store"),
        new("RateAppReviewShowAfterLevel", (d, v) => d.RateAppReviewShowAfterLevel = v.Int),
        new("ShowNativeRateAppPopup", (d, v) => d.ShowNativeRateAppPopup = v.Bool),
        new("WriteAReviewPopupFrequency", (d, v) => d.WriteAReviewPopupFrequency = v.Int),
        new("ShowRateAppMaxTimesDaily", (d, v) => d.ShowRateAppMaxTimesDaily = v.Int),
        new("SquareImages", (d, v) => d.squareImagesData = v.Array(SquareImage)),
        new("BoardBorderColor", (d, v) => d.BoardBorderColor = "#" + v.Text),
        new("IntialAmountBoosts", ReadStartingBoosters),
        new("SquareBorderWidth", (d, v) => d.SquareBorderWidth = v.Int),
        new("SpecialOfferToShow", Feature: "Special offers"),
        new("SpecialOfferVersion2StartingOffer", Feature: "Special offers"),
        new("MetaDataURL", (d, v) => d.MetaDataURL = v.Text),
        new("GemsAdjustment", (d, v) => d.gemsAdjustments = ActiveGemAdjustments(v)),
        new("GemsLimitToLogEvent", (d, v) => d.GemsLimitToLogEvent = v.Int),
        new("PollfishSurveyActivator", Feature: "Paid surveys"),
        new("UnlimitedRewardedVideoMsg", Feature: "Paid surveys"),
        new("PrizeWheelDoublerFrequency", Feature: "Prize wheel"),
        new("PrizeWheelPrizeModifier", Feature: "Prize wheel"),
        new("GemsStorePacks", Feature: "Gem store"),
        new("MapUIController", (d, v) => d.mapUIInfo = SideButtons(v)),
        new("StarChestPrizes", Feature: "Star chest"),
        new("GemsAnimController", (d, v) => (d.GemsSpeedMultiplier, d.GemsDelayMultiplier) = Flight(v)),
        new("StarsAnimController", (d, v) => (d.StarsSpeedMultiplier, d.StarsDelayMultiplier) = Flight(v)),
        new("KeyAnimController", (d, v) => (d.KeySpeedMultiplier, d.KeyDelayMultiplier) = Flight(v)),
        new("DailyBonusIntervalInHours", Feature: "Daily bonus"),
        new("AcitveTutorialOnLevel9", (d, v) => d.IsAcitveTutorialOnLevel9 = v.Bool),
        new("SpecialOfferPopupData", Feature: "Special offers"),
        new("ShowCharacterInMapMarker", (d, v) => d.ShowCharacterInMapMarker = v.Bool),
        new("NotificationImages", (d, v) => d.notifImagesInfo = NotificationImages(v)),
        new("IsTimerTutorialActive", (d, v) => d.IsTimerTutorialActive = v.Bool),
        new("ShowTimerTutorialOnLevel", (d, v) => d.ShowTimerTutorialOnLevel = v.Int),
        new("MinLevelToShowTapToSkipButton", (d, v) => d.MinLevelToShowTapToSkipButton = v.Int),
        new("ShowGemStoreOnGemsTutorial", (d, v) => d.ShowGemStoreOnGemsTutorial = v.Bool),
        new("ShouldHaveRoundedCorners", (d, v) => d.ShouldHaveRoundedCorners = v.Bool),
        new("RoundedEdgesScale", (d, v) => d.RoundedEdgesScale = v.Real),
        new("GameVolumeController", (d, v) => d.gameVolumeController = new(v["MusicVolume"].Real, v["EffectsVolume"].Real)),
        new("EnableGamePlayBGBlurEffect", (d, v) => d.EnableGameBackgroundBlurEffect = v.Bool),
        new("LiveEventTutorialText", Feature: "Live events"),
        new("InAppInitializingTimeOut", Feature: "Gem store"),
        new("StarChestController", Feature: "Star chest"),
        new("BreakTheSafeInfo", Feature: "Gem safe"),
        new("RewardedVideo1LifeOffer", Feature: "Special offers"),
        new("CollectAnimalMaps", (d, v) => d.collectAnimalsMapsList = v.NumberList),
        new("BreakTheSafeFreezingDynamicLimit", Feature: "Gem safe"),
        new("FacebookPopupPermission", (d, v) => d.facebookPopupPermission = FacebookQuestion(v)),
        new("HardLevelsList", (d, v) => d.hardLevelsList = v.NumberList),
        new("GemsDirectionController", ReadFallingDirections),
        new("EnableTapSeq", (d, v) => d.EnableTapSeq = v.Bool),
        new("AdNetworkPriorities", Feature: "Adverts"),
        new("KeysInfo", Feature: "Treasure hunt"),
        new("StarterPackOfferPopup", Feature: "Starter pack"),
        new("MapCompleteChestPrizes", (d, v) => d.mapCompletionChestList = v.Each(MapChestPrize)),
        new("BonusVideoAfterDailyReward", Feature: "Daily bonus"),
        new("PolfishSuveysAfterLevel", Feature: "Paid surveys"),
        new("StarterPackIconShowAfterLevel", Feature: "Starter pack"),
        new("MassMovesReduction", (d, v) => d.levelMovesReductionList = v.Array(MovesReduction)),
        new("LevelsModifierUniversal2", (d, v) => LevelsModifier.Init(d.levelModifierRangeDataList = v.Array(Relief))),
        new("ShowMap1PrizeTrailUntilLevel", ReadStartingLevelScreens),
        new("LevelHintLoadingScreenDelayMultiplier", (d, v) => d.LevelHintLoadingScreenDelayMultiplier = v.Real),
        new("PlayGoodJobSound", (d, v) => d.PlayGoodJobSound = v.Bool),
        new("DirectionChangeArrowsSpeed", (d, v) => d.DirectionChangeArrowsSpeed = v.Real),
        new("IngredientLevelArrowsSpeed", (d, v) => d.IngredientLevelArrowsSpeed = v.Real),
        new("BackstoryText", (d, v) => d.backStoryKey = v.Text),
        new("HintDelay", (d, v) => d.HintDelay = v.Int),
        new("SpecialFirstTimeBonusD1", Feature: "Daily bonus"),
        new("ExtraMovesForRewardedVideosPopupInfo", (_, v) => InitExtraMovesOffer(v)),
        new("AwardsForBonusVideoAfterDailyReward", Feature: "Daily bonus"),
        new("KeyMissedPopupMsgEnable", Feature: "Treasure hunt"),
        new("MoreToExplore", ReadMoreToExplore),
        new("UpdateGamePopup", (d, v) => d.updatePopupInfo = UpdatePrompt(v)),
        new("MapCompletionChestEnable", (d, v) => d.IsMapChestEnabled = v.Bool),
        new("SpinWheelRefillData", Feature: "Prize wheel"),
        new("AppSupport", (d, v) => (d.IsAppSuportActive, d.AppSupportUrl) = (v["Enable"].Bool, v["URL"].Text)),
    ];

    /// <summary>Every top-level key that a pass looks at. "UpdatedMaps" is read together with "UpdatedLevels".</summary>
    public static IEnumerable<string> KeyNames => Order.Select(key => key.Name).Append(UpdatedMapsKey);

    /// <summary>
    /// Runs one pass in a fixed sequence: index the blocks, empty the collections, then read key by
    /// key. The emptying covers the core's collections and whatever a block's Empty clears; a plain
    /// core value such as HintDelay is not reset, so it keeps its earlier value when the file lacks
    /// the key. Nothing is caught here, so an exception from a reader reaches the caller and the
    /// remaining keys stay unread. For example, if ShowRateAfterLevel is of the wrong kind,
    /// TestingMode has already been applied, but HintDelay, which stands further down in Order,
    /// keeps the value it had before the pass.
    /// </summary>
    public static void Apply(IReadOnlyDictionary<string, object> file, DefaultData data)
    {
        // Lets the loop find a feature's reader by key. ToDictionary throws an ArgumentException
        // when two blocks declare the same key, and since this runs before the emptying, the data
        // is still untouched then. A block takes part in two independent ways: its Empty, if it
        // has one, runs on every pass, even when the file lacks the key, while its Read runs only
        // through an entry of the same name in Order. A new block therefore needs an entry there
        // too, placed after the keys it depends on, or its value is never read.
        var blocks = Features.SettingsBlocks.ToDictionary(block => block.Key);
        EmptyCollections(data);
        foreach (var empty in blocks.Values.Select(static block => block.Empty).OfType<Action<DefaultData>>())
            empty(data);
        // Reading starts only after all emptying is done; emptied later, a collection would lose
        // what this pass had just put into it. The loop follows Order, so the sequence of keys in
        // the file has no influence on the result, and a top-level key that Order does not list is
        // not looked up by this loop. To change which of two keys wins, move their entries in
        // Order; moving them in the settings file changes nothing.
        Setting root = Setting.Root(file);
        foreach (SettingKey key in Order)
        {
            // Two conditions must hold before anything is read. First the key must be present: for
            // an absent one Optional gives null, the reader is not even looked up, and the data
            // keeps what it has. Then a reader must exist: the entry's own comes first, and only
            // without one is the block of that name consulted. So HintDelay uses its lambda,
            // LevelRush uses the block declared under that key, and LevelRush without such a block
            // gives null and is passed over, whatever its value looks like. The Feature text plays
            // no part in this choice; it only tells the reader of the table where to look.
            if (root[key.Name].Optional is { } value && (key.Read ?? blocks.GetValueOrDefault(key.Name)?.Read) is { } read)
                read(data, value);
        }
    }

    /// <summary>Leaves nothing of a failed pass in the collections, even where the next file lacks their keys.</summary>
    private static void EmptyCollections(DefaultData d)
    {
        (d.DropoxAPIAccessTokens, d.squareImagesData, d.blocksTutorialInfo) = ([], [], []);
        (d.levelMovesReductionList, d.levelModifierRangeDataList, d.levelsToDecreaseMoves) = ([], [], []);
        (d.gemsAdjustments, d.deepLinkGemsDict, d.mapCompletionChestList) = ([], [], []);
        (d.queuedPopupsPriority, d.moreToExploreItems, d.boosterDataDict) = ([], [], []);
        (d.basicTutorialsTextDict, d.networkMessagesTextDict, d.matchingTypesTexts, d.LoadingScreenTips) = ([], [], [], []);
    }

    /// <summary>
    /// A key of the order, with the core's reader, or for a feature's key the name of the feature whose declared block reads it.
    /// </summary>
    internal sealed record SettingKey(string Name, Action<DefaultData, Setting>? Read = null, string? Feature = null);
}
