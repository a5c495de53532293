using System.Collections.Concurrent;
using System.Reflection;

namespace Plumora.Engine;

[Flags]
internal enum Hook
{
    None = 0,
    FixedTick = 1 << 0,
    Update = 1 << 1,
    Animate = 1 << 2,
    LateUpdate = 1 << 3,
    FirstFrame = 1 << 4,
    Created = 1 << 5,
    Enabled = 1 << 6,
    Disabled = 1 << 7,
    Destroyed = 1 << 8,
    Pause = 1 << 9,
    Resume = 1 << 10,
    Quit = 1 << 11,
}

/// <summary>The running components that want each per-frame hook, in the order they were enabled.</summary>
internal sealed class HookLists
{
    private static readonly Hook[] PerFrame = [Hook.FixedTick, Hook.Update, Hook.Animate, Hook.LateUpdate];
    private static readonly ConcurrentDictionary<Type, Hook> Overrides = new();

    private readonly List<Component>[] lists = [[], [], [], []];
    private readonly Queue<Component> starting = new();

    public void Add(Component component)
    {
        if (!component.HasStarted)
            starting.Enqueue(component);

        var missing = Overrides.GetOrAdd(component.GetType(), FindOverrides) & ~component.Listed;
        foreach (var hook in PerFrame)
        {
            if ((missing & hook) != 0)
                ListOf(hook).Add(component);
        }

        component.Listed |= missing;
    }

    public void RunFirstFrames()
    {
        while (starting.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HasStarted)
                continue;

            component.HasStarted = true;
            component.Call(Hook.FirstFrame);
        }
    }

    /// <summary>Calls the hook, and drops from its list the components that have stopped running.</summary>
    public void Run(Hook hook)
    {
        var list = ListOf(hook);
        var kept = 0;
        for (var index = 0; index < list.Count; index++)
        {
            var component = list[index];
            if (!component.IsRunning)
            {
                component.Listed &= ~hook;
                continue;
            }

            // Storing a component in a list checks its type, which costs more than the call on most frames, when none has stopped.
            if (kept != index)
                list[kept] = component;
            kept++;
            if (component.HasStarted || hook == Hook.Animate)
                component.Call(hook);
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private List<Component> ListOf(Hook hook) => lists[BitOperations.Log2((uint)hook)];

    private static Hook FindOverrides(Type type) => PerFrame
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component))
        .Aggregate(Hook.None, (all, hook) => all | hook);
}
