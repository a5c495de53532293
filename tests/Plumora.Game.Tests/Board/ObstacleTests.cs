/*
 * Checks how the layers of a cell are built from level tokens, worn down by matches, stripes and
 * boosters, and respected by falling pieces. Boards come from text pictures in which a number
 * after a colon gives a cell its layers; the first test reads a level file instead. Tests of
 * several moves lay the gems out again with Arrange, which leaves the wear on the cells as it was.
 * The gravity test calls Gravity.Settle on the grid alone, while the others let the running game
 * do the work.
 */
using static Plumora.Game.Board.SquareTypes;

namespace Plumora.Game.Tests.Board;

public class ObstacleTests
{
    [Fact]
    public void The_example_level_is_built_worn_down_layer_by_layer_and_won()
    {
        using var stage = BoardStage.OnMap();
        BoardStage.Write(stage.LevelFile, LevelTextReaderTests.Example.Replace("1000/2000/3000", "9000/9001/9002"));
        var board = stage.Start().Board;
        var (stone, glass, cagedGlass) = (stage[2, 0], stage[1, 1], stage[2, 1]);
        Assert.Equal((4, 3, 20, 2), (board.maxCols, board.maxRows, board.Limit, board.TargetBlocks));
        Assert.Equal((NONE, SOLIDBLOCK, BLOCK, WIREBLOCK), (stage[0, 0].type, stone.type, glass.type, cagedGlass.type));

        // The first match wears three cells by one layer each: the stone above the row keeps one,
        // the glass is gone and the caged glass loses its cage. That makes 3 gems at 10 and 3
        // layers at 100, or 330. Only the glass is finished, so the target drops from 2 to 1.
        MatchMiddleRow();
        Assert.Equal((SOLIDBLOCK, 1, EMPTY, BLOCK), (stone.type, stone.block.Count, glass.type, cagedGlass.type));
        Assert.Equal((3 * 10) + (3 * 100), LevelManager.Score);
        stage.Settle().Player.Wait(1.5);
        Assert.Equal(1, board.TargetBlocks);

        // The second match takes the last layer of the stone and of the uncaged glass, which
        // brings the target to zero and wins the level.
        MatchMiddleRow();
        Assert.Equal((EMPTY, EMPTY), (stone.type, cagedGlass.type));
        stage.Player.WaitUntil(() => board.gameStatus == GameState.PreWinAnimations);

        void MatchMiddleRow() => stage.Arrange("x . x . / . r r . / . . . r").Drag(stage[3, 2], Vector2.UnitY).Player.Wait(0.6);
    }

    [Theory]
    [InlineData("50", BLOCK, 2)]
    [InlineData("232", WIREBLOCK, 3)]
    [InlineData("140", EMPTY, 0)]
    [InlineData("340", EMPTY, 0)]
    [InlineData("04", NONE, 0)]
    [InlineData("19", EMPTY, 0)]
    [InlineData("163", UNDESTROYABLE, 1)]
    [InlineData("27", THRIVING, 2)]
    public void A_token_builds_its_layers(string token, SquareTypes type, int layers)
    {
        using var stage = BoardStage.Open($"?:{token} . .");

        Assert.Equal((type, layers), (stage[0, 0].type, stage[0, 0].block.Count));
        // A cell must hold a piece exactly when pieces can go into it, whatever its token.
        Assert.Equal(stage[0, 0].CanGoInto(), stage[0, 0].item != null);
    }

    /// <summary>
    /// The match sets off r-, whose blast passes the wall at column 3 and takes a layer from the
    /// stone at column 4. Both walls keep their one layer, and the stone in the row below keeps its
    /// two.
    /// </summary>
    [Fact]
    public void Stripes_take_one_layer_of_stone_and_leave_walls_and_the_stone_behind_it()
    {
        using var stage = BoardStage.Open("r- r . x:16 x:143 x:16 / . . r . x:142 .");

        stage.Drag(stage[2, 1], Vector2.UnitY).Player.Wait(0.7);

        Assert.Equal([1, 2, 1, 2], new[] { stage[3, 0], stage[4, 0], stage[5, 0], stage[4, 1] }.Select(cell => cell.block.Count));
    }

    [Fact]
    public void A_spawner_grows_one_block_a_move_and_none_after_a_move_that_hit_one()
    {
        const string FarMove = "r r . . . . . / . . r . . . . / . . . . . . . / . . . . . . x:18 / . . . . . . .";
        using var stage = BoardStage.Open(FarMove);
        int Moss() => stage.Board.Grid.Cells.Count(cell => cell.type == THRIVING);

        stage.Move(stage[2, 1], Vector2.UnitY);
        // Moss replaces the gem of the cell it grows into, hence the null item.
        Assert.Equal((1, THRIVING, null), (Moss(), stage[6, 4].type, stage[6, 4].item));

        stage.Arrange(FarMove).Move(stage[2, 1], Vector2.UnitY);
        Assert.Equal((2, THRIVING), (Moss(), stage[6, 2].type));

        // This match lies in the bottom row beside the moss at (6, 4) and removes it. The moss at
        // (6, 2) remains, and a count of 1 shows that the spawner added none in the same move.
        stage.Arrange(". . . . . . . / . . . . . . . / . . . . . . . / . . . r . . x / . . . . r r x").Move(stage[3, 3], -Vector2.UnitY);
        Assert.Equal((1, EMPTY), (Moss(), stage[6, 4].type));
    }

    /// <summary>
    /// With a plain gem at the end of the row, two cascades still grow only one moss. With moss
    /// there, the booster destroys it and the spawner must skip its turn, which leaves none.
    /// </summary>
    [Theory]
    [InlineData(".", 1)]
    [InlineData("x:17", 0)]
    public void A_booster_that_sets_off_a_bomb_is_still_one_move_to_a_spawner(string endOfRow, int moss)
    {
        using var stage = BoardStage.Open($"r @ . {endOfRow} / b . . . / . . . . / . . x:18 . / . . . .");

        // The bomb starts a cascade of its own, beside the booster's.
        stage[0, 0].DestroyHorizontal();
        stage.Board.FindMatches();
        stage.Settle();

        Assert.Equal(moss, stage.Board.Grid.Cells.Count(cell => cell.type == THRIVING));
    }

    [Theory]
    [InlineData("x:17 . . / . . .", true)]
    [InlineData("x:17 r- . / D . .", false)]
    [InlineData("x:17 .:20 . / .:13 . .", false)]
    [InlineData("x:17 . x:16 / . x:16 x:18", false)]
    public void Moss_creeps_only_over_bare_gems_and_only_while_no_spawner_has_room(string picture, bool creeps)
    {
        using var stage = BoardStage.Open(picture);

        // Thirty settled cascades give the moss ample chances to spread, so a count that stays put
        // means that it cannot.
        for (var move = 0; move < 30; move++)
        {
            stage.Board.FindMatches();
            stage.Settle();
        }

        Assert.Equal(creeps, stage.Board.Grid.Cells.Count(cell => cell.type == THRIVING) > 1);
    }

    /// <summary>
    /// In the first case r drops across the hole to the bottom, b stays above the obstacle, and y
    /// leaves its cage so that g can take its place. The direction value 4 moves nothing.
    /// </summary>
    [Theory]
    [InlineData(FallDirection.Down, "r b g / x:00 x:00 y:13 / x x:14 x", "x b x / x x g / r x y")]
    [InlineData(FallDirection.Left, "x x:00 r b / x x:16 x g", "r x b x / x x g x")]
    [InlineData(FallDirection.Right, "r b x:00 x / g x x:17 x", "x r x b / x g x x")]
    [InlineData((FallDirection)4, "r x / x x", "r x / x x")]
    public void Pieces_fall_across_holes_and_out_of_cages_but_not_through_obstacles(FallDirection direction, string before, string after)
    {
        using var stage = BoardStage.Open(before);

        Gravity.Settle(stage.Board.Grid, direction);

        Assert.Equal(BoardStage.Tidy(after), stage.Picture());
    }

    [Fact]
    public void Cells_under_an_obstacle_are_filled_from_the_side_and_never_through_it()
    {
        using var stage = BoardStage.Open(". x:16 x:16 x:16 / . x x x / . x x x");

        stage.Board.FindMatches();
        stage.Settle();

        // Numbers 4 to 11 are the lower two rows of four cells. New pieces can only come down
        // column 0 and slip sideways one column per row, so they reach column 1 in the middle row
        // and column 2 in the bottom row.
        Assert.Equal([4, 5, 8, 9, 10], Enumerable.Range(4, 8).Where(number => stage.Board.GetSquare(number)!.item != null));
    }
}
