/*
 * Parses a level text in one pass into a fresh LevelText, and throws a LevelTextException with the
 * line number at the first fault. Read feeds the lines to ReadLine, which picks a handler by
 * keyword and treats everything else as a board row. Order matters: SIZE must precede the rows
 * because it creates the grid they fill, and MODE must precede COLLECT ITEMS because it decides
 * how that line is read.
 */
using System.Globalization;

namespace Plumora.Game.Board;

/// <summary>Reads a level text: keyword lines, then one line of cell tokens for each board row.</summary>
public sealed class LevelTextReader
{
    /// <summary>Gravity carries a piece no further than this in one cycle.</summary>
    public const int LongestSide = 20;

    /// <summary>A board of one colour would never come to rest.</summary>
    public const int FewestColors = 2;

    public const int MostColors = 6;

    private readonly LevelText level = new();
    /// <summary>
    /// The goal in force, at first the previous level's. level.Goal stays null without a MODE line,
    /// so the two can differ.
    /// </summary>
    private Target goal;
    private int lineNumber;
    private int row;

    private LevelTextReader(Target previousGoal) => goal = previousGoal;

    /// <summary>Reads the whole text and changes nothing else, so a bad text is never half applied.</summary>
    /// <param name="previousGoal">Decides what "COLLECT ITEMS" means until the text has named its own goal.</param>
    /// <exception cref="LevelTextException">The text is malformed or describes a level that cannot be played.</exception>
    public static LevelText Read(string text, Target previousGoal = Target.SCORE)
    {
        if (string.IsNullOrWhiteSpace(text))
            throw new LevelTextException(1, "the text is empty");

        var reader = new LevelTextReader(previousGoal);
        foreach (var line in text.Split('\n'))
        {
            reader.lineNumber++;
            if (line.Length > 0)
                reader.ReadLine(line);
        }

        return reader.level;
    }

    /// <summary>
    /// A misspelled keyword falls through to ReadRow and is reported as a bad cell.
    /// </summary>
    private void ReadLine(string line)
    {
        if (ValueOf(line, "MODE") is { } mode)
            level.Goal = goal = Named<Target>(mode);
        else if (ValueOf(line, "SIZE ") is { } size)
            ReadSize(Values(size, 2));
        else if (ValueOf(line, "LIMIT") is { } limit)
            ReadLimit(Values(limit, 2));
        else if (ValueOf(line, "COLOR LIMIT ") is { } colors)
            level.Colors = Number(colors, FewestColors, MostColors);
        else if (ValueOf(line, "STARS") is { } stars)
            ReadStars(Values(stars, 3));
        else if (ValueOf(line, "COLLECT COUNT ") is { } counts)
            ReadSlots(counts, level.CollectCounts, count => Number(count));
        else if (ValueOf(line, "COLLECT ITEMS ") is { } kinds)
            ReadCollectedKinds(kinds);
        else
            ReadRow(line);
    }

    /// <summary>
    /// Cells start out plain, so a short or absent row leaves plain cells behind.
    /// </summary>
    private void ReadSize(string[] values)
    {
        var columns = Number(values[0], 1, LongestSide);
        var rows = Number(values[1], 1, LongestSide);
        level.Grid = new LevelGrid(columns, rows, [.. Enumerable.Repeat(SquareBlocks.Plain, columns * rows)]);
    }

    private void ReadLimit(string[] values) => level.Limit = (Named<LIMIT>(values[0]), Number(values[1]));

    private void ReadStars(string[] values) => level.Stars = (Number(values[0]), Number(values[1]), Number(values[2]));

    /// <summary>
    /// "1/2" means Item1 and Item2 under COLLECT, but Ingredient1 and Ingredient2 under INGREDIENT.
    /// Under other goals the line is ignored unchecked.
    /// </summary>
    private void ReadCollectedKinds(string kinds)
    {
        if (goal == Target.COLLECT)
            ReadSlots(kinds, level.CollectedGems, Named<CollectItems>);
        else if (goal == Target.INGREDIENT)
            ReadSlots(kinds, level.CollectedIngredients, Named<Ingredients>);
    }

    /// <summary>
    /// Fewer values than slots leave the later slots untouched; too many fault before any slot is
    /// written.
    /// </summary>
    private void ReadSlots<T>(string text, T?[] slots, Func<string, T> read)
        where T : struct
    {
        var values = Values(text, 1);
        if (values.Length > slots.Length)
            throw Fault($"at most {slots.Length} values are allowed");

        for (var slot = 0; slot < values.Length; slot++)
            slots[slot] = read(values[slot]);
    }

    private void ReadRow(string line)
    {
        var tokens = line.Replace("\r", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var column = 0; column < tokens.Length; column++)
        {
            // Parsed before the grid is looked up, so stray text ahead of SIZE is reported as a
            // bad cell, not as a missing SIZE.
            var cell = Cell(tokens[column]);
            var grid = level.Grid ?? throw Fault("a board row comes before the SIZE line");
            if (row >= grid.Rows || column >= grid.Columns)
                throw Fault($"the cell lies outside the board of {grid.Columns} by {grid.Rows}");

            // Row 2, column 3 on a board 9 wide is index 3 + 2 * 9 = 21.
            grid.Cells[column + (row * grid.Columns)] = cell;
        }

        row++;
    }

    /// <summary>
    /// "12" gives block 1, obstacle 2 and one layer; "123" gives three layers. Characters after the
    /// third are neither checked nor used.
    /// </summary>
    private SquareBlocks Cell(string token)
    {
        if (token.Length < 2 || !token.Take(3).All(char.IsAsciiDigit))
            throw Fault($"{Quoted(token)} is not a cell");

        return new SquareBlocks((SquareTypes)(token[0] - '0'), (SquareTypes)(token[1] - '0'), token.Length > 2 ? token[2] - '0' : 1);
    }

    /// <summary>
    /// Null means another keyword, while a bare keyword gives an empty text that the handler then
    /// rejects. Trim also drops the carriage return of a Windows line end.
    /// </summary>
    private static string? ValueOf(string line, string keyword) =>
        line.StartsWith(keyword, StringComparison.Ordinal) ? line.Replace(keyword.TrimEnd(), "").Trim() : null;

    private string[] Values(string text, int needed)
    {
        var values = text.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return values.Length >= needed ? values : throw Fault($"{needed} values are needed");
    }

    /// <summary>
    /// The number is a position in the enum's sorted values, so Named&lt;Target&gt;("2") is
    /// INGREDIENT and "4" faults. It equals the member's value only while the enum counts up from 0
    /// without gaps.
    /// </summary>
    private T Named<T>(string text)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Number(text, 0, values.Length - 1)];
    }

    private int Number(string text, int least = int.MinValue, int most = int.MaxValue)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            throw Fault($"{Quoted(text)} is not a whole number");

        return number >= least && number <= most ? number : throw Fault($"{number} is not between {least} and {most}");
    }

    /// <summary>A broken download can be one endless line, which must not flood the log.</summary>
    private static string Quoted(string text) => text.Length > 24 ? $"\"{text[..24]}...\"" : $"\"{text}\"";

    private LevelTextException Fault(string reason) => new(lineNumber, reason);
}
