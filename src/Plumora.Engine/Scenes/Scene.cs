namespace Plumora.Engine;

/// <summary>The current game's scene. Lookups see active nodes only; they walk the tree, so keep what they find.</summary>
public static class Scene
{
    public static string? Name => App.Current.Tree.SceneName;

    /// <summary>The node above all others.</summary>
    public static Node Root => App.Current.Tree.Root;

    /// <summary>Puts a detached node at the top of the scene, where it lives until the next scene is loaded.</summary>
    public static Node Add(Node node) => Root.Add(node);

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => App.Current.Tree.Loading = new SceneLoad(name, frames: 0);

    public static SceneLoad LoadInBackground(string name) => App.Current.Tree.Loading = new SceneLoad(name, SceneLoad.BackgroundFrames);

    /// <summary>
    /// Moves on whenever a node is shown or hidden, by activity, by being put into the scene or by being destroyed, and whenever
    /// a shown node is renamed. What was noted of the active nodes' names still holds while it stays.
    /// </summary>
    public static long ShownChanges => App.Current.Tree.ShownChanges;

    /// <summary>The first active node with this name, or at this slash path from any node.</summary>
    public static Node? Find(string path) => FindActive(Root, path);

    public static Node? FindWithTag(string tag) => Root.Descendants().FirstOrDefault(node => node.Tag == tag);

    public static List<Node> FindAllWithTag(string tag) => [.. Root.Descendants().Where(node => node.Tag == tag)];

    public static T? Find<T>(bool includeInactive = false) where T : class => Root.Find<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => Root.FindAll<T>(includeInactive);

    private static Node? FindActive(Node node, string path)
    {
        if (node.Find(path) is { ActiveInHierarchy: true } direct)
            return direct;

        foreach (var child in node.ChildList)
        {
            if (child.Active && FindActive(child, path) is { } found)
                return found;
        }

        return null;
    }
}
