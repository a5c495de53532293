/*
 * Checks that a level rush prize that is due does not keep Next from closing the level-complete
 * popup after a hunt level.
 */
namespace Plumora.Game.Tests.Shell;

public sealed partial class InputLockTests
{
    [Fact]
    public void A_level_rush_prize_does_not_hold_the_buttons_after_a_hunt_level()
    {
        using var player = OnMap();
        // Moving the rush's range around Level makes a prize due, which the assertion confirms
        // first.
        var rush = LevelRushController.SharedInstance();
        (rush.StartLevel, rush.EndLevel) = (Level - 2, Level + 2);
        Assert.True(rush.IsLevelRushAwardReady());
        MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel = true;
        Scene.Add(new Node("HuntCamera", new Camera { Layer = "MiniChallenges" }));
        PopupManager.SharedManager().CreateMenuCompletePopup();
        player.Wait(1).Tap("MenuComplete/Next").WaitUntilGone("MenuComplete", 2);
    }
}
