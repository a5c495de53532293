/*
 * Checks what survives on disk: the secrets file, saved preferences, the folder lock and the rule
 * for safe paths. Most tests write through Prefs, end the App with Phone.Kill, which does not quit
 * and so does not save, and read the values back in the new App. Where the file itself matters, a
 * second PrefsStore or plain file access looks past the values in memory.
 */
using System.Diagnostics;

namespace Plumora.Platform.Tests;

public class StorageTests
{
    /// <summary>
    /// Mixes quotes, slashes, a semicolon, a space and Cyrillic letters, to show that a key is
    /// stored literally.
    /// </summary>
    private const string OddKey = "%^cr:*2/../'\";$1 ключ";

    /// <summary>
    /// In the last row a line splits at its first equals sign and both sides are trimmed, so "
    /// TestingPassword = a=b c " gives "a=b c", and repeated AccessToken lines add up in order. In
    /// the second row an empty value, a missing equals sign, a comment and a missing name give
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("TestingPassword=\nAccessToken\n# AccessToken=old\n=", "", "")]
    [InlineData("AccessToken=one\r\n TestingPassword = a=b c \r\nAccessToken=two==", "a=b c", "one two==")]
    public void Secrets_are_the_named_lines_of_a_file_in_the_data_folder(string? file, string password, string tokens)
    {
        using var phone = new Phone();
        if (file is not null)
            File.WriteAllText(Path.Combine(Folders.Persistent, Secrets.FileName), file);

        Assert.Equal((password, tokens), (Secrets.TestingPassword, string.Join(' ', Secrets.AccessTokens)));
    }

    [Fact]
    public void Saved_values_survive_a_kill_and_unsaved_ones_do_not()
    {
        using var phone = new Phone();
        var moment = new DateTime(2031, 12, 5, 23, 59, 1);
        Prefs.SetInt(OddKey, int.MinValue);
        Prefs.SetFloat("real", 0.1f);
        Prefs.SetString("digits", "007");
        Prefs.SetDate("date", moment);
        Prefs.SetInt("gone", 1);
        Prefs.Save();
        // The value was already on disk, so the deletion has to be saved too if it is to survive
        // the kill.
        Prefs.Delete("gone");
        Prefs.Save();
        Prefs.SetInt("unsaved", 1);

        phone.Kill();

        Assert.Equal((int.MinValue, 0.1f, "007"), (Prefs.GetInt(OddKey), Prefs.GetFloat("real"), Prefs.GetString("digits")));
        Assert.Equal(moment, Prefs.GetDate("date"));
        // Reading with the wrong type gives the default: the string "007" is not parsed as 7, and
        // an integer is no date.
        Assert.Equal(-1, Prefs.GetInt("digits", -1));
        Assert.Null(Prefs.GetDate(OddKey));
        Assert.False(Prefs.Has("gone") || Prefs.Has("unsaved"));
    }

    [Fact]
    public void The_saves_of_one_frame_reach_the_disk_together_at_its_end()
    {
        using var phone = new Phone();
        (int Gems, int Bombs) OnDisk()
        {
            // Opens the file a second time while the game has it open, so it sees what is on disk
            // and not what Prefs holds in memory.
            using var store = new PrefsStore(Path.Combine(phone.Data, PrefsStore.FileName));
            return (store.Get("gems", 0), store.Get("bombs", 0));
        }

        // Starts at a value the disk cannot give, so a callback that never ran is not taken for an
        // empty store.
        var halfWay = (-1, -1);
        App.Current.Post(() =>
        {
            Prefs.SetInt("gems", 7);
            Prefs.Save();
            // Save has been called, but the frame is not over, so the disk still has to show (0,
            // 0).
            halfWay = OnDisk();
            Prefs.SetInt("bombs", 3);
            Prefs.Save();
        });
        App.Current.Step();

        Assert.Equal(((0, 0), (7, 3)), (halfWay, OnDisk()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_and_a_quit_save(bool quit)
    {
        using var phone = new Phone();
        Prefs.SetInt("lives", 3);
        (quit ? (Action)phone.App.Quit : phone.App.Pause)();
        // Prefs.Save is never called here, so the 3 can only come from the pause or the quit.
        phone.Kill();
        Assert.Equal(3, Prefs.GetInt("lives"));
    }

    [Fact]
    public void A_process_killed_while_saving_leaves_one_whole_save()
    {
        using var phone = new Phone();
        var path = Path.Combine(phone.Root, "killed.db");
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            // Runs this test assembly as a separate process, because a real kill cannot be tried
            // on the test's own.
            var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, path]) { RedirectStandardOutput = true };
            using var saver = Process.Start(start)!;
            // Waits for 7, 14, 21 and then 28 printed rounds, so the kill lands at different
            // points; the store is kept between attempts.
            var confirmed = Enumerable.Range(0, attempt * 7).Max(_ => int.Parse(saver.StandardOutput.ReadLine()!));
            Thread.Sleep(attempt);
            saver.Kill();
            // The process has to be gone before its file is opened here.
            saver.WaitForExit();

            using var store = new PrefsStore(path);
            // Each round gives all keys the same number, so two distinct values would mean a
            // half-written save.
            var round = Assert.Single(Enumerable.Range(0, Program.Keys).Select(key => store.Get($"key{key}", 0)).Distinct());
            // The saver keeps running after the last line read, so the disk may be ahead of that
            // round but not behind it.
            Assert.True(round >= confirmed);
        }

        Assert.Empty(phone.Warnings);
    }

    /// <summary>
    /// The first row ruins the whole file, the second leaves its first 4096 bytes intact, so damage
    /// has to be noticed beyond the start as well.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_store_is_set_aside_and_the_game_starts(int firstDamagedByte)
    {
        using var phone = new Phone();
        var path = Path.Combine(phone.Data, PrefsStore.FileName);
        Prefs.SetInt("gems", 5);
        Prefs.Save();
        byte[] damaged = [];

        // The damage is done between the two Apps, when the old one has let go of the file and the
        // new one has not yet opened it.
        phone.Kill(() =>
        {
            damaged = File.ReadAllBytes(path);
            damaged.AsSpan(firstDamagedByte).Fill(0x5A);
            File.WriteAllBytes(path, damaged);
        });

        Assert.Contains("prefs.db is damaged", Assert.Single(phone.Warnings));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));
        // The new store is empty, so this saves 0 + 1 = 1; had the old 5 come through, it would be
        // 6.
        Prefs.SetInt("gems", Prefs.GetInt("gems") + 1);
        Prefs.Save();
        phone.Kill();
        Assert.Equal(1, Prefs.GetInt("gems"));
    }

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time()
    {
        using var phone = new Phone();
        Assert.True(DataFolderLock.TryAcquire(phone.Data, out var first, out _));
        Assert.False(DataFolderLock.TryAcquire(phone.Data, out _, out var inUse));
        Assert.Contains("already running", inUse);

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(phone.Data, out var second, out _));
        second.Dispose();

        // The path leads through prefs.db, which is a file, so no folder can be made there.
        Assert.False(DataFolderLock.TryAcquire(Path.Combine(phone.Data, PrefsStore.FileName, "inside a file"), out _, out var unwritable));
        Assert.Contains("cannot be written", unwritable);
    }

    /// <summary>
    /// Dots within a name are fine, as in "a..b". A backslash separates like a slash, a space after
    /// the dots does not hide a climb, and the folder itself is refused.
    /// </summary>
    [Theory]
    [InlineData("Map 3/21.txt", true)]
    [InlineData("./a..b", true)]
    [InlineData("../x", false)]
    [InlineData("a/../../x", false)]
    [InlineData(@"a\..\..\x", false)]
    [InlineData(".. /x", false)]
    [InlineData("/etc/x", false)]
    [InlineData("C:x", false)]
    [InlineData("a\0b", false)]
    [InlineData(".", false)]
    [InlineData("", false)]
    public void Only_paths_inside_the_folder_are_safe(string relative, bool safe) =>
        Assert.Equal(safe, SafePath.TryCombine("data", relative, out _));
}
