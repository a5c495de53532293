namespace Plumora.Engine;

/// <summary>
/// Shows the nodes of one layer, centred on its own node. Without any camera the default layer is shown around the origin.
/// </summary>
public sealed class Camera : Component
{
    public const string DefaultLayer = "Default";

    /// <summary>The size at which a world unit is 100 canvas units.</summary>
    public const float DefaultSize = Canvas.Height / 2 / Screen.PixelsPerUnit;

    /// <summary>The first running camera of the default layer.</summary>
    public static Camera? Main => App.Current.Tree.Cameras.Find(static camera => camera.Layer == DefaultLayer);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = DefaultSize;

    public string Layer { get; init; } = DefaultLayer;

    /// <summary>A camera of greater depth draws over one of less.</summary>
    public int Depth { get; init; }

    public Color Background { get; set; } = Color.Clear;

    public Rect View => ViewOf(this);

    public Vector2 ScreenToWorld(Vector2 screen) => Vector2.Transform(screen, FromScreen(this));

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ToScreen(this));

    internal static Rect ViewOf(Camera? camera) =>
        Rect.Around(camera?.Node.Position ?? Vector2.Zero, new Vector2(Screen.Aspect, 1) * 2 * (camera?.OrthographicSize ?? DefaultSize));

    internal static Matrix3x2 ToScreen(Camera? camera)
    {
        var view = ViewOf(camera);
        return Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(Screen.Height / view.Size.Y);
    }

    internal static Matrix3x2 FromScreen(Camera? camera)
    {
        var view = ViewOf(camera);
        return Matrix3x2.CreateScale(view.Size.Y / Screen.Height) * Matrix3x2.CreateTranslation(view.Min);
    }

    /// <summary>The running camera that shows a node.</summary>
    internal static Camera? Showing(Node node)
    {
        while (node is { Layer: null, Parent: { } parent })
            node = parent;
        return Of(node.Layer ?? DefaultLayer);
    }

    internal static Camera? Of(string layer)
    {
        foreach (var camera in App.Current.Tree.Cameras)
        {
            if (camera.Layer == layer)
                return camera;
        }

        return null;
    }

    protected override void OnEnabled()
    {
        var cameras = App.Current.Tree.Cameras;
        cameras.Insert(cameras.FindLastIndex(other => other.Depth <= Depth) + 1, this);
    }

    protected override void OnDisabled() => App.Current.Tree.Cameras.Remove(this);
}
