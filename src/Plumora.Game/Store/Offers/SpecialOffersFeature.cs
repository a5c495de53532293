namespace Plumora.Game.Store;

/// <summary>The special offers' hooks on the core.</summary>
internal static class SpecialOffersFeature
{
    private const string SpecialOffer = "SpecialOfferTitleText";

    public static Feature Door => new("Special offers")
    {
        Settings = SpecialOffersSettings.Blocks,
        SettingsReady = static () => SpecialOfferWaterfall.sharedInstance?.OnDefaultDataDownloadCompleted(),
        Scene = [new(SceneStage.Managers, 30, static scene => scene.Managers.Add(new SpecialOfferWaterfall()))],
        QueuedPopups = [new(SpecialOfferQueuedPopup.Template, 120)],
        LostPopup = new() { Lives = SpecialOffersLostPopup.Lives },
        Products =
        [
            ProductCatalogue.Product("specialoffer", 9.99m, SpecialOffer),
            ProductCatalogue.Product("specialoffer01", 0.99m, SpecialOffer),
            ProductCatalogue.Product("specialoffer20gems", 1.99m, SpecialOffer, 20),
            ProductCatalogue.Product("specialoffer100gems", 7.99m, SpecialOffer, 100),
            ProductCatalogue.Product("specialoffer300gems", 14.99m, SpecialOffer, 300),
            ProductCatalogue.Product("specialoffer650gems", 29.99m, SpecialOffer, 650),
            ProductCatalogue.Product("specialoffer1800gems", 54.99m, SpecialOffer, 1800),

            // Listed only to quote its price beside the one-time offer's 20 gems: it is what the sale asks for the same 20 gems, the
            // price that the player has just turned down.
            ProductCatalogue.Product("tier4", 1.99m, SpecialOffer),
        ],
    };
}
