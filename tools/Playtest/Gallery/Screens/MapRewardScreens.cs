/*
 * Follows a player over the border between two maps, from winning level 141 to the blockers before
 * level 142 and the download of the next map. Finish is one long run in which each popup leads to
 * the next, so its steps cannot be reordered. Download holds the web service still to catch the
 * waiting states.
 */
namespace Plumora.Playtest;

/// <summary>The end of a map and the way to the next: celebration, chest, blockers and downloads.</summary>
internal static class MapRewardScreens
{
    /// <summary>
    /// The star marks are as low as 10, 20 and 30 points because only the win matters here, not the
    /// play.
    /// </summary>
    private const string AnyLevel = "MODE 0\nSIZE 7/7\nLIMIT 0/3\nCOLOR LIMIT 5\nSTARS 10/20/30";

    [Gallery]
    private static void Finish(Studio studio)
    {
        using var player = Player.AtLevel(141).ReplaceLevel(141, AnyLevel);
        studio.Take(player.Scroll(6).Wait(1).Tap("ChestInCloud/Chest").Wait(1), "map-chest-info");
        player.Tap("MapCompletionInfoPopup/Continue").EnterLevel(141).Win().Tap("MenuComplete/Next");
        studio.Take(player.WaitFor("MapCompletedCeleberations").Wait(1.5), "map-celebration");
        studio.Take(player.WaitFor("MapCompletedCeleberations/MessageText").Wait(1), "map-congratulations");
        studio.Take(player.WaitFor("LuckySpinPopup").Wait(2), "map-free-spin");
        player.SpinTheWheel();
        studio.Take(player.WaitFor("MapCompletionPopup").Wait(1), "map-chest-closed");
        studio.Take(player.Tap("OpenChest").Wait(2.5), "map-chest-open");
        // The introduction comes with the first pre-level popup of a run.
        studio.Take(player.Tap("Claim").WaitFor("MenuPlay").Quit()
            .Launch(() => DefaultData.OnDefaultDataDownloadingCompleted += _ => DefaultData.SharedData().queuedPopupsCount = null)
            .WaitForGame().TapLevel(142).Wait(1.5), "map-blockers");
        studio.Take(player.Tap("MenuMapChallangePopup/wireBlock").Wait(1), "map-blocker-explained");
    }

    [Gallery]
    private static void Download(Studio studio)
    {
        using var player = Player.AtLevel(142);
        var web = App.Service<WebService>();
        // The service is stalled before the button is tapped, or the download could finish before
        // its pictures are taken. It is released once the alert about the slow connection has been
        // answered.
        web.Stalled = true;
        studio.Take(player.Scroll(2).Wait(1).Tap("Download Button/PlayButton").Wait(1), "map-downloading");
        studio.Take(player.WaitFor("Alert").Wait(1), "map-still-connecting");
        player.Tap("Alert/Button0");
        web.Stalled = false;
        studio.Take(player.Wait(2), "map-downloaded");
        studio.Take(player.Tap("Alert/Button0").Wait(1), "map-cloud-isles");
        PopupManager.SharedManager().CreateNewMapInfoPopup();
        studio.Take(player.Wait(1), "map-new-map-info");
    }
}
