/*
 * Exercises the progress that DatabaseManager keeps in an SQLite file: transactions, the move of
 * old values out of Prefs, the merge with server values, and rows or files that make no sense.
 * Most tests write through the static DatabaseManager or Prefs, kill the phone and read again, so
 * that the answer has to come from what reached the disk. xUnit builds a new instance for each
 * case, which gives each its own Phone and data folder. Several tests never call Initialize, so
 * the getters and setters must be able to open the database themselves.
 */
namespace Plumora.Game.Tests.Settings;

public sealed class ProgressDatabaseTests : IDisposable
{
    private readonly Phone phone = new();

    private string DatabasePath => Path.Combine(phone.Data, DatabaseManager.FileName);

    public void Dispose() => phone.Dispose();

    [Fact]
    public void What_is_won_while_a_download_holds_the_transaction_survives_a_kill()
    {
        DatabaseManager.Initialize();
        DatabaseManager.BeginTransaction();
        DatabaseManager.SetLevelStars(4, 2);
        // This second begin arrives while the first transaction is open. The stars set before it
        // and the score set after it must both outlive the kill, although EndTransaction is never
        // called.
        DatabaseManager.BeginTransaction();
        DatabaseManager.SetLevelScore(4, 900);

        phone.Kill();

        Assert.Equal((2, 900), (DatabaseManager.GetLevelStars(4), DatabaseManager.GetLevelScore(4)));
        // Nothing sets an unlocked level here; the 4 has to follow from the stars won on level 4.
        Assert.Equal(4, DatabaseManager.GetMaximumUnlockedLevel());
    }

    [Fact]
    public void Transactions_do_not_nest_and_each_download_mode_keeps_its_own_dates()
    {
        // The quote and the SQL behind it must be stored and looked up as plain text, which a
        // statement built by joining strings would not manage.
        const string Name = "x'); DROP TABLE StarsData;--";
        DatabaseManager.Initialize();
        DatabaseManager.BeginTransaction();
        DatabaseManager.BeginTransaction();
        DatabaseManager.SetFileDateTime(Name, "Monday", isDevelopmentMode: true);
        DatabaseManager.EndTransaction();
        // The transaction is already closed by the first end, and this extra one must be harmless.
        DatabaseManager.EndTransaction();
        DatabaseManager.BeginTransaction();
        // The map version is left in an open transaction, so the kill discards it and 0 is read
        // below, unlike the stars and score of the test above.
        DatabaseManager.SetMapVersion(1, 7);

        phone.Kill();

        Assert.Equal(("Monday", ""), (DatabaseManager.GetFileDateTime(Name, true), DatabaseManager.GetFileDateTime(Name, false)));
        Assert.Equal((0, 0), (DatabaseManager.GetMapVersion(1), DatabaseManager.GetMaximumUnlockedLevel()));
    }

    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 0, 1)]
    [InlineData(4, 0, 0)]
    [InlineData(9, 0, 2)]
    public void The_map_reads_a_level_and_the_one_before(int level, int stars, int previous)
    {
        // Setters work without Initialize. Levels 3 and 4 have no row: asking for 3 gives (0, 1),
        // with the star of level 2 as the previous one, and asking for 4 gives (0, 0).
        foreach (var (won, earned) in new[] { (1, 3), (2, 1), (9, 2) })
            DatabaseManager.SetLevelStars(won, earned);
        Assert.Equal((stars, previous), DatabaseManager.GetLevelsStarsForConsectiveLevels(level));
    }

    /// <summary>
    /// Level 3 has no stars key, so the move ends at level 2, and level 4 keeps its key in Prefs
    /// while the database answers 0 for it.
    /// </summary>
    [Fact]
    public void Old_progress_moves_up_to_the_first_gap()
    {
        (string, int)[] moved =
            [("Level.001.StarsCount", 3), ("Score1", 50), ("Level.002.StarsCount", 2), ("LocallySavedMapVersionNumber_40", 6)];
        (string, int)[] left = [("OpenLevel", 2), ("Level.004.StarsCount", 1), ("LocallySavedLevelVersionNumber_1001", 5)];
        foreach (var (key, value) in moved.Concat(left))
            Prefs.SetInt(key, value);

        DatabaseManager.Initialize();
        phone.Kill();

        Assert.Equal([3, 2, 0, 0], Enumerable.Range(1, 4).Select(DatabaseManager.GetLevelStars));
        Assert.Equal((50, 6), (DatabaseManager.GetLevelScore(1), DatabaseManager.GetMapVersion(40)));
        // Filtering both lists by what Prefs still holds checks two things at once: the moved keys
        // are gone and the others are untouched.
        Assert.Equal(left, moved.Concat(left).Where(entry => Prefs.Has(entry.Item1)));
    }

    [Fact]
    public void Old_progress_stays_where_it_is_when_the_move_cannot_commit()
    {
        DatabaseManager.Initialize();
        // The first Initialize has created StarsData, which the trigger needs. It refuses level 2
        // only, so the move fails partway.
        phone.Kill(() => SqliteFile.Open(DatabasePath, file => file.Execute(
            "CREATE TRIGGER full BEFORE INSERT ON StarsData WHEN new.levelNumber = 2 BEGIN SELECT raise(ABORT, 'full'); END")).Dispose());
        Prefs.Delete("hasUpgradedVersions");
        foreach (var key in new[] { "OpenLevel", "Level.001.StarsCount", "Level.002.StarsCount" })
            Prefs.SetInt(key, 1);

        Assert.ThrowsAny<Exception>(() => DatabaseManager.Initialize());

        // Level 1 was not refused, yet its key must remain too, and the flag must stay unset so
        // that a later start can try the move again.
        Assert.True(Prefs.Has("Level.001.StarsCount") && !Prefs.Has("hasUpgradedVersions"));
    }

    [Fact]
    public void The_merge_keeps_the_better_value_and_returns_what_the_server_lacks()
    {
        foreach (var (level, score) in new[] { (1, 2000), (2, 1500), (3, 70), (5, 10) })
            DatabaseManager.SetLevelScore(level, score);
        var online = new Dictionary<string, object?>
        {
            ["Level_1"] = 3000L,
            [" 1"] = 9999,
            ["Level_2"] = "no number",
            ["Level_3"] = "70",
            ["Level_4"] = null,
            ["Level_0"] = 5,
            ["name"] = 5,
            ["Level_2147483647"] = 8,
        };

        // Level 1 takes the server's 3000 over 2000 and level 3 is equal, so neither is returned.
        // Level 2 has no usable number online, level 4 is null there and level 5 is absent, so
        // these three come back with the local score, which is 0 for level 4.
        Assert.Equal([(2, 1500), (4, 0), (5, 10)], DatabaseManager.SaveServerScores(online));

        // The call empties the dictionary it is given, so a caller cannot read it afterwards.
        Assert.Empty(online);
        phone.Kill();
        Assert.Equal([0, 3000, 1500, 0], new[] { 0, 1, 2, int.MaxValue }.Select(DatabaseManager.GetLevelScore));
    }

    [Theory]
    [InlineData("99999999999, 3")]
    [InlineData("4294967309, 3")]
    [InlineData("40, 'three'")]
    [InlineData("40, 7")]
    [InlineData("40, -1")]
    [InlineData("40, 2.5")]
    [InlineData("-5, 3")]
    public void A_row_that_is_no_level_of_this_game_opens_nothing(string row)
    {
        using var player = Player.AtLevel(12);
        player.Kill();
        // The row is written with plain SQL between two runs, past the checks of the setters.
        // Among the cases, 4294967309 is 2^32 + 13, which a cut to 32 bits would turn into level
        // 13, the very level checked to be closed below.
        using (var file = SqliteFile.Open(Path.Combine(player.DataFolder, DatabaseManager.FileName), _ => { }))
            file.Execute($"INSERT INTO StarsData (levelNumber, stars) VALUES ({row})");
        player.Launch().WaitForPlayScene();

        Assert.Equal(11, DatabaseManager.GetMaximumUnlockedLevel());
        Assert.True(player.CanOpen(12) && !player.CanOpen(13) && !player.CanOpen(41));
        // The range starts at 12 and has 30 entries, so it covers levels 12 to 41.
        Assert.Equal(0, Enumerable.Range(12, 30).Sum(DatabaseManager.GetLevelStars));

        // Server values face the same limits: a level far out of range and 9 stars for level 30
        // must both leave the progress at 11.
        var online = new Dictionary<string, object?> { ["Level_99999999"] = 3, ["Level_30"] = 9, ["Level_11"] = "3" };
        DatabaseManager.SaveServerStars(online);
        Assert.Equal((11, 0), (DatabaseManager.GetMaximumUnlockedLevel(), DatabaseManager.GetLevelStars(30)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_damaged_database_is_set_aside_for_a_new_one(bool isSqlite)
    {
        // One case is a valid SQLite file whose table lacks the expected columns, the other is no
        // SQLite file at all.
        if (isSqlite)
            SqliteFile.Open(DatabasePath, file => file.Execute("CREATE TABLE StarsData (other text)")).Dispose();
        else
            File.WriteAllText(DatabasePath, new string('x', 5000));

        // The write that meets the damage must itself succeed in the new file, while the old one
        // is kept under another name.
        DatabaseManager.SetLevelStars(1, 3);

        Assert.Equal(3, DatabaseManager.GetLevelStars(1));
        Assert.Contains("progress.db is damaged", Assert.Single(phone.Warnings));
        Assert.True(File.Exists(DatabasePath + ".damaged"));
    }
}
