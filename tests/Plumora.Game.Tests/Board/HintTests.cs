/*
 * Tests the search for a possible move and what the board does with its result: show the move to a
 * waiting player, or reshuffle when there is none. HintScan is checked against fixed pictures and
 * against a brute-force trial of swaps on random deals. The later tests let game time pass in
 * steps measured from HintDelay, so they follow that setting when it changes.
 */
using CsCheck;

namespace Plumora.Game.Tests.Board;

public class HintTests
{
    private const string DeadBoard = ". . . . . / . b# . . . / . . . D . / . . . . . / . . . . .";

    /// <summary>
    /// The expected text gives the mover's column and row, its direction with Y pointing up, and
    /// the number of pieces in the hint. In the first picture both rows offer a move, and the r in
    /// row 1 wins over the b in row 0. A caged piece (:13) may complete a run, as in r:13 r . r,
    /// but is neither moved nor swapped with.
    /// </summary>
    [Theory]
    [InlineData("b b . b / r r . r", "3,1 <-1, 0> 3")]
    [InlineData("r . r / . r .", "1,1 <0, 1> 3")]
    [InlineData("r r . r:13", null)]
    [InlineData("r r .:13 r", null)]
    [InlineData("r:13 r . r", "3,0 <-1, 0> 3")]
    [InlineData("b b . b / . r- r# .", "1,1 <1, 0> 2")]
    [InlineData("D @ . / . D .", "1,0 <1, 0> 1")]
    [InlineData("D @ .:13 / . D .", null)]
    public void The_scan_prefers_special_pieces_then_lower_colours_and_never_moves_a_caged_piece(string picture, string? expected)
    {
        using var stage = BoardStage.Open(picture);

        var hint = HintScan.Find(stage.Board.Grid);

        // Adding zero turns a negative zero into a plain one; a negated UnitX would otherwise
        // print as <-1, -0>.
        Assert.Equal(expected,
            hint == null ? null : $"{hint.Mover.square.col},{hint.Mover.square.row} {hint.Direction + Vector2.Zero} {hint.Pieces.Count}");
    }

    [Fact]
    public void The_scan_finds_a_move_exactly_when_trying_every_swap_does()
    {
        using var stage = BoardStage.Open(". . . . / . . . . / . . . . / . . . .");
        var (board, cells) = (stage.Board, stage.Board.Grid.Cells);
        bool Matches(Square first, Square? second)
        {
            if (second == null)
                return false;

            (first.item, second.item) = (second.item, first.item);
            // The swap is undone before returning, because the next trial and the scan work on the
            // same grid.
            var matches = board.GetMatches().Count > 0;
            (first.item, second.item) = (second.item, first.item);
            return matches;
        }

        // The fixed seed gives the same 3000 deals on every run. Recolouring the pieces in place
        // saves opening a stage for each deal.
        var random = new PCG(1, 7);
        for (var deal = 0; deal < 3000; deal++)
        {
            foreach (var cell in cells)
                cell.item!.SetColor((int)random.Next(6));

            // A cell whose four neighbours share a colour is the one move that the scan does not report.
            if (board.GetMatches().Count > 0
                || cells.Any(cell => cell.GetAllNeghbors().CountBy(next => next.item!.color).Any(count => count.Value == 4)))
                continue;

            var hint = HintScan.Find(board.Grid);
            // Right and bottom neighbours are enough: they cover each adjacent pair once, and a
            // swap is the same from either side.
            Assert.Equal(cells.Any(cell => Matches(cell, cell.GetNeighborRight()) || Matches(cell, cell.GetNeighborBottom())),
                hint != null);
            // Rows count downwards while Y points up, so the sign is turned: <0, 1> from row 1
            // leads to row 0.
            Assert.True(hint == null
                || Matches(hint.Mover.square, hint.Mover.square.Neighbor((int)hint.Direction.X, -(int)hint.Direction.Y)));
        }
    }

    [Fact]
    public void A_waiting_player_is_shown_the_move_again_and_again()
    {
        using var stage = BoardStage.Open("r r . r / . . . .");
        bool IsShown(Item piece) => piece.anim.Current?.Name == "tip";

        for (var round = 0; round < 2; round++)
        {
            stage.Player.WaitUntil(() => stage.Board.Pieces.Exists(IsShown), seconds: DefaultData.SharedData().HintDelay + 1.1);
            // The r pieces have colour 0; all three must play the tip, and no other piece may.
            Assert.Equal(stage.Board.Pieces.Where(piece => piece.color == 0), stage.Board.Pieces.Where(IsShown));
            // Without this pause the second round could be met by the first showing, still
            // playing.
            stage.Player.Wait(1);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dead_board_is_reshuffled_around_its_special_pieces(bool searchWakesDuringRefusedSwap)
    {
        using var stage = BoardStage.Open(DeadBoard);
        var (board, before) = (stage.Board, stage.Board.Pieces.ToList());
        var kept = board.GetAllExtaItems();
        if (searchWakesDuringRefusedSwap)
        {
            // Stops 0.2 seconds short of the delay, so that the search falls due while the swap is
            // still being refused.
            stage.Player.Wait(DefaultData.SharedData().HintDelay - 0.2);
            stage.Move(stage[0, 4], Vector2.UnitX);
        }

        stage.Player.WaitUntil(() => board.gameStatus == GameState.RegenLevel, seconds: 10).WaitFor("NoMoreMatches", seconds: 1);
        stage.Settle();

        // Intersect finds the old pieces still on the board: just the special ones may remain, the
        // others must be new.
        Assert.Equal(kept, board.Pieces.Intersect(before));
        Assert.Equal((25, 30, 0), (board.GetItems().OfType<Item>().Count(), board.Limit, LevelManager.Score));
        Assert.Empty(board.GetMatches());
    }

    [Fact]
    public void A_board_that_stays_dead_gives_the_player_the_whole_delay_between_reshuffles()
    {
        // Two by two cells have no room for a run of three, so a reshuffle cannot bring this board
        // to life.
        using var stage = BoardStage.Open(". . / . .");

        for (var reshuffle = 0; reshuffle < 6; reshuffle++)
        {
            stage.Player.WaitUntil(() => stage.Board.gameStatus == GameState.RegenLevel, seconds: 10);
            stage.Settle().Player.Wait(DefaultData.SharedData().HintDelay - 0.1);
            Assert.True(stage.IsAtRest);
        }
    }

    [Fact]
    public void A_board_is_not_judged_dead_while_a_cascade_is_running()
    {
        using var stage = BoardStage.Open(DeadBoard);
        stage.Player.Wait(DefaultData.SharedData().HintDelay - 0.2);

        stage.Board.FindMatches();
        stage.Player.WaitUntil(() => stage.Board.gameStatus == GameState.RegenLevel, seconds: 10);

        Assert.False(stage.Board.areItemsFallingDown);
    }
}
