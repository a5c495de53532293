/*
 * Both entry points start with Sweep, which collects the cells of the line and plays the sound and
 * the beam. They then destroy the pieces and damage the obstacles last. The colour bomb's sweep
 * borrows PiecesOf and HitObstacles for its columns.
 */
namespace Plumora.Game.Board;

/// <summary>Clears the row or the column through a cell: its pieces first, then one layer of each obstacle.</summary>
internal static class LineClear
{
    public static void ByStripes(Item striped, bool horizontal)
    {
        var line = Sweep(striped.square, horizontal, Item.GetEffectColor(striped.color));
        SpecialPieces.Blast(striped, SpecialPieces.Blasted(line));
        HitObstacles(line);
    }

    /// <summary>Unlike stripes, a booster sets off the colour bombs on its line.</summary>
    public static void ByBooster(Square cell, bool horizontal)
    {
        var line = Sweep(cell, horizontal, Color.White);
        // Read before the loop destroys the cell's piece; an empty cell gives colour 0.
        var color = cell.item?.color ?? 0;
        var score = 0;
        foreach (var piece in PiecesOf(line))
        {
            // Only pieces that were really destroyed count, so seven of them show 70.
            if (piece.currentType != ItemsTypes.INGREDIENT && piece.DestroyItem(showScore: true, isFromBooster: true))
                score += SpecialPieces.PointsShownPerPiece;
        }

        if (horizontal || score > 0)
            cell.Board.ShowOnlyPopupScore(score, cell.Node.Position, color, cell);

        HitObstacles(line);
    }

    /// <summary>
    /// Empty cells drop out, and the copy lets callers destroy pieces while they walk the list.
    /// </summary>
    public static List<Item> PiecesOf(IEnumerable<Square> line) => [.. line.Select(cell => cell.item).OfType<Item>()];

    /// <summary>
    /// The cells are chosen before the first hit, so each one is hit once, whatever a hit changes.
    /// </summary>
    public static void HitObstacles(IEnumerable<Square> line) =>
        line.Where(cell => cell.IsHaveDestroybleObstacle()).ToList().ForEach(cell => cell.DestroyBlock());

    private static List<Square> Sweep(Square cell, bool horizontal, Color color)
    {
        List<Square> line = [.. horizontal ? cell.Board.Grid.Row(cell.row) : cell.Board.Grid.Column(cell.col)];
        var place = horizontal ? cell.col : cell.row;
        BoardSounds.LineCleared();
        // In a row of 9 cells, a cell in column 3 has 3 cells before it and 9 - 1 - 3 = 5 after
        // it.
        BoardEffects.StrippedShow(cell.Node.Position, horizontal, cellsBefore: place, cellsAfter: line.Count - 1 - place, color);
        return line;
    }
}
