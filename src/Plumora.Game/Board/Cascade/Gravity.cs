namespace Plumora.Game.Board;

/// <summary>Moves pieces from cell to cell. Their pictures follow when their falls are started.</summary>
public static class Gravity
{
    private const int Passes = 20;

    /// <summary>Carries every piece as far as it can go. A cage stops the player's hand but not gravity.</summary>
    public static void Settle(BoardGrid grid, FallDirection direction)
    {
        var moved = true;
        for (var pass = 0; pass < Passes && moved; pass++)
        {
            moved = false;
            foreach (var cell in grid.FallOrder)
                moved |= FallOut(cell, direction);
        }
    }

    /// <summary>Lets every piece slide into a free cell diagonally below it, which fills the cells that an obstacle shields.</summary>
    /// <returns>Whether any piece slid.</returns>
    public static bool SlideDiagonally(BoardGrid grid)
    {
        var slid = false;
        foreach (var cell in grid.FallOrder)
        {
            if (cell.item is { } piece)
                slid |= Slide(grid, piece, 1) | (piece.square.col > 0 && Slide(grid, piece, -1));
        }

        return slid;
    }

    /// <summary>Moves the piece of a cell on by one cell, or across one stretch of holes.</summary>
    private static bool FallOut(Square cell, FallDirection direction)
    {
        var (col, row) = direction.Step();
        if (cell.item is not { } piece || (col, row) == (0, 0))
            return false;

        var next = cell.Neighbor(col, row);
        while (next is { type: SquareTypes.NONE })
            next = next.Neighbor(col, row);

        return TryEnter(piece, next);
    }

    private static bool Slide(BoardGrid grid, Item piece, int side)
    {
        var from = piece.square;
        if (from.row >= grid.Rows - 1 || !TryEnter(piece, grid.Clamped(from.col + side, from.row + 1)))
            return false;

        piece.StartFalling();
        return true;
    }

    private static bool TryEnter(Item piece, Square? cell)
    {
        if (cell is not { item: null } || !cell.CanGoInto())
            return false;

        piece.CheckNeedToFall(cell);
        return true;
    }
}
