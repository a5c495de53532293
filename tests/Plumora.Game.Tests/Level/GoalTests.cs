/*
 * Checks the goals a level can set, which are score, gems, friends and glass: when progress
 * counts, when the counter shows it, and when a goal wins. Painted boards from BoardStage give a
 * known match for the exact counts, and replaced levels are played from the map for the texts and
 * the stored result. The board's ingrCountTarget changes first and the label in TopPanel follows
 * when the flying piece arrives; ingredientFly is true in between. Tests that read the label
 * therefore wait for the flight to end and step one frame more.
 */
namespace Plumora.Game.Tests.Level;

public class GoalTests
{
    private const string Stars = "COLOR LIMIT 6\nSTARS 5000/8000/9000";

    [Fact]
    public void Collected_gems_count_at_once_and_show_when_they_arrive_but_special_pieces_do_not_count()
    {
        // Both counts ask for the same item, so they are joined into one target of 40 + 50 = 90 in
        // the first slot, and the second counter is not shown.
        using var stage = BoardStage.Open("r r . . / . . r| . / . . . . / . . . .",
            $"MODE 1\nLIMIT 0/9\nCOLLECT COUNT 40/50\nCOLLECT ITEMS 1/1\n{Stars}");
        Assert.Equal("90", stage.Player.TextOf("TopPanel/TargetIngr1"));
        Assert.False(stage.Player.Sees("TopPanel/Ingr2"));

        stage.Drag(stage[2, 1], Vector2.UnitY).Player.WaitUntil(() => stage[2, 3].item is null);
        // The match has three pieces, but the one marked with a bar is special and does not count,
        // so 90 becomes 88. The label keeps 90 until the gems land.
        Assert.Equal((88, "90"), (stage.Board.ingrCountTarget[0], stage.Player.TextOf("TopPanel/TargetIngr1")));

        stage.Settle().Player.WaitUntil(() => !stage.Board.ingredientFly).Step();
        Assert.Equal($"{stage.Board.ingrCountTarget[0]}", stage.Player.TextOf("TopPanel/TargetIngr1"));
    }

    [Fact]
    public void A_friend_counts_as_it_leaves_the_board_and_its_counter_changes_when_it_is_home()
    {
        using var stage = BoardStage.Open(". . . / D . r / r r .", $"MODE 2\nLIMIT 0/9\nCOLLECT COUNT 2/0\nCOLLECT ITEMS 1/0\n{Stars}");
        // The query is lazy and reads the sounds when it is compared at the end, so it holds both
        // cheers in the order they were started.
        IEnumerable<string> Cheers() => stage.Player.Audio.Started.Where(clip => clip.Contains("Effects/friend_"));

        // Moving the r down completes the bottom row. The friend in the first column stands on one
        // of those gems, so clearing them drops it out of the board.
        stage.Drag(stage[2, 1], -Vector2.UnitY).Player.WaitUntil(() => stage.Board.ingrCountTarget[0] == 1);
        Assert.Equal(("2", true), (stage.Player.TextOf("TopPanel/TargetIngr1"), stage.Board.ingredientFly));

        stage.Player.WaitUntil(() => !stage.Board.ingredientFly).Step();
        Assert.Equal("1", stage.Player.TextOf("TopPanel/TargetIngr1"));
        Assert.Equal(["Effects/friend_rescued", "Effects/friend_home"], Cheers());
    }

    [Theory]
    [InlineData("r:20 r . / . . r / . . .", "MODE 3")]
    [InlineData("r r . / . . r / . . .", "MODE 1\nCOLLECT COUNT 0/3\nCOLLECT ITEMS 0/1")]
    [InlineData(". . . / D . r / r r .", "MODE 2\nCOLLECT COUNT 1/0\nCOLLECT ITEMS 1/0")]
    public void A_goal_met_by_the_last_move_wins_with_a_star(string picture, string goal)
    {
        using var stage = BoardStage.Open(picture, $"{goal}\nLIMIT 0/1\n{Stars}");

        // The friend picture has its pair of r in the bottom row and needs a drag down; the other
        // two have it on top and need a drag up.
        stage.Drag(stage[2, 1], picture.Contains('D') ? -Vector2.UnitY : Vector2.UnitY).Player.WaitUntil(() => stage.Player.IsLevelOver);

        Assert.Equal((GameState.PreWinAnimations, 1), (stage.Board.gameStatus, stage.Board.stars));
        // The win must hold at least the first star's 5000 points although a single move was
        // played.
        Assert.True(LevelManager.Score >= 5000);
    }

    [Fact]
    public void Glass_is_no_goal_on_a_score_level()
    {
        // The same glass that is the goal under MODE 3 in the test above; with the default rules
        // it must not bring up the glass counter.
        using var stage = BoardStage.Open("r:20 r . / . . r / . . .");

        Assert.True(stage.Player.Sees("TopPanel/TargetScore"));
        Assert.False(stage.Player.Sees("TopPanel/TargetBlocks"));
    }

    /// <summary>
    /// The third star is set at 3000 but lights at 2925, which is 75 points earlier. The scores
    /// 2924 and 2925 pin that edge, as 999 and 1000 do for the first star.
    /// </summary>
    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2924, 2)]
    [InlineData(2925, 3)]
    public void Stars_light_up_at_their_scores_and_the_third_just_before(int score, int stars)
    {
        using var stage = BoardStage.Open(BoardStage.Dealt(5, 5), "MODE 0\nLIMIT 0/9\nSTARS 1000/2000/3000");

        stage.Board.PopupScore(score, Vector2.Zero, 0);

        Assert.Equal(stars, stage.Board.stars);
        Assert.Equal(stars, Enumerable.Range(1, 3).Count(star => stage.Player.Sees($"Star{star}Anim")));
    }

    [Theory]
    [InlineData("MODE 0\nLIMIT 0/40", "Score 600 points")]
    [InlineData("MODE 1\nLIMIT 1/200\nCOLLECT COUNT 6/6\nCOLLECT ITEMS 1/3", "Collect the gems")]
    [InlineData("MODE 2\nLIMIT 0/200\nCOLLECT COUNT 1/1\nCOLLECT ITEMS 1/2", "Save your friends!")]
    [InlineData("MODE 3\nLIMIT 1/600\n10 10 10 10 10 10\n10 10 10 10 10 10\n10 10 20 50 10 10", "Break all the glass")]
    public void Every_goal_is_played_from_the_map_to_a_stored_win(string rules, string banner)
    {
        const int Number = 18;
        // The first star's 600 is also the number that the score banner names.
        using var player = Player.AtLevel(Number).ReplaceLevel(Number, $"SIZE 6/6\nCOLOR LIMIT 5\nSTARS 600/2000/3000\n{rules}");

        player.TapLevel(Number).Tap("MenuPlay/Play").WaitFor("PrePlay");
        // Entering the level takes one of the five lives, and the win gives it back, as the last
        // check shows.
        Assert.Equal((banner, 4), (player.TextOf("PrePlay/TargetDescription1"), player.Lives));

        player.PlayToEnd().WaitForWin();
        Assert.Equal((player.Level.stars, LevelManager.Score),
            (DatabaseManager.GetLevelStars(Number), DatabaseManager.GetLevelScore(Number)));
        Assert.Equal((5, 0, true), (player.Lives, player.Level.Limit, player.CanOpen(Number + 1)));
    }

    [Fact]
    public void A_gem_level_speaks_of_gems_in_its_goal_information_its_banner_and_its_failed_popup()
    {
        const int Number = 18;
        using var player = Player.AtLevel(Number)
            .ReplaceLevel(Number, "MODE 1\nSIZE 6/6\nLIMIT 0/3\nCOLOR LIMIT 5\nSTARS 600/2000/3000\nCOLLECT COUNT 60/60\nCOLLECT ITEMS 1/3");

        player.TapLevel(Number).WaitFor("MenuPlay").Tap("MenuPlay/GoalInfoButton").WaitFor("GoalInfoText");
        var said = new List<string> { player.TextOf("MenuPlay/TargetDescription1"), player.TextOf("GoalInfoText") };
        player.Tap("InfoBoostersGoals/GotIt").WaitUntilGone("InfoBoostersGoals").Tap("MenuPlay/Play").WaitFor("PrePlay");
        said.Add(player.TextOf("PrePlay/TargetDescription1"));
        player.Lose().Tap("PreFailed/GiveUp").WaitFor("MenuFailed").Wait(1);
        said.Add(player.TextOf("MenuFailed/TargetDescription1"));

        // The four texts come from the start popup, the goal information, the banner and the
        // failed popup. The search for "gems" is case-sensitive, so a text with the word only in
        // capitals fails.
        Assert.All(said, text => Assert.DoesNotContain("friend", text, StringComparison.OrdinalIgnoreCase));
        Assert.All(said, text => Assert.Contains("gems", text, StringComparison.Ordinal));
    }
}
