/*
 * Turns the adverts' settings into the fields of DefaultData that AdController and AdsManager work
 * from. Blocks pairs each key with a reader that gets the data object and the block's value.
 * Network lists and rule sets are replaced whole, while a missing video limit or reminder text
 * leaves the present value standing.
 */
namespace Plumora.Game.Store;

/// <summary>Reads the adverts' blocks of the settings.</summary>
internal static class AdvertsSettings
{
    private const int Unset = -1;

    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("AdsInfo", static (d, v) => d.adsInfoList = ReadAdsInfo(v)),
        new("FBAdsInfo", static (d, v) => d.adsInfoListFB = ReadAdsInfo(v)),
        new("RewardedVideoEnable", static (d, v) => d.CanShowRewardedVideo = v.Bool),
        new("RewardedVideoAdsInfo", ReadVideoLimits),
        new("NoAdsInfoPopupData", static (d, v) => d.noAdsInfo = NoAdsInfo(v)),
        new("AdNetworkPriorities", ReadAdNetworks, static d => (d.interstitalPriorities, d.rewardedVideoPriorities) = ([], [])),
    ];

    /// <summary>
    /// Only dictionary entries become placements, so plain values such as MaxLevel are not taken
    /// for screens.
    /// </summary>
    public static List<AdComboInfo> ReadAdsInfo(Setting ruleSets) => ruleSets.Array(rules => new AdComboInfo(
        rules["MaxLevel"].Int,
        rules["ISOCurrencyCode"].Text ?? "",
        [.. rules.Entries.Where(entry => entry.IsDictionary).Select(AdPlacement)]));

    public static void ReadAdNetworks(DefaultData data, Setting block)
    {
        // An empty list makes AdController use its fallback order, while a list whose priorities
        // are all 0 leaves it no network to try.
        data.interstitalPriorities = block["Interstitial"].Each(Priority);
        data.rewardedVideoPriorities = block["RewardedVideos"].Each(Priority);

        // The priority is checked before the network's name, so of two faults in one entry the value is named.
        static AdPriorityInfo Priority(Setting network)
        {
            int priority = network.Int;
            return new(network.KeyValue.Name<RewardedVideoType>(), priority);
        }
    }

    public static void ReadVideoLimits(DefaultData data, Setting block)
    {
        data.dailyRewardedVideoLimit = Limit(block["DailyLimits"]) ?? data.dailyRewardedVideoLimit;
        data.hourlyRewardedVideoLimit = Limit(block["HourlyLimits"]) ?? data.hourlyRewardedVideoLimit;
        data.RewardedVideoNotif = block["RewardedVideoNotif"].Text ?? data.RewardedVideoNotif;

        static RewardedVideoAdsInfo? Limit(Setting v) => v.IsPresent ? new(v["Limit"].Int, v["Message"].Text) : null;
    }

    public static NoAdsInfoPopupData NoAdsInfo(Setting v) =>
        new(v["Title"].Text, v["Description1"].Text, v["Description2"].Text, v["TargetLevel"].Int);

    /// <summary>
    /// An empty entry gets -1 for both numbers, which sets it apart from a written frequency of 0,
    /// with which AdsManager.IsDue is false at every level.
    /// </summary>
    private static AdPlacementInfo AdPlacement(Setting v) =>
        v.Entries.Any() ? new(v.Key, v["StartingLevelForAds"].Int, v["Frequency"].Int) : new(v.Key, Unset, Unset);
}
