/*
 * Sorts the game's log entries by level into three lists in memory, from which Player.CheckLog
 * reads the errors after each frame.
 */
using Microsoft.Extensions.Logging;

namespace Plumora.Driver;

/// <summary>Keeps what the game logs.</summary>
public sealed class RecordedLog : ILogger
{
    /// <summary>
    /// Player.CheckLog reads on from an index it keeps, so entries may only be appended.
    /// </summary>
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Infos { get; } = [];

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    /// <summary>
    /// A null exception adds nothing, and TrimEnd removes the space left after the message.
    /// </summary>
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        (logLevel >= LogLevel.Error ? Errors : logLevel == LogLevel.Warning ? Warnings : Infos).Add($"{formatter(state, exception)} {exception}".TrimEnd());
}
