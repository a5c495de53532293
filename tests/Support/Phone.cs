using Microsoft.Extensions.Logging;
using Plumora.Platform;

namespace Plumora.Testing;

/// <summary>An App with the platform installed on temporary folders, and no game.</summary>
public sealed class Phone : TimeProvider, ILogger, IDisposable
{
    /// <param name="cloud">A cloud folder to share with another phone; by default one of its own.</param>
    /// <param name="startLink">The link the game is opened with.</param>
    public Phone(string? cloud = null, string? startLink = null)
    {
        Cloud = cloud ?? Path.Combine(Root, "cloud");
        StartLink = startLink;
        App = Start();
    }

    /// <summary>What its pretend store sells: a pack of gems and the wheel's doubler, under the game's package.</summary>
    public static IReadOnlyList<StoreListing> Listings { get; } =
    [
        new("com.tavik.plumora.150gems", 14.99m, static () => "150 gems"),
        new("com.tavik.plumora.prizewheeldoubler", 4.99m, static () => "Wheel doubler"),
    ];

    public string Root { get; } = Directory.CreateTempSubdirectory("plumora-").FullName;

    public string Data => Path.Combine(Root, "data");

    public string Cloud { get; }

    private string? StartLink { get; }

    public App App { get; private set; }

    public DateTimeOffset Now { get; set; } = new(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);

    public List<string> Warnings { get; } = [];

    /// <summary>The links handed to the system browser.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Whether a system browser starts; without one, web links are refused as on a computer that has none.</summary>
    public bool HasBrowser { get; set; } = true;

    /// <summary>Any left at the end fail the test, so a test that expects one takes it out.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Translations are cached by folder, so each start reads a fresh one.</summary>
    private string Shipped { get; set; } = "";

    public void Ship(string relativePath, string text) => AtomicFile.Write(Path.Combine(Shipped, relativePath), text);

    public void Ship(string relativePath, byte[] bytes) => AtomicFile.Write(Path.Combine(Shipped, relativePath), bytes);

    /// <summary>Ends the App without a quit, lets <paramref name="meanwhile"/> at the files, and starts a new one.</summary>
    public void Kill(Action? meanwhile = null)
    {
        App.Dispose();
        meanwhile?.Invoke();
        App = Start();
    }

    public void Step(int frames = 1)
    {
        while (frames-- > 0)
            App.Step();
    }

    public WebRequest Await(WebRequest request)
    {
        Step();
        Assert.True(SpinWait.SpinUntil(() => !Web.HasRequestsInFlight, TimeSpan.FromSeconds(30)));
        Step();
        Assert.True(request.IsDone);
        return request;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public void Dispose()
    {
        App.Dispose();
        Directory.Delete(Root, recursive: true);
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel level) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
    {
        if (level >= LogLevel.Warning)
            (level == LogLevel.Warning ? Warnings : Errors).Add($"{format(state, error)} {error}");
    }

    private bool OpenInBrowser(Uri link)
    {
        OpenedLinks.Add(link);
        return HasBrowser;
    }

    private App Start()
    {
        var fresh = Path.Combine(Root, $"shipped-{Path.GetRandomFileName()}");
        if (Directory.Exists(Shipped))
            Directory.Move(Shipped, fresh);
        Shipped = fresh;

        var app = new App(new AppOptions { Clock = this, Logger = this });
        PlatformServices.Install(app, new PlatformOptions
        {
            DataFolder = Data,
            CloudFolder = Cloud,
            StartLink = StartLink,
            ShippedFolder = Shipped,
            OpenLink = OpenInBrowser,
            StoreListings = Listings,
            PackageName = "com.tavik.plumora",
        });
        return app;
    }
}
