/*
 * Formats each log call, of whatever level, as an entry stamped in UTC and appends it to a rolling
 * file that it owns and disposes.
 */
using Microsoft.Extensions.Logging;
using Plumora.Platform;

namespace Plumora.Desktop;

/// <summary>The game's log, in the data folder.</summary>
internal sealed class FileLog(string path) : ILogger, IDisposable
{
    private readonly RollingFile file = new(path);

    public string FilePath => path;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// An exception follows the message in full; without one, TrimEnd drops the space left behind.
    /// </summary>
    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        file.Append($"{DateTimeOffset.UtcNow:u} {logLevel}: {formatter(state, exception)} {exception}".TrimEnd());

    public void Dispose() => file.Dispose();
}
