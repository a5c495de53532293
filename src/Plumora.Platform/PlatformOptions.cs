namespace Plumora.Platform;

/// <summary>What a host decides about the platform a game runs on.</summary>
public sealed record PlatformOptions
{
    /// <summary>The folder of the player's data. It is made if it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of content that ships with the game.</summary>
    public string ShippedFolder { get; init; } = Content.Root;

    public bool Offline { get; init; }

    /// <summary>
    /// The pretend cloud: one folder for every data folder of a user, apart from any of them. Without one, the game keeps it
    /// inside its data folder, so that a host that forgets to choose never shares a cloud by accident.
    /// </summary>
    public string? CloudFolder { get; init; }

    /// <summary>The link the game was opened with, such as "plumora://deeplink1", handed to the game once.</summary>
    public string? StartLink { get; init; }

    /// <summary>Where a desktop keeps the cloud of a data folder: beside it, so the default data folders share one.</summary>
    public static string CloudBeside(string dataFolder) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(dataFolder).TrimEnd(Path.DirectorySeparatorChar)) ?? ".", "Plumora Cloud");

    /// <summary>
    /// Shows a web link that passed the checks of <see cref="Links"/>, and tells whether a browser could be started. The window
    /// passes <see cref="SystemBrowser.Open"/>.
    /// </summary>
    public Func<Uri, bool>? OpenLink { get; init; }

    /// <summary>
    /// What the pretend store sells, as the game's makers would set it up in the store's own console. Without any, every
    /// product is unavailable.
    /// </summary>
    public IReadOnlyList<StoreListing> StoreListings { get; init; } = [];

    /// <summary>The game's package, which the pretend store writes into its receipts.</summary>
    public string PackageName { get; init; } = "";

    /// <summary>A disk that a test can fill. Without one, the stores are as full as the real disk.</summary>
    public Disk? Disk { get; init; }

    /// <summary>Replaces the network below the HTTP client. The caller keeps ownership of it.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}
