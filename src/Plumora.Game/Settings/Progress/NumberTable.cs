namespace Plumora.Game.Settings;

/// <summary>A table of the progress database that holds one number for each level or map. A missing row reads as 0.</summary>
internal sealed class NumberTable(SqliteFile file, string table, string keyColumn, string valueColumn)
{
    private readonly string read = $"SELECT {valueColumn} FROM {table} WHERE {keyColumn} = $1 LIMIT 1";
    private readonly string write = $"INSERT OR REPLACE INTO {table} ({keyColumn},{valueColumn}) VALUES ($1,$2)";

    public int this[int key]
    {
        get => Find(key) ?? 0;
        set => file.Execute(write, key, value);
    }

    public void Create()
    {
        file.Execute($"CREATE TABLE IF NOT EXISTS {table} ({keyColumn} integer PRIMARY KEY UNIQUE , {valueColumn} integer)");

        // A table of this name with other columns should show up now, while the file can still be set aside.
        Find(0);
    }

    public int? Find(int key) => file.Query(read, row => Number(row[0]), key) is [var value] ? value : null;

    public void Delete(int key) => file.Execute($"DELETE FROM {table} WHERE {keyColumn} = $1", key);

    public int HighestKey() => file.Query($"SELECT max({keyColumn}) FROM {table}", row => Number(row[0]))[0];

    public Dictionary<int, int> ReadAll() =>
        file.Query($"SELECT {keyColumn},{valueColumn} FROM {table}", row => (Number(row[0]), Number(row[1]))).ToDictionary();

    private static int Number(object cell) => cell is long number ? (int)number : 0;
}
