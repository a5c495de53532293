/*
 * Holds the prize wheel's settings and answers how long the wait for the next spin is. The three
 * GetNextSpin methods each look up the same refill entry by claimed spins and return one part of
 * the wait, so callers combine them.
 */
namespace Plumora.Game.Settings;

// The prize wheel: when it opens, its spins, its offers and its notifications.
public sealed partial class DefaultData
{
    private const int DefaultHoursBetweenSpins = 24;
    private const string SpinWheelTutorialMessagePrefs = "kafbtt$%()__&&&__^&d";

    public int LuckySpinActivatorLevel { get; set; } = 25;
    public List<SpinWheelRefillData> spinRefillData { get; set; } = [];
    public bool CanShowPremiumSpin { get; set; }
    public int PrizeWheelEarlyOfferGems { get; set; }
    public int PrizeWheelDoublerFrequency { get; set; }
    public PrizeWheelPrizeModifier? PrizeWheelPrizeModifier { get; set; }

    public string? FortuneWheelReadyMsg => Translate(fortuneWheelReadyMsg);
    public string? FortuneWheelReminderMsg => Translate(fortuneWheelReminderMsg);

    /// <summary>A translation key. It is stored, so that the next start has it before its own settings arrive.</summary>
    public string SpinWheelTutorialMessage
    {
        get => Prefs.GetString(SpinWheelTutorialMessagePrefs, "");
        set => Store(SpinWheelTutorialMessagePrefs, value);
    }

    internal string? fortuneWheelReadyMsg { get; set; }
    internal string? fortuneWheelReminderMsg { get; set; }

    /// <summary>
    /// An entry for exactly this number of spins wins over the generic one, wherever they stand in
    /// the list. With entries for 1 and 2 and a generic one, 5 claimed spins get the generic;
    /// without it, null.
    /// </summary>
    public SpinWheelRefillData? GetSpinWheelRefillData(int claimedSpins) =>
        spinRefillData.Find(refill => refill.RequiredSpins == claimedSpins) ?? spinRefillData.Find(refill => refill.IsGeneric);

    /// <summary>
    /// With no entry at all the parts fall back to 24, 0 and 0, a full day.
    /// </summary>
    public int GetNextSpinHours(int claimedSpins) => GetSpinWheelRefillData(claimedSpins)?.Hours ?? DefaultHoursBetweenSpins;

    public int GetNextSpinMinutes(int claimedSpins) => GetSpinWheelRefillData(claimedSpins)?.Minutes ?? 0;

    public int GetNextSpinSeconds(int claimedSpins) => GetSpinWheelRefillData(claimedSpins)?.Seconds ?? 0;
}
