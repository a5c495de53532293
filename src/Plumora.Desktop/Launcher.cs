/*
 * Runs one game from launch options to exit code. Run takes what the game needs in order: window,
 * lock on the data folder, splash, log. Play then builds the sound, clock and game and stays in
 * the loop until it ends. The using scopes undo this in reverse, so the game is gone before the
 * log closes, and the log before the lock is let go.
 */
using Microsoft.Extensions.Logging;
using Plumora.Game;
using Plumora.Platform;

namespace Plumora.Desktop;

internal sealed record LaunchOptions(string DataFolder, int Seed, bool Offline)
{
    /// <summary>Lets the benchmark time the launch.</summary>
    public Action? OnFirstPicture { get; init; }

    public string? CloudFolder { get; init; }

    public string? StartLink { get; init; }
}

/// <summary>Puts the window, the data folder and the game together.</summary>
internal static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        // The window comes first, and stays hidden: a machine that cannot show the game gets no data folder either.
        using var window = GameWindow.Open(Refuse);
        // Refuse does not return, so past this line the lock is held.
        if (!DataFolderLock.TryAcquire(options.DataFolder, out var folderLock, out var problem))
            Refuse(problem);

        using (folderLock)
        {
            window.ShowSplash();
            options.OnFirstPicture?.Invoke();
            using var log = new FileLog(Path.Combine(options.DataFolder, "plumora.log"));
            // Sits inside the log's scope, so that a failure of the game can still be written
            // before the log closes.
            try
            {
                Play(options, window, log);
                return 0;
            }
            catch (Exception error)
            {
                log.LogCritical(error, "The game stopped.");
                Console.Error.WriteLine($"Plumora had to stop: {error.Message} (see {log.FilePath})");
                return 1;
            }
        }
    }

    private static void Play(LaunchOptions options, GameWindow window, FileLog log)
    {
        using var sound = SoundDevice.TryOpen();
        var clock = new FrameClock();
        // Declared after the sound and so disposed before it: the game never outlives the device
        // it plays on.
        using var app = PlumoraGame.Create(
            new AppOptions { Seed = options.Seed, Clock = clock, Logger = log, Audio = (IAudioOutput?)sound ?? new SilentAudio() },
            new PlatformOptions
            {
                DataFolder = options.DataFolder,
                Offline = options.Offline,
                CloudFolder = options.CloudFolder,
                StartLink = options.StartLink,
                OpenLink = SystemBrowser.Open,
            });
        // The seed is logged even when it was drawn at random, so the same gems can be dealt again
        // with --seed.
        Log.Info($"Started with seed {options.Seed}{(sound is null ? ", without a sound device" : "")}.");
        PlumoraGame.Start();
        PlumoraGame.PreloadArt();
        PlumoraGame.PrepareCode();
        using var loop = new GameLoop(app, window, clock, sound);
        loop.Run();
        Log.Info("Closed.");
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static void Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        // Exit runs none of the callers' using blocks.
        Environment.Exit(1);
    }
}
