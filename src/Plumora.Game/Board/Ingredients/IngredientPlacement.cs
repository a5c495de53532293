/*
 * Turns extra ingredients back into gems, draws one when none is placed, and rejects one that
 * stands on a forbidden start cell. CheckForIngredients may start CheckForInitialMatches after
 * converting a piece; that routine has new matches regenerated and calls it again, so the two
 * alternate until a pass starts no further round. The attempts count carries over between rounds.
 */
namespace Plumora.Game.Board;

/// <summary>Starts an ingredient level with exactly one ingredient, standing far enough from the exit.</summary>
internal sealed class IngredientPlacement(LevelManager board)
{
    private const int RowsTooCloseToExit = 3;
    private const int TutorialLevel = 11;

    /// <summary>Some boards have no allowed cell at all. The ingredient then stays where it was drawn last.</summary>
    private const int MostAttempts = 20;

    /// <summary>
    /// Nothing resets this count of the checks that reach the cell test: the first 19 may reject an
    /// ingredient, later ones accept any cell.
    /// </summary>
    private int attempts;

    public void CheckForIngredients()
    {
        var surplus = Placed().Skip(1).ToList();
        surplus.ForEach(piece => piece.ChangeIngredientToNormalGem());
        if (!Placed().Any())
            DrawIngredient();

        // Unless pieces fall down, cells are judged only while Limit equals TotalMoves, so an
        // ingredient that later leaves its start column is not turned back.
        if (board.Falling != FallDirection.Down && board.Limit != board.TotalMoves)
            return;

        var misplaced = ++attempts < MostAttempts ? Placed().Where(piece => !IsStartCell(piece.square)).ToList() : [];
        misplaced.ForEach(piece => piece.ChangeIngredientToNormalGem());
        if (surplus.Count + misplaced.Count > 0)
            board.Run(CheckForInitialMatches());
        else if (board.currentLevel == TutorialLevel && board.tutorialManager.OrNull()?.IsLvL11TutorialShown() == false)
            board.otherTutorialItems = [.. Placed()];
    }

    /// <summary>An ingredient that turned back into a gem may have completed a run.</summary>
    private Routine CheckForInitialMatches()
    {
        yield return Wait.EndOfFrame;
        if (board.GetMatches().Count > 0)
            yield return Wait.For(board.RegenMatches(onlyFalling: false));

        CheckForIngredients();
    }

    private void DrawIngredient()
    {
        var pieces = board.GetItems().OfType<Item>().ToList();
        var preferred = board.Falling == FallDirection.Down
            ? pieces.Take(pieces.Count / 2)
            : pieces.Where(piece => IsStartCell(piece.square));
        var candidates = preferred.Where(piece => piece.IsPlain).ToList();
        if (candidates.Count == 0)
            candidates = pieces.FindAll(piece => piece.IsPlain);

        if (candidates.Count == 0)
            return;

        var drawn = Rng.Pick(candidates);
        if (!drawn.CreateIngredient(0))
            drawn.CreateIngredient(1);
    }

    /// <summary>
    /// On nine rows falling down, rows 0 to 5 pass and 6 to 8 do not.
    /// </summary>
    private bool IsStartCell(Square cell) => board.Falling switch
    {
        FallDirection.Down => cell.row < board.maxRows - RowsTooCloseToExit,
        FallDirection.Left => cell.col == board.maxCols - 1,
        FallDirection.Right => cell.col == 0,
        _ => true,
    };

    private IEnumerable<Item> Placed() => board.GetItems().OfType<Item>().Where(piece => piece.currentType == ItemsTypes.INGREDIENT);
}
