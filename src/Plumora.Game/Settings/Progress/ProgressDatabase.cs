namespace Plumora.Game.Settings;

/// <summary>The open progress database and its six tables.</summary>
internal sealed class ProgressDatabase : IDisposable
{
    public ProgressDatabase(string path)
    {
        File = SqliteFile.Open(path, file => file.InTransaction(() => CreateTables(file)));
        var tables = NumberTables(File);
        (Stars, Scores, LevelVersions, MapVersions) = (tables[0], tables[1], tables[2], tables[3]);
    }

    public SqliteFile File { get; }

    public NumberTable Stars { get; }

    public NumberTable Scores { get; }

    public NumberTable LevelVersions { get; }

    public NumberTable MapVersions { get; }

    public string GetDownloadTime(string fileName, bool isDevelopmentMode) => ReadDownloadTime(File, fileName, isDevelopmentMode);

    public void SetDownloadTime(string fileName, string time, bool isDevelopmentMode) => File.Execute(
        $"INSERT OR REPLACE INTO {Downloads(isDevelopmentMode)} (fileName,lastDownloadDateTime) VALUES ($1,$2)", fileName, time);

    public void Dispose() => File.Dispose();

    private static string Downloads(bool isDevelopmentMode) => isDevelopmentMode ? "MapsDownloadDataDev" : "MapsDownloadDataProd";

    private static string ReadDownloadTime(SqliteFile file, string fileName, bool isDevelopmentMode)
    {
        var sql = $"SELECT lastDownloadDateTime FROM {Downloads(isDevelopmentMode)} WHERE fileName = $1 LIMIT 1";
        return file.Query(sql, row => row[0] as string, fileName).FirstOrDefault() ?? "";
    }

    private static NumberTable[] NumberTables(SqliteFile file) =>
    [
        new(file, "StarsData", "levelNumber", "stars", Map.MapLevel.MaxStars),
        new(file, "ScoresData", "levelNumber", "score"),
        new(file, "LevelVersionData", "levelNumber", "version"),
        new(file, "MapVersionData", "mapNumber", "version"),
    ];

    private static void CreateTables(SqliteFile file)
    {
        foreach (var table in NumberTables(file))
            table.Create();

        foreach (var isDevelopmentMode in (bool[])[true, false])
        {
            var table = Downloads(isDevelopmentMode);
            file.Execute($"CREATE TABLE IF NOT EXISTS {table} (fileName text PRIMARY KEY UNIQUE,lastDownloadDateTime text)");
            ReadDownloadTime(file, "", isDevelopmentMode);
        }
    }
}
