using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Plumora.Platform;

/// <summary>
/// Takes the tokens in use out of every text that is logged, also where a server or a listing echoes them back: in another case,
/// URL-encoded, JSON-escaped, in base64 and in part. A part is any run of <see cref="ShortestPart"/> characters of a token.
/// </summary>
public sealed class SecretScrubber
{
    /// <summary>Shorter runs of a long token are too likely to be ordinary text; a shorter token is taken out only whole.</summary>
    public const int ShortestPart = 8;

    private const string Mark = "(token)";

    private readonly HashSet<string> known = [];
    private readonly HashSet<string> parts = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> wholes = [];

    /// <summary>Marks texts as secret from now on.</summary>
    public void Add(IEnumerable<string> secrets)
    {
        foreach (var secret in secrets.Where(secret => secret != "" && known.Add(secret)))
        {
            foreach (var form in Forms(secret))
            {
                if (form.Length < ShortestPart) wholes.Add(form);
                else for (var start = 0; start + ShortestPart <= form.Length; start++) parts.Add(form.Substring(start, ShortestPart));
            }
        }
    }

    public string Scrub(string text)
    {
        if (known.Count == 0 || text.Length == 0) return text;

        var covered = new bool[text.Length];
        var any = false;
        for (var start = 0; start + ShortestPart <= text.Length; start++)
        {
            if (!parts.Contains(text.Substring(start, ShortestPart))) continue;
            Array.Fill(covered, true, start, ShortestPart);
            any = true;
        }

        foreach (var whole in wholes)
        {
            for (var at = text.IndexOf(whole, StringComparison.OrdinalIgnoreCase); at >= 0; at = text.IndexOf(whole, at + 1, StringComparison.OrdinalIgnoreCase))
            {
                Array.Fill(covered, true, at, whole.Length);
                any = true;
            }
        }

        if (!any) return text;
        var scrubbed = new StringBuilder(text.Length);
        for (var index = 0; index < text.Length; index++)
        {
            if (!covered[index]) scrubbed.Append(text[index]);
            else if (index == 0 || !covered[index - 1]) scrubbed.Append(Mark);
        }

        return scrubbed.ToString();
    }

    /// <summary>A logger that scrubs every message and exception before it reaches <paramref name="inner"/>.</summary>
    public ILogger Around(ILogger inner) => new ScrubbingLogger(inner, this);

    private static IEnumerable<string> Forms(string secret)
    {
        yield return secret;
        yield return Uri.EscapeDataString(secret);
        yield return JsonSerializer.Serialize(secret)[1..^1];

        // Base64 of a text that holds the token differs with the token's place modulo three; the first characters of each
        // shifted form also carry the bytes before it, so they are left out.
        var bytes = Encoding.UTF8.GetBytes(secret);
        for (var shift = 0; shift < 3; shift++)
        {
            var encoded = Convert.ToBase64String([.. new byte[shift], .. bytes]).TrimEnd('=');
            var form = encoded[(shift == 0 ? 0 : shift + 1)..];
            if ((shift + bytes.Length) % 3 != 0) form = form[..^2];
            yield return form;
            yield return form.Replace('+', '-').Replace('/', '_');
        }
    }

    private sealed class ScrubbingLogger(ILogger inner, SecretScrubber scrubber) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => inner.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            var message = scrubber.Scrub(formatter(state, null));
            var cause = exception is not null && scrubber.Scrub(exception.ToString()) is var told && told != exception.ToString()
                ? new ScrubbedException(told)
                : exception;
            inner.Log(logLevel, eventId, message, cause, static (text, _) => text);
        }
    }

    /// <summary>Stands in for an exception whose text held a secret.</summary>
    private sealed class ScrubbedException(string told) : Exception(told)
    {
        public override string ToString() => Message;
    }
}
