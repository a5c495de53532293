/*
 * Holds what the settings say about the starter pack; the offer's title and description are
 * translated on each call, so they follow the current language.
 */
namespace Plumora.Game.Settings;

// The starter pack.
public sealed partial class DefaultData
{
    public StarterPackData? starterPackData { get; set; }
    public StarterPackOfferPopupData starterPackOfferData { get; set; } = new();
    public int LevelToShowStarterPack { get; set; } = 5;

    public StarterPackData? GetStarterPackData() => starterPackData;

    public string? GetStarterPackOfferDataTitle() => Translate(starterPackOfferData.title);

    public string? GetStarterPackOfferDataDescription() => Translate(starterPackOfferData.description);
}
