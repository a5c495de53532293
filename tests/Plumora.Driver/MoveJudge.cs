namespace Plumora.Driver;

/// <summary>
/// Rates a swap the way a sensible player does: by what it visibly clears towards the goal and by the special piece it earns.
/// It sees no further than that, so neither the pieces to come nor the cascade.
/// </summary>
public sealed class MoveJudge(LevelManager level)
{
    private const double AnyGem = 1, WantedGem = 4, Glass = 6, Obstacle = 2.5, IngredientStep = 7;
    private const double StripesEarned = 5, PackageEarned = 6, ColorBombEarned = 12, SpecialPair = 12;

    /// <summary>A match far downstream stirs more of the board.</summary>
    private const double PerRowDownstream = 0.1;

    private const int StripedRun = 4, BombRun = 5;

    private readonly BoardGrid grid = level.Grid;
    private readonly (int Col, int Row) fall = level.Falling.Step();
    private readonly HashSet<Square> cleared = [];

    public double Rate(Square from, Square to)
    {
        var (dragged, other) = (from.item!, to.item!);
        cleared.Clear();
        (from.item, to.item) = (other, dragged);
        var worth = Combine(to, other) + Match(to) + Match(from) + Carry(dragged, from, to) + Carry(other, to, from);
        worth += cleared.Sum(WorthOfClearing) + cleared.SelectMany(cell => cell.GetAllNeghbors()).Sum(WorthOfWearing);
        (from.item, to.item) = (dragged, other);
        return worth + (PerRowDownstream * Downstream(to));
    }

    /// <summary>Clears what the piece dragged to a cell sets off together with its partner.</summary>
    private double Combine(Square cell, Item partner)
    {
        var dragged = cell.item!;
        if (dragged.currentType == ItemsTypes.BOMB)
            Clear(grid.Cells.Where(other => partner.currentType == ItemsTypes.BOMB || other.item?.color == partner.color));
        else if (dragged.IsSpecial && partner.IsSpecial)
            Clear([.. grid.Row(cell.row), .. grid.Column(cell.col)]);

        return dragged.IsSpecial && partner.IsSpecial ? SpecialPair : 0;
    }

    /// <summary>Clears the runs through a cell, and gives the worth of the special piece that they leave.</summary>
    private double Match(Square cell)
    {
        var (across, down) = (Run(cell, 1, 0), Run(cell, 0, 1));
        Clear([.. across, .. down]);
        return Math.Max(across.Count, down.Count) switch
        {
            >= BombRun => ColorBombEarned,
            _ when across.Count > 0 && down.Count > 0 => PackageEarned,
            StripedRun => StripesEarned,
            _ => 0,
        };
    }

    private static List<Square> Run(Square cell, int cols, int rows)
    {
        List<Square> run = [cell];
        foreach (var way in (ReadOnlySpan<int>)[-1, 1])
        {
            while (run[^1].Neighbor(cols * way, rows * way) is { item.CanMatch: true } next && next.item.color == cell.item!.color)
                run.Add(next);
            run.Reverse();
        }

        return run.Count >= MatchSearch.ShortestRun ? run : [];
    }

    private void Clear(IEnumerable<Square> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.item is { currentType: ItemsTypes.INGREDIENT } || !cleared.Add(cell))
                continue;

            Clear(cell.item?.currentType switch
            {
                ItemsTypes.HORIZONTAL_STRIPPED => grid.Row(cell.row),
                ItemsTypes.VERTICAL_STRIPPED => grid.Column(cell.col),
                ItemsTypes.PACKAGE => grid.Around(cell),
                _ => [],
            });
        }
    }

    private double WorthOfClearing(Square cell)
    {
        if (cell.item is not { } piece)
            return WorthOfWearing(cell);

        var layer = HasGlass(cell) ? Glass : cell.type == SquareTypes.WIREBLOCK ? Obstacle : 0;
        return (IsWanted(piece) ? WantedGem : AnyGem) + layer + (IsInIngredientsWay(cell) ? IngredientStep : 0);
    }

    private double WorthOfWearing(Square cell) =>
        cell.IsHaveDestroybleObstacle() ? (HasGlass(cell) ? Glass : Obstacle) + (IsInIngredientsWay(cell) ? IngredientStep : 0) : 0;

    /// <summary>The worth of moving an ingredient by hand: towards the exit, or out of a line that a wall closes.</summary>
    private double Carry(Item piece, Square from, Square to) =>
        piece.currentType == ItemsTypes.INGREDIENT ? IngredientStep * (WayToExit(from) - WayToExit(to)) : 0;

    private int WayToExit(Square cell) => Line(cell, 1).Sum(next => next.type switch
    {
        SquareTypes.NONE => 0,
        SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING_SPAWNER => 4,
        SquareTypes.SOLIDBLOCK or SquareTypes.THRIVING => 1 + next.block.Count,
        _ => 1,
    });

    private bool IsInIngredientsWay(Square cell) =>
        level.target == Target.INGREDIENT && Line(cell, -1).Any(before => before.item?.currentType == ItemsTypes.INGREDIENT);

    /// <summary>The cells after one in the direction of the fall, or with a way of -1 those before it.</summary>
    private IEnumerable<Square> Line(Square cell, int way)
    {
        for (var steps = way; cell.Neighbor(fall.Col * steps, fall.Row * steps) is { } next; steps += way)
            yield return next;
    }

    private int Downstream(Square cell) => (cell.col * fall.Col) + (cell.row * fall.Row);

    private bool HasGlass(Square cell) =>
        level.target == Target.BLOCKS && cell.block is [var bottom, ..] && CellLayers.TypeOf(bottom) == SquareTypes.BLOCK;

    private bool IsWanted(Item piece) =>
        level.target == Target.COLLECT && piece.IsPlain
        && Array.IndexOf(level.collectItems, (CollectItems)(piece.color + 1)) is >= 0 and var slot && level.ingrCountTarget[slot] > 0;
}
