namespace Plumora.Game.Board;

/// <summary>A move that the player could make.</summary>
/// <param name="Pieces">The pieces to point out.</param>
/// <param name="Mover">The piece to drag.</param>
/// <param name="Direction">The way to drag it, with y up.</param>
public sealed record Hint(List<Item> Pieces, Item Mover, Vector2 Direction);

/// <summary>Looks for a possible move. Each cell is tried as the place that a piece moves into.</summary>
public static class HintScan
{
    private static readonly Offset Left = new(-1, 0), Right = new(1, 0), Above = new(0, -1), Below = new(0, 1);
    private static readonly Offset[] PairSides = [Left, Right, Above, Below];
    private static readonly Offset[] BombSides = [Above, Below, Right, Left];

    /// <summary>The side that the mover comes from, and the side where two of its colour wait in a line.</summary>
    private static readonly (Offset Mover, Offset Pair)[] LineEnds =
    [
        (Below, Left), (Above, Left), (Below, Right), (Above, Right),
        (Right, Above), (Right, Below), (Left, Above), (Left, Below),
        (Left, Right), (Right, Left), (Above, Below), (Below, Above),
    ];

    /// <summary>The first move by colour, then column, then row; null on a dead board.</summary>
    public static Hint? Find(BoardGrid grid)
    {
        for (var color = 0; color < PieceSprites.ColorCount; color++)
        {
            for (var col = 0; col < grid.Columns; col++)
            {
                for (var row = 0; row < grid.Rows; row++)
                {
                    if (grid[col, row] is { type: not SquareTypes.WIREBLOCK, item: not null } cell && Into(cell, color) is { } hint)
                        return hint;
                }
            }
        }

        return null;
    }

    private static Hint? Into(Square cell, int color) =>
        (color == 0 ? SpecialPair(cell) ?? ColorBomb(cell) : null)
        ?? (cell.CanGoInto() ? LineEnd(cell, color) ?? LineMiddle(cell, color) : null);

    private static Hint? SpecialPair(Square cell)
    {
        if (FreePiece(cell) is not { IsSpecial: true } piece)
            return null;

        foreach (var side in PairSides)
        {
            if (FreePiece(side.From(cell)) is { IsSpecial: true } other)
                return new Hint([piece, other], piece, side.Outwards);
        }

        return null;
    }

    private static Hint? ColorBomb(Square cell)
    {
        if (FreePiece(cell) is not { currentType: ItemsTypes.BOMB } bomb)
            return null;

        foreach (var side in BombSides)
        {
            if (FreePiece(side.From(cell)) is { currentType: not ItemsTypes.INGREDIENT })
                return new Hint([bomb], bomb, side.Outwards);
        }

        return null;
    }

    private static Hint? LineEnd(Square cell, int color)
    {
        foreach (var (from, pair) in LineEnds)
        {
            if (Colored(from.From(cell), color) is { } mover && mover.square.CanGoOut()
                && Colored(pair.From(cell), color) is { } near && Colored(pair.From(cell, 2), color) is { } far)
                return new Hint([mover, near, far], mover, -from.Outwards);
        }

        return null;
    }

    /// <summary>Exactly three neighbours have the colour: two face each other, and the third moves between them.</summary>
    private static Hint? LineMiddle(Square cell, int color)
    {
        Item? On(Offset side) => Colored(side.From(cell), color);

        Offset? from = (On(Below) != null, On(Above) != null, On(Left) != null, On(Right) != null) switch
        {
            (true, true, true, false) => Left,
            (true, true, false, true) => Right,
            (true, false, true, true) => Below,
            (false, true, true, true) => Above,
            _ => null,
        };
        if (from is not { } side || On(side) is not { } mover || !mover.square.CanGoOut())
            return null;

        return new Hint([.. new[] { On(Below), On(Above), On(Left), On(Right) }.OfType<Item>()], mover, -side.Outwards);
    }

    private static Item? FreePiece(Square? cell) => cell is { type: SquareTypes.EMPTY or SquareTypes.BLOCK } ? cell.item : null;

    private static Item? Colored(Square? cell, int color) => cell?.item is { CanMatch: true } piece && piece.color == color ? piece : null;

    private readonly record struct Offset(int Col, int Row)
    {
        public Vector2 Outwards => new(Col, -Row);

        public Square? From(Square cell, int steps = 1) => cell.Neighbor(Col * steps, Row * steps);
    }
}
