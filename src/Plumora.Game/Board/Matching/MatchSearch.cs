namespace Plumora.Game.Board;

/// <summary>Finds runs: straight lines of one colour. It reads the cells, so it is right while pieces are still moving on screen.</summary>
/// <param name="onlyNewPieces">Whether only pieces that have not landed yet take part.</param>
public sealed class MatchSearch(BoardGrid grid, bool onlyNewPieces = false)
{
    public const int ShortestRun = 3;

    // Only a search of the whole board needs it; a look at one cell, which is asked for far more often, makes none.
    private bool[]? visited;

    /// <summary>The column run through a cell if it is long enough, else the row run, else null.</summary>
    public List<Item>? RunThrough(Square cell, FindSeparating separating = FindSeparating.NONE, int shortest = ShortestRun)
    {
        if (cell.item is not { } piece || !TakesPart(cell, piece.color))
            return null;

        return (separating == FindSeparating.HORIZONTAL ? null : Line(cell, piece.color, 0, 1, shortest))
            ?? (separating == FindSeparating.VERTICAL ? null : Line(cell, piece.color, 1, 0, shortest));
    }

    /// <summary>The runs of the whole board. An L or a T is two runs that share the crossing piece.</summary>
    public List<List<Item>> AllRuns(FindSeparating separating = FindSeparating.NONE, int shortest = ShortestRun)
    {
        var visited = this.visited ??= new bool[grid.Columns * grid.Rows];
        Array.Clear(visited);
        List<List<Item>> runs = [];
        for (var col = 0; col < grid.Columns; col++)
        {
            for (var row = 0; row < grid.Rows; row++)
            {
                if (grid[col, row] is { } cell && !visited[grid.NumberOf(cell)] && RunThrough(cell, separating, shortest) is { } run)
                    runs.Add(run);
            }
        }

        return runs;
    }

    private List<Item>? Line(Square cell, int color, int colStep, int rowStep, int shortest)
    {
        var first = -Reach(cell, color, -colStep, -rowStep);
        var last = Reach(cell, color, colStep, rowStep);
        if (last - first + 1 < shortest)
            return null;

        // Only the cells of a run count as visited: a cell of a mere pair may still lie on a run the other way.
        List<Item> run = [];
        for (var offset = first; offset <= last; offset++)
        {
            var member = grid[cell.col + (offset * colStep), cell.row + (offset * rowStep)]!;
            visited?[grid.NumberOf(member)] = true;
            run.Add(member.item!);
        }

        return run;
    }

    private int Reach(Square from, int color, int colStep, int rowStep)
    {
        var steps = 1;
        while (TakesPart(grid[from.col + (steps * colStep), from.row + (steps * rowStep)], color))
            steps++;

        return steps - 1;
    }

    private bool TakesPart(Square? cell, int color) =>
        cell?.item is { CanMatch: true } piece && piece.color == color && (!onlyNewPieces || piece.justCreatedItem);
}
