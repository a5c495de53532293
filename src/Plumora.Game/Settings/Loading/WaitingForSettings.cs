namespace Plumora.Game.Settings;

/// <summary>
/// The components of one kind that were made before the settings were read and wait for them. Their feature hands the news on
/// when the settings are read: each waiting component hears it once, guarded alone, in the order in which it began to wait.
/// </summary>
public sealed class WaitingForSettings<T> where T : Component
{
    private readonly List<T> waiting = [];

    private static List<T> Waiting => App.State<WaitingForSettings<T>>().waiting;

    public static void Add(T component)
    {
        if (!Waiting.Contains(component))
            Waiting.Add(component);
    }

    public static void Remove(T component) => Waiting.Remove(component);

    /// <summary>Tells every waiting component, which then waits no more.</summary>
    public static void Release(Action<T> ready)
    {
        T[] released = [.. Waiting];
        Waiting.Clear();
        foreach (var component in released)
            Guard.Run(ready, component);
    }
}
