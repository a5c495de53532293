namespace Plumora.Engine;

/// <summary>This frame's input. The left mouse button is the one finger.</summary>
public static class Input
{
    /// <summary>On the game's <see cref="Screen"/>.</summary>
    public static Vector2 PointerPosition => Queue.Position;

    /// <summary>In the world, as the main camera shows it.</summary>
    public static Vector2 PointerWorldPosition => Vector2.Transform(PointerPosition, Camera.FromScreen(Camera.Main));

    /// <summary>The movement on the screen since the last frame.</summary>
    public static Vector2 PointerDelta => Queue.Delta;

    /// <summary>Pressed in this frame.</summary>
    public static bool PointerDown => Queue.WentDown;

    public static bool PointerHeld => Queue.IsHeld;

    /// <summary>Released in this frame, wherever.</summary>
    public static bool PointerUp => Queue.WentUp;

    /// <summary>This frame's release clicks nothing: the window lost the pointer.</summary>
    public static bool PointerCancelled => Queue.WentUp && Queue.WasCancelled;

    /// <summary>Whether a graphic catches the pointer. In the frame of a click it tells how things were before the click acted.</summary>
    public static bool IsPointerOverUi => App.Current.Pointer.GraphicUnderPointer is not null;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => Queue.Wheel;

    public static string TypedText => Queue.KeyHolder is null ? Queue.Text : "";

    private static InputQueue Queue => App.Current.Input;

    /// <summary>Pressed in this frame, and the keyboard is not held by a screen above the game.</summary>
    public static bool KeyDown(Key key) => Queue.KeyHolder is null && IsPressed(key);

    /// <summary>Pressed in this frame, for the holder of the keyboard or while nobody holds it.</summary>
    public static bool KeyDown(Key key, object holder) => (Queue.KeyHolder is null || Queue.KeyHolder == holder) && IsPressed(key);

    /// <summary>Keeps the keys from everyone else, as a screen laid over the whole game does.</summary>
    public static void HoldKeys(object holder) => Queue.KeyHolder = holder;

    /// <summary>
    /// Lets the keys go. This frame's presses are spent, so that the Escape that closed a screen does not close the one below too.
    /// </summary>
    public static void ReleaseKeys(object holder)
    {
        if (Queue.KeyHolder != holder)
            return;
        Queue.KeyHolder = null;
        Queue.SpendKeys();
    }

    /// <summary>Where the pointer is in a node's own space: the reverse of <see cref="ScreenPointOf"/>.</summary>
    public static Vector2 PointerIn(Node node) => node.ToLocal(Vector2.Transform(PointerPosition, Camera.FromScreen(Camera.Showing(node))));

    private static bool IsPressed(Key key) => Queue.IsPressed(key);

    /// <summary>The front-most graphic that catches a touch at a point of the screen.</summary>
    public static Graphic? GraphicAt(Vector2 screen) => App.Current.Pointer.HitTest(screen);

    /// <summary>The front-most of the graphics that catch a touch at a point of the screen and pass a test.</summary>
    public static Graphic? GraphicAt(Vector2 screen, Func<Graphic, bool> among) => App.Current.Pointer.HitTest(screen, among);

    /// <summary>Where on the screen a point of a node's own space is drawn.</summary>
    public static Vector2 ScreenPointOf(Node node, Vector2 local) =>
        Vector2.Transform(node.ToWorld(local), Camera.ToScreen(Camera.Showing(node)));
}
