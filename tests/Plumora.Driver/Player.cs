using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Plumora.Driver;

/// <summary>
/// Plays the whole game without a window, on a virtual clock, through the same input as the mouse gives.
/// Any error that the game logs stops the play. A player belongs to the thread that made it.
/// </summary>
public sealed partial class Player : IDisposable
{
    private static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromMilliseconds(500);

    private readonly List<string> expectedErrors = [];
    private App? app;
    private int launches;
    private int errorsChecked;
    private bool networkStalled;
    private string? followedLink;

    private Player(PlayerOptions options)
    {
        Options = options;
        Clock = new VirtualClock(options.StartTime);
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("plumora-").FullName;
        CloudFolder = options.CloudFolder ?? Directory.CreateTempSubdirectory("plumora-cloud-").FullName;
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public PlayerOptions Options { get; }

    /// <summary>The frames played, over all launches.</summary>
    public long Frames { get; private set; }

    public VirtualClock Clock { get; }

    public string DataFolder { get; }

    public string CloudFolder { get; }

    public RecordedLog Log { get; } = new();

    /// <summary>The sound of the present launch.</summary>
    public RecordedAudio Audio { get; private set; } = new();

    /// <summary>The links handed to the system browser.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Whether a system browser starts when the game hands it a link.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool IsRunning => app is not null;

    public App App => app ?? throw new PlayException("The game is not running.");

    /// <summary>Launches the game. <paramref name="setUp"/> runs before the first scene, with the services in place.</summary>
    public static Player Start(PlayerOptions? options = null, Action? setUp = null) =>
        new Player(options ?? PlayerOptions.Default).Launch(setUp);

    /// <summary>A game with its services but no scene, to try one piece alone.</summary>
    public static Player OnEmptyStage(PlayerOptions? options = null) => new Player(options ?? PlayerOptions.Default).Boot();

    public Player Launch(Action? setUp = null)
    {
        Boot();
        setUp?.Invoke();
        PlumoraGame.Start();
        return Step();
    }

    /// <summary>Launches the game as the system does for a link that the player has followed.</summary>
    public Player LaunchFromLink(string link)
    {
        followedLink = link;
        return Launch();
    }

    public Player Quit()
    {
        App.Quit();
        return Kill().CheckLog();
    }

    /// <summary>Ends the game without telling it.</summary>
    public Player Kill()
    {
        app?.Dispose();
        app = null;
        return this;
    }

    public Player Restart() => Quit().Launch();

    public Player Pause()
    {
        App.Pause();
        return CheckLog();
    }

    public Player Resume()
    {
        App.Resume();
        return Step();
    }

    /// <summary>Minimises the game while the wall clock moves on, or back.</summary>
    public Player StayAway(TimeSpan span) => Pause().JumpClock(span).Resume();

    public Player JumpClock(TimeSpan span)
    {
        Clock.Advance(span);
        return this;
    }

    /// <summary>Lets errors that contain this text pass.</summary>
    public Player ExpectError(string fragment)
    {
        expectedErrors.Add(fragment);
        return this;
    }

    public Player Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Clock.Advance(FrameSpan);
            App.Step();
            Frames++;
            AwaitNetwork();
            CheckLog();
            Stepped?.Invoke();
        }

        return this;
    }

    public Player Wait(double seconds) => Step((int)Math.Ceiling(seconds * Time.FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public Player WaitUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw new PlayException($"Waited {seconds} s in vain for: {what}\n{DescribeScreen()}");

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        App.MakeCurrent();
        for (var frames = seconds * Time.FramesPerSecond; !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }

        return true;
    }

    public void Dispose()
    {
        Kill();
        if (Options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
        if (Options.CloudFolder is null)
            Directory.Delete(CloudFolder, recursive: true);
    }

    private Player Boot()
    {
        var platform = new PlatformOptions
        {
            DataFolder = DataFolder,
            CloudFolder = CloudFolder,
            StartLink = launches == 0 ? Options.StartLink : followedLink,
            Offline = Options.Offline,
            OpenLink = OpenInBrowser,
        };
        var options = new AppOptions { Seed = Options.Seed + launches, Clock = Clock, Logger = Log, Audio = Audio = new RecordedAudio() };
        app = PlumoraGame.Create(options, Options.Platform?.Invoke(platform) ?? platform);
        followedLink = null;
        if (launches++ == 0 && Options.Language is { } language)
            Localization.CurrentLanguage = language;
        return this;
    }

    private bool OpenInBrowser(Uri link)
    {
        OpenedLinks.Add(link);
        return HasBrowser;
    }

    /// <summary>
    /// A real request takes real time, in which the virtual clock would run far ahead. One that hangs is waited for once.
    /// </summary>
    private void AwaitNetwork()
    {
        var start = Stopwatch.GetTimestamp();
        while (!networkStalled && Web.HasRequestsInFlight && Stopwatch.GetElapsedTime(start) < NetworkPatience)
            Thread.Sleep(1);
        networkStalled = Web.HasRequestsInFlight;
    }

    private Player CheckLog()
    {
        while (errorsChecked < Log.Errors.Count)
        {
            var error = Log.Errors[errorsChecked++];
            if (!expectedErrors.Any(error.Contains))
                throw new PlayException($"The game logged an error: {error}");
        }

        return this;
    }
}
