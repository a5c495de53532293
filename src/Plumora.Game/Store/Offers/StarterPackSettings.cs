/*
 * Pairs three settings block names with setters that write the parsed value onto the settings
 * object; the first hands its block to StarterPack.
 */
namespace Plumora.Game.Store;

/// <summary>Reads the starter pack's blocks of the settings.</summary>
internal static class StarterPackSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("StarterPack", static (d, v) => d.starterPackData = StarterPack(v)),
        new("StarterPackOfferPopup", static (d, v) => d.starterPackOfferData = new(v["Title"].Text, v["Description"].Text)),
        new("StarterPackIconShowAfterLevel", static (d, v) => d.LevelToShowStarterPack = v.Int),
    ];

    /// <summary>
    /// The values go by position, so swapping the two neighbouring Bool reads would still compile
    /// and exchange their meanings.
    /// </summary>
    public static StarterPackData StarterPack(Setting v) => new(
        v["OfferWithNoAds"].Bool,
        v["OfferWithXHoursLives"].Bool,
        v["HoursForLives"].Int,
        v["ReminderNotifMesg"].Text,
        v["StartingLevel"].Int);
}
