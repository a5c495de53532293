namespace Plumora.Game.Store;

/// <summary>The starter pack. Offers are switched off, so its map button never shows.</summary>
public static class StarterPackController
{
    public static void OnDefaultDataDownloadCompleted() { }

    public static void CheckForStarterPackButton() { }

    public static void RemoveStarterPackButton() { }
}
