namespace Plumora.Game.Store;

/// <summary>The lives' hooks on the core.</summary>
internal static class LivesFeature
{
    public static Feature Door => new("Lives")
    {
        SettingsRead = LivesTimeManager.OnSettingsRead,
    };
}
