/*
 * Pictures the treasure hunt from collecting keys to opening its chest. Keys and KeyFlight mostly
 * use players on the ordinary map, with key counts set beforehand, while Maps and Chest start
 * inside a hunt at a chosen level. Where one method needs several players, each is disposed before
 * the next starts. Popups that play would bring up later are created directly through the popup
 * manager.
 */
namespace Plumora.Playtest;

/// <summary>The treasure hunt: its keys, its popups, its maps and its chest.</summary>
internal static class TreasureHuntScreens
{
    [Gallery]
    private static void Keys(Studio studio)
    {
        using var player = Player.AtLevel(9, () => TreasureHuntKeysController.SetHardCodedKeys(2));
        studio.Take(player.Wait(1), "hunt-keys-bar");
        studio.Take(player.Tap("LeftSide/TreasureHunt").WaitFor("TreasureMapLockPopup").Wait(1), "hunt-locked");
        // Each popup must be gone before the next is created, or both would be in the picture.
        player.Tap("TreasureMapLockPopup/GreenButton").WaitUntilGone("TreasureMapLockPopup");
        PopupManager.SharedManager().CreateTreasureHuntTutorial();
        studio.Take(player.Wait(1), "hunt-tutorial");
        player.Tap("TreasureHuntTutorial/OkButton").WaitUntilGone("TreasureHuntTutorial");
        PopupManager.SharedManager().CreateTreasureMapUnloclkPopup();
        studio.Take(player.Wait(1), "hunt-unlocked");
    }

    /// <summary>A won level's key on its way from the node into the hunt button, and the count it lands on.</summary>
    [Gallery]
    private static void KeyFlight(Studio studio)
    {
        using (var player = Player.AtLevel(6, () => Prefs.SetInt("letsp%^!!_+)!", 1)))
        {
            FlyKey(player, 6);
            studio.Take(player, "hunt-key-flight");
            studio.Take(Landed(player), "hunt-key-landed");
        }

        // Three keys are held beforehand, so the one won here is the fourth.
        using (var player = Player.AtLevel(7, () => TreasureHuntKeysController.SetHardCodedKeys(3)))
            studio.Take(Landed(FlyKey(player, 7)), "hunt-key-fills-bar");

        // Here the key is won on the ordinary map while a hunt is already running.
        using (var player = Player.InHunt(mapLevel: 7))
            studio.Take(Landed(FlyKey(player, 7)).Wait(0.5), "hunt-key-held");

        // Returns while the key is in flight, as soon as its node is scaled above 1.
        static Player FlyKey(Player player, int level) => player.EnterLevel(level).Win(stars: 2).WaitFor("MenuComplete").Wait(1)
            .Tap("MenuComplete/Next").WaitUntil(() => player.Find("Key") is { Scale.X: > 1 }, 10);

        // Must follow FlyKey: before the key appears there is no such node, and the wait would end
        // at once.
        static Player Landed(Player player) => player.WaitUntil(() => player.Find("Key") is null, 5).Wait(0.2);
    }

    [Gallery]
    private static void Maps(Studio studio)
    {
        using (var player = Player.InHunt())
        {
            studio.Take(player.Wait(1), "hunt-running");
            PopupManager.SharedManager().CreateMiniChallengeInfoPopup().Require<ChallengeInfoPopup>().Show();
            studio.Take(player.Wait(1), "hunt-news");
            player.Tap("ChallengeInfoPopup/Go").WaitFor("ChallengeMap").Wait(3.5);
            studio.Take(player, "hunt-map");
            studio.Take(player.Tap("Level_01").WaitFor("MenuPlay").Wait(1), "hunt-level-popup");
            studio.Take(player.PressPlay().WaitForLevel().Wait(1), "hunt-board");
            player.Lose().FollowTutorial().WaitFor("PreFailed").Wait(1).Tap("PreFailed/GiveUp").Wait(2);
            // The first tap may leave the popup up, so it is given up again if the button still
            // shows.
            if (player.Sees("PreFailed/GiveUp")) player.Tap("PreFailed/GiveUp");
            studio.Take(player.WaitFor("MenuFailed").Wait(1.5), "hunt-level-failed");
        }

        using (var player = Player.InHunt(huntLevel: 6, map: 1, hoursAgo: 40))
        {
            // Opening the hunt map also brings up the level's popup, which is closed to show the
            // map itself.
            studio.Take(player.OpenHuntMap().Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(2), "hunt-map-later");
            studio.Take(player.Tap("TreasureChestBoxEnd").WaitFor("ChallengeInfoPopup").Wait(1), "hunt-chest-info");
        }
    }

    [Gallery]
    private static void Chest(Studio studio)
    {
        // Level 10 is the hunt's last, so a single win leads to the chest.
        using var player = Player.InHunt(huntLevel: 10).OpenHuntMap();
        player.WinHuntLevel();
        studio.Take(player.WaitFor("ChallengeWonPopup").Wait(1), "hunt-chest-closed");
        studio.Take(player.Tap("ChallengeWonPopup/Open").Wait(1), "hunt-chest-open");
        studio.Take(player.Tap("ChallengeWonPopup/Claim").WaitFor("ChallengeCongratsPopup").Wait(1), "hunt-congratulations");
    }
}
