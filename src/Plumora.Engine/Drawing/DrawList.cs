using System.Runtime.InteropServices;

namespace Plumora.Engine;

/// <summary>Where and how a renderer appears: what it inherits from the nodes above it.</summary>
internal struct Placement
{
    public int CameraRank;
    public Matrix3x2 WorldToScreen;
    public Matrix3x2 LocalToScreen;
    public Rect Clip;
    public float Alpha;
    public float NodeZ;
    public bool TakesTouches;
    public bool InCanvas;
    public (SortingLayer Layer, int Order, float Z) Sorting;
}

internal readonly record struct DrawItem(Renderer Renderer, Placement Placement);

/// <summary>Whether an item of the list is what a search of it is after.</summary>
internal delegate bool DrawItemTest<in T>(in DrawItem item, T state);

/// <summary>
/// The scene's renderers from back to front. Drawing and hit testing share it, so what is seen on top is what is touched.
/// </summary>
internal sealed class DrawList
{
    private readonly List<DrawItem> items = [];
    private readonly List<SortKey> order = [];

    public int Count => order.Count;

    /// <summary>The screen rectangles of the running sprite masks.</summary>
    public List<Rect> Masks { get; } = [];

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[order[index].Index];

    public void Collect(SceneTree tree)
    {
        Gather(tree);
        order.Sort();
    }

    /// <summary>
    /// The renderer nearest the front that passes <paramref name="test"/>: the last such of a collected list. A hit test asks for
    /// one item, which a pass over the unsorted list finds more cheaply than a sort; the test runs only on items in front of the
    /// best so far. The list is left unsorted.
    /// </summary>
    public Renderer? Frontmost<T>(SceneTree tree, T state, DrawItemTest<T> test)
    {
        Gather(tree);
        var keys = CollectionsMarshal.AsSpan(order);
        var best = -1;
        for (var index = 0; index < keys.Length; index++)
        {
            ref readonly var item = ref CollectionsMarshal.AsSpan(items)[keys[index].Index];
            if ((best < 0 || keys[index].CompareTo(keys[best]) > 0) && test(in item, state))
                best = index;
        }

        return best < 0 ? null : items[keys[best].Index].Renderer;
    }

    private void Gather(SceneTree tree)
    {
        items.Clear();
        order.Clear();
        Masks.Clear();

        var placement = new Placement { Clip = Rect.Everything, Alpha = 1, TakesTouches = true };
        See(ref placement, Camera.Main, Matrix3x2.Identity);
        foreach (var node in tree.Root.ChildList)
            Visit(node, placement);
    }

    private static void See(ref Placement placement, Camera? camera, in Matrix3x2 localToWorld)
    {
        placement.CameraRank = camera is null ? -1 : App.Current.Tree.Cameras.IndexOf(camera);
        placement.WorldToScreen = Camera.ToScreen(camera);
        placement.LocalToScreen = localToWorld * placement.WorldToScreen;
    }

    private void Visit(Node node, Placement placement)
    {
        if (!node.Active)
            return;

        if (node.Layer is { } layer)
        {
            var camera = Camera.Of(layer);
            if (camera is null && layer != Camera.DefaultLayer)
                return;
            See(ref placement, camera, node.LocalToWorld);
        }
        else
        {
            placement.LocalToScreen = node.ScreenCanvas is null ? node.LocalToParent * placement.LocalToScreen : Canvas.ToScreen;
        }

        placement.Alpha *= node.Alpha;
        placement.NodeZ += node.Z;
        placement.TakesTouches &= !node.TouchTransparent;

        if (node.ComponentList.Count > 0 && !VisitComponents(node, ref placement))
            return;
        foreach (var child in node.ChildList)
            Visit(child, placement);
    }

    /// <summary>Tells whether the node's children are shown.</summary>
    private bool VisitComponents(Node node, ref Placement placement)
    {
        if (node.Get<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
                return false;

            placement.TakesTouches &= canvas.ReceivesTouches;
            if (canvas.AboveEveryCamera)
                placement.CameraRank = App.Current.Tree.Cameras.Count;
            if (canvas.OverrideSorting || !placement.InCanvas)
                (placement.InCanvas, placement.Sorting) = (true, (canvas.SortingLayer, canvas.SortingOrder, placement.NodeZ));
        }

        var childClip = placement.Clip;
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRunning)
                continue;

            if (component is Renderer renderer)
                Add(renderer, placement);
            else if (component is SpriteMask mask)
                Masks.Add(Rect.Around(Vector2.Zero, mask.Size).Transform(placement.LocalToScreen));
            else if (component is RectMask)
                childClip = childClip.Intersect(node.Rect.Transform(placement.LocalToScreen));
        }

        placement.Clip = childClip;
        return true;
    }

    private void Add(Renderer renderer, in Placement placement)
    {
        var (layer, sortingOrder, z) = placement.InCanvas && !renderer.SortsItself
            ? placement.Sorting
            : (renderer.SortingLayer, renderer.SortingOrder, placement.NodeZ);
        order.Add(new SortKey(placement.CameraRank, (int)layer, sortingOrder, -z, items.Count));
        items.Add(new DrawItem(renderer, placement));
    }

    private readonly record struct SortKey(int Camera, int Layer, int Order, float Nearness, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Camera != other.Camera ? Camera.CompareTo(other.Camera)
            : Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Nearness != other.Nearness ? Nearness.CompareTo(other.Nearness)
            : Index.CompareTo(other.Index);
    }
}
