using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plumora.Testing;

/// <summary>A real HTTP server on this machine. It can break a transfer off, which no ready-made server does on request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]> answers = new();

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(Listen);
    }

    /// <summary>Each request as it arrived: its first line, headers and body.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Sets the answer for a path and returns its link.</summary>
    public string Serve(string path, byte[] body, int status = 200, bool breakOff = false)
    {
        var head = $"HTTP/1.1 {status} Status\r\nConnection: close\r\nContent-Length: {body.Length + (breakOff ? 100 : 0)}\r\n\r\n";
        answers[path] = [.. Encoding.ASCII.GetBytes(head), .. body];
        return $"http://{listener.LocalEndpoint}{path}";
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
        {
            using var client = await listener.AcceptTcpClientAsync();
            var request = await ReadRequest(client.GetStream());
            Requests.Enqueue(request);
            await client.GetStream().WriteAsync(answers[request.Split(' ')[1]]);
        }
    }
}
