/*
 * Starts the game on damaged, missing or extreme settings and stored files, and checks that play
 * is still possible. Each test prepares files on disk, launches through a Player, and then reads
 * the game's own state or the files left behind. The broken files have to be in place before the
 * launch that is to meet them. Tests that need a folder of their own use the temporary one, which
 * goes away with the test.
 */
namespace Plumora.Game.Tests.Settings;

/// <summary>A returning player reaches the game, and can play, whatever has become of the settings or the stored files.</summary>
public sealed class TroubledStartTests : IDisposable
{
    private const string SettingsName = "PlumoraSettings.plist";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files.
    /// </summary>
    private readonly DirectoryInfo installation = Directory.CreateTempSubdirectory("plumora-");

    public void Dispose() => installation.Delete(recursive: true);

    [Fact]
    public void A_silent_download_and_a_corrupt_local_copy_end_in_the_shipped_settings_after_twelve_seconds()
    {
        using var player = Player.AtLevel(3).Quit();
        var localCopy = Path.Combine(player.DataFolder, SettingsName);
        // The first 5000 characters leave a file that exists but breaks off before the property
        // list ends.
        File.WriteAllText(localCopy, Plist.Shipped[..5000]);

        // At 11.5 seconds the stalled download must not have been given up yet; WaitForGame then
        // crosses the limit.
        player.Launch(() => App.Service<LocalCloudStorage>().Stalled = true).Wait(11.5);
        Assert.False(DefaultData.SharedData().IsDownloadCallbackCalled());
        player.WaitForGame();

        // Success here covers the fallback too: the download never answered, and the local copy
        // now holds the shipped text.
        Assert.True(DefaultData.SharedData().IsDownloadSuccessful());
        Assert.Equal(Plist.Shipped, File.ReadAllText(localCopy));
    }

    [Theory]
    [InlineData(SettingsName)]
    [InlineData("reskinData.txt")]
    public void Without_any_settings_a_level_is_played_on_the_built_in_values(string brokenFile)
    {
        Install(brokenFile);
        var options = new PlayerOptions { Platform = platform => platform with { ShippedFolder = installation.FullName } };
        using var player = Player.OnEmptyStage(options).ExpectError("names no settings file");
        // Stored before the restart, so that the next start meets a returning player with levels 1
        // and 2 won.
        Player.MarkFirstStartDone();
        DatabaseManager.SetLevelStars(1, 3);
        DatabaseManager.SetLevelStars(2, 3);

        player.Restart().WaitForGame().Wait(2).EnterLevel(3).Win();

        Assert.False(DefaultData.SharedData().IsDownloadSuccessful());
        Assert.NotEqual(0, DatabaseManager.GetLevelStars(3));
    }

    [Fact]
    public void With_both_databases_damaged_the_game_starts_afresh()
    {
        using var player = Player.AtLevel(3).Quit();
        // The settings text is readable but is no database, so both files exist and neither can be
        // opened as one.
        foreach (var name in (string[])[DatabaseManager.FileName, PrefsStore.FileName])
            File.WriteAllText(Path.Combine(player.DataFolder, name), Plist.Shipped);

        player.Launch().GoThroughFirstStart().WaitForLevel();

        Assert.Equal(2, Directory.GetFiles(player.DataFolder, "*.damaged").Length);
    }

    [Fact]
    public void Settings_with_extreme_values_either_are_refused_by_name_or_leave_the_game_playable()
    {
        const int Rounds = 60, ChangesPerRound = 12;
        // The developer switches and the update prompt stop a start on purpose.
        string[] deliberateStops = ["TestingMode", "EnableTapSeq", "DropboxAPIData", "UpdateGamePopup"];
        // The fixed seed draws the same changes on each run, so a failing round can be repeated.
        var random = new Random(7);
        var cloud = installation.CreateSubdirectory("cloud").FullName;
        for (var round = 0; round < Rounds; round++)
        {
            var file = PropertyList.Parse(Plist.Shipped);
            var slots = Plist.Slots(file)
                .Where(slot => slot.Value is int or float or bool && !deliberateStops.Contains(slot.Path.Split('/')[0]))
                .ToList();
            var changed = new List<string>();
            for (var change = 0; change < ChangesPerRound; change++)
            {
                var slot = slots[random.Next(slots.Count)];
                // The replacement keeps the slot's type, so the value is what is extreme, not its
                // kind. The filter above lets only bool reach the last arm.
                object extreme = slot.Value switch
                {
                    int => new[] { 0, -1, int.MaxValue, int.MinValue, 100_000 }[random.Next(5)],
                    float => new[] { 0f, -1f, 1e9f, float.NaN }[random.Next(4)],
                    _ => !(bool)slot.Value,
                };
                slot.Replace(extreme);
                changed.Add(slot.Path);
            }

            File.WriteAllText(Path.Combine(cloud, SettingsName), Plist.Write(file));
            using var player = Player.OnEmptyStage().ExpectError("exception parsing plist");
            try
            {
                player.Kill().Launch(() =>
                {
                    App.Service<LocalCloudStorage>().Folder = cloud;
                    Player.MarkFirstStartDone();
                    Player.AnswerAccountQuestions();
                    for (var level = 1; level < 8; level++)
                        DatabaseManager.SetLevelStars(level, 3);
                });
                // Rounds 0, 1 and 2 play levels 5, 6 and 7, then round 3 starts again at 5; the
                // stars on levels 1 to 7 are set for this.
                player.WaitForGame().Wait(5).JumpIntoLevel(5 + (round % 3)).WaitForBoard();
                for (var move = 0; move < 5 && !player.IsLevelOver; move++)
                    player.PlayMove();
                player.Wait(5);
            }
            catch (Exception error)
            {
                // The wrapper names the round and the changed paths, which the bare error would
                // not show.
                throw new Xunit.Sdk.XunitException($"Round {round} changed {string.Join(", ", changed)}: {error}");
            }

            // An error is accepted only if it names the top-level key of a changed slot: for a
            // path "A/B" it must contain "= A". An empty log passes.
            Assert.All(player.Log.Errors, error => Assert.Contains(changed, path => error.Contains($"= {path.Split('/')[0]}")));
        }
    }

    /// <summary>Pictures and sounds are left out: they are always read from beside the program.</summary>
    private void Install(string brokenFile)
    {
        foreach (var file in Directory.EnumerateFiles(Content.Root, "*", SearchOption.AllDirectories))
        {
            if (Path.GetExtension(file) is not (".svg" or ".ogg"))
                AtomicFile.Write(Path.Combine(installation.FullName, Path.GetRelativePath(Content.Root, file)), File.ReadAllBytes(file));
        }

        // Written after the copy, which brings the settings folder and would otherwise put the
        // whole file back.
        File.WriteAllText(Path.Combine(installation.FullName, "settings", brokenFile), "?");
    }
}
