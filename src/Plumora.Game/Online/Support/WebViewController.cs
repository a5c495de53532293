namespace Plumora.Game.Online;

/// <summary>
/// The support page in the game: a frame with a loading indicator and back, forward and close, in front of which the device's
/// page view appears once the page has loaded. Close works at any moment, also while the page is still on its way.
/// </summary>
public sealed class WebViewController : Component
{
    public const string Name = nameof(WebViewController);

    public required Node WebViewContainerParent;
    public required Node Loading;
    public required Button Back;
    public required Button Forward;

    private static IWebView View => App.Service<IWebView>();

    /// <summary>The frame of this scene, made on first use over the popups.</summary>
    public static WebViewController SharedController() =>
        Shared<WebViewController>.Current ?? PopupManager.SharedManager().canvasGlobalTransform.Add(Build()).Require<WebViewController>();

    /// <summary>The settings' support address when it is a web link or one of our pages; otherwise our own support page.</summary>
    public static string SupportAddress()
    {
        var address = DefaultData.SharedData().AppSupportUrl;
        if (Uri.TryCreate(address, UriKind.Absolute, out var link)
            && (link.Scheme is "http" or "https" || address!.StartsWith(Links.Pages, StringComparison.Ordinal)))
            return address!;
        if (!string.IsNullOrEmpty(address))
            Log.Warning($"The support address {Links.ForLog(address)} is neither a web link nor one of our pages");
        return GameIDs.AppSupportURl;
    }

    /// <summary>The support button.</summary>
    public void Init()
    {
        var address = SupportAddress();
        if (address.StartsWith("http", StringComparison.Ordinal))
        {
            // A web page has no place in the frame: the system browser shows it.
            Links.Open(address);
            return;
        }

        Node.Active = true;
        WebViewContainerParent.Active = true;
        Loading.Active = true;
        OpenSupportPage();
    }

    public void OpenSupportPage() => View.Load(SupportAddress());

    /// <summary>A page has loaded. One that arrives after the player closed the frame stays unseen.</summary>
    public void ShowSupportPage(string title)
    {
        if (!WebViewContainerParent.Active)
            return;
        Loading.Active = false;
        View.Show();
    }

    public void OnClickGoBack() => View.GoBack();

    public void OnClickGoForward() => View.GoForward();

    public void OnClickClose()
    {
        View.Hide();
        Close();
    }

    protected override void OnCreated() => Shared<WebViewController>.Register(this);

    protected override void OnEnabled()
    {
        View.PageLoaded += ShowSupportPage;
        View.Closed += OnViewClosed;
    }

    protected override void OnDisabled()
    {
        View.PageLoaded -= ShowSupportPage;
        View.Closed -= OnViewClosed;
    }

    protected override void OnUpdate() => (Back.Interactable, Forward.Interactable) = (View.CanGoBack, View.CanGoForward);

    /// <summary>The page view's own close, or Escape, closes the frame behind it too.</summary>
    private void OnViewClosed() => Close();

    /// <summary>The frame goes with its container, so that nothing of it stands over the map.</summary>
    private void Close()
    {
        WebViewContainerParent.Active = false;
        Node.Active = false;
    }

    [Template("Popups/" + Name)]
    private static Node Build()
    {
        var container = Theme.Popup("WebViewContainerParent", "SettingsPopup_Support",
            Ui.Column("Loading", Gap.Small,
                Theme.Spinner().Sized(120),
                Theme.Body("Message", "PageView_Loading")).Keep(out var loading),
            Theme.Buttons(
                Theme.RoundButton("Back", "back").OnClick((WebViewController view) => view.OnClickGoBack()).KeepPart(out Button back),
                Theme.RoundButton("Forward", "next").OnClick((WebViewController view) => view.OnClickGoForward()).KeepPart(out Button forward)));
        container.WithClose((WebViewController view) => view.OnClickClose());
        return new Node(Name, container).Stretch().With(new WebViewController
        {
            WebViewContainerParent = container,
            Loading = loading,
            Back = back,
            Forward = forward,
        });
    }
}
