namespace Plumora.Engine;

/// <summary>The nodes of one game, and the changes to them that wait for the end of a frame.</summary>
internal sealed class SceneTree
{
    private readonly PriorityQueue<SceneObject, (double Time, long Order)> doomed = new();
    private long requests;

    public Node Root { get; } = Node.CreateSceneRoot();

    public string? SceneName { get; private set; }

    public SceneLoad? Loading { get; set; }

    /// <summary>Counts the nodes that came into the active tree or left it, and the renamings within it.</summary>
    public long ShownChanges { get; set; }

    /// <summary>The running cameras, from back to front.</summary>
    public List<Camera> Cameras { get; } = [];

    public void DestroyAt(double time, SceneObject target) => doomed.Enqueue(target, (time, requests++));

    public void EndFrame()
    {
        while (doomed.TryPeek(out var target, out var due) && App.Current.Time.HasReached(due.Time))
        {
            doomed.Dequeue();
            target.DestroyNow();
        }

        if (Loading?.Advance() == true)
            Guard.Run(SwitchScene);
    }

    public void Broadcast(Hook hook)
    {
        foreach (var component in Root.FindAll<Component>())
        {
            if (component.Exists() && component.Node.ActiveInHierarchy)
                component.Call(hook);
        }
    }

    public void DestroyEverything() => DestroyTogether([.. Root.Children]);

    private void SwitchScene()
    {
        var load = Loading!;
        Loading = null;
        DestroyTogether([.. Root.Children.Where(node => !node.OutlivesScene)]);
        SceneName = load.Name;
        load.Complete();

        // The scene is built under one node, so that all of it is in place before its first hook runs.
        var scene = App.Current.Catalog.BuildScene(load.Name);
        Root.Add(scene);
        foreach (var lasting in scene.Children.Where(node => node.OutlivesScene).ToList())
            lasting.KeepAcrossScenes();
    }

    /// <summary>All are disabled before the first is destroyed, so that a disable hook still finds its neighbours.</summary>
    private static void DestroyTogether(List<Node> nodes)
    {
        foreach (var component in nodes.SelectMany(node => node.FindAll<Component>()).ToList())
            component.Disable();
        nodes.ForEach(node => node.DestroyNow());
    }
}
