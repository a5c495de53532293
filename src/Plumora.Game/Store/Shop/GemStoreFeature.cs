namespace Plumora.Game.Store;

/// <summary>The gem store's hooks on the core.</summary>
internal static class GemStoreFeature
{
    public static Feature Door => new("Gem store")
    {
        Settings = GemStoreSettings.Blocks,
        Scene = [new(SceneStage.Managers, 10, static scene => scene.Managers.Add(new GemsStoreController()))],
        LevelHolder = AddStore,
        Products =
        [
            ProductCatalogue.Product("10gems", 1.99m, gems: 10),
            ProductCatalogue.Product("50gems", 7.99m, gems: 50),
            ProductCatalogue.Product("150gems", 14.99m, gems: 150),
            ProductCatalogue.Product("325gems", 29.99m, gems: 325),
            ProductCatalogue.Product("900gems", 54.99m, gems: 900),
            ProductCatalogue.Product("2000gems", 99.99m, gems: 2000),
            ProductCatalogue.Product("rewardedvideobonus", 2.99m, "IAPBonusPopup_Title"),
            ProductCatalogue.Product("propack", 9.99m, "GemsStore_ProPack"),
            ProductCatalogue.Product("superpack", 19.99m, "GemsStore_SuperPack"),
            ProductCatalogue.Product("masterpack", 39.99m, "GemsStore_MasterPack"),
            ProductCatalogue.Product("championpack", 79.99m, "GemsStore_ChampionPack"),
            ProductCatalogue.Product("legendarypack", 149.99m, "GemsStore_LegendaryPack"),
        ],
        GemStore = new FrontDoor(),
        LoadingScene = InAppSignalCanvas.Build,
    };

    /// <summary>The store's component lives on the level holder.</summary>
    private static void AddStore(Node holder)
    {
        holder.Add(new VessaInAppsIntegration());

        // Heard before the store starts, so that a purchase it delivers again after a kill reaches the features too.
        VessaInAppsIntegration.OnPurchaseCompleteWithId -= Features.Purchased;
        VessaInAppsIntegration.OnPurchaseCompleteWithId += Features.Purchased;
    }

    /// <summary>How the core's screens reach the store: the store opens the same way from each of them.</summary>
    private sealed class FrontDoor : IGemStore
    {
        public bool IsReady => VessaInAppsIntegration.IsInitialized;

        public void Open(string from) => GemsStoreController.SharedController().OpenGemsStore();

        public void ShowNotReadyAlert() => GemsStoreController.ShowNotReadyAlert();

        public bool IsUp => Shared<GemsStoreController>.Current?.IsOpenOrOpening == true;

        public Canvas? Canvas => Shared<GemsStoreController>.Current?.gemStorePopup.OrNull()?.Get<Canvas>();
    }
}
