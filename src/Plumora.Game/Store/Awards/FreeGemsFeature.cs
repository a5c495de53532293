namespace Plumora.Game.Store;

/// <summary>The free gems after a lost level: its hooks on the core.</summary>
internal static class FreeGemsFeature
{
    public static Feature Door => new("Free gems after a lost level")
    {
        SettingsReady = static () => FreeGemsControllerOnLvLFailed.SharedInstance().OnDefaultDataDownloadedCompleted(),
        Settings = FreeGemsSettings.Blocks,
    };
}
