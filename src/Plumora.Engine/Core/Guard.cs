namespace Plumora.Engine;

/// <summary>Runs game callbacks so that an exception ends only the one that threw.</summary>
public static class Guard
{
    /// <summary>Calls each listener of <paramref name="callback"/> in turn: one that throws is logged, and the rest still hear.</summary>
    public static void Run(Action? callback)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                Log.Error("A callback failed.", error);
            }
        }
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T>(Action<T>? callback, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                listener(argument);
            }
            catch (Exception error)
            {
                Log.Error("A callback failed.", error);
            }
        }
    }
}
