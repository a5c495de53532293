/*
 * Makes saving fail, plays on, makes room again and checks after a relaunch that nothing was lost.
 * Writes are refused either by triggers put into the SQLite files or by a Disk whose IsFull the
 * test switches while the game runs. The relaunch matters in these tests: before it, a value may
 * come from memory, and after it, from what was stored. The last two tests change the stored files
 * themselves, with an extra column or with a folder or pipe in a file's place.
 */
namespace Plumora.Game.Tests.Shell;

/// <summary>Saves that the disk refuses: the game goes on, keeps what it could not write and writes it once there is room.</summary>
public sealed class SaveTroubleTests
{
    private const int Level = 21;

    /// <summary>
    /// Looked up on each use, so that no database is held on to across a relaunch.
    /// </summary>
    private static SqliteFile Progress => App.Service<ProgressDatabase>().File;

    [Fact]
    public void A_win_on_a_full_disk_goes_on_and_its_stars_are_saved_once_there_is_room()
    {
        using var player = Player.AtLevel(Level).ExpectError("progress.db cannot be saved");
        FillTheDisk();

        player.EnterLevel(Level).Win().WaitFor("MenuComplete");
        Assert.Equal(Localization.Get("Storage_DiskFull"), NativeAlerts.Current?.Message);
        // The file has refused this row, so the value shows that the game remembers what it could
        // not write. The range rules out 0, which would make the comparison after the relaunch
        // meaningless.
        var stars = DatabaseManager.GetLevelStars(Level);
        Assert.InRange(stars, 1, 3);

        // Told once: the next refused save says nothing new.
        player.Tap("Alert/AlertPopup/Panel/Buttons/Button-1").WaitUntilGone("Alert");
        DatabaseManager.SetLevelScore(Level + 1, 5);
        player.Wait(3);
        Assert.Null(NativeAlerts.Current);

        // Dropping the triggers is enough: the page limit stays, but a row without its megabyte of
        // ballast fits. Nothing asks for a save here, so the wait before the kill must give the
        // game time to try again by itself.
        Progress.Execute("DROP TRIGGER Fill");
        Progress.Execute("DROP TRIGGER FillScores");
        player.Wait(3).Kill().Launch().WaitForPlayScene();
        Assert.Equal((stars, 5), (DatabaseManager.GetLevelStars(Level), DatabaseManager.GetLevelScore(Level + 1)));
        Assert.True(player.CanOpen(Level + 1));
    }

    [Theory]
    [InlineData("")]
    [InlineData(DatabaseManager.FileName)]
    public void A_full_disk_keeps_no_returning_player_out_and_loses_nothing_once_there_is_room(string lostFile)
    {
        var disk = new Disk();
        // Killed while the disk still has room, so the launch below starts from a complete set of
        // files.
        using var player = Player.AtLevel(Level, options: OnDisk(disk)).ExpectError("cannot be saved").Kill();
        if (lostFile != "") File.Delete(Path.Combine(player.DataFolder, lostFile));
        // Losing the progress file loses the stars, so play starts at level 1 and the win must
        // open level 2. Otherwise it is level 21 that is won and level 22 that opens.
        var level = lostFile == "" ? Level : 1;

        disk.IsFull = true;
        player.Launch().WaitForPlayScene().WaitUntil(() => NativeAlerts.Current is not null);
        Assert.Equal(Localization.Get("Storage_DiskFull"), NativeAlerts.Current?.Message);
        Assert.Equal(lostFile == "", player.CanOpen(Level));
        player.Tap("Alert/AlertPopup/Panel/Buttons/Button-1").WaitUntilGone("Alert");

        // Without its stars a player is taken straight into the first level.
        if (lostFile == "") player.CloseStartPopups().EnterLevel(level);
        player.WaitForBoard().Win().WaitFor("MenuComplete").Wait(3);
        Assert.Null(NativeAlerts.Current);
        // Stars and gems are kept in different files, so comparing both shows that each store
        // caught up.
        var (stars, gems) = (DatabaseManager.GetLevelStars(level), player.Gems);
        Assert.InRange(stars, 1, 3);

        disk.IsFull = false;
        player.Wait(3).Kill().Launch().WaitForPlayScene();
        Assert.Equal((stars, gems), (DatabaseManager.GetLevelStars(level), player.Gems));
        Assert.True(player.CanOpen(level + 1));
    }

    [Fact]
    public void A_first_start_on_a_full_disk_is_played_and_kept_once_there_is_room()
    {
        // Full from the beginning, so the settings file cannot be created until room is made
        // below.
        var disk = new Disk { IsFull = true };
        using var player = Player.OnEmptyStage(OnDisk(disk)).ExpectError("cannot be saved").Kill();
        player.Launch().WaitUntil(() => NativeAlerts.Current is not null);
        Assert.Equal(Localization.Get("Storage_DiskFull"), NativeAlerts.Current?.Message);
        player.Tap("Alert/AlertPopup/Panel/Buttons/Button-1").WaitUntilGone("Alert");
        player.GoThroughFirstStart().WaitForBoard().Win().WaitFor("MenuComplete");
        var stars = DatabaseManager.GetLevelStars(1);

        disk.IsFull = false;
        player.Wait(3).Kill();
        Assert.True(File.Exists(Path.Combine(player.DataFolder, PrefsStore.FileName)));
        player.Launch().WaitForGame();
        // The language is not asked again, so the choices of the first start were written along
        // with the stars.
        Assert.False(player.Sees("LanguageSelectPopup/OkayButton"));
        Assert.Equal(stars, DatabaseManager.GetLevelStars(1));
        Assert.InRange(stars, 1, 3);
    }

    [Fact]
    public void Settings_that_cannot_be_written_are_told_of_and_written_once_they_can_be()
    {
        using var player = Player.AtLevel(12).ExpectError("prefs.db cannot be saved");
        var store = Path.Combine(player.DataFolder, PrefsStore.FileName);
        // A second connection to the game's file, closed again before play goes on. The trigger
        // aborts each insert for a reason other than lack of room, so the player is told that
        // writing failed, not that the disk is full.
        using (var file = SqliteFile.Open(store, _ => { }))
            file.Execute("CREATE TRIGGER Refuse BEFORE INSERT ON Prefs BEGIN SELECT raise(ABORT, 'read-only'); END");

        var gems = player.Gems;
        InitScript.Instance.AddGems(7, playEffect: false, isFromCheatCode: false);
        player.Wait(1);
        Assert.Equal(Localization.Get("Storage_CannotWrite"), NativeAlerts.Current?.Message);

        using (var file = SqliteFile.Open(store, _ => { }))
            file.Execute("DROP TRIGGER Refuse");
        // With the trigger gone, the 7 gems must reach the file during this wait, without another
        // change to prompt the save.
        player.Wait(3).Kill().Launch().WaitForPlayScene();
        Assert.Equal(gems + 7, player.Gems);
    }

    [Fact]
    public void A_settings_file_of_a_newer_version_with_another_column_keeps_what_is_saved()
    {
        using var player = Player.AtLevel(12);
        player.Kill();
        // SQLite rejects an INSERT that names no columns when its number of values does not match
        // the table, so saving has to name the columns that it fills.
        using (var file = SqliteFile.Open(Path.Combine(player.DataFolder, PrefsStore.FileName), _ => { }))
            file.Execute("ALTER TABLE Prefs ADD COLUMN changedAt text");

        player.Launch().WaitForPlayScene();
        var gems = player.Gems;
        InitScript.Instance.AddGems(7, playEffect: false, isFromCheatCode: false);
        player.Restart().WaitForPlayScene();
        Assert.Equal(gems + 7, player.Gems);
    }

    [Theory]
    [InlineData("prefs.db", "folder")]
    [InlineData("prefs.db", "pipe")]
    [InlineData("progress.db", "folder")]
    [InlineData("progress.db", "pipe")]
    [InlineData("progress.db-wal", "folder")]
    [InlineData("prefs.db-shm", "pipe")]
    public void The_game_starts_whatever_stands_in_place_of_a_store(string name, string kind)
    {
        using var player = Player.AtLevel(12);
        player.Kill();
        var path = Path.Combine(player.DataFolder, name);
        // Does nothing if the file does not exist, as may be so for SQLite's companion files
        // ending in -wal and -shm.
        File.Delete(path);
        // The inner folder keeps the outer one from being empty, so a plain delete of an empty
        // directory cannot clear it away. The pipe's mode is octal 666: reading and writing for
        // all, less the process's umask.
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else Assert.Equal(0, MakePipe(path, 0b110_110_110));

        // On a thread of its own, since a start that reads from the pipe would wait for ever.
        List<string> warnings = [];
        // An exception that escaped the thread would end the whole test process, so it is carried
        // over and checked after Join.
        Exception? failure = null;
        var start = new Thread(() =>
        {
            try
            {
                // Without its stored settings the game starts anew, with the choice of language.
                player.Launch().WaitUntil(() => Scene.Name == "Game" || player.Sees("LanguageSelectPopup/Panel/OkayButton"));
                warnings = [.. player.Log.Warnings];
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        start.Start();
        if (!start.Join(TimeSpan.FromSeconds(60)))
        {
            // Opening the pipe for writing releases a reader that is blocked on it, and closing it
            // at once gives that reader the end of the file, so the thread need not outlive the
            // test.
            using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail("The game hung at the start.");
        }

        Assert.Null(failure);
        Assert.Contains(warnings, line => line.StartsWith($"{name} is a {kind}", StringComparison.Ordinal) && line.Contains("set aside"));
    }

    private static PlayerOptions OnDisk(Disk disk) => PlayerOptions.Default with { Platform = platform => platform with { Disk = disk } };

    /// <summary>
    /// .NET has no call of its own that makes a named pipe at a path, so this asks the C library,
    /// which ties the pipe cases to Unix-like systems. The result is 0 on success.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe(string path, uint mode);

    /// <summary>Every new stars row now needs a megabyte more than the file may grow by, as on a full disk.</summary>
    private static void FillTheDisk()
    {
        Progress.Execute("CREATE TABLE IF NOT EXISTS Ballast (bytes blob)");
        Progress.Execute("CREATE TRIGGER Fill BEFORE INSERT ON StarsData BEGIN INSERT INTO Ballast VALUES (zeroblob(1000000)); END");
        Progress.Execute("CREATE TRIGGER FillScores BEFORE INSERT ON ScoresData BEGIN INSERT INTO Ballast VALUES (zeroblob(1000000)); END");
        // Counted after the table and triggers are made, since these may take pages themselves.
        // With 20 pages the file may grow to 22, while a million bytes need more than 15 pages
        // even at SQLite's largest page size of 65,536 bytes. The insert into Ballast then fails
        // and takes the row that fired the trigger with it.
        var pages = Progress.Query("PRAGMA page_count", row => row.GetInt64(0))[0];
        Progress.Query($"PRAGMA max_page_count = {pages + 2}", row => row.GetInt64(0));
    }
}
