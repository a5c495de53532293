using System.Net;
using System.Text;

namespace Plumora.Platform;

/// <summary>Fetches http(s) links over the network and the game's own links from the content folder.</summary>
public sealed class WebService(App app, Connectivity network, PlatformOptions options) : LocalService(app, network), IDisposable
{
    /// <summary>
    /// In bytes, 134,217,728. A longer body makes the client throw, which ends the request as a
    /// network error.
    /// </summary>
    private const int LargestAnswer = 128 * 1024 * 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private HttpClient? client;
    /// <summary>
    /// Raised on the main thread and lowered on pool threads, hence the interlocked changes and the
    /// volatile read.
    /// </summary>
    private int inFlight;

    public bool HasRequestsInFlight => Volatile.Read(ref inFlight) > 0;

    public void Dispose() => client?.Dispose();

    internal void Send(WebRequest request)
    {
        // Posted, because Abort may be called from anywhere, while the request's answer changes on
        // the main thread only.
        request.Aborted.Register(() => App.Post(() => request.End("Request aborted")));
        // A malformed link leaves null here. It still goes through the queue, and Start ends it as
        // "Not a web link".
        Uri.TryCreate(request.Url, UriKind.Absolute, out var link);
        // Shipped files skip the queue, so Stalled, Outcome and a lost connection do not touch
        // them.
        if (link is { Scheme: Links.OwnScheme, Host: Links.ShippedHost })
            App.Post(() => ServeLocally(request, link));
        else
            Answer(outcome => Start(request, link, outcome));
    }

    /// <summary>A file of the content folder that cannot be read ends its request as a network error, as a broken link would.</summary>
    private static void Serve(WebRequest request, Func<(int Status, byte[] Body)> answer)
    {
        try
        {
            var (status, body) = answer();
            request.Finish(status, body);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            request.End(error.Message);
        }
    }

    private static HttpRequestMessage Message(WebRequest request, Uri link)
    {
        var message = new HttpRequestMessage(request.Method, link);
        if (request.Body is not null)
            message.Content = new ByteArrayContent(request.Body);

        foreach (var (name, value) in request.Headers)
        {
            // Adding without validation skips the client's own checks, so a line break is refused
            // here. The exception reaches FetchAsync, which turns it into the request's error.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break");
            // The request's header collection refuses content headers such as Content-Type. Those
            // go on the body, and an empty body is made when there is none.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                (message.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    /// <summary>
    /// The order matters: the two special hosts must be tested before the general own-scheme case,
    /// which would look for them among the files and answer 404.
    /// </summary>
    private void Start(WebRequest request, Uri? link, ServiceOutcome outcome)
    {
        if (outcome != ServiceOutcome.Succeeded)
            request.End("Cannot connect to the host");
        else if (link is { Scheme: Links.OwnScheme, Host: Links.FileHostingHost })
            ServeHostedFiles(request, link);
        else if (link is { Scheme: Links.OwnScheme, Host: Links.PicturesHost })
            ServePicture(request, link);
        else if (link?.Scheme == Links.OwnScheme)
            ServeLocally(request, link);
        else if (link is not null && Links.IsWebLink(link))
            Fetch(request, link);
        else
            request.End("Not a web link");
    }

    private void ServeLocally(WebRequest request, Uri link) => Serve(request, () =>
        Links.FileOf(link, options.ShippedFolder) is { } path
            ? ((int)HttpStatusCode.OK, File.ReadAllBytes(path))
            : ((int)HttpStatusCode.NotFound, []));

    /// <summary>A picture of the social network: the id is the link's path, the size its "width" query.</summary>
    private static void ServePicture(WebRequest request, Uri link)
    {
        const int DefaultWidth = 90;
        var id = Uri.UnescapeDataString(link.AbsolutePath.TrimStart('/'));
        var query = System.Web.HttpUtility.ParseQueryString(link.Query);
        // Only plain digits count: "200" gives 200, while "-5", " 200" or no width at all gives
        // 90.
        var width = int.TryParse(query["width"], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var asked)
            ? asked : DefaultWidth;
        Serve(request, () => App.Service<ISocialGraph>() is LocalSocialGraph graph && graph.PictureFile(id, width) is { } png
            ? ((int)HttpStatusCode.OK, png)
            : ((int)HttpStatusCode.NotFound, []));
    }

    private void ServeHostedFiles(WebRequest request, Uri link)
    {
        // A body wins over the header. With neither, the empty object names no path, which means
        // the hosted root.
        var argument = request.Body is { } json
            ? Encoding.UTF8.GetString(json)
            : request.Headers.GetValueOrDefault(LocalFileHosting.ArgumentHeader, "{}");
        Serve(request, () => new LocalFileHosting(Path.Combine(options.ShippedFolder, "remote")).Answer(link.AbsolutePath, argument));
    }

    private void Fetch(WebRequest request, Uri link)
    {
        // Made on the first real request and then shared. A handler from the options stays its
        // owner's to dispose; one made here goes with the client.
        client ??= new HttpClient(options.HttpHandler ?? new SocketsHttpHandler(), disposeHandler: options.HttpHandler is null)
        {
            Timeout = Patience,
            MaxResponseContentBufferSize = LargestAnswer,
        };
        // Counted before the task starts, so HasRequestsInFlight is already true when Fetch
        // returns.
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(() => FetchAsync(client, request, link));
    }

    /// <summary>
    /// The result is posted before the count drops in the finally block, so a host that sees no
    /// request in flight finds the answer already queued.
    /// </summary>
    private async Task FetchAsync(HttpClient http, WebRequest request, Uri link)
    {
        try
        {
            using var message = Message(request, link);
            using var response = await http.SendAsync(message, request.Aborted);
            var (status, bytes) = ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(request.Aborted));
            App.Post(() => request.Finish(status, bytes));
        }
        catch (Exception error)
        {
            // Nothing awaits this task: whatever went wrong has to reach the caller as the request's answer.
            App.Post(() => request.End(error.Message));
        }
        finally
        {
            Interlocked.Decrement(ref inFlight);
        }
    }
}
