namespace Plumora.Engine;

/// <summary>
/// Sorts the graphics below it as one, in tree order. <see cref="OnScreen"/> makes a canvas that covers the view;
/// a plain one lies in the world or, inside another canvas, lifts a part of it to an order of its own.
/// </summary>
public sealed class Canvas(int sortingOrder = 0, SortingLayer sortingLayer = SortingLayer.UI) : Component
{
    public const float Width = 800;
    public const float Height = Width / Screen.Aspect;

    internal static readonly Matrix3x2 ToScreen =
        Matrix3x2.CreateScale(Screen.Width / Width) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    public int SortingOrder { get; set; } = sortingOrder;

    public SortingLayer SortingLayer { get; set; } = sortingLayer;

    /// <summary>When false, a canvas inside another sorts with the outer one.</summary>
    public bool OverrideSorting { get; set; } = true;

    public bool ReceivesTouches { get; set; } = true;

    /// <summary>
    /// Draws what is below it after every camera's view and takes touches before them, as a phone's own sheets lie over
    /// any app; for a screen canvas, whose place does not depend on a camera.
    /// </summary>
    public bool AboveEveryCamera { get; init; }

    internal Matrix3x2 ToWorld => ToScreen * Camera.FromScreen(Camera.Showing(Node));

    /// <summary>
    /// A node of <see cref="Width"/> by <see cref="Height"/> that fills the view of its layer's camera wherever that goes.
    /// </summary>
    public static Node OnScreen(string name, int sortingOrder, SortingLayer sortingLayer, params ReadOnlySpan<SceneObject?> parts)
    {
        var canvas = new Canvas(sortingOrder, sortingLayer);
        return new Node(name, canvas) { ScreenCanvas = canvas }.Sized(Width, Height).With(parts);
    }

    public static Node OnScreen(string name, int sortingOrder, params ReadOnlySpan<SceneObject?> parts) =>
        OnScreen(name, sortingOrder, SortingLayer.UI, parts);

    /// <summary>A screen canvas over the views of every camera.</summary>
    public static Node OverEverything(string name, int sortingOrder, params ReadOnlySpan<SceneObject?> parts)
    {
        var canvas = new Canvas(sortingOrder) { AboveEveryCamera = true };
        return new Node(name, canvas) { ScreenCanvas = canvas }.Sized(Width, Height).With(parts);
    }

    /// <summary>A node in the world whose children are laid out in canvas units.</summary>
    public static Node InWorld(string name, int sortingOrder, SortingLayer sortingLayer, params ReadOnlySpan<SceneObject?> parts) =>
        new Node(name, new Canvas(sortingOrder, sortingLayer)).Scaled(1 / Screen.PixelsPerUnit).With(parts);
}
