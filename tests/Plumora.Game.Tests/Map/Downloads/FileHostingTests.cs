/*
 * Runs the map downloader and its hosting client against a loopback server that publishes maps,
 * counts requests and can answer a chosen one with a fault. Most download tests publish maps, call
 * Connect to point the game at the server and gather errors, then call Sync, which waits for a run
 * and sums it up as "good of total: maps". The others drive the client or the settings directly to
 * look at headers, tokens and logs. Secrets are written to the player's data folder before the
 * first request, because they decide which token is sent and which hosts may get it.
 */
using Reply = Plumora.Testing.LoopbackServer.Reply;

namespace Plumora.Game.Tests.Map;

public sealed class FileHostingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so server, player and error list are not
    /// shared between cases.
    /// </summary>
    private readonly MapServer server = new();
    private readonly Player player = Player.OnEmptyStage();
    private readonly List<string> errors = [];

    public void Dispose()
    {
        player.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Requests_bear_a_token_and_their_arguments_as_compact_ascii_json()
    {
        var answers = new List<string>();
        // Without this line the loopback host would be given no token, and the Authorization count
        // below would be 0.
        File.WriteAllText(Path.Combine(player.DataFolder, Secrets.FileName), "TokenHost=127.0.0.1");
        var client = new DropboxManager(server.Link, server.Link, ["one"]);
        client.FetchFolderContentsJson("/Production", (error, _) => answers.Add($"{error}"), isRecursive: true, limit: 100);
        client.DownloadZipFile("/Caf\u00e9\u007f", (error, text, _) => answers.Add($"{error} {text.Contains("path/not_found")}"));
        MapServer.Await(player, () => answers.Count == 2);

        // The two answers may come in either order, hence the sorting. "False" is the listing that
        // worked; "True True" is the archive of a path that was not published, refused with
        // path/not_found.
        Assert.Equal(["False", "True True"], answers.Order());
        Assert.Equal(2, server.Count("\nAuthorization: Bearer one\n"));
        // In ordinal order "download_zip" comes before "list_folder", so Min and Max tell the
        // requests apart whichever arrived first.
        var (download, listing) = (server.Requests.Min(StringComparer.Ordinal)!, server.Requests.Max(StringComparer.Ordinal)!);
        Assert.StartsWith("POST /2/files/list_folder ", listing);
        Assert.Contains("Content-Type: application/json", listing);
        Assert.EndsWith("""{"path":"/Production","include_deleted":false,"recursive":true,"limit":100}""", listing);
        Assert.Contains("""Dropbox-API-Arg: {"path":"/Caf\u00e9\u007f"}""", download);
        Assert.Contains("Content-Type: application/octet-stream", download);

        App.Service<Connectivity>().IsReachable = false;
        client.DownloadFile("/a", (_, text, _) => answers.Add(text));
        // Read without waiting, so the offline answer has to come before DownloadFile returns.
        Assert.Equal("Internet not Available", answers[^1]);
    }

    [Fact]
    public void A_token_among_the_secrets_wins_over_the_settings_and_is_not_told_even_when_the_server_quotes_it()
    {
        const string Token = "s3cret-token";
        File.WriteAllText(Path.Combine(player.DataFolder, Secrets.FileName), $"AccessToken={Token}\nTokenHost=127.0.0.1");
        server.Fault = ("list_folder", new Reply(System.Text.Encoding.UTF8.GetBytes($"Bad header: Bearer {Token}"), 401));
        DropoxDataDownloader.OnErrorOccured += (_, error) => errors.Add(error);
        var settings = DefaultData.SharedData();
        (settings.DropboxApiHost, settings.DropoxAPIAccessTokens) = (server.Link, ["from-the-cloud"]);
        settings.DownloadMapsFromDropboxAPI(maxFileDownloadsWithoutZip: 3);
        MapServer.Await(player, () => errors.Count > 0);

        // Single also proves that the refused request was not repeated with the token from the
        // settings.
        Assert.Contains($"Authorization: Bearer {Token}\n", Assert.Single(server.Requests));
        Assert.Contains("Bad header", errors[0]);
        Assert.DoesNotContain(errors.Concat(player.Log.Warnings).Concat(player.Log.Infos), line => line.Contains(Token));
    }

    [Fact]
    public void One_paged_listing_serves_the_run_and_a_map_with_many_due_files_comes_as_an_archive()
    {
        server.Publish(2, files: 3).Publish(3, files: 4).Publish(21);
        Connect();
        // Map 2 has three files, fetched one by one; map 3 has four, which is over the limit, and
        // comes as one archive. That makes 3 + 1 = 4 downloads.
        Assert.Equal("4 of 4: 2 3", Sync(upTo: 3));
        Assert.Equal((3, 1), (server.Count("/download "), server.Count("/download_zip ")));
        Assert.Equal(["2-0.txt", "2-1.txt", "2-2.txt"], Directory.GetFiles(Local(2)).Select(Path.GetFileName).Order());
        Assert.Equal("level 3 of map 3", File.ReadAllText(Local(3) + "3-3.txt"));

        // Only map 21 is still due, yet all three maps are reported. The listing counts cover both
        // runs, so the second took its entries from the first one's listing.
        Assert.Equal("1 of 1: 2 3 21", Sync());
        Assert.Equal((1, 2), (server.Count("/list_folder "), server.Count("/continue ")));
    }

    [Fact]
    public void A_later_run_fetches_only_what_has_another_time_and_a_current_map_counts_as_downloaded()
    {
        server.Publish(2, files: 2).Publish(3);
        Connect();
        Sync();
        File.WriteAllText(server.FileOf(2, 1), "rolled back");
        // The time is set after the write, which would otherwise reset it. A date in the past
        // shows that any difference makes a file due, not just a newer time.
        File.SetLastWriteTimeUtc(server.FileOf(2, 1), new DateTime(2001, 1, 1));

        // The first player must quit before another opens the same data folder; the record of what
        // was fetched passes between them there.
        using var later = Player.OnEmptyStage(PlayerOptions.Default with { DataFolder = player.Quit().DataFolder });
        Connect();
        Assert.Equal("1 of 1: 2 3", Sync(later));
        Assert.Equal("rolled back", File.ReadAllText(Local(2) + "2-1.txt"));
    }

    [Fact]
    public void Files_stored_while_the_disk_is_full_are_not_fetched_again_once_there_is_room()
    {
        var disk = new Disk();
        var options = PlayerOptions.Default with { DataFolder = player.Quit().DataFolder, Platform = platform => platform with { Disk = disk } };
        using (var full = Player.OnEmptyStage(options).ExpectError("cannot be saved"))
        {
            server.Publish(2, files: 2);
            Connect();
            disk.IsFull = true;
            // A full disk does not make the downloads fail: both count as good, and only the
            // expected "cannot be saved" error is logged.
            Assert.Equal("2 of 2: 2", Sync(full));
            disk.IsFull = false;
            full.Wait(3).Kill();
        }

        using var later = Player.OnEmptyStage(options);
        Connect();
        // Nothing is due, and the server's total stays at the two downloads of the earlier run.
        Assert.Equal("0 of 0: 2", Sync(later));
        Assert.Equal(2, server.Count("/download "));
    }

    /// <summary>
    /// The columns are file count, failing request, status, broken-off reply, first result,
    /// reported asset and retry. With three files one failure leaves 2 of 3 and a retry of one; an
    /// archive counts as a single download. A failed listing gives 0 of 0 and is reported under the
    /// root folder's name, even with status 200, since "&lt;html&gt;" is not a listing.
    /// </summary>
    [Theory]
    [InlineData(3, "2-1.txt", 500, false, "2 of 3: ", "2-1.txt", "1 of 1: 2")]
    [InlineData(3, "2-1.txt", 200, true, "2 of 3: ", "2-1.txt", "1 of 1: 2")]
    [InlineData(4, "download_zip", 200, false, "0 of 1: ", "2", "1 of 1: 2")]
    [InlineData(3, "continue", 503, false, "0 of 0: ", "Production", "3 of 3: 2")]
    [InlineData(3, "list_folder", 200, false, "0 of 0: ", "Production", "3 of 3: 2")]
    public void A_map_is_not_downloaded_while_a_file_is_due_and_the_next_request_fetches_the_rest(
        int files, string failing, int status, bool breakOff, string result, string reported, string retry)
    {
        server.Publish(2, files).Fault = (failing, new Reply("<html>"u8.ToArray(), status, breakOff));
        Connect();
        Assert.Equal(result, Sync());
        Assert.Equal([reported], errors.Distinct());
        Assert.False(File.Exists(Local(2) + "2-1.txt"));

        server.Fault = null;
        Assert.Equal(retry, Sync());
    }

    [Fact]
    public void A_listed_name_cannot_lead_out_of_the_map_folder()
    {
        // The bad entry has a proper path and only its name climbs out of the folder, so the name
        // itself must be checked. It is passed over like the null and the "Drafts" folder, leaving
        // one file to fetch.
        server.Publish(2).Fault = ("list_folder", new Reply("""
            {"has_more":false,"entries":[{".tag":"folder","name":"Map_2"},{".tag":"folder","name":"Drafts"},null,
              {".tag":"file","name":"../../../evil.txt","path_display":"/Production/Map_2/2-0.txt"},
              {".tag":"file","name":"2-0.txt","path_display":"/Production/Map_2/2-0.txt","client_modified":"2030-01-01T00:00:00Z"}]}
            """u8.ToArray()));
        Connect();
        Assert.Equal("1 of 1: 2", Sync());
        Assert.Equal([Local(2) + "2-0.txt"], Directory.GetFiles(player.DataFolder, "*.txt", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The whole host name has to match, whatever its case or port, so a longer name that merely
    /// begins with it fails. Plain http passes only for the loopback address, and only when that is
    /// named; the game's own files link needs no entry.
    /// </summary>
    [Theory]
    [InlineData("plumora://files/2/files/list_folder", "", true)]
    [InlineData("https://api.hosting.example/2/files/list_folder", "api.hosting.example", true)]
    [InlineData("https://API.Hosting.Example:8443/x", "api.hosting.example", true)]
    [InlineData("http://api.hosting.example/x", "api.hosting.example", false)]
    [InlineData("https://api.hosting.example.evil.example/x", "api.hosting.example", false)]
    [InlineData("https://evil.example/x", "api.hosting.example", false)]
    [InlineData("https://api.hosting.example/x", "", false)]
    [InlineData("http://127.0.0.1:9/x", "127.0.0.1", true)]
    [InlineData("http://127.0.0.1:9/x", "", false)]
    [InlineData("plumora://content/x", "", false)]
    [InlineData("file:///etc/x", "", false)]
    public void A_token_goes_only_to_a_host_of_the_service_over_https(string link, string hosts, bool bears)
    {
        File.WriteAllText(Path.Combine(player.DataFolder, Secrets.FileName), $"TokenHost={hosts}");
        Assert.Equal(bears, Secrets.MayReceiveTokens(new Uri(link)));
    }

    [Fact]
    public void A_server_that_the_secrets_do_not_name_gets_no_token_and_no_echo_of_one_reaches_a_log()
    {
        const string Token = "Zq3-kP9_wX2mN7vB4cR8tY1uL6hJ5gF0dS2aQ9eW3rT7yU1iO4pA8sD6fG2hK5jL";
        // There is no TokenHost line here, so the token is known but the server may not receive
        // it.
        File.WriteAllText(Path.Combine(player.DataFolder, Secrets.FileName), $"AccessToken={Token}");
        var base64 = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes("user:" + Token));
        // The server quotes the token in changed case, URL-escaped, as JSON, in base64 and in
        // pieces, so a plain search for the exact token would miss most of these.
        string[] echoes =
        [
            Token.ToLowerInvariant(), Uri.EscapeDataString("Bearer " + Token), System.Text.Json.JsonSerializer.Serialize(Token),
            base64, Token[..32], Token[32..], Token[10..40].ToUpperInvariant(),
        ];
        var quoted = string.Join(" | ", echoes);
        server.Fault = ("list_folder", new Reply(System.Text.Encoding.UTF8.GetBytes($"Bad header: {quoted}"), 401));
        DropoxDataDownloader.OnErrorOccured += (_, error) => errors.Add(error);
        var settings = DefaultData.SharedData();
        settings.DropboxApiHost = server.Link;
        settings.DownloadMapsFromDropboxAPI(maxFileDownloadsWithoutZip: 3);
        MapServer.Await(player, () => errors.Count > 0);
        Log.Info($"A listed file named \"{Token[5..25]}.txt\" with {base64[4..20]}");
        player.Quit();

        Assert.DoesNotContain("Authorization", Assert.Single(server.Requests));
        // The analytics log is read from disk after Quit, next to the errors and both log levels.
        var logs = errors.Concat(player.Log.Warnings).Concat(player.Log.Infos).Append(File.ReadAllText(Path.Combine(player.DataFolder, AnalyticsLog.FileName)));
        // Twelve characters of an echo, in any case, are enough to fail, so a form that was only
        // partly masked is caught as well. The quotes that JSON added are trimmed first.
        foreach (var echo in echoes.Select(echo => echo.Trim('"')).Append(Token[5..25]).Append(base64[4..20]))
            Assert.DoesNotContain(logs, line => line.Contains(echo[..12], StringComparison.OrdinalIgnoreCase));
        Assert.Contains("Bad header: (token)", errors[0]);
    }

    private static string Local(int map) => DropoxDataDownloader.GetDownloadedMapFolderPath(map);

    private void Connect()
    {
        // Keeps the asset's name, where the token tests keep the error text.
        DropoxDataDownloader.OnErrorOccured += (asset, _) => errors.Add(asset);
        server.Connect(useApi: true);
    }

    /// <summary>
    /// Starts a run and keeps its player going until the completion callback has set the result.
    /// Pass the player that is running now if the field's one has quit.
    /// </summary>
    private string Sync(Player? on = null, int upTo = DropoxDataDownloader.AllMaps)
    {
        string? result = null;
        DropoxDataDownloader.DownloadMapsUpto(upTo, false,
            (total, good, maps) => result = $"{good} of {total}: {string.Join(' ', maps)}", null);
        MapServer.Await(on ?? player, () => result is not null);
        return result!;
    }
}
