/*
 * Converts single blocks of the settings into the records that the game keeps, without holding any
 * state. Most methods take the Setting of one block, read its keys by name and return a new
 * record, leaving it to the caller to store it; InitExtraMovesOffer instead passes its values on
 * to RewardedVideoForExtraMoves. A key read without Optional is required, and the first wrong one
 * ends the method with an exception, so no half-filled record is returned.
 */
namespace Plumora.Game.Settings;

/// <summary>Reads the blocks of the store, the offers, the ads and the awards.</summary>
internal static class StoreBlocks
{
    /// <summary>The offer shows texts of its own, but its two texts in the settings must still be texts.</summary>
    public static void InitExtraMovesOffer(Setting v)
    {
        (bool isActive, int coolDownHours, int cancelCount) =
            (v["IsActive"].Bool, v["CooldownTimeInHours"].Int, v["CancelCountForCoolDownTime"].Int);
        // The discards are deliberate: reading Text is what performs the check, so removing this
        // line would let a block with missing texts pass.
        _ = (v["Text1"].Text, v["Text2"].Text);
        // CheckForIAP is read before the call is made, so a wrong value anywhere in the block
        // means that Init does not run.
        RewardedVideoForExtraMoves.Init(isActive, coolDownHours, cancelCount, v["CheckForIAP"].Bool);
    }

    public static RewardedVideo1LifeInfo LifeForVideoOffer(Setting v)
    {
        // Read ahead of the accepted limit although the record takes it second; if both are wrong,
        // the exception names this key.
        int declined = v["OfferDeclineHourlyLimit"].Int;
        return new(v["OfferAcceptedHourlyLimit"].Int, declined);
    }

    public static SpecialOfferUnlimitedLivesInfo UnlimitedLivesOffer(Setting v)
    {
        (int gems, int hours) = (v["GemsAmount"].Int, v["DurationInHours"].Int);
        // Both numbers have been read by now, so a wrong DurationInHours is reported before a
        // wrong Text.
        return new(gems, v["Text"].Text, hours);
    }

    public static StarterPackData StarterPack(Setting v) => new(
        v["OfferWithNoAds"].Bool,
        v["OfferWithXHoursLives"].Bool,
        v["HoursForLives"].Int,
        v["ReminderNotifMesg"].Text,
        v["StartingLevel"].Int);

    /// <summary>
    /// The arguments go by position and five of them are whole numbers, so swapping two lines still
    /// compiles but mixes up the limits.
    /// </summary>
    public static SpecialOfferServerData SpecialOfferRules(Setting v) => new(
        v["StartLevel"].Int,
        v["MaxTimePeriodInHours"].Int,
        v["ShowLimit"].Int,
        v["MaxTimePeriodInHoursAfterIAP"].Int,
        v["ShowLimitAfterIAP"].Int,
        v["IsActive"].Bool);

    /// <summary>
    /// ShowFreeSpin alone may be absent and then counts as false; if present, it must still be a
    /// Bool.
    /// </summary>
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
}
