namespace Plumora.Game.Level;

/// <summary>
/// Raises the cells that a booster's tutorial points at above the dark layer. They are found on the board as it lies,
/// around the plain gem nearest to its middle, so the tutorial works on a level of any shape.
/// </summary>
internal sealed class TutorialCells
{
    private readonly Spotlight spotlight = new();

    public TutorialCells(BoardGrid grid, BoostType booster)
    {
        var middle = new Vector2(grid.Columns - 1, grid.Rows - 1) / 2;
        var cell = grid.Cells.OrderBy(cell => !IsFree(cell)).ThenBy(cell => booster == BoostType.Hand && !IsFree(cell.GetNeighborLeft()))
            .ThenBy(cell => Vector2.DistanceSquared(new Vector2(cell.col, cell.row), middle)).First();
        Target = cell.Node.Position;

        var reach = booster switch
        {
            BoostType.Random_color => grid.Around(cell),
            BoostType.HorizontalRemove => grid.Row(cell.row),
            BoostType.VerticalRemove => grid.Column(cell.col),
            BoostType.Hand => [cell, cell.GetNeighborLeft() ?? cell],
            _ => [cell],
        };
        spotlight.Raise(reach);
    }

    /// <summary>Where to point, in the world.</summary>
    public Vector2 Target { get; }

    public void Lower() => spotlight.Lower();

    private static bool IsFree(Square? cell) => cell is { item.IsPlain: true } && cell.CanGoOut();
}
