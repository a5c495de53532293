using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Plumora.Game;
using Raylib_cs;
using SkiaSharp;

namespace Plumora.Desktop;

/// <summary>The native window. It shows the game's 9:16 screen as large as fits, drawn by Skia on Raylib's OpenGL context.</summary>
internal sealed class GameWindow : IDisposable
{
    private const string NoOpenGl = "Plumora needs OpenGL 3.3, which this graphics driver does not offer.";
    private const int DefaultHeight = 960;
    private const int SmallestHeight = 480;
    private const float LargestShareOfMonitor = 0.9f;
    private const float LogoShareOfWidth = 0.8f;
    private const int IconSize = 128;

    /// <summary>Pictures are rendered for a new size only once the window has kept it this many frames.</summary>
    private const int SettlingFrames = 15;

    private static readonly TimeSpan BetweenTidying = TimeSpan.FromSeconds(1);

    /// <summary>The windowing library's codes for: no OpenGL, not that version, no fitting pixel format.</summary>
    private static readonly int[] ContextErrors = [0x10006, 0x10007, 0x10009];

    private static readonly SKColor Surround = new(0x1B, 0x0B, 0x2A);

    /// <summary>Raylib reports a failed start only through its log callback, which cannot carry an instance.</summary>
    private static Action<string>? refuseToOpen;

    private readonly GRContext graphics;
    private readonly FrameRenderer renderer = new();
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private float density;
    private int framesAtThisSize;
    private string? pictureFile;
    private long lastTidied;

    private GameWindow(GRContext graphics) => this.graphics = graphics;

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public long FramesDrawn { get; private set; }

    /// <summary>Opens the window, hidden until <see cref="ShowSplash"/>. <paramref name="refuse"/> must end the process.</summary>
    public static unsafe GameWindow Open(Action<string> refuse)
    {
        NativeBudget.Apply();
        refuseToOpen = refuse;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.VSyncHint
            | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WidthFor(DefaultHeight), DefaultHeight, PlumoraGame.Title);
        var graphics = Raylib.IsWindowReady() && GRGlInterface.Create() is { } gl ? GRContext.CreateGl(gl) : null;
        if (graphics is null)
            refuse(NoOpenGl);

        refuseToOpen = null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Time.FramesPerSecond);
        FitToMonitor();
        return new GameWindow(graphics!);
    }

    /// <summary>Shows the window with the logo, which needs nothing of the game and so can be seen while that starts.</summary>
    public void ShowSplash()
    {
        var logo = Raylib.LoadTexture(Path.Combine(Content.Root, "art", "splash.png"));
        Raylib.SetTextureFilter(logo, TextureFilter.Bilinear);
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var scale = window.X * LogoShareOfWidth / logo.Width;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(Surround.Red, Surround.Green, Surround.Blue));
        Raylib.DrawTextureEx(logo, (window - logo.Dimensions * scale) / 2, 0, scale, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        Raylib.UnloadTexture(logo);
    }

    public void Minimise() => Raylib.MinimizeWindow();

    /// <summary>Saves the next frame that is drawn, as the window shows it, to a PNG file.</summary>
    public void SaveNextFrame(string file) => pictureFile = file;

    /// <summary>From a point of the window, which is this wide and high in the point's units, to the game's screen.</summary>
    public Vector2 ToScreen(Vector2 point, int width, int height)
    {
        var view = ViewIn(width, height);
        return new Vector2((point.X - view.Left) / view.Width, (view.Bottom - point.Y) / view.Height) * Screen.Size;
    }

    /// <summary>Draws a frame, waits for its turn and takes in the window's events.</summary>
    public void Draw(App app)
    {
        var (width, height) = (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
        var canvas = CanvasOf(width, height);
        var view = ViewIn(width, height);
        if (++framesAtThisSize == SettlingFrames || density == 0)
        {
            density = view.Height / Canvas.Height;
            NativeBudget.FitTextures(graphics, view);
        }

        Raylib.BeginDrawing();
        graphics.ResetContext();
        canvas.Clear(Surround);
        renderer.Draw(app, canvas, view, density);
        graphics.Flush();
        if (pictureFile is not null)
            SavePicture(view);
        Raylib.EndDrawing();
        if (FramesDrawn++ == 0)
        {
            SetIcon();
            WarmUpCopying(view);
        }
        else if (Stopwatch.GetElapsedTime(lastTidied) >= BetweenTidying)
        {
            NativeBudget.Tidy(graphics);
            lastTidied = Stopwatch.GetTimestamp();
        }
        else
            NativeBudget.AfterFrame(renderer.FreedPixels);
    }

    /// <summary>Takes in the window's events without drawing.</summary>
    public void Rest()
    {
        Thread.Sleep(TimeSpan.FromMilliseconds(50));
        Raylib.PollInputEvents();
    }

    public void Dispose()
    {
        renderer.Dispose();
        surface?.Dispose();
        target?.Dispose();
        graphics.Dispose();
        Raylib.CloseWindow();
    }

    private static int WidthFor(int height) => (int)MathF.Round(height * Screen.Aspect);

    private static SKRectI ViewIn(int width, int height)
    {
        var viewHeight = Math.Max(2, Math.Min(height, (int)MathF.Round(width / Screen.Aspect)));
        return SKRectI.Create((width - WidthFor(viewHeight)) / 2, (height - viewHeight) / 2, WidthFor(viewHeight), viewHeight);
    }

    private static void FitToMonitor()
    {
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        var monitor = Raylib.GetCurrentMonitor();
        var room = (int)(Raylib.GetMonitorHeight(monitor) * LargestShareOfMonitor);
        if (room < SmallestHeight || room >= Raylib.GetScreenHeight())
            return;

        Raylib.SetWindowSize(WidthFor(room), room);
        var corner = Raylib.GetMonitorPosition(monitor)
            + new Vector2(Raylib.GetMonitorWidth(monitor) - WidthFor(room), Raylib.GetMonitorHeight(monitor) - room) / 2;
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private static void SetIcon()
    {
        var icon = Raylib.LoadImageFromMemory(".png", Sprite.Load("Brand/icon").ToPng(IconSize));
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>
    /// The first copy of the window into a picture, as a popup's dimmer makes of the screen behind it, costs the graphics driver
    /// several frames to set up. On the first frame, under the loading screen, that is not seen.
    /// </summary>
    private void WarmUpCopying(SKRectI view)
    {
        using (surface!.Snapshot(view))
            graphics.Flush();
    }

    /// <summary>Raylib carries on after it has failed to make a window, and crashes. So the process ends at its warning.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnRaylibWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (warning.Contains("Failed to initialize GLFW", StringComparison.Ordinal))
            refuseToOpen?.Invoke("Plumora needs a desktop to open its window on, and found no display.");
        else if (ContextErrors.Any(code => warning.StartsWith($"GLFW: Error: {code} ", StringComparison.Ordinal)))
            refuseToOpen?.Invoke(NoOpenGl);
    }

    /// <summary>Read back before the buffers are swapped, when the frame is still whole.</summary>
    private void SavePicture(SKRectI view)
    {
        using var frame = new SKBitmap(view.Width, view.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface!.ReadPixels(frame.Info, frame.GetPixels(), frame.RowBytes, view.Left, view.Top);
        using var png = frame.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(pictureFile!, png.AsSpan());
        pictureFile = null;
    }

    private SKCanvas CanvasOf(int width, int height)
    {
        const int StencilBits = 8;
        if (surface is null || (target!.Width, target.Height) != (width, height))
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits,
                new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            framesAtThisSize = 0;
        }

        return surface.Canvas;
    }
}
