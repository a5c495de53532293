/*
 * Checks web requests against a real LoopbackServer and against links that are answered from the
 * phone's shipped folder. Server requests go through Phone.Await, which steps a frame, waits until
 * nothing is in flight and steps again; local ones need only frames. A failure shows in the
 * finished request's state, not as an exception.
 */
namespace Plumora.Platform.Tests;

public class WebTests
{
    /// <summary>
    /// With breakOff the server announces 3 + 100 bytes, sends the 3 of "new" and closes, so the
    /// status is 200 and yet the old file has to stay.
    /// </summary>
    [Theory]
    [InlineData(200, false, "new")]
    [InlineData(200, true, "old")]
    [InlineData(404, false, "old")]
    public void A_download_replaces_the_file_only_when_it_arrives_whole(int status, bool breakOff, string expected)
    {
        using var phone = new Phone();
        using var server = new LoopbackServer();
        var path = Path.Combine(phone.Data, "file.txt");
        File.WriteAllText(path, "old");

        var request = phone.Await(Web.Download(server.Serve("/file", "new", status, breakOff), path));

        Assert.Equal(expected, File.ReadAllText(path));
        Assert.Equal((expected == "new", status == 404, breakOff), (request.Succeeded, request.IsHttpError, request.IsNetworkError));
    }

    [Fact]
    public void A_post_carries_its_headers_and_body_and_an_error_keeps_its_text()
    {
        using var phone = new Phone();
        using var server = new LoopbackServer();
        var request = phone.Await(Web.Send(new WebRequest(server.Serve("/list", "not_found", status: 409))
        {
            Method = HttpMethod.Post,
            Headers = { ["Authorization"] = "Bearer x", ["Content-Type"] = "application/json" },
            Body = "{}"u8.ToArray(),
        }));

        // The server joins the request's lines with a line feed and puts the body last, hence the
        // closing {}. The pattern also fixes the order of the two headers.
        Assert.Matches("(?s)^POST /list.*Authorization: Bearer x\n.*Content-Type: application/json\n.*{}$", Assert.Single(server.Requests));
        Assert.Equal((409, "not_found"), (request.StatusCode, request.Text));
    }

    /// <summary>
    /// The escaped "..%2Fown.txt" points to a file that does exist, one level above the remote
    /// folder, so its null shows a refusal and not a missing file. Shipped links work offline,
    /// remote ones do not.
    /// </summary>
    [Theory]
    [InlineData(Links.Remote + "a%20b.txt", true, "remote")]
    [InlineData(Links.Remote + "a%20b.txt", false, null)]
    [InlineData(Links.Shipped + "own.txt", false, "shipped")]
    [InlineData(Links.Remote + "..%2Fown.txt", true, null)]
    [InlineData(Links.Remote + "missing.txt", true, null)]
    [InlineData("file:///etc/hostname", true, null)]
    [InlineData(null, true, null)]
    public void Local_links_take_a_frame_and_stay_in_their_folder(string? url, bool online, string? expected)
    {
        using var phone = new Phone();
        phone.Ship("remote/a b.txt", "remote");
        phone.Ship("own.txt", "shipped");
        App.Service<Connectivity>().IsReachable = online;

        var request = Web.Get(url);
        // Even a local answer is not there in the frame of the call, so callers cannot come to
        // rely on an immediate one.
        Assert.False(request.IsDone);
        phone.Step();

        Assert.True(request.IsDone);
        Assert.Equal(expected, request.Succeeded ? request.Text : null);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("""{"cursor": "many:/maps"}""")]
    public void A_call_that_the_hosting_cannot_read_ends_as_a_bad_request(string argument)
    {
        using var phone = new Phone();
        // Gives the hosting a folder to list, so the 400 comes from the argument; the last row is
        // valid JSON whose cursor is not accepted.
        phone.Ship("remote/maps/1.txt", "1");
        var request = Web.Send(new WebRequest(Links.FileHosting + "/2/files/list_folder")
        {
            Method = HttpMethod.Post,
            Body = System.Text.Encoding.UTF8.GetBytes(argument),
        });

        phone.Step(2);

        Assert.Equal((true, 400), (request.IsDone, request.StatusCode));
    }

    [Fact]
    public void Stalled_requests_end_once_each_in_order_and_an_aborted_one_does_not_wait()
    {
        using var phone = new Phone();
        phone.Ship("remote/a.txt", "a");
        var ended = new List<string>();
        App.Service<WebService>().Stalled = true;
        // ToArray sends all three now and only once; a lazy sequence would send them anew on each
        // pass.
        var requests = "123".Select(name => Web.Get(Links.Remote + "a.txt", request => ended.Add($"{name} {request.Succeeded}"))).ToArray();

        requests[1].Abort();
        phone.Step(5);
        // The abort ends request 2 despite the stall, while 1 and 3 stay open.
        Assert.Equal(["2 False"], ended);

        App.Service<WebService>().Stalled = false;
        phone.Step(5);
        // Request 2 is not reported again when the stall ends, and the other two finish in the
        // order they were sent.
        Assert.Equal(["2 False", "1 True", "3 True"], ended);
    }
}
