/*
 * Registers the starter pack with the core: its settings, its controller, its queued popup, its
 * product and its button on the map.
 */
namespace Plumora.Game.Store;

/// <summary>The starter pack's hooks on the core.</summary>
internal static class StarterPackFeature
{
    public static Feature Door => new("Starter pack")
    {
        Settings = StarterPackSettings.Blocks,
        SettingsReady = StarterPackController.OnDefaultDataDownloadCompleted,
        Scene = [new(SceneStage.Managers, 20, static scene => scene.Managers.Add(new StarterPackController()))],
        QueuedPopups = [new(StarterPackQueuedPopup.Template, 110)],
        MapEnabled = static shown =>
        {
            // Safe to repeat on each showing: the check adds no second button and tests the time
            // and level itself.
            if (shown) StarterPackController.CheckForStarterPackButton();
            else StarterPackController.RemoveStarterPackButton();
        },
        Products = [ProductCatalogue.Product("starterpackoffer", 3.99m, "StarterPackPopup_Title")],
    };
}
