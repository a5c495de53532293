/*
 * Plays levels 5 to 8 in a row, each won with two stars, and checks that the fourth win opens the
 * treasure map popup with the hunt started and no keys left. It then goes on in the same session:
 * the popup's button leads to the map, the hunt's first level is won there, and the hunt must have
 * moved on to level 2.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class TreasureHuntTests
{
    [Fact]
    public void Four_keyed_wins_start_a_two_day_hunt()
    {
        using var player = Player.AtLevel(5);
        for (var level = 5; level <= 8; level++)
        {
            player.EnterLevel(level).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next");
            // The play menu is closed only after levels 5 to 7; after level 8 the hunt popup is
            // awaited instead.
            if (level < 8) player.WaitFor("MenuPlay").Wait(1).Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");
        }

        player.WaitFor("TreasureMapUnloclkPopup").Wait(1);
        var hunt = MiniChallengesController.SharedController();
        Assert.True(hunt.HasChallengeStarted);
        Assert.Equal(0, TreasureHuntKeysController.GetKeys());
        player.Tap("TreasureMapUnloclkPopup/GreenButton").Wait(4);
        player.Tap("Level_01").WaitFor("MenuPlay").Wait(1).Screenshot("/tmp/hunt-play.png").PressPlay().WaitForLevel();
        player.Wait(3);
        Console.WriteLine($"DBG lock={LeaderboardData.IsBackTouchDisable} popups={PopupManager.IsAnyPopupVisible()} status={player.Level.gameStatus} limit={player.Level.Limit} takes={player.Level.TakesMoves} showCount={PopupManager.showCount} shows={string.Join(",", Scene.FindAll<PopupShow>().Select(s => s.Node.ToString()))}");
        player.Screenshot("/tmp/hunt-level.png").Win(stars: 2).WaitFor("MenuComplete").Wait(1).Screenshot("/tmp/hunt-won.png");
        player.Tap("MenuComplete/Next").Wait(5).Screenshot("/tmp/hunt-next.png");
        Assert.Equal(2, hunt.GetCurrentLevelNumber());
    }
}
