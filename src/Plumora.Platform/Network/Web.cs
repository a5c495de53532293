namespace Plumora.Platform;

/// <summary>Web requests. Each ends on a later frame, exactly once; a bad link is a failed request, not an exception.</summary>
public static class Web
{
    public static bool IsReachable => App.Service<Connectivity>().IsReachable;

    /// <summary>True while a real HTTP request runs. These take real time, so a host with a virtual clock waits for them.</summary>
    public static bool HasRequestsInFlight => App.Service<WebService>().HasRequestsInFlight;

    public static WebRequest Get(string? url, Action<WebRequest>? completed = null) => Send(new WebRequest(url), completed);

    /// <summary>Fetches into a file, which is replaced only by a complete and successful answer.</summary>
    public static WebRequest Download(string? url, string path, Action<WebRequest>? completed = null) =>
        Send(new WebRequest(url) { SaveTo = path }, completed);

    public static WebRequest Send(WebRequest request, Action<WebRequest>? completed = null)
    {
        request.Completed = completed;
        App.Service<WebService>().Send(request);
        return request;
    }
}
