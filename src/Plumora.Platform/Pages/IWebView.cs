namespace Plumora.Platform;

/// <summary>
/// A view of pages laid over the whole game, as a phone's web view: it loads an address, is shown and hidden, and walks back and
/// forth through the pages that it has shown. It holds the keyboard while it is shown.
/// </summary>
public interface IWebView
{
    /// <summary>
    /// Raised with the title of each page that has loaded, on a later frame than its request, also for the page that says why
    /// the one asked for could not be shown. A request overtaken by another before it loaded raises nothing.
    /// </summary>
    event Action<string>? PageLoaded;

    /// <summary>Raised when the player closes the view with its own close control or with Escape.</summary>
    event Action? Closed;

    /// <summary>The address of the page shown or being loaded; null before the first load after an opening.</summary>
    string? Address { get; }

    /// <summary>The title of the page shown; empty while none has loaded.</summary>
    string Title { get; }

    bool IsShown { get; }

    bool IsLoading { get; }

    bool CanGoBack { get; }

    bool CanGoForward { get; }

    /// <summary>
    /// Loads one of our own pages (<see cref="Links.Pages"/>). A web address opens in the system browser, and the view says
    /// whether that could be started.
    /// </summary>
    void Load(string address);

    void Show();

    /// <summary>Closes the view; the pages it walked through are forgotten, as each opening makes a new view on a phone.</summary>
    void Hide();

    void GoBack();

    void GoForward();
}
