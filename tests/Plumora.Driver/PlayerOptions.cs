namespace Plumora.Driver;

public sealed record PlayerOptions
{
    [ThreadStatic]
    private static PlayerOptions? threadDefault;

    /// <summary>What players on this thread start with unless told otherwise; the gallery sets its language here.</summary>
    public static PlayerOptions Default
    {
        get => threadDefault ??= new PlayerOptions();
        set => threadDefault = value;
    }

    public int Seed { get; init; } = 1;

    public DateTimeOffset StartTime { get; init; } = new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);

    public string? Language { get; init; }

    public bool Offline { get; init; }

    /// <summary>A folder that is kept. Without one the player gets a temporary folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A pretend cloud to share with other players. Without one the player gets a temporary cloud of its own.</summary>
    public string? CloudFolder { get; init; }

    /// <summary>The link the game is opened with, as a desktop passes it on.</summary>
    public string? StartLink { get; init; }

    /// <summary>Changes what the platform is installed with, on every launch.</summary>
    public Func<PlatformOptions, PlatformOptions>? Platform { get; init; }
}
