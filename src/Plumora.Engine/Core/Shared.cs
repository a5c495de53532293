namespace Plumora.Engine;

/// <summary>The current game's single instance of a component. A destroyed instance reads as absent.</summary>
public static class Shared<T> where T : Component
{
    public static T? Current => App.State<Slot>().Instance.OrNull();

    public static T Required => Current ?? throw new InvalidOperationException($"There is no {typeof(T).Name} in the scene.");

    /// <summary>The first instance wins. Tells whether <paramref name="instance"/> is the shared one.</summary>
    public static bool Register(T instance)
    {
        if (Current is null)
            Replace(instance);
        return Current == instance;
    }

    public static void Replace(T instance) => App.State<Slot>().Instance = instance;

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
