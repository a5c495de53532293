/*
 * Runs the game without a window and divides game time by clock time, first for levels played by
 * the driver and then for a scene full of tweens. Both figures are multiples of real time, so
 * higher is better.
 */
using System.Diagnostics;

namespace Plumora.Playtest;

/// <summary>How much faster than real time the game runs on one core when nothing is drawn.</summary>
internal static class HeadlessBench
{
    private const int FirstLevel = 30;
    private const int Levels = 20;
    private const int TweenedNodes = 100;
    private const int TweenSeconds = 2000;

    public static void Run()
    {
        var clock = Stopwatch.StartNew();
        var played = 0.0;
        for (var level = FirstLevel; level < FirstLevel + Levels; level++)
        {
            using var player = ShippedLevels.Open(level).PlaySensibly();
            // Read before the player is disposed, while the clock is still that level's. The sum
            // covers levels 30 to 49.
            played += Time.Now;
        }

        BenchCommand.Report("play-speed", played / clock.Elapsed.TotalSeconds);

        using var app = new App(new AppOptions());
        // The tweens swing back and forth without end, so all 100 stay at work for the whole run.
        for (var count = 0; count < TweenedNodes; count++)
            Scene.Add(new Node("Mover")).MoveLocalTo(Vector2.One, 1).Loops(Tween.Forever, LoopKind.Yoyo);
        // Leaves the app's start and the making of the nodes out of the time.
        clock.Restart();
        while (Time.Now < TweenSeconds)
            app.Step();
        // For example, 2000 game seconds in 2 seconds of clock time gives 1000.
        BenchCommand.Report("tween-speed", TweenSeconds / clock.Elapsed.TotalSeconds);
    }
}
