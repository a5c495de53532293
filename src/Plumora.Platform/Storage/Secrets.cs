namespace Plumora.Platform;

/// <summary>
/// The passwords and tokens that must not ship with the game: the <c>Name=value</c> lines of an optional file in the data folder.
/// The game never writes that file, and nothing read from it may be logged.
/// </summary>
public static class Secrets
{
    public const string FileName = "secrets.txt";

    /// <summary>Opens the developer tools. Empty when there is none.</summary>
    public static string TestingPassword => Values("TestingPassword").LastOrDefault("");

    /// <summary>The file-hosting service's tokens, one to a line.</summary>
    public static List<string> AccessTokens => Values("AccessToken");

    /// <summary>
    /// The hosts of the file-hosting service, one to a line, which alone receive its tokens, and only over https or on this
    /// machine. None is named by default, so tokens go only to the local stand-in of the service.
    /// </summary>
    public static List<string> TokenHosts => Values("TokenHost");

    /// <summary>Whether a request to the link may bear a token: one to the local stand-in, or to a named host over https.</summary>
    public static bool MayReceiveTokens(Uri link) =>
        link is { Scheme: Links.OwnScheme, Host: Links.FileHostingHost }
        || (link.Scheme == Uri.UriSchemeHttps || (link.Scheme == Uri.UriSchemeHttp && link.IsLoopback))
        && TokenHosts.Contains(link.IdnHost, StringComparer.OrdinalIgnoreCase);

    /// <summary>Takes the secrets out of every log from now on, in whatever form a server echoes them.</summary>
    public static void Conceal(IEnumerable<string> secrets) => App.Service<SecretScrubber>().Add(secrets);

    private static List<string> Values(string name) =>
    [
        .. from line in ReadLines()
           let parts = line.Split('=', 2, StringSplitOptions.TrimEntries)
           where parts is [_, not ""] && parts[0] == name
           select parts[1],
    ];

    private static string[] ReadLines()
    {
        var path = Path.Combine(Folders.Persistent, FileName);
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be read: {error.Message}");
            return [];
        }
    }
}
