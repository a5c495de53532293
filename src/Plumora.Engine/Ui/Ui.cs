namespace Plumora.Engine;

/// <summary>The plain building blocks of a screen, as nodes to nest.</summary>
public static class Ui
{
    /// <summary>A picture at its own size, which lets touches through.</summary>
    public static Node Picture(string name, string sprite, params ReadOnlySpan<SceneObject?> parts) =>
        Picture(name, Sprite.Load(sprite), parts);

    public static Node Picture(string name, Sprite? sprite, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, new Image(sprite) { CatchesTouches = false, PreserveAspect = true }) { Size = sprite?.Size ?? default }.With(parts);

    /// <summary>A picture stretched over its rectangle (sliced if it has borders), which catches touches.</summary>
    public static Node Surface(string name, string sprite, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, new Image(sprite).Keep(out var image)) { Size = image.Sprite!.Size }.With(parts);

    /// <summary>A plain colour over the whole parent, which catches touches even when it is clear.</summary>
    public static Node Fill(string name, Color color, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, new Image { Color = color }).Stretch().With(parts);

    public static Node Text(string name, TextStyle style, string? text = null) => new(name, new Label(style, text));

    /// <summary>Children side by side, in a node that takes their size.</summary>
    public static Node Row(string name, float gap, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, new StackLayout(Axis.Horizontal, gap)).With(parts);

    /// <summary>Children from top to bottom, in a node that takes their size.</summary>
    public static Node Column(string name, float gap, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, new StackLayout(Axis.Vertical, gap)).With(parts);

    /// <summary>Rows of at most <paramref name="columns"/> cells.</summary>
    public static Node Grid(string name, int columns, float gap, IEnumerable<Node> cells) =>
        Column(name, gap, [.. cells.Chunk(columns).Select((row, index) => Row($"Row{index}", gap, row))]);

    /// <summary>Empty room in a row or a column.</summary>
    public static Node Space(float length) => new Node("Space").Sized(length);

    /// <summary>A window onto <paramref name="content"/> that scrolls. Give it a size.</summary>
    public static Node Scroll(string name, Node content, Axis axis = Axis.Vertical) =>
        new(name, new Image { Color = Color.Clear }, new RectMask(), new ScrollList(content, axis),
            content.Dock(axis == Axis.Vertical ? Anchor.Top : Anchor.Left));

    /// <summary>Keeps the node out of its parent's row or column.</summary>
    public static Node Floats(this Node node) => node.With(new Floating());

    public static Node Tinted(this Node node, Color color)
    {
        node.Require<Renderer>().Color = color;
        return node;
    }
}
