namespace Plumora.Game.Store;

/// <summary>The special offers' hooks on the core.</summary>
internal static class SpecialOffersFeature
{
    public static Feature Door => new("Special offers")
    {
        SettingsReady = static () => SpecialOfferWaterfall.sharedInstance?.OnDefaultDataDownloadCompleted(),
    };
}
