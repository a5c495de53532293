namespace Plumora.Platform;

/// <summary>The two folders a game may touch.</summary>
public static class Folders
{
    /// <summary>The read-only content that ships with the game.</summary>
    public static string Shipped => App.Service<PlatformOptions>().ShippedFolder;

    /// <summary>The player's data, kept between runs.</summary>
    public static string Persistent => App.Service<PlatformOptions>().DataFolder;
}
