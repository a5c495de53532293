namespace Plumora.Engine;

/// <summary>
/// An object of the scene: a place in the tree, a transform with a rectangle, and components.
/// A new node is detached, and no hook of it runs until it is put under a node of the scene or given to <see cref="Scene.Add"/>.
/// </summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private readonly bool isSceneRoot;
    private Node? parent;

    /// <param name="name">Names carry behaviour: lookups, tests and some components go by them.</param>
    /// <param name="parts">Children and components, in order; null ones are skipped.</param>
    public Node(string name, params ReadOnlySpan<SceneObject?> parts)
    {
        Name = name;
        With(parts);
    }

    private Node()
    {
        Name = "";
        isSceneRoot = ActiveInHierarchy = true;
    }

    public string Name
    {
        get;
        set
        {
            field = value;
            if (ActiveInHierarchy)
                App.Current.Tree.ShownChanges++;
        }
    }

    public string? Tag { get; set; }

    /// <summary>Which camera shows this node and its descendants; null follows the parent.</summary>
    public string? Layer { get; set; }

    /// <summary>Opacity, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, this node and its descendants still cover what is behind them but answer no touch.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When true, touches pass through this node and its descendants.</summary>
    public bool TouchTransparent { get; set; }

    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In the scene, active, and under active nodes only.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Null for a top node of the scene and for a detached one.</summary>
    public Node? Parent => parent is { isSceneRoot: false } ? parent : null;

    public IReadOnlyList<Node> Children => children;

    /// <summary>The place among the siblings; later ones are drawn in front. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    internal bool OutlivesScene { get; private set; }

    internal List<Node> ChildList => children;

    internal List<Component> ComponentList => components;

    private bool IsInScene => isSceneRoot || parent is { IsInScene: true };

    /// <summary>Adds children (keeping their local placement) and components, and returns this node.</summary>
    public Node With(params ReadOnlySpan<SceneObject?> parts)
    {
        foreach (var part in parts)
        {
            if (part is not null)
                Add(part);
        }

        return this;
    }

    /// <summary>Adds a child or a component and returns it. On an active node its created and enabled hooks have run by then.</summary>
    public T Add<T>(T part) where T : SceneObject
    {
        if (part is Node child)
        {
            child.SetParent(this);
        }
        else if (part is Component component)
        {
            component.AttachTo(this);
            components.Add(component);
            if (IsDestroyed)
                component.DestroyNow();
            component.SyncRunning();
        }

        return part;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>Moves this node under another, or with null to the top of the scene.</summary>
    public void SetParent(Node? newParent, bool keepWorldPlacement = false)
    {
        newParent ??= App.Current.Tree.Root;
        if (IsDestroyed)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become its own descendant.");

        var (position, scale, rotation, z, size) = keepWorldPlacement ? (Position, WorldScale, WorldRotation, WorldZ, Size) : default;
        parent?.children.Remove(this);
        parent = newParent;
        newParent.children.Add(this);
        if (keepWorldPlacement)
            (Size, Position, WorldScale, WorldRotation, WorldZ) = (size, position, scale, rotation, z);

        if (newParent.IsDestroyed)
            DestroyNow();
        else
            RefreshActivity();
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes this a top node that stays when another scene is loaded.</summary>
    public Node KeepAcrossScenes()
    {
        OutlivesScene = true;
        if (parent is { isSceneRoot: false, IsInScene: true })
            SetParent(null, keepWorldPlacement: true);
        return this;
    }

    public void DestroyChildren() => children.ForEach(static child => child.Destroy());

    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>The path from the top of the scene.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node CreateSceneRoot() => new();

    internal void Forget(Component component) => components.Remove(component);

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        var doomed = FindAll<Component>(includeInactive: true);
        doomed.ForEach(static component => component.Disable());
        doomed.ForEach(static component => component.Finish());
        parent?.children.Remove(this);
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        if (ActiveInHierarchy)
            App.Current.Tree.ShownChanges++;
        ActiveInHierarchy = false;

        // A destroy hook may have added more.
        foreach (var component in components.Where(static component => !component.IsDestroyed).ToList())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.MarkDestroyed();
    }

    private void RefreshActivity()
    {
        var active = Active && !IsDestroyed && parent is { ActiveInHierarchy: true };
        if (active == ActiveInHierarchy)
            return;

        // The whole subtree changes before any hook runs, so that hooks see a consistent tree.
        List<Component> affected = [];
        App.Current.Tree.ShownChanges++;
        Propagate(active, affected);
        if (active)
            affected.ForEach(static component => component.Create());
        else
            App.Current.Routines.StopInactive();
        affected.ForEach(static component => component.SyncRunning());
    }

    private void Propagate(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.Active)
                child.Propagate(active, affected);
        }
    }
}
