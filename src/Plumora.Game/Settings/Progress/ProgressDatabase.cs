using Microsoft.Data.Sqlite;

namespace Plumora.Game.Settings;

/// <summary>The open progress database and its six tables.</summary>
internal sealed class ProgressDatabase : IDisposable
{
    public ProgressDatabase(string path)
    {
        File = SqliteFile.OpenEvenWhenFull(path, file => file.InTransaction(() => CreateTables(file)), App.Service<PlatformOptions>().Disk);
        var tables = NumberTables(File);
        (Stars, Scores, LevelVersions, MapVersions) = (tables[0], tables[1], tables[2], tables[3]);
    }

    public SqliteFile File { get; }

    private StorageTrouble Trouble => App.Service<StorageTrouble>();

    public NumberTable Stars { get; }

    public NumberTable Scores { get; }

    public NumberTable LevelVersions { get; }

    public NumberTable MapVersions { get; }

    public string GetDownloadTime(string fileName, bool isDevelopmentMode) => ReadDownloadTime(File, fileName, isDevelopmentMode);

    public void SetDownloadTime(string fileName, string time, bool isDevelopmentMode) => File.Execute(
        $"INSERT OR REPLACE INTO {Downloads(isDevelopmentMode)} (fileName,lastDownloadDateTime) VALUES ($1,$2)", fileName, time);

    /// <summary>
    /// Writes a level's stars or score with everything that could not be written before. When the disk refuses, the values are kept
    /// and read back from memory, the player is told, and they are written again as soon as the disk takes them.
    /// </summary>
    public void SaveProgress(NumberTable table, int key, int? value)
    {
        table.Keep(key, value);
        SaveKept();
    }

    public void Dispose() => File.Dispose();

    private void SaveKept()
    {
        NumberTable[] progress = [Stars, Scores];
        if (!progress.Any(table => table.HasKept)) return;

        // A download may hold a transaction open for minutes; what the player wins meanwhile does not wait for it.
        try
        {
            File.InTransaction(() => Array.ForEach(progress, table => table.WriteKept()));
            Array.ForEach(progress, table => table.ForgetKept());
            Trouble.Saved(DatabaseManager.FileName);
        }
        catch (SqliteException error)
        {
            Trouble.Failed(DatabaseManager.FileName, error, SaveKept);
        }
    }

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
