/*
 * Maps each named settings block to the DefaultData member it fills, with WheelOptions and
 * SpinRefill turning the two structured blocks into records.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Reads the prize wheel's blocks of the settings.</summary>
internal static class PrizeWheelSettings
{
    private const int NoSpinNumber = -1;

    /// <summary>
    /// FortuneWheelManager.IsAvailable depends on two of these: the modifier must be present and
    /// the activator level must lie from 1 to 9998.
    /// </summary>
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("OptionBuyingSpinWheel", static (d, v) => d.CanShowPremiumSpin = v.Bool),
        new("LuckySpinNotification", static (d, v) => d.fortuneWheelReadyMsg = v.Text),
        new("ReminderSpinNotification", static (d, v) => d.fortuneWheelReminderMsg = v.Text),
        new("SpinWheelTutorialMessage", static (d, v) => d.SpinWheelTutorialMessage = v.RequiredText),
        new("ActiveSpinWheelAfterLevel", static (d, v) => d.LuckySpinActivatorLevel = v.Int),
        new("PrizeWheelEarlyOfferGems", static (d, v) => d.PrizeWheelEarlyOfferGems = v.Int),
        new("PrizeWheelDoublerFrequency", static (d, v) => d.PrizeWheelDoublerFrequency = v.Int),
        new("PrizeWheelPrizeModifier", static (d, v) => d.PrizeWheelPrizeModifier = WheelOptions(v)),
        new("SpinWheelRefillData", static (d, v) => d.spinRefillData = v.Each(SpinRefill), static d => d.spinRefillData = []),
    ];

    /// <summary>
    /// The first three arguments are all integers passed by position, so a swapped pair would still
    /// compile and would mix up the prices.
    /// </summary>
    public static PrizeWheelPrizeModifier WheelOptions(Setting v) =>
        new(v["TitleX"].Int, v["GemsForExtraSpin"].Int, v["TimeDecrementGems"].Int, v["Multipliers"].Array(factor => factor.Int));

    /// <summary>
    /// A key "3" gives spin number 3, while "Generic" gives -1 and sets the generic flag.
    /// </summary>
    public static SpinWheelRefillData SpinRefill(Setting v) =>
        new(Setting.TryNumber(v.Key) ?? NoSpinNumber, v.Key == "Generic", v["Hours"].Int, v["Minutes"].Int, v["Seconds"].Int);
}
