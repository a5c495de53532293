using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plumora.Testing;

/// <summary>A real HTTP server on this machine. It can break a transfer off, which no ready-made server does on request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Reply> answers = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(Listen);
    }

    /// <summary>Each request as it arrived: its first line, headers and body.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Link => $"http://{listener.LocalEndpoint}";

    /// <summary>Answers the requests for which no path was set. It runs on the server's thread; null leaves the request hanging.</summary>
    public Func<string, Reply?> Otherwise { get; set; } = _ => new Reply([], 404);

    /// <summary>Sets the answer for a path and returns its link.</summary>
    public string Serve(string path, byte[] body, int status = 200, bool breakOff = false)
    {
        answers[path] = new Reply(body, status, breakOff);
        return Link + path;
    }

    public string Serve(string path, string body, int status = 200, bool breakOff = false) =>
        Serve(path, Encoding.UTF8.GetBytes(body), status, breakOff);

    public void Dispose() => listener.Dispose();

    private static async Task<string> ReadRequest(Stream stream)
    {
        const string LengthHeader = "Content-Length: ";
        var reader = new StreamReader(stream, Encoding.Latin1);
        var lines = new List<string>();
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            lines.Add(line);

        var body = new char[int.Parse(lines.Find(line => line.StartsWith(LengthHeader))?[LengthHeader.Length..] ?? "0")];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return string.Join('\n', [.. lines, new string(body)]);
    }

    private async Task Listen()
    {
        while (true)
            _ = Answer(await listener.AcceptSocketAsync());
    }

    private async Task Answer(Socket client)
    {
        using var stream = new NetworkStream(client, ownsSocket: true);
        var request = await ReadRequest(stream);
        Requests.Enqueue(request);
        if ((answers.GetValueOrDefault(request.Split(' ')[1]) ?? Otherwise(request)) is not var (body, status, breakOff))
        {
            await stream.CopyToAsync(Stream.Null);
            return;
        }

        var head = $"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {body.Length + (breakOff ? 100 : 0)}\r\n\r\n";
        await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. body]);
    }

    /// <param name="BreakOff">Closes the connection before the announced length has been sent.</param>
    public sealed record Reply(byte[] Body, int Status = 200, bool BreakOff = false);
}
