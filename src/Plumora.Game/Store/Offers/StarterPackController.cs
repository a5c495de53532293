namespace Plumora.Game.Store;

/// <summary>The starter pack. Offers are switched off, so its map button never shows.</summary>
public static class StarterPackController
{
    /// <summary>The starter pack is on offer. It is switched off.</summary>
    public static bool IsStarterPackActive => false;

    public static void OnDefaultDataDownloadCompleted() { }

    public static void CheckForStarterPackButton() { }

    public static void RemoveStarterPackButton() { }
}
