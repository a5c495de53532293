/*
 * Checks that announced levels and maps with a newer version are fetched, stored and used, and
 * that a failed fetch leaves the earlier content in place. Two tests run ContentUpdater directly
 * on a phone; the other two start the whole game and announce level 12 through a settings file in
 * the folder that its cloud storage reads. The loopback server delivers the content and counts
 * requests, which shows whether something was fetched again.
 */
namespace Plumora.Game.Tests.Settings;

public sealed class ContentUpdateTests : IDisposable
{
    private const string LevelText = "MODE 0\nSIZE 3/3\nLIMIT 0/20\nCOLOR LIMIT 4\nSTARS 100/200/300\n10 10 10\n10 10 10\n10 10 10\n";

    private readonly Phone phone = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        phone.Dispose();
    }

    /// <summary>
    /// With 25 levels and 2 maps, the steps finish 10, 20 and 25 levels and 1, 2 and 2 maps. With 2
    /// levels and 3 maps, the first step does both levels and one map, the second the other two
    /// maps. Without levels, the maps are checked at the end alone.
    /// </summary>
    [Theory]
    [InlineData(25, 2, new[] { 10, 20, 25 }, new[] { 1, 2, 2 })]
    [InlineData(2, 3, new[] { 2, 2 }, new[] { 1, 3 })]
    [InlineData(0, 9, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, null)]
    public void Updates_come_in_steps_of_ten_levels_and_a_map(int levels, int maps, int[] levelsAfterStep, int[]? mapsAfterStep)
    {
        phone.Ship("remote/level.txt", LevelText);
        phone.Ship("remote/map.zip", Zip.Of("art/road.svg"));
        new ContentUpdater(_ => { }).Start(Announce(levels, "level.txt"), Announce(maps, "map.zip"));

        foreach (var (step, expected) in levelsAfterStep.Index())
        {
            phone.Step();
            var updated = Enumerable.Range(1, levels).Where(level => DatabaseManager.GetLevelVersion(level) == 2);
            // Announce lists the highest number first, yet the finished levels must be 1 up to the
            // expected count, so the updater has to go by number and not by the order of the list.
            Assert.Equal(Enumerable.Range(1, expected), updated);
            if (mapsAfterStep is not null)
                Assert.Equal(mapsAfterStep[step], Enumerable.Range(1, maps).Count(map => DatabaseManager.GetMapVersion(map) == 2));
        }

        // Killed before the last checks, so they see what outlasts the running game.
        phone.Kill();
        Assert.All(Enumerable.Range(1, maps), map => Assert.Equal(2, DatabaseManager.GetMapVersion(map)));
        Assert.True(File.Exists(Path.Combine(phone.Data, $"{maps}", "art", "road.svg")));

        static IEnumerable<ContentUpdate> Announce(int count, string file) =>
            Enumerable.Range(1, count).Reverse().Select(number => new ContentUpdate(number, 2, Links.Remote + file));
    }

    /// <summary>
    /// The cases are an error status, a connection broken off, a sign-in page in place of the
    /// content, and an empty body. The first two send the level text with one more line break, so a
    /// body stored by mistake would differ from the kept one.
    /// </summary>
    [Theory]
    [InlineData(500, false, LevelText + "\n")]
    [InlineData(200, true, LevelText + "\n")]
    [InlineData(200, false, "<html>Sign in to use this network</html>")]
    [InlineData(200, false, "")]
    public void A_failed_update_leaves_the_version_before_it(int status, bool breakOff, string body)
    {
        // Version 3 succeeds first, so that there is something for the failing version 4 to
        // destroy.
        Update(3, server.Serve("/12", LevelText), server.Serve("/2", Zip.Of("21.txt")));
        Update(4, server.Serve("/12", body, status, breakOff), server.Serve("/2", body, status, breakOff));

        Assert.Equal((3, 3), (DatabaseManager.GetLevelVersion(12), DatabaseManager.GetMapVersion(2)));
        Assert.Equal(LevelText, File.ReadAllText(ContentUpdater.LevelPath(12)));
        Assert.Equal(["21.txt"], Directory.GetFiles(Path.Combine(phone.Data, "2")).Select(File.ReadAllText));
        // One warning for the level and one for the map.
        Assert.Equal(2, phone.Warnings.Count);
    }

    [Fact]
    public void An_announced_level_is_fetched_once_and_is_the_one_that_is_played()
    {
        using var player = Player.AtLevel(12).KnowingBoosters(stock: 1);
        var text = "MODE 0\nSIZE 6/6\nLIMIT 0/20\nCOLOR LIMIT 4\nSTARS 100/200/300\n"
            + string.Concat(Enumerable.Repeat("10 10 10 10 10 10\n", 6));
        // The first start fetches version 3, the second finds it stored and asks for nothing, and
        // the third asks for version 4 and gets an error. The request counts are therefore 1, 1
        // and 2.
        foreach (var (version, status, requests) in new[] { (3, 200, 1), (3, 200, 1), (4, 503, 2) })
        {
            // The limit carries the version: 10 + 3 gives 13. Version 4 would show as 14, so a
            // limit of 13 in the last round proves that version 3 is still played.
            var url = server.Serve("/12.txt", text.Replace("0/20\n", $"0/{10 + version}\n"), status);
            var entry = $"<dict><key>version</key><integer>{version}</integer><key>url</key><string>{url}</string></dict>";
            // Replace changes nothing if the shipped settings lack this exact empty entry, and no
            // update would be announced.
            var settings = Plist.Shipped.Replace("UpdatedLevels</key><dict/>", $"UpdatedLevels</key><dict><key>12</key>{entry}</dict>");
            File.WriteAllText(Path.Combine(phone.Root, "PlumoraSettings.plist"), settings);

            player.Quit().Launch(() => App.Service<LocalCloudStorage>().Folder = phone.Root);
            Map.MapServer.Await(player.WaitForGame(), () => !Web.HasRequestsInFlight);
            player.Step().TapLevel(12).WaitFor("MenuPlay");

            Assert.Equal((13, requests), (LevelManager.THIS.Limit, server.Requests.Count));
        }

        player.Tap("MenuPlay/Play").WaitForLevel().PlayToEnd().WaitForWin();
        Assert.NotEqual(0, DatabaseManager.GetLevelStars(12));
    }

    [Fact]
    public void An_update_that_arrives_on_a_full_disk_is_played_at_once_and_recorded_once_there_is_room()
    {
        var disk = new Disk();
        using var player = Player.AtLevel(12, options: PlayerOptions.Default with { Platform = platform => platform with { Disk = disk } })
            .ExpectError("cannot be saved");
        var text = "MODE 0\nSIZE 6/6\nLIMIT 0/13\nCOLOR LIMIT 4\nSTARS 100/200/300\n" + string.Concat(Enumerable.Repeat("10 10 10 10 10 10\n", 6));
        var entry = $"<dict><key>version</key><integer>3</integer><key>url</key><string>{server.Serve("/12.txt", text)}</string></dict>";
        File.WriteAllText(Path.Combine(phone.Root, "PlumoraSettings.plist"),
            Plist.Shipped.Replace("UpdatedLevels</key><dict/>", $"UpdatedLevels</key><dict><key>12</key>{entry}</dict>"));

        // Fetched on a full disk, the update is played at once; written once there is room, it is not fetched again.
        player.Quit();
        // Filled after quitting and before the first start, so the fetched level cannot be written
        // when it arrives.
        disk.IsFull = true;
        for (var start = 0; start < 2; start++)
        {
            player.Launch(() => App.Service<LocalCloudStorage>().Folder = phone.Root);
            Map.MapServer.Await(player.WaitForGame(), () => !Web.HasRequestsInFlight);
            while (player.Wait(1).Sees("Alert")) player.Tap("Alert/AlertPopup/Panel/Buttons/Button-1");
            player.CloseStartPopups().TapLevel(12).WaitFor("MenuPlay");
            // The first round plays the update from memory; in the second, the count still at 1
            // shows that it came from the disk.
            Assert.Equal((13, 1), (LevelManager.THIS.Limit, server.Requests.Count));

            disk.IsFull = false;
            // The wait gives the game time to write now that there is room. Kill gives it no
            // orderly end, so the next start relies on what was written by then.
            player.Wait(3).Kill();
        }
    }

    /// <summary>
    /// Announces level 12 and map 2 under one version, waits for the requests and kills the phone,
    /// so the caller's checks read what was kept.
    /// </summary>
    private void Update(int version, string levelUrl, string mapUrl)
    {
        new ContentUpdater(_ => { }).Start([new(12, version, levelUrl)], [new(2, version, mapUrl)]);
        phone.Await(Web.Get(null));
        phone.Kill();
    }
}
