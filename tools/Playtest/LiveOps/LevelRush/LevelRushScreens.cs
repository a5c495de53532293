/*
 * Takes pictures of level rush in three runs, each with its own player and a sample level in place
 * of the one to be won. The first goes from the map to a win at level 20 and the half-way prize,
 * the second opens the popup from the win menu at level 15, and the third wins level 40 for the
 * goal prize. Within a run each step starts from the screen that the last one left, so their order
 * matters.
 */
namespace Plumora.Playtest;

/// <summary>Level rush: its popup, its bar on a win, and its prizes.</summary>
internal static class LevelRushScreens
{
    [Gallery]
    private static void LevelRush(Studio studio)
    {
        using var player = Player.AtLevel(20).ReplaceLevel(20, SampleLevels.Gems);
        studio.Take(player.ScrollToLevel(21).Wait(1), "rush-map");
        // Opened by a direct call here and by its map button further down, so that both ways in
        // get a picture.
        LevelRushController.SharedInstance().ShowLevelRushPopup();
        studio.Take(player.Wait(1.5), "rush-popup");
        studio.Take(player.Tap("LevelRushPopup/InfoButton").Wait(0.5), "rush-info");
        player.Tap("LevelRushPopup/CloseButton").WaitUntilGone("LevelRushPopup");
        studio.Take(player.Wait(1).Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup").Wait(1.5), "rush-popup-from-map");
        player.Tap("LevelRushPopup/Next").WaitUntilGone("LevelRushPopup");

        player.EnterLevel(20).Win().WaitFor("MenuComplete").Wait(1);
        studio.Take(player, "rush-progress");
        studio.Take(player.WaitFor("AwardsPopup50Per", 10).Wait(1.5), "rush-half-way");
    }

    [Gallery]
    private static void LevelRushFromWin(Studio studio)
    {
        const string Info = "MenuComplete/ProgressPlaceholder/InfoButton";
        using var player = Player.AtLevel(15).ReplaceLevel(15, SampleLevels.Gems);
        studio.Take(player.EnterLevel(15).Win().WaitFor(Info).Wait(1).Tap(Info).WaitFor("LevelRushPopup").Wait(1.5), "rush-from-win");
        // Only two steps pass after the tap on GotIt, to catch the info while it is leaving.
        studio.Take(player.Tap("LevelRushPopup/InfoButton").Wait(0.5).Tap("LevelRushPopup/GotIt").Step(2), "rush-info-leaving");
        studio.Take(player.Wait(1).Tap("LevelRushPopup/Next").WaitFor("MenuPlay", 15).Wait(1.5), "rush-from-win-next");
    }

    [Gallery]
    private static void LevelRushGoal(Studio studio)
    {
        using var player = Player.AtLevel(40).ReplaceLevel(40, SampleLevels.Gems);
        studio.Take(player.EnterLevel(40).Win().WaitFor("AwardGemsBoosterPopup", 15).Wait(1.5), "rush-goal");
        // The goal popup is removed first, so that it does not share the next picture with the
        // simple popup spawned below.
        PopupManager.SharedManager().RemoveAwardPrizeAt100PercentLevelRushPopup();
        Templates.Spawn("Popups/AwardGemsPopup", PopupManager.SharedManager().canvasGlobalTransform);
        studio.Take(player.Wait(1.5), "rush-half-way-simple");
    }
}
