namespace Plumora.Platform;

/// <summary>
/// The web view of the desktop: it draws our own pages, written in Markdown under content/pages, in a plain page view of its
/// own. They ship with the game, so they load offline too. Web addresses go to the system browser.
/// </summary>
public sealed class LocalWebView(App app, PlatformOptions options) : LocalService(app, network: null), IWebView
{
    /// <summary>Over the game's popups, under the system's alerts.</summary>
    internal const int SortingOrder = 90;

    /// <summary>The target of the link that loads the page again.</summary>
    internal const string Reload = "#reload";

    private readonly List<string> history = [];
    private int place = -1;
    private int requests;
    private PageViewScreen? screen;

    public event Action<string>? PageLoaded;

    public event Action? Closed;

    public string? Address => place >= 0 ? history[place] : null;

    public string Title { get; private set; } = "";

    public bool IsShown => screen is not null;

    public bool IsLoading { get; private set; }

    public bool CanGoBack => place > 0;

    public bool CanGoForward => place < history.Count - 1;

    /// <summary>The page on screen, for tests and the gallery.</summary>
    internal PageDocument? Page { get; private set; }

    public void Load(string address)
    {
        Visit(address);
        Request(outcome => Open(address, outcome, tryBrowser: true));
    }

    public void Show()
    {
        if (screen is not null)
            return;

        var canvas = PageViewScreen.Build(this).KeepAcrossScenes();
        screen = canvas.Require<PageViewScreen>();
        Scene.Add(canvas);
        Input.HoldKeys(this);
        screen.Refresh();
    }

    /// <summary>Closes the view and forgets the pages it walked through, so the next opening starts a history of its own.</summary>
    public void Hide()
    {
        // Also when the view is closed before its page has come.
        history.Clear();
        place = -1;
        if (screen is null)
            return;

        screen.Node.Destroy();
        screen = null;
        Input.ReleaseKeys(this);
    }

    public void GoBack()
    {
        if (!CanGoBack)
            return;
        place--;
        Revisit();
    }

    public void GoForward()
    {
        if (!CanGoForward)
            return;
        place++;
        Revisit();
    }

    /// <summary>The player's close control, and Escape.</summary>
    internal void Close()
    {
        Hide();
        Guard.Run(Closed);
    }

    /// <summary>A link on the page: one of our pages opens here, a web page in the browser, and anything else not at all.</summary>
    internal void Follow(string target)
    {
        if (target == Reload)
        {
            Revisit();
            return;
        }

        if (!Uri.TryCreate(Address is { } here && Uri.TryCreate(here, UriKind.Absolute, out var page) ? page : null, target, out var link)
            && !Uri.TryCreate(target, UriKind.Absolute, out link))
        {
            Log.Warning($"The page view cannot follow \"{target}\"");
            return;
        }

        if (Links.IsWebLink(link))
        {
            // The page stays where it is, as on a phone; only where no browser starts does the view say so.
            if (OpenInBrowser(link))
                return;
            Visit(link.AbsoluteUri);
            Request(_ => Notices.NoBrowser(link));
            return;
        }

        if (link.Scheme == Links.OwnScheme)
            Load(link.AbsoluteUri);
        else
            Log.Warning($"The page view refused the link {Links.ForLog(target)}");
    }

    private void Visit(string address)
    {
        history.RemoveRange(place + 1, history.Count - place - 1);
        history.Add(address);
        place = history.Count - 1;
    }

    /// <summary>A page met again in the history. A web page is not sent to the browser a second time.</summary>
    private void Revisit()
    {
        if (Address is { } address)
            Request(outcome => Open(address, outcome, tryBrowser: false));
    }

    private void Request(Func<ServiceOutcome, PageDocument> page)
    {
        var request = ++requests;
        IsLoading = true;
        screen?.Refresh();
        Answer(outcome =>
        {
            if (request == requests)
                Show(page(outcome));
        });
    }

    private PageDocument Open(string address, ServiceOutcome outcome, bool tryBrowser)
    {
        if (outcome != ServiceOutcome.Succeeded)
            return Notices.Unavailable();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var link))
            return Notices.NotFound();
        if (Links.IsWebLink(link))
            return !tryBrowser ? Notices.OnTheWeb(link) : OpenInBrowser(link) ? Notices.Opened(link) : Notices.NoBrowser(link);
        if (Links.PageFile(link, options.ShippedFolder) is not { } file)
            return Notices.NotFound();

        try
        {
            return PageReader.Read(File.ReadAllText(file), Path.GetFileNameWithoutExtension(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The page {file} could not be read: {error.Message}");
            return Notices.Unavailable();
        }
    }

    private bool OpenInBrowser(Uri link) => options.OpenLink?.Invoke(link) == true;

    private void Show(PageDocument page)
    {
        (Page, Title, IsLoading) = (page, page.Title, false);
        screen?.Refresh();
        Guard.Run(PageLoaded, page.Title);
    }
}
