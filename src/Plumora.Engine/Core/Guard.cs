namespace Plumora.Engine;

/// <summary>Runs game callbacks so that an exception ends only the one that threw.</summary>
public static class Guard
{
    public static void Run(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Log.Error("A callback failed.", error);
        }
    }
}
