namespace Plumora.Game.Settings;

/// <summary>
/// A table of the progress database that holds one number for each level or map. A missing row reads as 0, and so does a row
/// that is no level of this game: a key or a value that is not a whole number, or that lies outside its range.
/// </summary>
internal sealed class NumberTable(SqliteFile file, string table, string keyColumn, string valueColumn, int highestValue = int.MaxValue)
{
    /// <summary>The highest level or map number that the game counts; level numbers have four digits at most.</summary>
    public const int HighestKeyNumber = 9_999;

    private readonly string sound =
        $"typeof({keyColumn}) = 'integer' AND {keyColumn} BETWEEN 1 AND {HighestKeyNumber} "
        + $"AND typeof({valueColumn}) = 'integer' AND {valueColumn} BETWEEN 0 AND {highestValue}";

    // What could not be written yet, by key; null for a row to delete. Reads see it, so the game plays on as if it were saved.
    private readonly Dictionary<int, int?> kept = [];

    private string Read => $"SELECT {valueColumn} FROM {table} WHERE {keyColumn} = $1 AND {sound} LIMIT 1";

    private string Write => $"INSERT OR REPLACE INTO {table} ({keyColumn},{valueColumn}) VALUES ($1,$2)";

    public int this[int key]
    {
        get => Find(key) ?? 0;
        set => file.Execute(Write, key, value);
    }

    public bool HasKept => kept.Count > 0;

    /// <summary>Keeps a value, or the deletion of a row, to be written by <see cref="WriteKept"/>.</summary>
    public void Keep(int key, int? value) => kept[key] = value;

    /// <summary>Writes what is kept, inside the caller's transaction; <see cref="ForgetKept"/> follows its commit.</summary>
    public void WriteKept()
    {
        foreach (var (key, value) in kept)
        {
            if (value is { } number) this[key] = number;
            else Delete(key);
        }
    }

    public void ForgetKept() => kept.Clear();

    /// <summary>Whether a stored number for the key would be one of this game's.</summary>
    public bool Holds(int key, int value) => key is >= 1 and <= HighestKeyNumber && value >= 0 && value <= highestValue;

    public void Create()
    {
        file.Execute($"CREATE TABLE IF NOT EXISTS {table} ({keyColumn} integer PRIMARY KEY UNIQUE , {valueColumn} integer)");

        // A table of this name with other columns should show up now, while the file can still be set aside.
        Find(0);
    }

    public int? Find(int key) =>
        kept.TryGetValue(key, out var unsaved) ? unsaved : file.Query(Read, row => Number(row[0]), key) is [var value] ? value : null;

    public void Delete(int key) => file.Execute($"DELETE FROM {table} WHERE {keyColumn} = $1", key);

    public int HighestKey() =>
        HasKept ? ReadAll().Keys.DefaultIfEmpty().Max() : file.Query($"SELECT max({keyColumn}) FROM {table} WHERE {sound}", row => Number(row[0]))[0];

    public Dictionary<int, int> ReadAll()
    {
        var rows = file.Query($"SELECT {keyColumn},{valueColumn} FROM {table} WHERE {sound}", row => (Number(row[0]), Number(row[1]))).ToDictionary();
        foreach (var (key, value) in kept)
        {
            if (value is { } number) rows[key] = number;
            else rows.Remove(key);
        }

        return rows;
    }

    private static int Number(object cell) => cell is long number ? (int)number : 0;
}
