using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Plumora.Desktop;

/// <summary>
/// Hears every press and release of the left button as it comes from the X server. Raylib keeps only the button's
/// state at the end of a frame, and so misses a click that is shorter than one, such as a tap on a touchpad.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    // From the X11 core protocol: the two event codes, and where a button event keeps its button and position.
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int LeftButton = 1;
    private const int ButtonOffset = 1;
    private const int PositionOffset = 24;

    private readonly nint display;
    private readonly List<(int Code, nint Original, Decoder Listener)> hooks = [];

    private X11ButtonEvents(nint display)
    {
        this.display = display;
        Hook(ButtonPress);
        Hook(ButtonRelease);
    }

    private delegate int Decoder(nint display, nint decoded, byte* wire);

    /// <summary>Positions are pixels from the window's top left.</summary>
    public ConcurrentQueue<(bool Down, Vector2 Pixel)> Events { get; } = new();

    /// <summary>Null when the window is not an X11 one.</summary>
    public static X11ButtonEvents? TryListen() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is var display and not 0 ? new X11ButtonEvents(display) : null;

    public void Dispose() => hooks.ForEach(hook => XESetWireToEvent(display, hook.Code, hook.Original));

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial nint XESetWireToEvent(nint display, int code, nint decoder);

    private void Hook(int code)
    {
        nint original = 0;
        Decoder listener = (connection, decoded, wire) =>
        {
            var position = (short*)(wire + PositionOffset);
            if (wire[ButtonOffset] == LeftButton)
                Events.Enqueue((code == ButtonPress, new Vector2(position[0], position[1])));
            return ((delegate* unmanaged<nint, nint, byte*, int>)original)(connection, decoded, wire);
        };
        original = XESetWireToEvent(display, code, Marshal.GetFunctionPointerForDelegate(listener));
        hooks.Add((code, original, listener));
    }
}
