using Microsoft.Extensions.Logging;

namespace Plumora.Engine;

/// <summary>The current game's log. An error is a fault of the game and fails a test; expected trouble is a warning.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Information, message, null);

    public static void Warning(string message, Exception? cause = null) => Write(LogLevel.Warning, message, cause);

    public static void Error(string message, Exception? cause = null) => Write(LogLevel.Error, message, cause);

    private static void Write(LogLevel level, string message, Exception? cause) =>
        App.Current.Logger.Log(level, default, message, cause, static (text, _) => text);
}
