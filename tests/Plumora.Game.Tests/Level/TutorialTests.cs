/*
 * Checks the tutorials: that a script can be completed, that it holds the board while it speaks,
 * that it lets go afterwards, and when it comes back. Open enters a level with a fixed seed,
 * FollowTutorialStep does what the current message asks, and Quit returns to the map so that a
 * level can be entered again. Many tests finish with AssertIsFree, which plays a move to prove
 * that nothing stays locked. Some memory of a tutorial lasts for one run and some is stored, so
 * tests choose with care between Quit, Restart and Kill.
 */
namespace Plumora.Game.Tests.Level;

public class TutorialTests
{
    /// <summary>
    /// The text node of the narrator. The tests take its being visible as the sign that a scripted
    /// step is on show.
    /// </summary>
    private const string Narrator = "Tutorials/Narrator";

    /// <summary>
    /// Each row gives the level, the moves its script spends and the messages it shows. Level 11
    /// spends none, as its one message only explains.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 2, 3)]
    [InlineData(4, 2, 2)]
    [InlineData(5, 1, 2)]
    [InlineData(7, 1, 2)]
    [InlineData(11, 0, 1)]
    public void A_script_is_completed_by_doing_what_it_says_and_leaves_the_goal_to_the_player(int level, int moves, int messages)
    {
        // Each seed starts a fresh player, so the script has to work on eight deals and not just
        // on a lucky one.
        for (var seed = 1; seed <= 8; seed++)
        {
            using var player = Open(level, seed);
            // A set keeps equal texts once, so a message shown twice would make the count fall
            // short.
            var said = new HashSet<string>();
            for (var message = 0; message < messages; message++)
            {
                said.Add(player.WaitFor(Narrator).TextOf(Narrator));
                player.FollowTutorialStep();
            }

            // Eight quiet seconds are taken as proof that no further message is coming.
            Assert.False(player.TryWaitUntil(() => player.Sees(Narrator), seconds: 8));
            // The moves spent are the total less the limit left. The level must not be over,
            // because the script leaves the goal unmet.
            Assert.Equal((messages, moves, false), (said.Count, player.Level.TotalMoves - player.Level.Limit, player.IsLevelOver));
            AssertIsFree(player);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(7, 1)]
    public void A_step_takes_its_swap_from_either_of_the_two_gems(int level, int step)
    {
        using var player = Open(level).WaitFor(Narrator);
        // Counting starts at 1, so step 1 follows nothing first and step 2 follows one.
        for (var done = 1; done < step; done++)
            player.FollowTutorialStep();

        // The hand shows the suggested swap from one square to the other, so the test reads the
        // pair from it and keeps no square numbers of its own.
        var hand = player.WaitFor(Narrator).WaitFor("Tutorials/Tutorial/Pointers/Hand").Find("Tutorials/Tutorial/Pointers/Hand")!.Require<HandTutorial>();
        var (from, to, before) = (hand.From.Require<Square>(), hand.To.Require<Square>(), player.Level.moveID);
        // The ends are swapped on purpose: the gem is dragged from where the hand would finish.
        // The wait is needed because a drag made too early is not taken.
        player.WaitUntil(() => player.Level.TakesMoves).Swap(to, from);

        Assert.Equal(before + 1, player.Wait(1).Level.moveID);
    }

    /// <summary>
    /// Its words say any gem will do, and all four around it are lifted with it: each pair is taken, dragged from either end. A
    /// lifted gem still may not go anywhere but to the bomb.
    /// </summary>
    [Theory]
    [InlineData(30, true, 31)]
    [InlineData(38, false, 37)]
    [InlineData(40, true, 41)]
    [InlineData(48, false, 47)]
    public void Level_4s_colour_bomb_is_taken_with_any_gem_beside_it(int neighbour, bool dragsTheBomb, int elsewhere)
    {
        using var player = Open(4).WaitFor(Narrator);
        player.FollowTutorialStep();
        var hand = player.WaitFor(Narrator).WaitFor("Tutorials/Tutorial/Pointers/Hand").Find("Tutorials/Tutorial/Pointers/Hand")!.Require<HandTutorial>();
        var bomb = hand.From.Require<Square>();
        // The bomb lies on square 39 of a board nine wide, so its neighbours are 39 - 9 = 30, 38,
        // 40 and 39 + 9 = 48, the four rows above.
        Assert.Equal((39, ItemsTypes.BOMB), (player.Level.Grid.NumberOf(bomb), bomb.item!.currentType));

        var (gem, before) = (player.Level.GetSquare(neighbour)!, player.Level.moveID);
        // First the lifted neighbour is dragged away from the bomb, for example from 30 to 31, and
        // moveID must not change.
        player.WaitUntil(() => player.Level.TakesMoves).Swap(neighbour, elsewhere).Wait(0.5);
        Assert.Equal(before, player.Level.moveID);

        // The board has to be ready again after the refused drag, or the valid one would be lost.
        player.WaitUntil(() => player.Level.TakesMoves);
        if (dragsTheBomb) player.Swap(bomb, gem);
        else player.Swap(gem, bomb);

        Assert.Equal(before + 1, player.Wait(1).Level.moveID);
        Assert.False(player.Level.tutorialManager!.tutorial.ActiveInHierarchy, "the step has ended");
    }

    [Theory]
    [InlineData(2, 31, 30)]
    [InlineData(2, 40, 39)]
    [InlineData(4, 0, 1)]
    [InlineData(4, 21, 12)]
    [InlineData(5, 20, 19)]
    [InlineData(5, 21, 15)]
    public void Before_and_during_a_step_no_other_move_is_taken(int level, int from, int to)
    {
        using var player = Open(level).WaitForLevel();
        // The first swap comes before the narrator has appeared and the second while it is
        // speaking; both must leave moveID at 0.
        Assert.Equal(0, player.Swap(from, to).Level.moveID);
        Assert.Equal(0, player.WaitFor(Narrator).Swap(from, to).Wait(1).Level.moveID);
        // The menu is locked along with the board, so the step cannot be left through it.
        Assert.False(player.CanTap(player.Find("MenuButton")));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 1, true)]
    [InlineData(4, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(5, 0, false)]
    [InlineData(7, 0, false)]
    [InlineData(9, 0, false)]
    public void Dismissing_frees_the_board_and_the_first_levels_still_name_their_goal_once(int level, int stepsFollowed, bool namesGoal)
    {
        // Level 9 teaches the menu and not a swap, so it has no narrator to wait for.
        using var player = Open(level).WaitFor(level == 9 ? "MenuTutorial" : Narrator);
        if (stepsFollowed > 0)
            player.FollowTutorialStep();

        // After dismissing, the first star and the glass target are raised far out of reach, so
        // that the moves played below cannot win the level.
        player.Tap("Tutorials/Dismiss");
        (player.Level.star1, player.Level.targetBlocks) = (1_000_000, 1_000);
        // The goal is named after the first free move on levels 1 to 3 only; the next move must
        // not bring the narrator back.
        Assert.Equal(namesGoal, player.PlayMove().TryWaitUntil(() => player.Sees("GoalTutorial"), seconds: 10));
        Assert.False(player.PlayMove().TryWaitUntil(() => player.Sees(Narrator), seconds: 10));
        AssertIsFree(player);
    }

    /// <summary>
    /// The opal passes the striped gem's stripes on to every gem of its colour, in the lesson as on a board the lesson has left,
    /// and they wait there for a match; the lesson's praise sends the player to them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_5s_opal_stripes_a_whole_colour_in_the_lesson_as_outside_it(bool followsLesson)
    {
        using var player = Open(5).WaitFor(Narrator);
        var level = player.Level;
        var partner = level.GetSquare(21)!.item!;
        // The gems are collected before the swap, while their colour can still be read from the
        // board, and the same objects are examined afterwards.
        var colour = level.Pieces.FindAll(piece => piece.color == partner.color);
        if (followsLesson)
        {
            player.FollowTutorialStep();
            Assert.Contains("striped", player.WaitFor(Narrator).TextOf(Narrator));
        }
        else
        {
            // Outside the lesson the same pair, squares 20 and 21, is swapped by hand, so both
            // rows can be held to the same result.
            player.Tap("Tutorials/Dismiss").WaitUntil(() => level.TakesMoves).Swap(20, 21).Wait(1.5);
        }

        // More than two gems are required so that the check on all of them means something, and
        // one move must have done it.
        Assert.True(colour.Count > 2 && level.TotalMoves - level.Limit == 1);
        Assert.All(colour, piece => Assert.True(piece.Exists() && piece.currentType.IsStriped(), $"{piece.currentType} at {piece.square}"));
        // No points yet: the gems have been striped but none has been cleared.
        Assert.Equal(0, LevelManager.Score);
    }

    [Fact]
    public void The_steps_of_level_1_are_reported_in_the_first_session_only()
    {
        // Added to each step when searching the log. One step text ends in a space of its own, so
        // two spaces are expected there.
        const string Suffix = " on level number 1";
        string[] steps =
        [
            "Level 1 Tutorial viewed", "Level 1 first match created.", "Level 1 Tutorial 2 viewed ", "Level 1 Tutorial 2 continue pressed",
        ];
        using var player = Open(1);
        // Plays the whole tutorial of level 1 and returns the known steps in the order they were
        // logged, so comparing with the list also checks their order.
        IEnumerable<string> Reported()
        {
            player.WaitFor(Narrator).FollowTutorial().WaitFor("GoalTutorial").FollowTutorial();
            return App.Service<AnalyticsLog>().Recent.SelectMany(line => steps.Where(step => line.Contains(step + Suffix)));
        }

        Assert.Equal(steps, Reported());
        // The restart keeps the stored progress but begins a second session, in which the same
        // tutorial must report nothing.
        player.Restart().WaitForGame().Wait(2).JumpIntoLevel(1);
        Assert.Empty(Reported());
    }

    [Fact]
    public void No_booster_can_be_armed_ahead_of_a_script_on_a_replay()
    {
        using var player = BoosterLevels.OnMap(BoosterLevels.AllUnlocked).KnowingBoosters(stock: 1).JumpIntoLevel(2).WaitForLevel();

        player.TapAt(player.ScreenPointOf(player.Find("BoosterBar/Bomb")!));

        // The narrator is not up yet, which proves that the tap came ahead of the script, and it
        // must not have armed the booster.
        Assert.Equal((false, BoostType.None), (player.Sees(Narrator), player.Level.ActivatedBoost.type));
        // Once the board is open the same booster can be armed, so the refusal above was not for
        // lack of stock.
        Assert.Equal(BoostType.Bomb, player.WaitForBoard().TapBooster(BoostType.Bomb).Level.ActivatedBoost.type);
    }

    [Fact]
    public void A_second_step_whose_special_piece_is_gone_is_skipped()
    {
        using var player = Open(2).WaitFor(Narrator);
        player.FollowTutorialStep();
        // Waits until the first step's special piece lies on square 40, then recolours two gems by
        // hand before the second step can begin.
        player.WaitUntil(() => player.Level.GetSquare(40)!.item is { IsSpecial: true }).Level.GetSquare(32)!.item?.SetColor(0);
        player.Level.GetSquare(24)!.item?.SetColor(2);
        player.WaitFor(Narrator);
        // The next message arrives together with the goal's, so the second step was passed over
        // and not left waiting for a piece that is gone.
        Assert.True(player.Sees("GoalTutorial"));
        AssertIsFree(player);
    }

    [Fact]
    public void After_level_11_a_replay_of_level_2_takes_moves_and_only_a_restart_brings_its_tutorial_back()
    {
        using var player = Open(2).WaitForBoard();
        Quit(player).JumpIntoLevel(11).WaitFor(Narrator).FollowTutorial();
        // Within the same run, level 2 stays silent once level 11's script has been followed.
        Assert.False(Quit(player).JumpIntoLevel(2).TryWaitUntil(() => player.Sees(Narrator), seconds: 8));
        AssertIsFree(player);

        // After a restart level 11 remains silent, so its lesson is remembered across runs. Level
        // 2 is tried after another restart, and there its script returns. The start popups are
        // closed first because they cover the map.
        Assert.False(player.Restart().WaitForGame().Wait(2).CloseStartPopups().JumpIntoLevel(11).TryWaitUntil(() => player.Sees(Narrator), seconds: 8));
        player.Restart().WaitForGame().Wait(2).CloseStartPopups().JumpIntoLevel(2).WaitFor(Narrator);
    }

    [Fact]
    public void Level_11_without_friends_on_its_board_still_explains_them_and_lets_go()
    {
        // A score level without friends replaces level 11, so the script finds nothing for its
        // arrow to point at. It must still speak and finish.
        using var player = Player.AtLevel(11)
            .ReplaceLevel(11, "MODE 0\nSIZE 7/7\nLIMIT 0/20\nCOLOR LIMIT 5\nSTARS 900000/900001/900002").JumpIntoLevel(11);

        Assert.False(player.WaitFor(Narrator).Sees("Tutorials/Tutorial/Pointers/ArrowGreen"));
        player.FollowTutorialStep();
        AssertIsFree(player);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(7, true)]
    public void A_replay_in_the_same_run_repeats_only_level_7s_tutorial(int level, bool repeats)
    {
        using var player = Open(level).WaitFor(Narrator).FollowTutorial().WaitForBoard();

        // The level is left and entered again without a restart, so only what the running game
        // remembers decides whether the script repeats.
        Quit(player).JumpIntoLevel(level);

        Assert.Equal(repeats, player.TryWaitUntil(() => player.Sees(Narrator), seconds: 8));
        AssertIsFree(player);
    }

    [Fact]
    public void Level_4_left_between_its_steps_starts_afresh()
    {
        using var player = Open(4).WaitFor(Narrator);
        var first = player.TextOf(Narrator);
        player.FollowTutorialStep();
        // Leaving between the steps must take the narrator down with the level; on return the
        // first message is expected, not the second.
        Assert.False(Quit(player).Sees(Narrator));
        Assert.Equal(first, player.JumpIntoLevel(4).WaitFor(Narrator).TextOf(Narrator));
        AssertIsFree(player);
    }

    [Fact]
    public void Each_obstacle_is_explained_once_on_its_shipped_level_and_holds_the_board_meanwhile()
    {
        foreach (var lesson in InGameBlockTutorialData.All)
        {
            using var player = Open(lesson.targetLevel).WaitFor("InGameBlocksTutorialPopup");
            // A legal move is used, so a refusal can only come from the popup and not from a swap
            // that would match nothing.
            var (from, to) = player.LegalMoves()[0];
            Assert.Equal(0, player.Swap(from, to).Level.moveID);
            // The explained cells are raised to the UI layer so that they stand out, and
            // AssertIsFree later checks that they were lowered again.
            Assert.Equal(SortingLayer.UI, lesson.CellsOn(player.Level)[0].sprRenderer.SortingLayer);
            AssertIsFree(player);
            Assert.False(Quit(player).JumpIntoLevel(lesson.targetLevel).WaitForLevel().Wait(1).Sees("InGameBlocksTutorialPopup"));
        }
    }

    [Fact]
    public void The_clock_waits_for_its_tutorial()
    {
        using var player = Open(14).WaitFor("TimerTutorial").Wait(5);
        Assert.Equal(player.Level.TotalMoves, player.Level.Limit);
        // Five seconds after the tutorial about five must be gone; the range allows one either way
        // for the moment at which the clock starts.
        Assert.InRange(player.Level.TotalMoves - player.FollowTutorial().Wait(5).Level.Limit, 4, 6);
    }

    [Fact]
    public void Level_9_leads_through_the_help_pages_and_back_into_the_level()
    {
        using var player = Open(9).WaitFor("MenuTutorial").Tap("MenuButton").Wait(1);
        // While the lesson runs, the help button is the only one that answers in the open menu.
        Assert.Equal(["InfoButton"], player.ReachableButtons().Select(button => button.Name));
        // The switches that wait for the lesson still look on, as they are.
        Assert.All(["Sound", "Music", "Hint"], name => Assert.Equal("round_blue", player.Find($"MenuPanel/{name}/Face")!.Require<Image>().Sprite!.Name));

        // Forward twice and back once leads from page 1 to 3 and then to 2, which tries both
        // directions before the loop reads on from page 2.
        player.Tap("InfoButton").Tap("TutorialPause/Next").Tap("TutorialPause/Next").Tap("TutorialPause/Back");
        Assert.Equal("2 of 10", player.TextOf("TutorialPause/Counter"));
        for (var page = 2; page <= 10; page++)
        {
            // The hand's whole drag stays on the page's picture, clear of the text under it; only the last page's button closes.
            var (picture, lowest) = (player.Find("TutorialPause/Image")!.WorldRect, float.MaxValue);
            // Follows the hand for 150 frames, or 2.5 seconds, and keeps its lowest point, since a
            // single look could miss the bottom of the drag.
            for (var frame = 0; frame < 150; frame++)
                lowest = Math.Min(lowest, player.Wait(1.0 / 60).Find("TutorialPause/Image/Hand/Picture")!.WorldRect.Min.Y);
            Assert.True(lowest > picture.Min.Y - 0.12f, $"On page {page} the hand reaches down to {lowest}, the picture to {picture.Min.Y}.");
            Assert.Equal(page == 10 ? "glyph_check" : "glyph_next", player.Find("TutorialPause/Next/Glyph")!.Require<Image>().Sprite!.Name);
            if (page < 10) player.Tap("TutorialPause/Next");
        }

        Assert.StartsWith("Pro tip:\n", player.TextOf("TutorialPause/Description"));

        player.Tap("TutorialPause/Next").WaitUntilGone("TutorialPause").WaitFor("ArrowText").Tap("MenuButton").WaitUntilGone("ArrowText");
        AssertIsFree(player);
    }

    [Fact]
    public void The_key_tutorial_calls_back_after_its_two_messages_and_at_once_from_then_on()
    {
        using var player = Player.AtLevel(2).TapLevel(2).Wait(1);
        var calls = 0;
        KeyTutorialController.CheckForKeyTutorial(player.Find("MenuPlay")!, () => calls++);
        // The values are taken from left to right, so calls is read after the step. The first
        // message already marks the tutorial as shown, though the callback waits for the second.
        Assert.Equal((true, 0, false), (player.FollowTutorialStep(), calls, KeyTutorialController.CanShowTutorial()));
        Assert.Equal((true, 1), (player.FollowTutorialStep(), calls));

        KeyTutorialController.CheckForKeyTutorial(player.Find("MenuPlay")!, () => calls++);
        // With the tutorial already seen there is no step to follow, and the callback has run at
        // once, raising the count from 1 to 2.
        Assert.Equal((false, 2), (player.FollowTutorialStep(), calls));
    }

    [Fact]
    public void A_new_player_is_taught_all_the_way_from_the_first_start_through_level_11()
    {
        using var player = Player.Start().GoThroughFirstStart();
        for (var level = 1; level <= 11; level++)
        {
            // Levels 1 and 2 open without the play button; from level 3 on it has to be pressed in
            // the popup.
            if (level > 2)
                player.PressPlay();
            Assert.Equal(level, player.WaitForLevel().Level.currentLevel);
            player.Win().Tap("MenuComplete/Next");
        }
    }

    [Fact]
    public void A_step_waits_for_the_popups_that_greet_a_restart_in_the_middle_of_its_level()
    {
        using var player = Player.Start().GoThroughFirstStart();
        player.WaitForLevel().Win().Tap("MenuComplete/Next").WaitForLevel();

        // The second start lands in level 2 again, and its start-up queue asks about an account over the board.
        player.Kill().Launch().WaitForGame().WaitFor("FacebookAccountNotifPopup/NoButton");
        // The narrator must hold back for as long as the account question is open, and may speak
        // only after the popups are closed.
        Assert.False(player.TryWaitUntil(() => player.Sees(Narrator), seconds: 6));
        player.Tap("FacebookAccountNotifPopup/NoButton").CloseStartPopups();
        Assert.Equal(2, player.WaitFor(Narrator).Level.currentLevel);
        player.FollowTutorial();
        AssertIsFree(player);
    }

    /// <summary>
    /// The player stands at level 4 or beyond, so levels 1 to 3 are opened as levels already
    /// passed. The fixed seed makes the deal repeatable.
    /// </summary>
    private static Player Open(int level, int seed = 1) =>
        Player.AtLevel(Math.Max(level, 4), options: new PlayerOptions { Seed = seed }).JumpIntoLevel(level);

    /// <summary>
    /// Quitting passes through the failed popup before the map appears; the last wait lets the map
    /// settle so that the next level can be entered.
    /// </summary>
    private static Player Quit(Player player) =>
        player.Tap("MenuButton").Tap("QuitButton").Tap("QuitPopup/Quit").Tap("MenuFailed/Close").WaitFor("CanvasMap").Wait(3);

    /// <summary>Nothing is left raised, and both the board and the menu answer.</summary>
    private static void AssertIsFree(Player player)
    {
        // Some callers come here with a tutorial still on show, so the board is first brought to
        // the point where it takes moves.
        var board = player.WaitForBoard().Level;
        Assert.DoesNotContain(board.Pieces, piece => piece.sprRenderer.SortingLayer == SortingLayer.UI);
        Assert.DoesNotContain(board.Grid.Cells, cell => cell.sprRenderer.SortingLayer == SortingLayer.UI);
        Assert.True(player.CanTap(player.Find("MenuButton")));
        // The number is read before the move, because only a change in it proves that the board
        // accepted one.
        var before = board.moveID;
        Assert.NotEqual(before, player.PlayMove().Level.moveID);
    }
}
