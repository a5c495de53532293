/*
 * Splits a multicast delegate into its listeners and calls each inside its own try block, in the
 * order they were added. The overloads differ only in the arguments they pass on, and each call
 * runs on the caller's thread and returns once the last listener has run. Failures go to the
 * current game's log as errors and are not reported to the caller.
 */
namespace Plumora.Engine;

/// <summary>Runs game callbacks so that an exception ends only the one that threw.</summary>
public static class Guard
{
    /// <summary>Calls each listener of <paramref name="callback"/> in turn: one that throws is logged, and the rest still hear.</summary>
    public static void Run(Action? callback)
    {
        // A null callback has no listeners, so the loop does nothing and callers need no null
        // check. Delegates are immutable: a listener that subscribes or unsubscribes here changes
        // only later runs.
        foreach (var listener in Delegate.EnumerateInvocationList(callback))
        {
            // The try sits inside the loop: with listeners A, B and C, a throw in B is logged and
            // C still runs.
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
    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T1, T2>(Action<T1, T2>? callback, T1 first, T2 second)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                listener(first, second);
            }
            catch (Exception error)
            {
                Log.Error("A callback failed.", error);
            }
        }
    }

    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<T1, T2, T3>(Action<T1, T2, T3>? callback, T1 first, T2 second, T3 third)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(callback))
        {
            try
            {
                listener(first, second, third);
            }
            catch (Exception error)
            {
                Log.Error("A callback failed.", error);
            }
        }
    }
    /// <inheritdoc cref="Run(Action?)"/>
    public static void Run<TArgs>(EventHandler<TArgs>? handler, object? sender, TArgs arguments)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(handler))
        {
            try
            {
                // Listeners share one arguments object when TArgs is a class, so a later one sees
                // what an earlier one changed, even if that one then threw.
                listener(sender, arguments);
            }
            catch (Exception error)
            {
                Log.Error("A callback failed.", error);
            }
        }
    }
}
