/*
 * Checks what surrounds the board on the level screen: the warnings for moves and time, the
 * developer keys, the hidden tap sequence, the frame around the cells, the friends' scores and the
 * memory used per frame. Most tests open a dealt board through BoardStage and then change the
 * limit, the settings or the state directly. What the player would notice is read from labels,
 * started sounds and the board's picture. Settings in DefaultData.SharedData are changed before
 * the step that reads them.
 */
namespace Plumora.Game.Tests.Level;

public class LevelScreenTests
{
    /// <summary>
    /// The stars lie out of reach, so the score does not end the level while the limit is being
    /// watched.
    /// </summary>
    private const string Endless = "MODE 0\nCOLOR LIMIT 6\nSTARS 90000/90001/90002";

    [Fact]
    public void Few_moves_are_announced_each_time_they_become_few()
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(7, 7), $"{Endless}\nLIMIT 0/6");
        int Alerts() => stage.Player.Audio.Started.Count(clip => clip == "Effects/moves_low");

        // The limit goes from 6 to 5 to 4, and the alert sounds once for both moves.
        stage.Player.PlayMove().PlayMove();
        Assert.Equal(("4", 1), (stage.Player.TextOf("Limit"), Alerts()));

        stage.Board.Limit = 6;
        // The frame in between lets the screen see the limit of 6 again; the move then takes it to
        // 5 and the alert must sound anew.
        stage.Player.Step().PlayMove();
        Assert.Equal(2, Alerts());
    }

    [Fact]
    public void The_clock_shows_minutes_stands_still_in_a_pause_and_warns_once_at_half_a_minute()
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(7, 7), $"{Endless}\nLIMIT 1/80");
        stage.Player.WaitUntil(() => stage.Board.Limit == 75).Step();

        stage.Board.PauseGame();
        Assert.Equal("01:15", stage.Player.Wait(5).TextOf("Limit"));

        stage.Board.ResumeGame();
        // From 75 seconds, 43 more leave about 32, still above the warning. The next 20 pass
        // through 30 and must sound it exactly once.
        Assert.DoesNotContain("Effects/time_low", stage.Player.Wait(43).Audio.Started);
        Assert.Single(stage.Player.Wait(20).Audio.Started, "Effects/time_low");
    }

    [Fact]
    public void Developer_keys_work_in_testing_mode_only()
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(5, 5));
        var (player, saved) = (stage.Player, stage.Picture());

        // Outside testing mode these keys must neither win, nor change the limit, nor write a
        // file.
        player.Press(Key.L).Press(Key.Space).Press(Key.W).Press(Key.F2);
        Assert.Equal((GameState.Playing, 30, 0),
            (stage.Board.gameStatus, stage.Board.Limit, Directory.GetFiles(player.DataFolder, "levelstate*").Length));

        DefaultData.SharedData().isTestModeEnabled = true;
        stage.Board.PauseGame();
        // Even in testing mode the keys are ignored while the game is paused.
        player.Press(Key.W).Press(Key.L);
        Assert.Equal((GameState.Pause, 30), (stage.Board.gameStatus, stage.Board.Limit));

        stage.Board.ResumeGame();
        // F2 writes the board to a file before Space changes it, so that F3 below has the earlier
        // picture to bring back.
        player.Press(Key.F2).Press(Key.Space);
        var snapshot = File.ReadAllText(Path.Combine(player.DataFolder, "levelstate.txt"));
        Assert.Equal((99, false), (snapshot.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, snapshot.Contains('\n')));
        Assert.NotEqual(saved, stage.Settle().Picture());
        // F3 restores the saved picture and L cuts the limit to 1; W, pressed last because it ends
        // play, wins the level.
        player.Press(Key.F3).Press(Key.L);
        Assert.Equal((saved, 1), (stage.Picture(), stage.Board.Limit));
        Assert.Equal(GameState.PreWinAnimations, player.Press(Key.W).Level.gameStatus);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void The_hidden_taps_and_the_password_make_two_color_bombs_in_testing_mode_only(bool testing, int bombs)
    {
        const int Number = 5;
        using var player = Player.AtLevel(Number);
        var settings = DefaultData.SharedData();
        (settings.isTestModeEnabled, settings.EnableTapSeq) = (testing, true);
        File.WriteAllText(Path.Combine(player.DataFolder, Secrets.FileName), "TestingPassword=opal");
        // Bombs already on the board are counted first, so the final check measures only those
        // that were added.
        var before = player.JumpIntoLevel(Number).Tap("Tutorials/Dismiss").Level.Pieces.Count(IsBomb);

        // Two taps near the left edge and then two near the right, all at 99% of the height. The
        // order is part of the sequence.
        foreach (var x in (float[])[0.02f, 0.02f, 0.98f, 0.98f])
            player.TapAt(new Vector2(x, 0.99f) * Screen.Size);
        // Without testing mode the password field is not expected, so typing is skipped and the
        // count must stay the same.
        if (player.Wait(1).Sees("PasswordCanvas"))
            player.Tap("PasswordInputField").Type("opal").Press(Key.Enter);

        Assert.Equal(bombs, player.Wait(1).Level.Pieces.Count(IsBomb) - before);
        static bool IsBomb(Item piece) => piece.currentType == ItemsTypes.BOMB;
    }

    /// <summary>
    /// A lone cell has 4 corners, and a ring has 4 outside and 4 around its hole. Cells that touch
    /// only at a corner stay separate loops. In the last shape the hole meets the outside at such a
    /// corner, so both become one loop of 10 that passes this point twice.
    /// </summary>
    [Theory]
    [InlineData("#", new[] { 4 })]
    [InlineData("###/#.#/###", new[] { 4, 4 })]
    [InlineData(".#./###/.#.", new[] { 12 })]
    [InlineData("#./.#", new[] { 4, 4 })]
    [InlineData("###/#.#/##.", new[] { 10 })]
    public void The_frame_runs_around_every_island_and_hole(string shape, int[] corners)
    {
        var cells = shape.Split('/')
            .SelectMany((line, row) => line.Index().Where(cell => cell.Item == '#').Select(cell => new Vector2(cell.Index, row)));

        Assert.Equal(corners, BoardOutline.Trace([.. cells]).Select(loop => loop.Count));
    }

    /// <summary>
    /// The forms with four or eight digits carry the opacity last. A value that is not hexadecimal,
    /// such as "#green", gives the colour FFEB04 instead.
    /// </summary>
    [Theory]
    [InlineData("#0C0", 0x00CC00u)]
    [InlineData("#0C0F", 0x00CC00u)]
    [InlineData("#00CC00", 0x00CC00u)]
    [InlineData("#00CC00FF", 0x00CC00u)]
    [InlineData("#green", 0xFFEB04u)]
    public void The_frame_takes_its_colour_from_the_settings_in_every_html_form(string color, uint rgb)
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(3, 3), prepare: () => DefaultData.SharedData().BoardBorderColor = color);
        var frame = stage.Board.GetSquare(0)!.Node.Find("Outline")!.Require<SpriteRenderer>().Sprite!;

        using var picture = SkiaSharp.SKBitmap.Decode(frame.ToPng((int)frame.Size.X));
        Assert.Contains(new SkiaSharp.SKColor(0xFF000000 | rgb), picture.Pixels);
    }

    [Fact]
    public void More_friends_than_panels_fill_the_panels()
    {
        using var player = Player.AtLevel(2);
        var bar = PopupManager.SharedManager().canvasGlobalTransform.Add(ScoresBar.Build("ScoresBar"));

        ServerController.SharedController().FriendsScoresCallback!(
            [.. Enumerable.Range(1, 9).Select(n => new FriendsScoreData($"Friend {n}", $"{n}", n))]);

        // Inactive panels are searched too, so the last one found is the bar's last panel whether
        // or not it is shown.
        Assert.Equal("Friend 4", bar.FindAll<ScoreShowPanel>(includeInactive: true)[^1].Node.Find("NameText")!.Require<Label>().Text);
    }

    [Fact]
    public void An_idle_board_allocates_next_to_nothing()
    {
        const int Frames = 600;
        using var stage = BoardStage.Open(BoardStage.Dealt(9, 9));
        // Opening a board allocates a good deal, so the measurement waits until that has passed.
        stage.Player.Wait(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            stage.Player.App.Step();

        // The division is by whole numbers, so up to 60,599 bytes over the 600 frames still pass
        // as 100 a frame. Only this thread's allocations are counted.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 100);
    }
}
