/*
 * Draws a plain board with Raylib to give the game's figures something to be compared with. Show
 * opens the window, draws one frame and hands its drawing function to either Launch, which only
 * reports that the frame is up, or Run, which times a stretch of frames. Both report through
 * BenchCommand, whose parent process reads the figures.
 */
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Plumora.Playtest;

/// <summary>The least that a board can cost: Raylib alone, drawing a background and three sprites on each of 81 cells.</summary>
internal static class FloorBench
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Side = 9;
    private const int Layers = 3;
    private const int Cell = 55;
    private const int Frames = 300;

    /// <summary>
    /// The 0 is a placeholder for the line's format; Measure uses the time at which the line
    /// arrives.
    /// </summary>
    public static void Launch() => Show(_ => BenchCommand.Report(BenchCommand.FirstPicture, 0));

    public static void Run() => Show(draw =>
    {
        // The timer takes each frame's time before it rests, so the pause between frames is not
        // counted.
        var timer = new FrameTimer();
        var frames = timer.During(() =>
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                draw();
                timer.EndFrame();
            }
        });
        BenchCommand.Report("frame", BenchCommand.Median(frames));
        BenchCommand.ReportPeakMemory();
    });

    private static void Show(Action<Action> afterFirstFrame)
    {
        // Raylib logs to the standard output, where its lines would be taken for figures. It has
        // to be silenced before the window opens.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "Floor");
        var background = Smooth(Raylib.GenImageGradientLinear(800, 1280, 0, Color.SkyBlue, Color.DarkGreen));
        var sprite = Smooth(Raylib.GenImageGradientRadial(128, 128, 0.5f, Color.Red, Color.Blank));
        void Draw()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Stretch(background, new Rectangle(0, 0, Width, Height));
            // Lays all 81 cells of one layer before the next. Index 100 is column 100 % 9 = 1 and
            // row 11 % 9 = 2 of the second layer, so it is drawn at 77,340.
            for (var index = 0; index < Side * Side * Layers; index++)
                Stretch(sprite, new Rectangle(22 + index % Side * Cell, 230 + index / Side % Side * Cell, Cell, Cell));
            Raylib.EndDrawing();
        }

        // The first frame is drawn ahead of the callback, so its extra cost stays out of Run's
        // timings.
        Draw();
        afterFirstFrame(Draw);
        Raylib.CloseWindow();
    }

    private static Texture2D Smooth(Raylib_cs.Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // The texture has its own copy of the pixels, so the image can go.
        Raylib.UnloadImage(image);
        return texture;
    }

    private static void Stretch(Texture2D texture, Rectangle area) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), area, Vector2.Zero, 0, Color.White);
}
