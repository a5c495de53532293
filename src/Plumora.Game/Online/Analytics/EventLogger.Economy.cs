/*
 * Turns gem flows, purchases, video rewards, surveys and awards into analytics events. Each method
 * starts a Report through Send, which drops everything in testing mode, and chains the sinks that
 * should hear of it. Goods, Survey and Bundle hold the parameter sets that several events share,
 * so a change in one of them reaches all its callers. Amounts go out either as numbers or, through
 * Text, as strings, and that choice is part of what the dashboards read.
 */
namespace Plumora.Game.Online;

// Gems, purchases, videos, surveys and awards.
public static partial class EventLogger
{
    /// <param name="type">The name of a <see cref="ResourceEventItemType"/>.</param>
    public static void ResourceEventAsSource(int amount, string type, string id) => Send.Gems(ResourceFlow.Source, amount, type, id);

    /// <param name="type">The name of a <see cref="ResourceEventItemType"/>.</param>
    public static void ResourceEventAsSink(int amount, string type, string id) => Send.Gems(ResourceFlow.Sink, amount, type, id);

    /// <summary>
    /// The amount is the value of fb_currency and is sent as text: 30 gems arrive as "30".
    /// </summary>
    public static void LogSpendGemsEvent(int gems) => Send.Social("fb_mobile_spent_credits", ("fb_currency", Text(gems)));

    public static void LogCreditsZeroEvent() => Send.SocialAndDesign("fb_credits_zero");

    public static void LogDeepLinkingGems(int gems) => Send.Social("fb_deep_linking_prize", ("fb_currency", Text(gems)));

    /// <summary>
    /// The two sinks get the same values under different keys, the social ones prefixed with fb_.
    /// The count stays a number here.
    /// </summary>
    public static void LogLargeGemsCountEvent(string id, int gemsCount) => Send
        .Product("Large_Gems_Value", ("my_firebase_id", id), ("my_gems_count", gemsCount))
        .Social("fb_Large_Gems_Value", ("fb_my_firebase_id", id), ("fb_my_gems_count", gemsCount));

    /// <summary>
    /// The level is sent as a number, but price and award value as text, so the parameters of this
    /// one event differ in kind.
    /// </summary>
    public static void LogBoostersPurchaseEvent(int currentLevel, string boosterName, int price, int awardVal) => Send.Social(
        "fb_booster_purchase",
        ("fb_current_level", currentLevel),
        ("fb_booster_name", boosterName),
        ("fb_booster_price", Text(price)),
        ("fb_booster_awardValue", Text(awardVal)));

    public static void LogRefillLivesEvent(int price) => Send.Social("fb_refill_lives", ("fb_lives_price", Text(price)));

    /// <summary>
    /// The spread puts the three shared goods parameters first and the level after them; val
    /// becomes fb_num_items.
    /// </summary>
    public static void LogInitiatedCheckoutEvent(string contentType, string contentId, int val, int level) =>
        Send.Social("fb_mobile_initiated_checkout", [.. Goods(contentType, contentId, val), ("fb_level", level)]);

    public static void LogPurchaseFailedEvent(string contentType, string contentId, int val, string description, int level) =>
        Send.Social(
            "fb_mobile_purchase_failed", [.. Goods(contentType, contentId, val), ("fb_description", description), ("fb_level", level)]);

    /// <summary>
    /// Reports the sale through the social sink's own purchase call, which takes price and currency
    /// apart from the parameters. Report narrows the decimal price to a float on the way. The
    /// parameter keys keep their spelling whatever the C# names are, so renaming an argument is
    /// harmless and renaming a key is not.
    /// </summary>
    public static void LogPurchaseSucceededEvent(
        string contentType, string contentId, int val, int level, decimal price, int lives, int lvlFialCount, string levelType,
        int daysSinceFrstSession, int actuallDays, int minPlay, string events, string currency) => Send.Purchase(price, currency,
    [
        .. Goods(contentType, contentId, val),
        ("fb_level", level),
        ("fb_number_of_lives", lives),
        ("fb_level_fail_count", lvlFialCount),
        ("fb_level_type", levelType),
        ("fb_days_since_first_session", daysSinceFrstSession),
        ("fb_actuall_days", actuallDays),
        ("fb_minutes_play", minPlay),
        ("fb_currently_running_event", events),
    ]);

    /// <summary>A store sale for the play analytics, in US cents, with the receipt for the service's own check.</summary>
    public static void LogStoreBusinessEvent(int cents, string itemType, string itemId, string cartType, string receipt, string signature) =>
        Send.Business("USD", cents, itemType, itemId, cartType, receipt, signature);

    public static void LogGemStoreMoreOffersPressed() => Send.Everywhere("Gems_Store_More_Offers_Pressed");

    public static void LogTimeoutErrorFetchingInApp() => Send.Everywhere("In_App_Fetching_Timeout_Error");

    public static void LogRewardedVideoCompleteEvent() => Send.SocialAndDesign("fb_rewarded_video_complete");

    public static void LogRewardedVideoHourlyLimitReached() => Send.SocialAndDesign("Rewarded_Video_Hourly_Limit_Reached");

    public static void LogRewardedVideoDailyLimitReached() => Send.SocialAndDesign("Rewarded_Video_Daily_Limit_Reached");

    public static void RewardedVideoIAPBonusEvent(string type) => Send.Everywhere("RewardedVideo_Purchased", ("Purchased_Type", type));

    /// <summary>
    /// The design event says only that a bonus came; the prize itself travels in the other two. The
    /// product key ends in a blank and the social key does not, so the two arrays cannot be merged
    /// into ProductAndSocial.
    /// </summary>
    public static void LogSpecialVideoBonusReceived(PrizesType prizeType) => Send
        .Design("SpecialVideoBonusReceived")
        .Social("SpecialVideoBonusReceived", ("PrizeType", prizeType.ToString()))
        .Product("SpecialVideoBonusReceived", ("PrizeType ", prizeType.ToString()));

    public static void LogEventSurveyOpened(string offerType) => Survey("PollfishSurveyOpened", "fb_pollfish_survey_opened", offerType);

    public static void LogEventSurveyCompleted(string offerType) =>
        Survey("PollfishSurveyCompleted", "fb_pollfish_survey_completed", offerType);

    public static void LogEventSurveyClosed(string offerType) => Survey("PollfishSurveyClosed", "fb_pollfish_survey_closed", offerType);

    /// <summary>
    /// Design events carry no parameters, so the award is written into the id: an awardType of
    /// "Lives" gives "User_Awarded: Lives".
    /// </summary>
    public static void LogEventUserAwarded(string awardType) =>
        Send.ProductAndSocial("User_Awarded", ("Award_Type", awardType)).Design($"User_Awarded: {awardType}");

    /// <summary>
    /// The day is part of the event name, so day 3 is reported as DailyBonusCollected_Day_3 to all
    /// three sinks. The hours of unlimited lives are put before the boosts, even when they are 0.
    /// </summary>
    public static void LogDailyBonusCollectedEvent(int day, int livesHours, int gems, IEnumerable<KeyValuePair<string, int>> boostTypes) =>
        Bundle($"DailyBonusCollected_Day_{day}", gems, boostTypes.Prepend(UnlimitedLives(livesHours)));

    /// <summary>
    /// Has no entry for unlimited lives, unlike the other two bundles.
    /// </summary>
    public static void LogStarterPackPurchasedEvent(int gems, IEnumerable<KeyValuePair<string, int>> boostTypes) =>
        Bundle("StarterPackPurchased", gems, boostTypes);

    public static void LogMapCompletionAwardEvent(int livesHours, int gems, IEnumerable<KeyValuePair<string, int>> boostTypes) =>
        Bundle("MapCompletionAward", gems, boostTypes.Prepend(UnlimitedLives(livesHours)));

    /// <summary>
    /// The opening parameters of the checkout, failure and success events, kept in one place so
    /// that the three can be compared by the same keys.
    /// </summary>
    private static (string, object)[] Goods(string contentType, string contentId, int count) =>
        [("fb_content_type", contentType), ("fb_content_id", contentId), ("fb_num_items", count)];

    /// <summary>
    /// The product and design sinks share one name, while the social sink has its own name and its
    /// own key for the offer. The design event leaves the offer type out.
    /// </summary>
    private static void Survey(string name, string socialName, string offerType) =>
        Send.Product(name, ("Offer_type", offerType)).Social(socialName, ("fb_pollfish_offerType", offerType)).Design(name);

    /// <summary>
    /// Shapes the hours like a boost count, so that Bundle can treat both alike; the key becomes a
    /// parameter name.
    /// </summary>
    private static KeyValuePair<string, int> UnlimitedLives(int hours) => new("freeHoursForUnlimitedLives", hours);

    /// <summary>
    /// Each pair's key becomes a parameter name, after the gems. With 50 gems, 2 hours and one
    /// boost "A", the social event carries gems=50, freeHoursForUnlimitedLives=2, A=1. The pairs
    /// are copied to an array first, so a lazy sequence runs once for both sinks; it runs in
    /// testing mode too, and a null sequence throws.
    /// </summary>
    private static void Bundle(string name, int gems, IEnumerable<KeyValuePair<string, int>> counts)
    {
        (string, object)[] rest = [.. counts.Select(count => (count.Key, (object)count.Value))];
        // The product key for gems ends in a blank, the social one does not; that is why the array
        // is built twice.
        Send.Design(name).Social(name, [("gems", gems), .. rest]).Product(name, [("gems ", gems), .. rest]);
    }
}
