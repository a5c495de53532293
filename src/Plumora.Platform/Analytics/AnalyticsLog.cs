using System.Globalization;

namespace Plumora.Platform;

/// <summary>Where analytics events go: a file in the data folder, of bounded size. Nothing leaves the machine.</summary>
public sealed class AnalyticsLog(string path, TimeProvider clock, SecretScrubber scrubber) : IDisposable
{
    public const string FileName = "analytics.log";

    private const int RecentCount = 500;

    private readonly Queue<string> recent = new();
    private readonly RollingFile file = new(path);

    /// <summary>The latest events of this run, oldest first, as in the file: <c>sink name {key=1, key="text"}</c>.</summary>
    public IReadOnlyCollection<string> Recent => recent;

    public void Dispose() => file.Dispose();

    internal void Write(string sink, string name, IReadOnlyList<(string Key, object Value)> parameters)
    {
        var details = parameters.Count == 0 ? "" : $" {{{string.Join(", ", parameters.Select(Describe))}}}";
        var line = $"{sink} {name}{details}".ReplaceLineEndings(" ");
        line = scrubber.Scrub(line);
        recent.Enqueue(line);
        if (recent.Count > RecentCount)
            recent.Dequeue();

        if (file.Append($"{clock.GetUtcNow():u} {line}") is { } error)
            Log.Warning($"The analytics log cannot be written: {error.Message}");
    }

    private static string Describe((string Key, object Value) parameter) =>
        parameter.Value is string text
            ? $"{parameter.Key}=\"{text}\""
            : string.Create(CultureInfo.InvariantCulture, $"{parameter.Key}={parameter.Value}");
}
