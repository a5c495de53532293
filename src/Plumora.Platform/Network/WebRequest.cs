using System.Net;
using System.Text;

namespace Plumora.Platform;

/// <summary>One web request and, once <see cref="IsDone"/>, its answer. The answer changes on the main thread only.</summary>
public sealed class WebRequest(string? url)
{
    private const int FirstErrorStatus = 400;

    private readonly CancellationTokenSource abort = new();

    public string Url { get; } = url ?? "";

    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public OrderedDictionary<string, string> Headers { get; } = [];

    public byte[]? Body { get; init; }

    /// <summary>A file that a successful answer replaces. After any other answer it is left as it was.</summary>
    public string? SaveTo { get; init; }

    public bool IsDone { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public bool IsHttpError => StatusCode >= FirstErrorStatus;

    public bool IsNetworkError => Error is not null && !IsHttpError;

    /// <summary>What went wrong; null on success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8 text, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal CancellationToken Aborted => abort.Token;

    internal Action<WebRequest>? Completed { get; set; }

    /// <summary>Gives the request up. It still ends on a later frame, as a network error.</summary>
    public void Abort() => abort.Cancel();

    /// <summary>A routine that ends when the request has.</summary>
    public Routine UntilDone()
    {
        while (!IsDone)
            yield return Wait.Frame;
    }

    internal void Finish(int status, byte[] bytes)
    {
        if (IsDone || abort.IsCancellationRequested)
            return;

        (StatusCode, Bytes) = (status, bytes);
        if (status is < 200 or > 299)
            End($"HTTP {status} {new HttpResponseMessage((HttpStatusCode)status).ReasonPhrase}");
        else
            End(SaveTo is null || AtomicFile.TryWrite(SaveTo, bytes) ? null : "The file could not be written");
    }

    internal void End(string? error)
    {
        if (IsDone)
            return;
        (IsDone, Error) = (true, error);
        Guard.Run(Completed, this);
    }
}
