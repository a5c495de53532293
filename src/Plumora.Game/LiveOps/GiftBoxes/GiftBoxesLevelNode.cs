namespace Plumora.Game.LiveOps;

/// <summary>The gift-box manager's panel is always up on the popups' canvas; it covers the map only while its popup is.</summary>
internal static class GiftBoxesLevelNode
{
    public static LevelNode Part { get; } = new(LeavesMapOpen: static panel =>
        panel.Get<GiftBoxPopUpManager>() is not null && panel.Find("GiftBoxPopUp") is not { Active: true });
}
