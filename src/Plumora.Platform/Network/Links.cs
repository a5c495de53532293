using System.Globalization;

namespace Plumora.Platform;

/// <summary>Opens links, and names the game's own: plumora:// links, which lead into the content folder.</summary>
public static class Links
{
    /// <summary>Starts a link to a file under content/remote, which stands in for a server and is out of reach offline.</summary>
    public const string Remote = $"{OwnScheme}://{RemoteHost}/";

    /// <summary>Starts a link to a page under content/pages.</summary>
    public const string Pages = $"{OwnScheme}://{PagesHost}/";

    /// <summary>Starts a link to any shipped file, which <see cref="Web"/> reads offline too.</summary>
    public const string Shipped = $"{OwnScheme}://{ShippedHost}/";

    /// <summary>The host of <see cref="LocalFileHosting"/>, which serves content/remote.</summary>
    public const string FileHosting = $"{OwnScheme}://{FileHostingHost}";

    /// <summary>Starts a link to a person's picture on the social network, which the pretend one draws.</summary>
    public const string Pictures = $"{OwnScheme}://{PicturesHost}/";

    /// <summary>The longest link that the game takes, as browsers and phones bound theirs. A longer one is refused where it comes in.</summary>
    public const int LongestLink = 2_048;

    internal const string FileHostingHost = "files";
    internal const string PicturesHost = "pictures";
    internal const string OwnScheme = "plumora";
    internal const string ShippedHost = "shipped";
    private const string RemoteHost = "content";
    internal const string PagesHost = "pages";

    // Enough of a link to tell one from another in the log, and never a page of text.
    private const int LoggedLength = 48;

    /// <summary>A link as the log shows it: its first few dozen characters, with control characters masked, and its length.</summary>
    public static string ForLog(string? link)
    {
        if (link is null) return "(none)";
        var shown = string.Concat(link.Take(LoggedLength).Select(letter => char.IsControl(letter) ? '?' : letter));
        var more = link.Length > LoggedLength ? "…" : "";
        return string.Create(CultureInfo.InvariantCulture, $"\"{shown}{more}\" ({link.Length:N0} characters)");
    }

    /// <summary>
    /// Shows one of our pages in the page view, or an http(s) link in the system browser; where no browser starts, the page view
    /// says so. Anything else could start a program, and is refused.
    /// </summary>
    public static bool Open(string? url)
    {
        var options = App.Service<PlatformOptions>();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || !(IsWebLink(link) || IsPage(link, options.ShippedFolder)))
        {
            Log.Warning($"Refused to open the link {ForLog(url)}");
            return false;
        }

        if (IsWebLink(link) && options.OpenLink?.Invoke(link) == true)
            return true;

        var view = App.Service<IWebView>();
        view.Load(link.AbsoluteUri);
        view.Show();
        return true;
    }

    internal static bool IsPage(Uri link, string shippedFolder) => PageFile(link, shippedFolder) is not null;

    /// <summary>
    /// The file of one of our pages, or null. Our pages were once HTML, and a copy of the settings kept from then may still name
    /// them so.
    /// </summary>
    internal static string? PageFile(Uri link, string shippedFolder) =>
        link is not { Scheme: OwnScheme, Host: PagesHost } ? null
        : Translated(link, shippedFolder)
        ?? (link.AbsolutePath.EndsWith(".html", StringComparison.OrdinalIgnoreCase)
            ? Translated(new Uri(link, Path.ChangeExtension(link.Segments[^1], ".md")), shippedFolder)
            : null);

    /// <summary>
    /// A page in the player's language where one is written, in the folder of its language tag beside the English one (pages/de/
    /// for German); else the English page. The link names the page alone, so a link between pages stays in the language.
    /// </summary>
    private static string? Translated(Uri link, string shippedFolder) =>
        Translator.LanguageTags.GetValueOrDefault(Localization.CurrentLanguage) is { } tag && tag != "en"
            && FileOf(new Uri($"{Pages}{tag}{link.AbsolutePath}"), shippedFolder) is { } translated
            ? translated
            : FileOf(link, shippedFolder);

    internal static bool IsWebLink(Uri link) => link.Scheme is "http" or "https";

    /// <summary>The existing file that one of our own links names, or null.</summary>
    internal static string? FileOf(Uri link, string shippedFolder)
    {
        var folder = link.Host switch
        {
            RemoteHost => Path.Combine(shippedFolder, "remote"),
            PagesHost => Path.Combine(shippedFolder, "pages"),
            ShippedHost => shippedFolder,
            _ => null,
        };
        var relative = Uri.UnescapeDataString(link.AbsolutePath).TrimStart('/');
        return folder is not null && SafePath.TryCombine(folder, relative, out var path) && File.Exists(path) ? path : null;
    }
}
