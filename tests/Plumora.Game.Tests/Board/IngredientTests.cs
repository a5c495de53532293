/*
 * Tests how ingredients enter and leave a board for the three fall directions. The first test
 * clears a path to the exit and follows one ingredient out; the others look at what the deal
 * places at the start, and that it stays put. The tests share one rule text, whose limit of 9999
 * is lowered where the number of moves matters.
 */
namespace Plumora.Game.Tests.Board;

public class IngredientTests
{
    private const string Rules = "MODE 2\nLIMIT 0/9999\nCOLOR LIMIT 5\nSTARS 90000/90001/90002\nCOLLECT COUNT 3/3\nCOLLECT ITEMS 1/2";

    [Theory]
    [InlineData(FallDirection.Down, 2, 3)]
    [InlineData(FallDirection.Left, 0, 2)]
    [InlineData(FallDirection.Right, 4, 2)]
    public void An_ingredient_leaves_only_at_the_edge_that_pieces_fall_to(FallDirection wind, int exitCol, int exitRow)
    {
        // The hole makes the cell above it the exit of its column.
        using var stage = BoardStage.Open(". . . . . / . . . . . / . . D . . / . . . . . / . . x:00 . .", Rules, wind: wind);
        var duckling = stage[2, 2].item!;
        var between = stage[2, 2].Neighbor(wind.Step().Col, wind.Step().Row)!;

        stage.Board.FindMatches();
        stage.Settle();
        // The ingredient is still short of the edge, so a search for matches must not collect it.
        Assert.Equal(3, stage.Board.ingrCountTarget[0]);

        between.item!.DestroyItem();
        // For Left and Right this is the second cell on the way out. For Down it is the same cell,
        // 2,3, as the one just destroyed, so it may already be empty.
        stage[exitCol, exitRow].item?.DestroyItem();
        stage.Board.FindMatches();
        stage.Settle();

        Assert.Equal((false, stage[exitCol, exitRow], 2), (duckling.Exists(), duckling.square, stage.Board.ingrCountTarget[0]));
        Assert.Equal(5, stage.Board.GameField.Descendants().Count(node => node.Name == "arrow_ingredients"));
    }

    [Theory]
    [InlineData(FallDirection.Down)]
    [InlineData(FallDirection.Left)]
    [InlineData(FallDirection.Right)]
    public void A_level_starts_with_one_ingredient_far_from_the_exit(FallDirection wind)
    {
        for (var seed = 0; seed < 8; seed++)
        {
            // With few moves the deal itself brings several ingredients.
            using var stage = BoardStage.Open(BoardStage.Dealt(6, 6), Rules.Replace("9999", "12"), seed, wind);

            var cell = Assert.Single(stage.Board.GetAllExtaItems()).square;
            // The start must be far from the exit: the upper three rows for Down, column 5 for
            // Left, column 0 for Right.
            Assert.True(wind switch { FallDirection.Down => cell.row < 3, FallDirection.Left => cell.col == 5, _ => cell.col == 0 });
            Assert.Empty(stage.Board.GetMatches());
        }
    }

    [Theory]
    [InlineData("? ? ? ? / ? ? ? ? / ? ? ? ?", 1)]
    [InlineData("x:14 x:14 / x:14 x:14", 0)]
    public void The_first_ingredient_is_settled_even_where_no_cell_is_allowed(string picture, int ingredients)
    {
        using var stage = BoardStage.Open(picture, Rules);
        var placed = stage.Board.GetAllExtaItems();

        // Half a second of play would reveal an ingredient that arrives, leaves or is exchanged
        // after the deal.
        stage.Player.Wait(0.5);

        Assert.Equal(ingredients, placed.Count);
        Assert.Equal(placed, stage.Board.GetAllExtaItems());
    }
}
