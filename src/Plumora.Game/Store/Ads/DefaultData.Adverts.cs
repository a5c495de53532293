/*
 * Holds the advert settings and answers, for a placement and a level, whether an advert may show,
 * after which level and how often. Those three questions go through AdRulesFor, which picks one
 * rule set afresh on each call from the player's origin, currency and level; where none fits, they
 * answer false or 0. Popup and limit texts pass through Translate on each read.
 */
namespace Plumora.Game.Settings;

// Interstitials and rewarded videos.
public sealed partial class DefaultData
{
    public List<AdComboInfo> adsInfoList { get; set; } = [];

    /// <summary>The rules for players who arrived through a Facebook link.</summary>
    public List<AdComboInfo> adsInfoListFB { get; set; } = [];
    public List<AdPriorityInfo> interstitalPriorities { get; set; } = [];
    public List<AdPriorityInfo> rewardedVideoPriorities { get; set; } = [];
    public NoAdsInfoPopupData noAdsInfo { get; set; } = new();

    public bool CanShowRewardedVideo { get; set; }
    public RewardedVideoAdsInfo hourlyRewardedVideoLimit { get; set; } = new(1, "You have reached your hourly limit for rewarded videos.");
    public RewardedVideoAdsInfo dailyRewardedVideoLimit { get; set; } = new(25, "You have reached your daily limit for rewarded videos.");
    public string? RewardedVideoNotif { get; set; }

    public bool IsValidLocationToShowAd(AdsLocation type, int currentLevel) =>
        AdRulesFor(currentLevel)?.ContainsPlacement(type.ToString()) ?? false;

    /// <summary>
    /// Without a rule set the 0 means no advert: LoadingAdInvokeRepeat.IsDue rejects it before
    /// dividing by the frequency.
    /// </summary>
    public int GetFrequency(AdsLocation type, int currentLevel) => AdRulesFor(currentLevel)?.GetFrequency(type.ToString()) ?? 0;

    public int GetShowAdAfterLevel(AdsLocation type, int currentLevel) => AdRulesFor(currentLevel)?.GetShowAdAfter(type.ToString()) ?? 0;

    public string? GetNoAdsInfoTitle() => Translate(noAdsInfo.title);

    public string? GetNoAdsInfoDescription1() => Translate(noAdsInfo.description1);

    public string? GetNoAdsInfoDescription2() => Translate(noAdsInfo.description2);

    public int GetNoAdsInfoTargetLevel() => noAdsInfo.targetLevel;

    public int GetRewardedVideoHourlyLimitValue() => hourlyRewardedVideoLimit.limit;

    public int GetRewardedVideoDailyLimitValue() => dailyRewardedVideoLimit.limit;

    public string? GetRewardedVideoHourlyLimitMessage() => Translate(hourlyRewardedVideoLimit.message);

    public string? GetRewardedVideoDailyLimitMessage() => Translate(dailyRewardedVideoLimit.message);

    /// <summary>
    /// The narrowest rule set that covers the level, among those for the player's currency or, when it has none, those for any.
    /// </summary>
    private AdComboInfo? AdRulesFor(int level)
    {
        List<AdComboInfo> all = InitScript.HasComeFromFacebook() ? adsInfoListFB : adsInfoList;
        List<AdComboInfo> general = all.FindAll(rules => rules.isoCurrencyCode.Length == 0);
        List<AdComboInfo> own = all.FindAll(rules => rules.isoCurrencyCode == myISOCurrencyCode);
        // A single rule for the player's currency sets the general ones aside, even at levels it
        // does not cover; only the general catch-all can still step in.
        List<AdComboInfo> candidates = own.Count > 0 ? own : general;
        // AnyLevel is a marker, so catch-alls stay out of the search for the smallest bound. With
        // bounds 20 and 50, level 20 takes the first, 21 the second and 51 a catch-all, or null.
        return candidates.Where(rules => !IsCatchAll(rules) && rules.maxLevel >= level).MinBy(rules => rules.maxLevel)
            ?? candidates.Find(IsCatchAll)
            ?? general.Find(IsCatchAll);

        static bool IsCatchAll(AdComboInfo rules) => rules.maxLevel == AdComboInfo.AnyLevel;
    }
}
