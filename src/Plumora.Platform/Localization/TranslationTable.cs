using System.Collections.Concurrent;
using nietras.SeparatedValues;

namespace Plumora.Platform;

/// <summary>The terms of one CSV table: the columns Key, Type and Desc, then one for each language. Immutable.</summary>
public sealed class TranslationTable
{
    private const int FirstLanguageColumn = 3;

    private static readonly ConcurrentDictionary<string, IReadOnlyList<TranslationTable>> ByFolder = new();

    private readonly List<string> keys = [];
    private readonly Dictionary<string, string[]> rows = [];
    private readonly string[] columns;

    private TranslationTable(string name, List<string[]> lines)
    {
        if (lines is not [["Key", "Type", "Desc" or "Description", ..], ..])
            throw new InvalidDataException($"The translation table {name} does not begin with the columns Key, Type and Desc.");

        (Name, columns) = (name, lines[0]);
        foreach (var row in lines.Skip(1).Where(row => row is [not "", ..]))
        {
            keys.Add(row[0]);
            rows.TryAdd(row[0], row);
            if (row.Length != columns.Length)
                RaggedKeys = [.. RaggedKeys, row[0]];
        }
    }

    public string Name { get; }

    /// <summary>Every row's key, in file order.</summary>
    public IReadOnlyList<string> Keys => keys;

    /// <summary>The keys of rows with too few or too many cells, which is what an unquoted comma leads to.</summary>
    public IReadOnlyList<string> RaggedKeys { get; } = [];

    /// <summary>Reads a table. In a text, the two characters \n stand for a line break.</summary>
    /// <exception cref="InvalidDataException">The text is not such a table.</exception>
    public static TranslationTable Parse(string name, string csv)
    {
        var options = new SepReaderOptions(new Sep(',')) { HasHeader = false, Unescape = true, DisableColCountCheck = true };
        using var reader = options.FromText(csv.TrimStart('\uFEFF'));
        var lines = new List<string[]>();
        foreach (var row in reader)
        {
            var cells = new string[row.ColCount];
            for (var column = 0; column < cells.Length; column++)
                cells[column] = column < FirstLanguageColumn ? row[column].ToString() : row[column].ToString().Replace("\\n", "\n");
            lines.Add(cells);
        }

        return new TranslationTable(name, lines);
    }

    /// <summary>The tables of a folder in name order, read once for the whole process.</summary>
    public static IReadOnlyList<TranslationTable> LoadFolder(string folder) => ByFolder.GetOrAdd(folder, ReadFolder);

    /// <summary>Null when the term or the language is missing or the cell is empty.</summary>
    public string? Find(string term, string language)
    {
        if (!rows.TryGetValue(term, out var row))
            return null;
        var column = Array.IndexOf(columns, language, FirstLanguageColumn);
        return column >= 0 && column < row.Length && row[column] != "" ? row[column] : null;
    }

    /// <summary>The first term, in file order, whose text in the language is exactly this one; null when none is.</summary>
    public string? TermOf(string text, string language)
    {
        var column = Array.IndexOf(columns, language, FirstLanguageColumn);
        return column < 0 || text == "" ? null : keys.Find(key => rows[key] is var row && column < row.Length && row[column] == text);
    }

    private static TranslationTable[] ReadFolder(string folder)
    {
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.csv") : [];
        return [.. files.Order(StringComparer.Ordinal).Select(file => Parse(Path.GetFileName(file), File.ReadAllText(file)))];
    }
}
