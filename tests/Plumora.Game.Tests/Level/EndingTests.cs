/*
 * Checks how a level ends: when a loss is declared, how the moves or seconds left turn into a
 * bonus, what a skip pays, and what is stored. The tests about the moment of decision use small
 * painted boards from BoardStage, where one known drag makes a match. The others call Open for a
 * replaced level 18 and MeetGoal to reach PreWinAnimations, the state in which the bonus runs
 * before Win. Results are read back from DatabaseManager, so they are checked as the map would
 * find them.
 */
namespace Plumora.Game.Tests.Level;

public class EndingTests
{
    private const int Number = 18;
    /// <summary>
    /// Rows run from top to bottom, parted by slashes. Dragging the r at column 2, row 1 upwards
    /// completes three in the top row, which is the move these tests make.
    /// </summary>
    private const string OneMatch = "r r . . / . . r . / b b . . / . . b .";
    /// <summary>
    /// The first star needs 90000 points, so a single match cannot win the level and running out of
    /// the limit means a loss.
    /// </summary>
    private const string OutOfReach = "MODE 0\nCOLOR LIMIT 6\nSTARS 90000/90001/90002";

    /// <summary>
    /// The first number of LIMIT picks moves (0) or seconds (1), and the second is the amount. A
    /// continue adds 5 moves or 30 seconds.
    /// </summary>
    [Theory]
    [InlineData("0/1", 5)]
    [InlineData("1/3", 30)]
    public void A_level_is_lost_once_on_a_still_board_and_a_continue_plays_on(string limit, int afterContinue)
    {
        using var stage = BoardStage.Open(OneMatch, $"{OutOfReach}\nLIMIT {limit}");
        var (player, level) = (stage.Player, stage.Board);
        // On the timed row this lets the clock run down to its last second and most of that second
        // pass, so the time ends while the match is still playing out. The row with one move
        // passes the first wait at once.
        player.WaitUntil(() => level.Limit == 1).Wait(0.7);

        stage.Drag(stage[2, 1], Vector2.UnitY);
        player.WaitUntil(() => level.Limit == 0);
        // An extra check at limit zero must not declare the loss early: once the level is over, no
        // piece may still be falling.
        level.CheckWinLose();
        player.WaitUntil(() => player.IsLevelOver);
        Assert.Equal((GameState.PreFailed, false), (level.gameStatus, level.areItemsFallingDown));

        // Checking again after the loss must not start the music a second time.
        level.CheckWinLose();
        player.Wait(3);
        Assert.Single(player.Audio.Started, "Music/lost");

        level.GoOnFailed();
        Assert.Equal((GameState.Playing, afterContinue), (level.gameStatus, level.Limit));
    }

    [Fact]
    public void No_move_is_accepted_once_the_time_is_up_even_with_the_piece_in_hand()
    {
        using var stage = BoardStage.Open(OneMatch, $"{OutOfReach}\nLIMIT 1/3");
        var target = stage.ScreenPoint(stage[2, 0]);

        // The piece is picked up while time is left and dropped after the clock reaches zero. A
        // fresh drag follows, and since moveID stays 0 neither of them counted.
        stage.Player.PressAt(stage.ScreenPoint(stage[2, 1])).WaitUntil(() => stage.Board.Limit == 0).MoveTo(target).ReleaseAt(target);
        stage.Drag(stage[2, 1], Vector2.UnitY).Player.WaitUntil(() => stage.Player.IsLevelOver);

        Assert.Equal(0, stage.Board.moveID);
    }

    [Theory]
    [InlineData(90000, GameState.PreFailed)]
    [InlineData(10, GameState.PreWinAnimations)]
    public void A_last_cascade_that_ends_behind_a_pause_is_decided_on_resuming(int goal, GameState outcome)
    {
        using var stage = BoardStage.Open(OneMatch, $"MODE 0\nLIMIT 0/1\nSTARS {goal}/90001/90002");
        // A score above zero shows that the match has begun, so the pause comes in the middle of
        // the cascade caused by the only move.
        stage.Drag(stage[2, 1], Vector2.UnitY).Player.WaitUntil(() => LevelManager.Score > 0);

        stage.Board.PauseGame();
        // Time enough for the cascade to finish behind the pause, where the state must not change.
        stage.Player.Wait(15);
        Assert.Equal(GameState.Pause, stage.Board.gameStatus);

        stage.Board.ResumeGame();
        Assert.Equal(outcome, stage.Player.Wait(1.5).Level.gameStatus);
    }

    /// <summary>
    /// 12 moves left make 12 pieces, while 21 seconds left make 10.
    /// </summary>
    [Theory]
    [InlineData("0/30", 12, 12)]
    [InlineData("1/90", 21, 10)]
    public void The_limit_left_becomes_striped_pieces_which_all_go_off(string limit, int left, int stripes)
    {
        using var player = Open(limit).MeetGoal();
        // The count of special pieces and the limit are set once the board is still, because a
        // falling piece could change the count.
        var level = player.WaitUntil(() => !player.Level.areItemsFallingDown).Level;
        var (before, score) = (level.GetAllExtaItems().Count, LevelManager.Score);
        level.Limit = left;

        // The pieces are counted in the short gap after the last of the limit is used and before
        // they go off; the length of the wait decides whether this holds.
        player.WaitUntil(() => level.Limit <= 1).Wait(0.95);
        Assert.Equal(stripes, level.GetAllExtaItems().Count - before);

        player.WaitForWin();
        Assert.Empty(level.GetAllExtaItems());
        Assert.True(LevelManager.Score > score);
        Assert.Equal((level.stars, LevelManager.Score, 5),
            (DatabaseManager.GetLevelStars(Number), DatabaseManager.GetLevelScore(Number), player.Lives));
    }

    [Fact]
    public void Skipping_pays_the_average_for_each_move_left_and_leaves_the_next_level_alone()
    {
        using var player = Open("0/40").MeetGoal();
        player.Level.Limit = 10;
        player.WaitFor("SkipButton");
        // The score is fixed just before the skip so that the pay can be read off: 12000 - 9000
        // for 10 moves is 300 a move. It also crosses the second star's 11000.
        LevelManager.Score = 9000;

        player.Tap("SkipButton").WaitForWin();
        Assert.Equal((12000, 2), (DatabaseManager.GetLevelScore(Number), DatabaseManager.GetLevelStars(Number)));

        player.Level.gameStatus = GameState.Map;
        // A bonus still running from the level before would eat into the new limit within these
        // two seconds, so it must still be 40.
        Assert.Equal(40, player.JumpIntoLevel(Number).WaitForLevel().Wait(2).Level.Limit);
    }

    [Fact]
    public void The_sign_in_under_a_won_level_takes_no_tap_meant_for_the_skip_button_that_stood_in_its_place()
    {
        using var player = Open("0/40").MeetGoal();
        // The place of the skip button is kept, since the button is gone when the later taps are
        // sent to it.
        var skip = player.ScreenPointOf(player.WaitFor("SkipButton").Find("SkipButton")!);
        player.TapAt(skip).WaitFor("MenuComplete");
        const string SignIn = "MenuComplete/FacebookPanel/Button";
        player.WaitFor(SignIn);
        // Guards the test itself: if the two buttons were far apart, the taps below would prove
        // nothing.
        Assert.InRange(Vector2.Distance(skip, player.ScreenPointOf(player.Find(SignIn)!)), 0, 60);

        // Taps that follow the skip as the popup comes in land on the button now in its place.
        for (var tap = 0; tap < 4; tap++)
            player.TapAt(skip).Wait(0.15);
        Assert.False(player.Wait(1).Sees("AccountPickerSheet"));

        // A tap made after the popup has settled must still work, so the button is held back only
        // for a while.
        player.Tap(SignIn).WaitFor("AccountPickerSheet");
    }

    [Fact]
    public void A_tap_skips_the_bonus_of_the_very_first_level_as_a_new_player_meets_it()
    {
        using var player = Player.Start().GoThroughFirstStart().WaitForBoard();
        player.MeetGoal().WaitFor("SkipButton");
        Assert.Equal(1, player.Level.currentLevel);
        Assert.True(player.Level.Limit > 0, "moves are left to turn into the bonus");

        // What is left is the celebration alone, which takes about four seconds.
        var tapped = player.Frames;
        player.Tap("SkipButton").ReachWin();
        // Frames divided by the frame rate give seconds of game time, whatever the speed of the
        // machine.
        Assert.InRange((player.Frames - tapped) / (double)Time.FramesPerSecond, 0, 4.5);
        Assert.Equal(0, player.Level.Limit);
    }

    /// <summary>
    /// The action texts are matched letter by letter against the log, spelling included, so they
    /// have to change together with what the game reports.
    /// </summary>
    [Theory]
    [InlineData(1, "Level 1 fireworks viewed", true)]
    [InlineData(2, "Level 2 firworks viewed", false)]
    public void The_first_celebration_of_a_first_level_is_reported_once_and_a_skipped_one_not_at_all(int level, string action, bool skipsFirst)
    {
        using var player = Player.AtLevel(3);
        int Reported() => App.Service<AnalyticsLog>().Recent.Count(line => line.Contains($"{action} on level number {level}"));
        void BackToMap() => player.Tap("MenuComplete/Close").WaitFor("CanvasMap").Wait(3);

        // A skipped celebration must leave the report still due, so that the first full one
        // afterwards brings the count to 1.
        if (skipsFirst)
        {
            player.JumpIntoLevel(level).MeetGoal().WaitFor("SkipButton").Tap("SkipButton").WaitForWin();
            Assert.Equal(0, Reported());
            BackToMap();
        }

        // The count stays 1 after the second win, which shows that a repeat is not reported.
        for (var win = 0; win < 2; win++)
        {
            player.JumpIntoLevel(level).Win();
            Assert.Equal(1, Reported());
            BackToMap();
        }
    }

    [Fact]
    public void A_star_lit_by_the_end_bonus_survives_a_kill_in_the_same_frame()
    {
        using var player = Open("0/40").MeetGoal();
        // One point below the second star, 10999 of 11000, so the first points of the bonus light
        // it.
        LevelManager.Score = player.Level.star2 - 1;
        var lit = player.WaitUntil(() => player.Level.stars > 1, 120).Level.stars;
        Assert.Equal(GameState.PreWinAnimations, player.Level.gameStatus);

        // The kill follows with no frame in between and before the level reaches Win, so the star
        // must have been stored in the frame that lit it.
        player.Kill().Launch();
        Assert.Equal(lit, DatabaseManager.GetLevelStars(Number));
    }

    [Fact]
    public void A_worse_replay_keeps_the_stored_result()
    {
        using var player = Open("0/1");
        // Both values are put in after the level has opened and lie above what this win is
        // expected to score; the test rests on it ending below 50,000 points.
        DatabaseManager.SetLevelStars(Number, 3);
        DatabaseManager.SetLevelScore(Number, 50_000);

        player.Win();

        Assert.Equal((3, 50_000), (DatabaseManager.GetLevelStars(Number), DatabaseManager.GetLevelScore(Number)));
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_move_leaves_nothing_behind_and_returns_to_the_same_place_on_the_map()
    {
        using var player = Player.AtLevel(Number)
            .ReplaceLevel(Number, "MODE 1\nLIMIT 0/9\nCOLOR LIMIT 3\nCOLLECT COUNT 500/500\nCOLLECT ITEMS 1/2\nSIZE 6/6");
        // The map is scrolled eight levels away from the level being entered, so a return that
        // centred on that level would show as another height.
        var height = player.ScrollToLevel(Number - 8).Wait(3).MapHeightInView;
        player.JumpIntoLevel(Number);
        // Not each move collects a gem, so moves are repeated until one is seen flying. The target
        // of 500 keeps the level from being won meanwhile.
        while (!player.PlayMove().TryWaitUntil(() => player.Sees("FlyingItem"), 1))
            player.WaitForBoard();

        // The state is changed directly, with the gem still in the air, and the map must stand at
        // its old height at once.
        player.Level.gameStatus = GameState.Map;
        Assert.Equal(height, player.MapHeightInView);

        player.Wait(1).JumpIntoLevel(Number).WaitForBoard();
        Assert.Equal((false, false, "500"), (player.Sees("FlyingItem"), player.Level.ingredientFly, player.TextOf("TopPanel/TargetIngr1")));
    }

    /// <summary>
    /// The text must be replaced before the level is entered. The stars at 5000, 11000 and 40000
    /// are the numbers that the skip and star tests reckon with.
    /// </summary>
    private static Player Open(string limit) => Player.AtLevel(Number)
        .ReplaceLevel(Number, $"MODE 0\nLIMIT {limit}\nCOLOR LIMIT 6\nSTARS 5000/11000/40000\nSIZE 7/7")
        .JumpIntoLevel(Number).WaitForLevel();
}
