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
    /// Shows a web link that passed the checks of <see cref="Links"/>, and tells whether a browser could be started. The window
    /// passes <see cref="SystemBrowser.Open"/>.
    /// </summary>
    public Func<Uri, bool>? OpenLink { get; init; }

    /// <summary>Replaces the network below the HTTP client. The caller keeps ownership of it.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }
}
