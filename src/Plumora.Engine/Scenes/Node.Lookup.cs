namespace Plumora.Engine;

public sealed partial class Node
{
    /// <summary>A direct child by its exact name, or a descendant by a slash path; active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Tries <see cref="Find(ReadOnlySpan{char})"/> here, then depth-first in every child, active or not.</summary>
    public Node? FindDeep(string path)
    {
        var found = Find(path);
        for (var index = 0; found is null && index < children.Count; index++)
            found = children[index].FindDeep(path);
        return found;
    }

    /// <summary>The first component of a type on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first component of a type on this node or a descendant, depth-first.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var index = 0; found is null && index < children.Count; index++)
        {
            if (includeInactive || children[index].Active)
                found = children[index].Find<T>(includeInactive);
        }

        return found;
    }

    /// <summary>All components of a type on this node and its descendants, depth-first.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest component of a type on this node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? parent?.FindAbove<T>();

    /// <summary>The descendants, depth-first. The tree must not change while they are enumerated.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = false)
    {
        Stack<Node> waiting = new([this]);
        while (waiting.TryPop(out var node))
        {
            if (node != this)
                yield return node;
            for (var index = node.children.Count - 1; index >= 0; index--)
            {
                if (includeInactive || node.children[index].Active)
                    waiting.Push(node.children[index]);
            }
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.Collect(found, includeInactive);
        }
    }
}
