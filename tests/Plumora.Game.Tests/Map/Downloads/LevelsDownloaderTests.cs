/*
 * Runs the map downloader against a loopback server that publishes chosen maps and can fault
 * chosen requests, then compares the callbacks heard, in order, with an expected list. A test
 * publishes maps, connects the game to the server, starts a check and steps the player until
 * enough callbacks have come. Connecting must precede the check, because it destroys the
 * downloader's node and with it any list already fetched.
 */
using Reply = Plumora.Testing.LoopbackServer.Reply;

namespace Plumora.Game.Tests.Map;

public sealed class LevelsDownloaderTests : IDisposable
{
    private readonly MapServer server = new();
    private readonly Player player = Player.OnEmptyStage();
    private readonly List<string> heard = [];

    private static LevelsDownloader Downloader => LevelsDownloader.Instance;

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Map 9 is listed but not live, so its check fails after "listed"; map 10 is missing from the
    /// list, so its check fails without it.
    /// </summary>
    [Theory]
    [InlineData(8, null, 0, "", "listed", "True ")]
    [InlineData(9, null, 0, "", "listed", "False 404 Not Found")]
    [InlineData(10, null, 0, "", "False 404 Not Found")]
    [InlineData(8, ".plist", 200, "<html>", "False Cannot parse meta data file")]
    [InlineData(8, ".plist", 200, "", "False Internet Not Available")]
    [InlineData(8, "8-0.zip", 404, "", "listed", "False HTTP 404 Not Found")]
    public void A_check_by_the_list_ends_once_and_its_timers_with_it(
        int map, string? failing, int status, string body, params string[] expected)
    {
        server.Publish(8).Publish(9, isLive: false).Connect(useApi: false);
        if (failing is not null) server.Fault = (failing, new Reply(System.Text.Encoding.UTF8.GetBytes(body), status));
        Check(map);
        MapServer.Await(player, () => heard.Count == expected.Length);
        // Waiting 31 seconds passes both the 25 and the 30 handed to the check, so a timer left
        // running would add an entry to what was heard.
        player.Wait(31);
        Assert.Equal(expected, heard);
        Assert.Equal(expected[^1] == "True ", File.Exists(Path.Combine(Folders.Persistent, "8", "8-0.txt")));
    }

    [Theory]
    [InlineData(false, "User Cancelled")]
    [InlineData(true, "User Cancelled")]
    public void A_cancel_ends_the_background_download_too_and_spoils_no_later_one(bool useApi, string backgroundError)
    {
        // Each request line contains "HTTP", so with a null reply all of them hang until the fault
        // is lifted.
        server.Publish(8).Fault = ("HTTP", null);
        server.Connect(useApi);
        Downloader.CheckForSingleMapDownload(8, Hear);
        Check(8);
        player.Step(5);
        Downloader.SetCancelledByUser();
        Assert.Equal([$"False {backgroundError}", "False User Cancelled"], heard);

        server.Fault = null;
        Downloader.CheckForSingleMapDownload(8, Hear);
        // With no check by the list under way, this cancel must leave the single download to
        // succeed.
        Downloader.SetCancelledByUser();
        MapServer.Await(player, () => heard.Count > 2);
        Assert.Equal(["True "], heard[2..]);
    }

    /// <summary>
    /// Map 3 is published as not live, yet is expected among the results. One failing map out of 12
    /// or 30 turns the whole result into a failure.
    /// </summary>
    [Theory]
    [InlineData(false, 0, null)]
    [InlineData(true, 0, null)]
    [InlineData(false, 30, null)]
    [InlineData(true, 12, null)]
    [InlineData(false, 30, "Map_7/")]
    [InlineData(true, 12, "Map_7/")]
    public void Fetching_all_maps_succeeds_only_with_every_one_of_them(bool useApi, int count, string? failing)
    {
        int[] published = [.. Enumerable.Range(1, count)];
        foreach (var map in published) server.Publish(map, isLive: map != 3);
        if (failing is not null) server.Fault = (failing, new Reply([], 500));
        server.Connect(useApi);

        var results = new List<int[]?>();
        Downloader.CheckForAllEnvironmentDownloads((success, maps, _) => results.Add(success ? maps : null), null);
        MapServer.Await(player, () => results.Count > 0);
        Assert.Equal(count == 0 || failing is not null ? null : published, Assert.Single(results));
    }

    [Fact]
    public void A_faulty_file_hosting_block_leaves_the_downloads_to_the_list()
    {
        server.Publish(8).Connect(useApi: false);
        var file = PropertyList.Parse("<plist><dict><key>DropboxAPIData</key><dict><key>EnableAPI</key><true/></dict></dict></plist>");
        Assert.Throws<SettingException>(() => SettingsReader.Apply(file, DefaultData.SharedData()));

        Check(8);
        MapServer.Await(player, () => heard.Count == 2);
        Assert.Equal(["listed", "True "], heard);
    }

    [Fact]
    public void A_map_whose_archive_unpacks_without_levels_that_read_is_not_had()
    {
        server.Publish(8).Connect(useApi: false);
        // Levels 142 to 161 are those of map 8, so the archive has the right names and only the
        // contents are unreadable.
        var levels = Enumerable.Range(142, 20).Select(level => ($"{level}.txt", "<html>Sign in to the network</html>"));
        server.Fault = ("8-0.zip", new Reply(Zip.OfTexts([.. levels]), 200));
        Check(8);
        MapServer.Await(player, () => heard.Count == 2);
        Assert.Equal(["listed", "False The levels of map 8 cannot be read."], heard);

        server.Fault = null;
        Check(8);
        MapServer.Await(player, () => heard.Count == 4);
        Assert.Equal("True ", heard[^1]);
    }

    private void Hear(bool success, string error) => heard.Add($"{success} {error}");

    /// <summary>
    /// The downloader is given the map before the wanted one: Check(8) passes 7.
    /// </summary>
    private void Check(int map) =>
        Downloader.CheckForNewDownloads(map - 1, 25, 30, Hear, _ => heard.Add("listed"), () => heard.Add("asked"));
}
