/*
 * Checks which popup announces a sideways fall: a full explanation the first time, nothing on
 * replaying that level, and a short alert on a later level with another direction. The shared
 * settings are changed in place before any level is played, and the local Play function then
 * rebuilds the board for each visit.
 */
namespace Plumora.Game.Tests.Board;

public class WindTests
{
    [Fact]
    public void The_first_sideways_level_explains_the_wind_once_and_later_ones_remind()
    {
        using var stage = BoardStage.OnMap();
        var (player, settings) = (stage.Player, DefaultData.SharedData());
        settings.directionControllersList = [new(2, [BoardStage.LevelNumber]), new(3, [BoardStage.LevelNumber + 1])];
        // This must follow the new list, since the first sideways level is worked out from it.
        settings.SetFirstLevelWhichChangeDirection();

        Play(BoardStage.LevelNumber);
        Assert.Contains("left", player.TextOf("DirectionChangeInfoPopup/Description"));
        player.Tap("DirectionChangeInfoPopup/Continue").WaitFor("Windvane").WaitUntilGone("Windvane", seconds: 5);
        Assert.False(PopupManager.IsAnyPopupVisible());

        Play(BoardStage.LevelNumber);
        Assert.False(PopupManager.IsAnyPopupVisible());

        Play(BoardStage.LevelNumber + 1);
        player.Tap("DirectionChangeAlertPopup/Continue").WaitUntilGone("DirectionChangeAlertPopup");
        Assert.Equal(FallDirection.Right, stage.Board.Falling);

        void Play(int level)
        {
            // Going back to the map first makes the later switch to PrepareGame a real change of
            // state on every visit.
            stage.Board.gameStatus = GameState.Map;
            Prefs.SetInt(InitScript.OpenLevelKey, stage.Board.currentLevel = level);
            BoardStage.Write(stage.LevelFile, $"{BoardStage.EndlessGoal}\nSIZE 6/6");
            stage.Board.SetupBoard();
            stage.Board.gameStatus = GameState.PrepareGame;
            stage.Settle();
        }
    }
}
