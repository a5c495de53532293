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

    // Download times that could not be written yet, by table and file name.
    private readonly Dictionary<(string Table, string FileName), string> keptTimes = [];
    private bool isGathering;

    private StorageTrouble Trouble => App.Service<StorageTrouble>();

    public NumberTable Stars { get; }

    public NumberTable Scores { get; }

    public NumberTable LevelVersions { get; }

    public NumberTable MapVersions { get; }

    public string GetDownloadTime(string fileName, bool isDevelopmentMode) =>
        keptTimes.GetValueOrDefault((Downloads(isDevelopmentMode), fileName)) ?? ReadDownloadTime(File, fileName, isDevelopmentMode);

    /// <summary>
    /// Versions and download times are kept and saved as progress is, so that a disk without room delays them and loses none.
    /// While a batch is open, they wait for its end, to be written in one commit.
    /// </summary>
    public void SaveContent(NumberTable table, int key, int value)
    {
        table.Keep(key, value);
        if (!isGathering) SaveKept();
    }

    public void SetDownloadTime(string fileName, string time, bool isDevelopmentMode)
    {
        keptTimes[(Downloads(isDevelopmentMode), fileName)] = time;
        if (!isGathering) SaveKept();
    }

    /// <summary>Holds the versions and download times that follow until <see cref="EndBatch"/>. Batches do not nest.</summary>
    public void BeginBatch()
    {
        File.Begin();
        isGathering = true;
    }

    /// <summary>Writes what the batch kept, with the open transaction, whoever began it.</summary>
    public void EndBatch()
    {
        isGathering = false;
        if (HasKept) SaveKept();
        else File.Commit();
    }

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

    private NumberTable[] Tables => [Stars, Scores, LevelVersions, MapVersions];

    private bool HasKept => keptTimes.Count > 0 || Tables.Any(table => table.HasKept);

    private void SaveKept()
    {
        if (!HasKept) return;

        // What the player wins does not wait for the end of a batch of content.
        try
        {
            File.InTransaction(() =>
            {
                Array.ForEach(Tables, table => table.WriteKept());
                foreach (var ((table, fileName), time) in keptTimes)
                    File.Execute($"INSERT OR REPLACE INTO {table} (fileName,lastDownloadDateTime) VALUES ($1,$2)", fileName, time);
            });
            Array.ForEach(Tables, table => table.ForgetKept());
            keptTimes.Clear();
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
