namespace Plumora.Game.Store;

/// <summary>The starter pack's hooks on the core.</summary>
internal static class StarterPackFeature
{
    public static Feature Door => new("Starter pack")
    {
        SettingsReady = StarterPackController.OnDefaultDataDownloadCompleted,
    };
}
