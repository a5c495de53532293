namespace Plumora.Game.Store;

/// <summary>The gem store's hooks on the core.</summary>
internal static class GemStoreFeature
{
    public static Feature Door => new("Gem store")
    {
        GemStore = new FrontDoor(),
    };

    /// <summary>How the core's screens reach the store: the store opens the same way from each of them.</summary>
    private sealed class FrontDoor : IGemStore
    {
        public bool IsReady => VessaInAppsIntegration.IsInitialized;

        public void Open(string from) => GemsStoreController.SharedController().OpenGemsStore();

        public void ShowNotReadyAlert() => GemsStoreController.ShowNotReadyAlert();
    }
}
