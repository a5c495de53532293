/*
 * Scans rows and columns for lines of one colour, joins lines that share a piece, and derives from
 * the lengths which special piece a combination earns. GetCombine runs the steps in order: Find
 * builds the combinations, SetNextItemType rates them, and Mark picks the piece that carries the
 * result in its NextType. Mark reads the board's last dragged and switched pieces, so these must
 * still describe the move being resolved.
 */
namespace Plumora.Game.Board;

/// <summary>Groups the matched pieces into combinations, and marks in each the piece that leaves a special piece behind.</summary>
public sealed class CombineManager(LevelManager board)
{
    private const int StripedLength = 4;

    /// <summary>The pieces of every combination on the board. A marked piece comes first in its list.</summary>
    public List<List<Item>> GetCombine()
    {
        var combines = Find(board.Grid);
        var kinds = combines.ConvertAll(SetNextItemType);
        foreach (var (combine, kind) in combines.Zip(kinds))
        {
            if (kind != ItemsTypes.NONE)
                Mark(combine.items, kind);
        }

        return combines.ConvertAll(combine => combine.items);
    }

    /// <summary>Merged lines first, then the rows and the columns that cross nothing.</summary>
    private static List<Combine> Find(BoardGrid grid)
    {
        List<Combine> lines = [];
        for (var row = 0; row < grid.Rows; row++)
            AddLines(lines, grid, row, alongRow: true);

        var rowLines = lines.Count;
        for (var col = 0; col < grid.Columns; col++)
            AddLines(lines, grid, col, alongRow: false);

        // Only columns are entered at first, so a row finds the column it crosses by looking up
        // its own pieces.
        Dictionary<Item, Combine> owners = [];
        foreach (var line in lines.Skip(rowLines))
            Own(owners, line);

        List<Combine> combines = [];
        HashSet<Combine> merged = [];
        foreach (var line in lines)
        {
            var crossed = merged.Contains(line)
                ? null
                : line.items.Select(owners.GetValueOrDefault)
                    .FirstOrDefault(other => other != null && other != line && !merged.Contains(other));
            if (crossed == null)
                continue;

            merged.UnionWith([line, crossed]);
            combines.Add(line.MergedWith(crossed));
            // The pieces now point to the merged combination, so a further line through any of
            // them joins that one.
            Own(owners, combines[^1]);
        }

        combines.AddRange(lines.Where(line => !merged.Contains(line)));
        return combines;
    }

    private static void Own(Dictionary<Item, Combine> owners, Combine combine)
    {
        foreach (var piece in combine.items)
            owners[piece] = combine;
    }

    private static void AddLines(List<Combine> lines, BoardGrid grid, int index, bool alongRow)
    {
        Item? At(int place) => (alongRow ? grid[place, index] : grid[index, place])?.item is { CanMatch: true } piece ? piece : null;

        // A line ends at a gap, another colour or the edge, and the next starts there. Colours 2 2
        // 2 5 give a line from 0 to 2, then a start at 3.
        for (int start = 0, end = 1; start < (alongRow ? grid.Columns : grid.Rows); start = end++)
        {
            while (At(start) is { } first && At(end)?.color == first.color)
                end++;

            var length = end - start;
            if (length < MatchSearch.ShortestRun)
                continue;

            List<Item> pieces = [];
            for (var place = start; place < end; place++)
                pieces.Add(At(place)!);

            lines.Add(alongRow ? new Combine(pieces, length, 1) : new Combine(pieces, 1, length));
        }
    }

    /// <summary>
    /// The order of the cases decides. A row of 4 crossing a column of 3 counts 4 and 3 and earns a
    /// package, not stripes; 5 either way earns a bomb even at a crossing. A lone line of 3 counts
    /// 3 and 1 and earns nothing.
    /// </summary>
    private ItemsTypes SetNextItemType(Combine combine) => combine switch
    {
        { hCount: > StripedLength } or { vCount: > StripedLength } => ItemsTypes.BOMB,
        { hCount: >= MatchSearch.ShortestRun, vCount: >= MatchSearch.ShortestRun } => ItemsTypes.PACKAGE,
        { hCount: StripedLength } or { vCount: StripedLength } =>
            board.lastDraggedItem.OrNull() is { } dragged ? Stripes.Along(dragged.moveDirection) : Stripes.Random(),
        _ => ItemsTypes.NONE,
    };

    /// <summary>The special piece appears where the player moved a piece to, or anywhere in a combination that fell together.</summary>
    private void Mark(List<Item> pieces, ItemsTypes kind)
    {
        var chosen = Rng.Pick(pieces);
        if (board.lastDraggedItem.OrNull() is { } dragged)
        {
            // A combination has one colour, so the colour tells which of the two swapped pieces
            // could belong to it.
            var moved = dragged.color == chosen.color ? dragged : board.lastSwitchedItem;
            if (moved != null && pieces.Contains(moved))
                chosen = moved;
        }

        chosen.NextType = kind;
        // Swaps the chosen piece to the front, where PlayMagneticEffectOfCandies expects it: that
        // method gathers only the pieces from index 1 on.
        pieces[pieces.IndexOf(chosen)] = pieces[0];
        pieces[0] = chosen;
        chosen.PlayMagneticEffectOfCandies(pieces);
    }
}
