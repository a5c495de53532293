namespace Plumora.Game.Settings;

/// <summary>
/// The stars and best score of every level, and the versions and dates of downloaded content, in a SQLite file that the first use
/// opens. A missing row reads as 0 or as the empty text.
/// </summary>
public static class DatabaseManager
{
    public const string FileName = "progress.db";

    private static ProgressDatabase Database => App.State<Statics>().Database ??= Open();

    /// <summary>Opens the database if it is not open, and calls back before returning.</summary>
    public static void Initialize(Action? Callback = null)
    {
        _ = Database;
        Guard.Run(Callback);
    }

    /// <summary>
    /// Gathers the following writes of versions and download times into one commit. Transactions do not nest, and a write of
    /// progress ends one early.
    /// </summary>
    public static void BeginTransaction() => App.State<Statics>().Database?.BeginBatch();

    /// <summary>Commits the open transaction, whoever began it.</summary>
    public static void EndTransaction() => App.State<Statics>().Database?.EndBatch();

    public static int GetLevelStars(int level) => Database.Stars[level];

    public static void SetLevelStars(int level, int stars) => Database.SaveProgress(Database.Stars, level, stars);

    public static int GetLevelScore(int level) => Database.Scores[level];

    public static void SetLevelScore(int level, int score) => Database.SaveProgress(Database.Scores, level, score);

    public static void ClearStarsProgress(int level) => Database.SaveProgress(Database.Stars, level, null);

    /// <summary>The highest level that has a stars row, whatever its stars; 0 when none has.</summary>
    public static int GetMaximumUnlockedLevel() => Database.Stars.HighestKey();

    /// <summary>The stars of a level and of the one before it. A lone row counts as the earlier level's, which keeps it open.</summary>
    public static (int Stars, int PreviousStars) GetLevelsStarsForConsectiveLevels(int level) =>
        (Database.Stars.Find(level), Database.Stars.Find(level - 1)) switch
        {
            ({ } stars, { } previous) => (stars, previous),
            var (stars, previous) when level == 1 => (stars ?? previous ?? 0, 0),
            var (stars, previous) => (0, stars ?? previous ?? 0),
        };

    public static int GetLevelVersion(int level) => Database.LevelVersions[level];

    public static void SetLevelVersion(int level, int version) => Database.SaveContent(Database.LevelVersions, level, version);

    public static int GetMapVersion(int map) => Database.MapVersions[map];

    public static void SetMapVersion(int map, int version) => Database.SaveContent(Database.MapVersions, map, version);

    public static string GetFileDateTime(string fileName, bool isDevelopmentMode) => Database.GetDownloadTime(fileName, isDevelopmentMode);

    public static void SetFileDateTime(string fileName, string? downloadDateTime, bool isDevelopmentMode) =>
        Database.SetDownloadTime(fileName, downloadDateTime ?? "", isDevelopmentMode);

    /// <inheritdoc cref="OnlineProgressMerge.Run"/>
    public static List<(int Level, int Value)> SaveServerScores(IDictionary<string, object?> scoresDict) =>
        OnlineProgressMerge.Run(Database.File, Database.Scores, scoresDict);

    /// <inheritdoc cref="OnlineProgressMerge.Run"/>
    public static List<(int Level, int Value)> SaveServerStars(IDictionary<string, object?> starsDict) =>
        OnlineProgressMerge.Run(Database.File, Database.Stars, starsDict);

    private static ProgressDatabase Open()
    {
        var database = new ProgressDatabase(Path.Combine(Folders.Persistent, FileName));
        App.Current.Provide(database);
        new OldProgressMove(database).RunOnce();
        return database;
    }

    private sealed class Statics
    {
        public ProgressDatabase? Database;
    }
}
