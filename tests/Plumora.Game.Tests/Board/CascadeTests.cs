/*
 * Plays random games on random boards and checks that the board is consistent after each move,
 * next to fixed cases for chain scoring and reshuffling. The theory draws size, cells, rules and
 * moves from one seed, settles the stage after each move and hands the board to AssertSound. One
 * generator serves these draws in order, so a draw that is added or moved changes what follows it
 * for the same seed.
 */
using CsCheck;

namespace Plumora.Game.Tests.Board;

public class CascadeTests
{
    /// <summary>Ingredients drop in now and then, and leave by the edge that pieces fall to.</summary>
    private const string EndlessIngredients = "MODE 2\nLIMIT 0/30\nCOLOR LIMIT 6\nSTARS 90000/90001/90002\nCOLLECT COUNT 99/99\nCOLLECT ITEMS 1/2";

    /// <summary>
    /// An even pick from 40 plain entries and 11 with a cell code gives a plain cell about four
    /// times in five.
    /// </summary>
    private static readonly string[] Cells =
    [
        .. Enumerable.Repeat("?", 40), "?:00", "?:00", "?:20", "?:50", "?:13", "?:232", "?:14", "?:143", "?:16", "?:17", "?:18",
    ];

    private static readonly string[] Specials = ["r-", "b|", "g#", "p#", "@", "@", "D"];
    private static readonly Vector2[] Directions = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 24)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_cascade_ends_on_a_sound_board_that_takes_input_again(int seed)
    {
        var random = new PCG(1, (ulong)seed * 0x9E3779B97F4A7C15);
        T Pick<T>(IReadOnlyList<T> from) => from[(int)random.Next((uint)from.Count)];
        var (columns, rows) = (Pick([5, 6, 8, 9]), Pick([5, 7, 9]));
        string Draw(Func<string> cell) =>
            string.Join('/', Enumerable.Range(0, rows).Select(_ => string.Join(' ', Enumerable.Range(0, columns).Select(_ => cell()))));
        // Replace leaves a text without this exact line unchanged and reports nothing, so the
        // picked limit counts only while the rules contain COLOR LIMIT 6.
        var rules = Pick([BoardStage.EndlessGoal, EndlessIngredients]).Replace("COLOR LIMIT 6", $"COLOR LIMIT {Pick([4, 5, 6])}");
        using var stage = BoardStage.Open(Draw(() => Pick(Cells)), rules, seed, (FallDirection)((seed % 3) + 1));

        for (var move = 0; move < 25; move++)
        {
            var moves = stage.Board.moveID;
            // Of 25 moves, five lay out new pieces and five overlap two cascades. The other 15
            // follow the hint three times in four; otherwise, or without a hint, they drag a
            // random cell.
            if (move % 5 == 0)
                stage.Arrange(Draw(() => random.Next(7) == 0 ? Pick(Specials) : "?")).Board.FindMatches();
            else if (move % 5 == 1)
                ClearRowWithOverlappingCascades(stage, Pick(stage.Board.Grid.Cells), frames: (int)random.Next(50));
            else if (random.Next(4) > 0 && HintScan.Find(stage.Board.Grid) is { } hint)
                stage.Drag(hint.Mover.square, hint.Direction);
            else
                stage.Drag(Pick(stage.Board.Grid.Cells), Pick(Directions));

            // The 0 to 39 extra frames let anything that starts after the first rest show itself
            // before the second one is judged.
            stage.Settle().Player.Step((int)random.Next(40));
            AssertSound(stage.Settle().Board);
            Assert.InRange(stage.Board.moveID - moves, 0, 1);
        }
    }

    [Theory]
    [InlineData("g / b / r / r / r / b / b / g / g", 90, true)]
    [InlineData("y / b / r / r / r / b / b / g / g", 60, false)]
    public void A_chain_of_three_is_praised(string column, int score, bool praised)
    {
        // In the first column the r run goes, b lands on two b, then g on two g: three runs, 90
        // points. With y on top the chain ends after two, at 60.
        using var stage = BoardStage.Open(column);

        stage.Board.FindMatches();
        stage.Settle();

        Assert.Equal((score, praised), (LevelManager.Score, stage.Board.gratzWords.Any(word => word.Active)));
    }

    [Fact]
    public void Runs_that_recolouring_cannot_break_do_not_hold_up_a_reshuffle()
    {
        using var stage = BoardStage.Open("r- r| r# / . . .");

        stage.Board.NoMatches();

        stage.Player.WaitUntil(() => stage.IsAtRest, seconds: 5);
    }

    /// <summary>A booster that sets off a colour bomb starts a second cascade, as does a goal that is met during one.</summary>
    private static void ClearRowWithOverlappingCascades(BoardStage stage, Square cell, int frames)
    {
        cell.DestroyHorizontal();
        stage.Board.FindMatches();
        stage.Player.Step(frames);
        stage.Board.FindMatches();
    }

    private static void AssertSound(LevelManager board)
    {
        Assert.Empty(board.GetMatches());
        // Comparing sets finds a piece that only the grid or only Pieces knows, but not one listed
        // twice in Pieces.
        Assert.Equal(board.GetItems().OfType<Item>().ToHashSet(), board.Pieces.ToHashSet());
        foreach (var cell in board.Grid.Cells)
        {
            if (cell.item is not { } piece)
                continue;

            // A piece held by two cells fails here, as its square can name only one of them.
            Assert.Same(cell, piece.square);
            Assert.True(cell.CanGoInto());
            Assert.Equal((cell.Node.LocalPosition, 1f, false), (piece.Node.LocalPosition, piece.Node.Alpha, piece.destroying));
            Assert.NotNull(piece.sprRenderer.Sprite);
        }
    }
}
