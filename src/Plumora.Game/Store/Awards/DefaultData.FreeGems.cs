namespace Plumora.Game.Settings;

// The free gems after a lost level.
public sealed partial class DefaultData
{
    public int TimesToShowFBPopupOnLvLFail { get; set; }
}
