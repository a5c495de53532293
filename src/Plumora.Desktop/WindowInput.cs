/*
 * Passes input to the game's queue once per Poll: mouse first, then keys, then typed text. Left
 * clicks come from X11 events where those can be heard, otherwise from the button's state at the
 * poll. The last position and focus are kept to notice changes.
 */
using Raylib_cs;

namespace Plumora.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the game.</summary>
internal sealed class WindowInput(GameWindow window, InputQueue game) : IDisposable
{
    /// <summary>
    /// Keys are paired by name, so a Key without a Raylib namesake makes Parse throw when this
    /// table is built.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>()
        .ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString().Replace("Keypad", "Kp", StringComparison.Ordinal)));

    private readonly X11ButtonEvents? buttonEvents = X11ButtonEvents.TryListen();
    private Vector2 position;
    private bool focused;

    public void Poll()
    {
        PollMouse();
        while (Raylib.GetKeyPressed() is var pressed and not 0)
        {
            if (Keys.TryGetValue((KeyboardKey)pressed, out var key))
                game.PressKey(key);
        }

        while (Raylib.GetCharPressed() is var character and not 0)
            game.Type(char.ConvertFromUtf32(character));
    }

    public void Dispose() => buttonEvents?.Dispose();

    private void PollMouse()
    {
        var (wasFocused, previous) = (focused, position);
        focused = Raylib.IsWindowFocused();
        position = window.ToScreen(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Losing focus cancels at the last position seen while focused.
        if (wasFocused && !focused)
            game.Cancel(previous);

        if (buttonEvents is null)
            game.SetButton(Raylib.IsMouseButtonDown(MouseButton.Left), position);
        // These positions are in pixels, hence the render size rather than the screen size used
        // above.
        while (buttonEvents is not null && buttonEvents.Events.TryDequeue(out var change))
            game.SetButton(change.Down, window.ToScreen(change.Pixel, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));

        if (position != previous)
            game.Move(position);
        game.Scroll(Raylib.GetMouseWheelMove());
    }
}
