namespace Plumora.Game.Settings;

/// <summary>Reads the blocks of the store, the offers, the ads and the awards.</summary>
internal static class StoreBlocks
{
    private const int Unset = -1;

    public static List<AdComboInfo> ReadAdsInfo(Setting ruleSets) => ruleSets.Array(rules => new AdComboInfo(
        rules["MaxLevel"].Int,
        rules["ISOCurrencyCode"].Text ?? "",
        [.. rules.Entries.Where(entry => entry.IsDictionary).Select(AdPlacement)]));

    public static void ReadAdNetworks(DefaultData data, Setting block)
    {
        data.interstitalPriorities = block["Interstitial"].Each(Priority);
        data.rewardedVideoPriorities = block["RewardedVideos"].Each(Priority);

        static AdPriorityInfo Priority(Setting network) => new(network.KeyValue.Name<RewardedVideoType>(), network.Int);
    }

    public static void ReadVideoLimits(DefaultData data, Setting block)
    {
        data.dailyRewardedVideoLimit = Limit(block["DailyLimits"]) ?? data.dailyRewardedVideoLimit;
        data.hourlyRewardedVideoLimit = Limit(block["HourlyLimits"]) ?? data.hourlyRewardedVideoLimit;
        data.RewardedVideoNotif = block["RewardedVideoNotif"].Text ?? data.RewardedVideoNotif;

        static RewardedVideoAdsInfo? Limit(Setting v) => v.IsPresent ? new(v["Limit"].Int, v["Message"].Text) : null;
    }

    public static void InitExtraMovesOffer(Setting v) => RewardedVideoForExtraMoves.Init(
        v["IsActive"].Bool,
        v["CooldownTimeInHours"].Int,
        v["CancelCountForCoolDownTime"].Int,
        v["CheckForIAP"].Bool);

    public static RewardedVideo1LifeInfo LifeForVideoOffer(Setting v) =>
        new(v["OfferAcceptedHourlyLimit"].Int, v["OfferDeclineHourlyLimit"].Int);

    public static SpecialOfferUnlimitedLivesInfo UnlimitedLivesOffer(Setting v) =>
        new(v["GemsAmount"].Int, v["Text"].Text, v["DurationInHours"].Int);

    public static NoAdsInfoPopupData NoAdsInfo(Setting v) =>
        new(v["Title"].Text, v["Description1"].Text, v["Description2"].Text, v["TargetLevel"].Int);

    public static GemsStoreData StorePack(Setting v) => new(
        v.KeyValue.Name<PackType>(),
        v["Gems"].Int,
        v["HoursForUnlimitedLives"].Int,
        v["BadgeTitle"].Text,
        GameplayBlocks.Boosters(v["Boosters"]),
        v["OrderToShow"].Each(order => new GemsStoreData.OrdertoShow(order.KeyValue.Name<ViewStack>(), order.Int)));

    public static StarterPackData StarterPack(Setting v) => new(
        v["OfferWithNoAds"].Bool,
        v["OfferWithXHoursLives"].Bool,
        v["HoursForLives"].Int,
        v["ReminderNotifMesg"].Text,
        v["StartingLevel"].Int);

    public static SpecialOfferServerData SpecialOfferRules(Setting v) => new(
        v["StartLevel"].Int,
        v["MaxTimePeriodInHours"].Int,
        v["ShowLimit"].Int,
        v["MaxTimePeriodInHoursAfterIAP"].Int,
        v["ShowLimitAfterIAP"].Int,
        v["IsActive"].Bool);

    public static FreeCurrencyTutorialInfo WelcomeGift(Setting v) => new(
        v["InitialFreeGemsAmount"].Int,
        v["WelcomeMessage"].Text,
        v["ClaimPackMessage"].Text,
        v["StartPackMessage"].Text,
        v["ThankYouMessage"].Text,
        v["VisitStoreMessage"].Text,
        v["AppearBeforeLevel"].Int,
        v["ShowFreeSpin"].Optional?.Bool ?? false);

    /// <summary>An inactive range must be complete too.</summary>
    public static List<GemAdjustmentCategory> ActiveGemAdjustments(Setting ranges) =>
    [
        .. ranges
            .Array(v => (Range: new GemAdjustmentCategory(v["MaxValue"].Int, v["MinValue"].Int, v["DefaultValue"].Int), v["IsActive"].Bool))
            .Where(entry => entry.Bool)
            .Select(entry => entry.Range),
    ];

    /// <summary>A prize of amount 0 is switched off, whatever its name.</summary>
    public static OrderedDictionary<PrizesType, int> BonusVideoAwards(Setting block) => new(block.Entries
        .Where(amount => amount.WholeNumber >= 1)
        .Select(amount => KeyValuePair.Create(amount.KeyValue.Name<PrizesType>(), amount.WholeNumber)));

    public static IReadOnlyList<InActiveAwardType> Awards(Setting awards) =>
        awards.Array(v => new InActiveAwardType(v["AwardType"].Name<PrizesType>(), v["AwardValue"].Int));

    public static InActiveAward ComebackAward(Setting v) =>
        new(Awards(v["Awards"]), LocalizationController.GetTranslation(v["Message"].RequiredText), v["InActiveDays"].Real);

    public static SpecialFirstPrizeForDailyCalenderBonusInfo FirstDailyPrize(Setting v) =>
        new(v["NotifText"].Text, v["UnlimitedLives"].Int, v["TimeBeforeResetNotif"].Int);

    private static AdPlacementInfo AdPlacement(Setting v) =>
        v.Entries.Any() ? new(v.Key, v["StartingLevelForAds"].Int, v["Frequency"].Int) : new(v.Key, Unset, Unset);
}
