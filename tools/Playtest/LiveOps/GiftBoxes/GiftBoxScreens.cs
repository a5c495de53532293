/*
 * Takes pictures of the gift boxes: on the map, in the start and info popups, and in the prize
 * popup before and after it is opened. One player goes through them in turn, so the start and info
 * popups must be gone before the next step. WithBoxes gives that player the start time and a
 * sample level in place of level 11.
 */
namespace Plumora.Playtest;

/// <summary>The level-up challenges' gift boxes.</summary>
internal static class GiftBoxScreens
{
    /// <summary>A Monday afternoon, while the weekly challenge's window is open.</summary>
    private static readonly DateTimeOffset MondayAfternoon = new(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);

    private static Player WithBoxes() => Player.AtLevel(11, options: PlayerOptions.Default with { StartTime = MondayAfternoon })
        .ReplaceLevel(11, SampleLevels.Gems);

    [Gallery]
    private static void GiftBoxes(Studio studio)
    {
        using var player = WithBoxes();
        studio.Take(player.ScrollToLevel(14).Wait(1), "giftbox-map");

        // Spawned straight onto the popup canvas, so no level has to be won to bring it up.
        var start = Templates.Spawn(GiftBoxPopUpManager.StartPopupTemplate, PopupManager.SharedManager().canvasGlobalTransform);
        start.Require<GiftBoxQueuedPopup>().Show(null);
        studio.Take(player.Wait(2), "giftbox-start");
        player.Tap("GiftBoxQueuedPopup/Continue").WaitUntilGone("GiftBoxQueuedPopup");

        player.ScrollToLevel(20).Wait(1).Tap(player.Find("GiftBox2")!.Find("Box")!).WaitFor("GiftBoxInfoPopUp");
        studio.Take(player.Wait(1), "giftbox-info");
        player.Tap("GiftBoxInfoPopUp/OK").WaitUntilGone("GiftBoxInfoPopUp");

        // The number is set before the popup is enabled, so that the popup comes up for box 2.
        InitScript.Instance.giftBoxPopUpManager.boxNumber = 2;
        InitScript.Instance.giftBoxPopUpManager.EnableGiftBoxOpenPopUp();
        studio.Take(player.Wait(1), "giftbox-closed");
        studio.Take(player.Tap("GiftBoxAchivePopUp/Open").Wait(1.5), "giftbox-opened");
    }
}
