namespace Plumora.Game.Board;

/// <summary>Grows at most one new thriving block at the end of a move.</summary>
internal static class ThrivingSpread
{
    private const int OneChanceIn = 5;

    /// <summary>A spawner with room always spreads. Thriving blocks creep on by themselves only once every spawner is overgrown.</summary>
    public static void Spread(LevelManager board)
    {
        var spawnerHasRoom = board.Grid.Cells.Any(cell =>
            cell.type == SquareTypes.THRIVING_SPAWNER && cell.GetAllNeghbors().Any(next => next.type != SquareTypes.THRIVING));

        foreach (var cell in board.Grid.FallOrder)
        {
            var overgrown = cell.type switch
            {
                SquareTypes.THRIVING_SPAWNER => cell.GetAllNeghbors().Find(next => next.type == SquareTypes.EMPTY),
                SquareTypes.THRIVING when !spawnerHasRoom => cell.GetAllNeghbors().Find(IsReachedByCreeping),
                _ => null,
            };
            if (overgrown != null)
            {
                board.Builder.GrowThrivingBlock(overgrown, from: cell);
                return;
            }
        }
    }

    private static bool IsReachedByCreeping(Square cell) =>
        cell is { type: SquareTypes.EMPTY, item.currentType: ItemsTypes.NONE } && Rng.Range(0, OneChanceIn) == 0;
}
