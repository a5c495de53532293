namespace Plumora.Engine;

/// <summary>
/// Takes the host's mouse and keyboard and deals them out frame by frame. A press and its release always fall
/// into different frames, so the quickest click is still seen. Positions are on the game's <see cref="Screen"/>.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<(Vector2 Position, bool? Pressed, bool Cancelled)> pointerEvents = new();
    private bool hostHeld;
    private ulong nextKeys;
    private float nextWheel;
    private string nextText = "";

    internal Vector2 Position { get; private set; } = new(-1, -1);

    internal Vector2 Delta { get; private set; }

    internal bool WentDown { get; private set; }

    internal bool WentUp { get; private set; }

    internal bool IsHeld { get; private set; }

    internal bool WasCancelled { get; private set; }

    internal ulong Keys { get; private set; }

    internal float Wheel { get; private set; }

    internal string Text { get; private set; } = "";

    internal object? KeyHolder { get; set; }

    public void Move(Vector2 position) => pointerEvents.Enqueue((position, null, false));

    public void Press(Vector2 position) => Enqueue(position, true, false);

    public void Release(Vector2 position) => Enqueue(position, false, false);

    /// <summary>A release that clicks nothing: the window lost the pointer.</summary>
    public void Cancel(Vector2 position) => Enqueue(position, false, true);

    /// <summary>
    /// For a host that knows whether the button is down: a press or a release where that changes. After <see cref="Cancel"/> the
    /// button counts as up, so the next press is seen even if the release went to another window.
    /// </summary>
    public void SetButton(bool down, Vector2 position)
    {
        if (down != hostHeld)
            Enqueue(position, down, false);
    }

    /// <summary>Positive is away from the player.</summary>
    public void Scroll(float notches) => nextWheel += notches;

    public void PressKey(Key key) => nextKeys |= Bit(key);

    public void Type(string text) => nextText += text;

    internal void SpendKeys() => (Keys, Text) = (0, "");

    internal bool IsPressed(Key key) => (Keys & Bit(key)) != 0;

    internal void Spend(Key key) => Keys &= ~Bit(key);

    internal void BeginFrame()
    {
        (Keys, Wheel, Text) = (nextKeys, nextWheel, nextText);
        (nextKeys, nextWheel, nextText) = (0, 0, "");

        var previous = Position;
        WentDown = WentUp = false;
        while (!WentDown && !WentUp && pointerEvents.TryPeek(out var next))
        {
            // The end of a quick drag gets a frame with the button still held, or the drag would never be seen.
            var dragsFirst = IsHeld && next.Pressed == false && next.Position != previous;
            Position = next.Position;
            if (dragsFirst)
                break;

            pointerEvents.Dequeue();
            if (next.Pressed is { } pressed && pressed != IsHeld)
                (IsHeld, WentDown, WentUp, WasCancelled) = (pressed, pressed, !pressed, next.Cancelled);
        }

        Delta = WentDown ? Vector2.Zero : Position - previous;
    }

    private static ulong Bit(Key key) => 1UL << (int)key;

    private void Enqueue(Vector2 position, bool pressed, bool cancelled)
    {
        hostHeld = pressed;
        pointerEvents.Enqueue((position, pressed, cancelled));
    }
}
