using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Plumora.Game.Map;

/// <param name="content">The answer's text, or after an error what went wrong.</param>
public delegate void DropboxResponseDelegate(bool error, string content);

/// <param name="content">After an error, what went wrong.</param>
public delegate void DropboxDownloadResponseDelegate(bool error, string content, byte[] data);

/// <summary>
/// The client of the file-hosting service's HTTP API. Every operation calls back exactly once; offline, within the call. The hosts
/// come from the settings, which are downloaded, so a token goes only where <see cref="Secrets.MayReceiveTokens"/> allows.
/// </summary>
public sealed class DropboxManager
{
    public const string OfflineError = "Internet not Available";
    public const int NoLimit = -1;

    private readonly string apiHost;
    private readonly string contentHost;
    private readonly IReadOnlyList<string> accessTokens;
    private readonly List<WebRequest> running = [];
    private bool isWithholdingTold;

    /// <param name="accessTokens">Each request bears one of them, picked at random to spread the service's rate limit.</param>
    public DropboxManager(string apiHost, string contentHost, IReadOnlyList<string> accessTokens)
    {
        (this.apiHost, this.contentHost, this.accessTokens) = (apiHost, contentHost, accessTokens);
        Secrets.Conceal(accessTokens);
    }

    public void FetchFolderContentsJson(string folderPath, DropboxResponseDelegate callback, bool isRecursive, int limit = NoLimit)
    {
        var parameters = new OrderedDictionary<string, object>
        {
            ["path"] = folderPath,
            ["include_deleted"] = false,
            ["recursive"] = isRecursive,
        };
        if (limit != NoLimit) parameters["limit"] = limit;
        List("/2/files/list_folder", Json(parameters), callback);
    }

    public void FetchMoreFolderContentsJson(string cursor, DropboxResponseDelegate callback) =>
        List("/2/files/list_folder/continue", Json(new { cursor }), callback);

    public void DownloadFile(string path, DropboxDownloadResponseDelegate callback) => Download("/2/files/download", path, callback);

    public void DownloadZipFile(string path, DropboxDownloadResponseDelegate callback) => Download("/2/files/download_zip", path, callback);

    /// <summary>Gives up the running requests. They end as errors on a later frame.</summary>
    public void AbortAll() => running.ForEach(request => request.Abort());

    /// <summary>Only printable ASCII is written as it is, since the text may have to travel in a header.</summary>
    private static string Json(object parameters) =>
        Regex.Replace(JsonSerializer.Serialize(parameters), @"\\(\\|u[0-9A-F]{4})", escape => escape.Value.ToLowerInvariant());

    private void List(string endpoint, string json, DropboxResponseDelegate callback)
    {
        var request = new WebRequest(apiHost.TrimEnd('/') + endpoint) { Method = HttpMethod.Post, Body = Encoding.UTF8.GetBytes(json) };
        Send(request, "application/json", (error, content, _) => callback(error, error ? content : request.Text));
    }

    private void Download(string endpoint, string path, DropboxDownloadResponseDelegate callback)
    {
        var request = new WebRequest(contentHost.TrimEnd('/') + endpoint) { Method = HttpMethod.Post };
        request.Headers[LocalFileHosting.ArgumentHeader] = Json(new { path });
        Send(request, "application/octet-stream", callback);
    }

    private void Send(WebRequest request, string contentType, DropboxDownloadResponseDelegate callback)
    {
        if (!Web.IsReachable)
        {
            callback(true, OfflineError, []);
            return;
        }

        if (accessTokens.Count > 0 && MayBearToken(request)) request.Headers["Authorization"] = $"Bearer {Rng.Pick(accessTokens)}";
        request.Headers["Content-Type"] = contentType;
        running.Add(request);
        Web.Send(request, _ =>
        {
            running.Remove(request);
            if (request.Succeeded) callback(false, "", request.Bytes);
            else callback(true, WithoutTokens($"{request.Error} {request.Text}"), []);
        });
    }

    /// <summary>A server may quote the token that it refuses, and errors go to the log and to analytics.</summary>
    private static string WithoutTokens(string error) => App.Service<SecretScrubber>().Scrub(error);

    private bool MayBearToken(WebRequest request)
    {
        if (Uri.TryCreate(request.Url, UriKind.Absolute, out var link) && Secrets.MayReceiveTokens(link)) return true;
        if (!isWithholdingTold) Log.Warning($"Requests to {link?.Host ?? "an unreadable host"} go without a token: it is not a host of the file-hosting service over https.");
        isWithholdingTold = true;
        return false;
    }
}
