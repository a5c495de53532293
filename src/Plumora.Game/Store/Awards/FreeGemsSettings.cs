namespace Plumora.Game.Store;

/// <summary>Reads the block of the free gems after a lost level.</summary>
internal static class FreeGemsSettings
{
    public static IReadOnlyList<SettingsBlock> Blocks =>
    [
        new("TimesToShowFBPopupOnLvLFail", static (d, v) => d.TimesToShowFBPopupOnLvLFail = v.Int),
    ];
}
