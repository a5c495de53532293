/*
 * Maps each named settings block to a setter on the shared settings data, where the offers read it
 * later. Simple values are stored directly, while the three offers with several fields go through
 * the reader methods below.
 */
namespace Plumora.Game.Store;

/// <summary>Reads the special offers' blocks of the settings.</summary>
internal static class SpecialOffersSettings
{
    /// <summary>
    /// The first string is the block's name in the settings and must match it exactly.
    /// SpecialOfferToShow picks the waterfall's route, and SpecialOfferVersion2StartingOffer is the
    /// ladder's rung until one is stored.
    /// </summary>
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("UnlimitedLivesOfferHourlyLimit", static (d, v) => d.SpecialOfferUnlimitedLivesHourlyLimit = v.Int),
        new("SpecialOfferUnlimitedLives", static (d, v) => d.unlimitedLivesInfo = UnlimitedLivesOffer(v)),
        new("ShowSecondOfferOnSpecialOfferCancel", static (d, v) => d.CanShowNewOfferOnSpecialOfferCancel = v.Bool),
        new("SpecialOfferTitleText", static (d, v) => d.SpecialOfferTitleText = v.Text),
        new("SpecialOfferToShow", static (d, v) => d.SpecialOfferType = v.Name<SpecialOfferType>()),
        new("SpecialOfferVersion2StartingOffer", static (d, v) => d.SpecialOfferVersion2StartingOffer = v.Name<SpecialOfferType>()),
        new("SpecialOfferPopupData", static (d, v) => d.SpecialOfferData = SpecialOfferRules(v)),
        new("RewardedVideo1LifeOffer", static (d, v) => d.rewardedVideoUnlimitedLivesPopupInfo = LifeForVideoOffer(v)),
    ];

    public static SpecialOfferUnlimitedLivesInfo UnlimitedLivesOffer(Setting v)
    {
        (int gems, int hours) = (v["GemsAmount"].Int, v["DurationInHours"].Int);
        // The text goes between the two numbers, unlike the order in which they are read.
        return new(gems, v["Text"].Text, hours);
    }

    /// <summary>
    /// The arguments go by position and five are plain ints, so a swapped pair would still compile.
    /// </summary>
    public static SpecialOfferServerData SpecialOfferRules(Setting v) => new(
        v["StartLevel"].Int,
        v["MaxTimePeriodInHours"].Int,
        v["ShowLimit"].Int,
        v["MaxTimePeriodInHoursAfterIAP"].Int,
        v["ShowLimitAfterIAP"].Int,
        v["IsActive"].Bool);

    public static RewardedVideo1LifeInfo LifeForVideoOffer(Setting v)
    {
        // The accepted limit comes first in the record, the declined one second.
        int declined = v["OfferDeclineHourlyLimit"].Int;
        return new(v["OfferAcceptedHourlyLimit"].Int, declined);
    }
}
