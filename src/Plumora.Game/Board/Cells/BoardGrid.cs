namespace Plumora.Game.Board;

/// <summary>The cells of the board and the ways to walk them. Column 0 is the left edge, row 0 the top edge.</summary>
public sealed class BoardGrid(int columns, int rows)
{
    private readonly Square?[] cells = new Square?[columns * rows];
    private Square[]? byRows;
    private Square[]? fallOrder;

    public int Columns => columns;

    public int Rows => rows;

    /// <summary>The cells that have been built, by running number.</summary>
    public Square[] Cells => byRows ??= [.. cells.OfType<Square>()];

    /// <summary>Columns from the left and, within each, rows from the bottom up.</summary>
    public Square[] FallOrder => fallOrder ??= [.. Cells.OrderBy(cell => cell.col).ThenByDescending(cell => cell.row)];

    /// <summary>The cell at a place, or null outside the board.</summary>
    public Square? this[int col, int row] => (uint)col < columns && (uint)row < rows ? cells[col + (row * columns)] : null;

    /// <summary>The cell with a running number, or null when there is none.</summary>
    public Square? this[int number] => (uint)number < cells.Length ? cells[number] : null;

    public Square? Clamped(int col, int row) => this[Math.Clamp(col, 0, columns - 1), Math.Clamp(row, 0, rows - 1)];

    public void Add(Square cell)
    {
        cells[NumberOf(cell)] = cell;
        byRows = fallOrder = null;
    }

    public int NumberOf(Square cell) => cell.col + (cell.row * columns);

    public IEnumerable<Square> Row(int row) => Enumerable.Range(0, columns).Select(col => Clamped(col, row)).OfType<Square>();

    public IEnumerable<Square> Column(int col) => Enumerable.Range(0, rows).Select(row => Clamped(col, row)).OfType<Square>();

    /// <summary>The nine cells around one. Places beyond an edge are clamped, so a border cell can be listed more than once.</summary>
    public IEnumerable<Square> Around(Square centre) =>
        Enumerable.Range(0, 9).Select(i => Clamped(centre.col - 1 + (i % 3), centre.row - 1 + (i / 3))).OfType<Square>();

    /// <summary>In every line that pieces fall along, the last cell that is accepted.</summary>
    public IEnumerable<Square> ExitEdge(FallDirection direction, Func<Square, bool> accepts) => (direction switch
    {
        FallDirection.Down => Enumerable.Range(0, columns).Select(col => Column(col).LastOrDefault(accepts)),
        FallDirection.Left => Enumerable.Range(0, rows).Select(row => Row(row).FirstOrDefault(accepts)),
        FallDirection.Right => Enumerable.Range(0, rows).Select(row => Row(row).LastOrDefault(accepts)),
        _ => [],
    }).OfType<Square>();
}
