/*
 * Tests the in-game page view and the rules for which links may open it or the browser. Pages
 * ships two small linked pages to a simulated phone, and Viewer then subscribes to PageLoaded, so
 * it has to run after Pages and before the first Load. Loads and clicks take effect over stepped
 * frames, and the tests compare the titles collected since then with the view's own state. The
 * scene helpers look nodes up by name in the one shared scene.
 */
namespace Plumora.Platform.Tests;

public class PageViewTests
{
    private const string Home = Links.Pages + "home.md";

    /// <summary>
    /// The offline row still expects the page, so a load must not depend on the connection. A
    /// failed or cancelled load is not silent: it raises PageLoaded with the title of a substitute
    /// page.
    /// </summary>
    [Theory]
    [InlineData(ServiceOutcome.Succeeded, true, "Home")]
    [InlineData(ServiceOutcome.Succeeded, false, "Home")]
    [InlineData(ServiceOutcome.Failed, true, "PageView_Unavailable_Title")]
    [InlineData(ServiceOutcome.Cancelled, true, "PageView_Unavailable_Title")]
    public void A_page_loads_on_a_later_frame_offline_too_and_a_failure_shows_a_page_that_says_so(
        ServiceOutcome outcome, bool online, string title)
    {
        using var phone = Pages();
        App.Service<Connectivity>().IsReachable = online;
        App.Service<LocalWebView>().Outcome = outcome;
        var (view, loaded) = Viewer();

        view.Load(Home);
        view.Show();
        // Checked before any frame has run: the load has begun, but no page may be reported inside
        // the call.
        Assert.Equal((true, 0), (view.IsLoading, loaded.Count));
        phone.Step(2);

        Assert.Equal([title], loaded);
        Assert.Equal(title, Shown(phone, "Title"));
        Assert.False(view.IsLoading);
    }

    [Fact]
    public void A_stalled_view_holds_its_page_and_only_the_last_of_two_requests_loads()
    {
        using var phone = Pages();
        var (view, loaded) = Viewer();
        App.Service<LocalWebView>().Stalled = true;

        view.Load(Home);
        view.Show();
        // Replaces the request still waiting for Home. After the stall only "Second" may load, so
        // the first request must be dropped and not queued.
        view.Load(Links.Pages + "second.md");
        phone.Step(5);
        Assert.Empty(loaded);
        Assert.True(Sees("PageView/Loading"));

        App.Service<LocalWebView>().Stalled = false;
        phone.Step(2);
        Assert.Equal(["Second"], loaded);
        // Home never finished loading, yet it counts as a place to go back to.
        Assert.True(view.CanGoBack);
    }

    [Fact]
    public void Links_lead_between_our_pages_back_and_forth_and_a_missing_one_says_so()
    {
        using var phone = Pages();
        var (view, loaded) = Viewer();
        view.Load(Home);
        view.Show();
        phone.Step(2);

        Click(phone, "PageView/Paragraph");
        phone.Step(2);
        Assert.Equal(("Second", Links.Pages + "second.md"), (view.Title, view.Address));

        Click(phone, "PageView/Back");
        phone.Step(2);
        Click(phone, "PageView/Forward");
        phone.Step(2);
        Click(phone, "PageView/Back");
        phone.Step(2);
        // At this point the view is back on Home with Second ahead of it. The bullet leads to a
        // page that was not shipped, which loads the not-found page as a new entry.
        Click(phone, "PageView/Bullet");
        phone.Step(2);

        // A new page after going back drops the way forward, as a browser does.
        Assert.Equal(["Home", "Second", "Home", "Second", "Home", "PageView_NotFound_Title"], loaded);
        Assert.False(view.CanGoForward);
    }

    /// <summary>
    /// Without a browser one more page loads, which says so and shows the address in a code box.
    /// With one, the view stays on the page that held the link.
    /// </summary>
    [Theory]
    [InlineData(true, "Second", 0)]
    [InlineData(false, "PageView_NoBrowser_Title", 1)]
    public void A_web_link_opens_the_browser_and_the_page_says_when_none_starts(bool hasBrowser, string title, int pagesLater)
    {
        using var phone = Pages();
        phone.HasBrowser = hasBrowser;
        var (view, loaded) = Viewer();
        view.Load(Links.Pages + "second.md");
        view.Show();
        phone.Step(2);

        Click(phone, "PageView/Paragraph");
        phone.Step(2);

        // The attempt is recorded in both rows, so OpenedLinks holds the address even when no
        // browser started.
        Assert.Equal("https://example.org/help", Assert.Single(phone.OpenedLinks).AbsoluteUri);
        Assert.Equal((title, 1 + pagesLater), (view.Title, loaded.Count));
        Assert.Equal(!hasBrowser, Sees("PageView/Code"));
    }

    [Fact]
    public void Escape_closes_the_view_and_reaches_nothing_under_it()
    {
        using var phone = Pages();
        var (view, _) = Viewer();
        var (closed, heardBelow) = (0, 0);
        view.Closed += () => closed++;
        Scene.Add(new Node("Below", new KeyListener(() => heardBelow++)));
        view.Load(Home);
        view.Show();
        phone.Step(2);

        phone.App.Input.PressKey(Key.Escape);
        phone.Step();
        // The key press that closes the view must be used up by it: the listener beneath has heard
        // nothing yet, and hears the next press once the view is gone.
        Assert.Equal((1, 0, false), (closed, heardBelow, view.IsShown));

        phone.App.Input.PressKey(Key.Escape);
        phone.Step();
        Assert.Equal((1, 1), (closed, heardBelow));
    }

    /// <summary>
    /// The .html row expects the same page as the .md one. An address is refused if it climbs out
    /// of the pages by an escaped slash, names another shipped file or a system path, or uses a
    /// scheme other than the web's.
    /// </summary>
    [Theory]
    [InlineData(Links.Pages + "home.md", true, 0)]
    [InlineData(Links.Pages + "home.html", true, 0)]
    [InlineData("https://example.org/a", true, 1)]
    [InlineData(Links.Pages + "..%2Frun.sh", false, 0)]
    [InlineData(Links.Shipped + "run.sh", false, 0)]
    [InlineData("/bin/sh", false, 0)]
    [InlineData("javascript:alert(1)", false, 0)]
    public void Only_web_links_go_to_the_browser_and_only_our_own_pages_to_the_view(string url, bool opens, int browsed)
    {
        using var phone = Pages();
        // The script really exists among the shipped files, so its refusal cannot be put down to a
        // missing file.
        phone.Ship("run.sh", "");

        Assert.Equal(opens, Links.Open(url));
        phone.Step(2);

        Assert.Equal(browsed, phone.OpenedLinks.Count);
        // The view may be shown only when the link was accepted and did not go to the browser. In
        // the other cases it has to stay closed, which reads as null here.
        Assert.Equal(opens && browsed == 0 ? "Home" : null, App.Service<IWebView>().IsShown ? App.Service<IWebView>().Title : null);
        phone.Warnings.Clear();
    }

    /// <summary>
    /// A German player reads the German page where one is written and the English one where none is; the language's folder is
    /// one more way into the pages, and a link that climbs out of it through an escaped name is refused as in English.
    /// </summary>
    [Theory]
    [InlineData(Links.Pages + "home.md", "Startseite")]
    [InlineData(Links.Pages + "home.html", "Startseite")]
    [InlineData(Links.Pages + "second.md", "Second")]
    [InlineData(Links.Pages + "de/home.md", "Startseite")]
    [InlineData(Links.Pages + "..%2Frun.sh", null)]
    [InlineData(Links.Pages + "de%2F..%2F..%2Frun.sh", null)]
    [InlineData(Links.Pages + "%2E%2E/%2E%2E/run.sh", null)]
    [InlineData(Links.Pages + "%2Frun.sh", null)]
    public void In_another_language_its_own_page_comes_first_and_no_link_leaves_the_pages(string url, string? title)
    {
        using var phone = Pages();
        phone.Ship("run.sh", "");
        // Only the home page is written in German, so the row for second.md has to fall back to
        // the English one.
        phone.Ship("pages/de/home.md", "# Startseite\n");
        Localization.CurrentLanguage = "German";

        // A null title marks a link that must be refused, so one parameter decides both the return
        // value and what is shown.
        Assert.Equal(title is not null, Links.Open(url));
        phone.Step(2);

        Assert.Equal(title, App.Service<IWebView>().IsShown ? App.Service<IWebView>().Title : null);
        phone.Warnings.Clear();
    }

    [Fact]
    public void Without_a_browser_a_web_link_opened_by_the_game_shows_its_address_in_the_view()
    {
        using var phone = Pages();
        phone.HasBrowser = false;

        Links.Open("https://example.org/a?b=c");
        phone.Step(2);

        Assert.Equal("PageView_NoBrowser_Title", App.Service<IWebView>().Title);
        Assert.Equal("https://example.org/a?b=c", Shown(phone, "PageView/Code"));
    }

    [Fact]
    public void A_page_shows_text_that_looks_like_markup_as_it_is_and_takes_its_first_heading_as_the_title()
    {
        using var phone = Pages();
        // The heading comes second, after a paragraph, so the title cannot simply be taken from
        // the first block.
        phone.Ship("pages/mixed.md", "Intro with `<b>` in code\n\n# The *title*\n\n1. one\n2. **two**\n\n> said\n\n    code\n\n---\n");
        var (view, _) = Viewer();

        view.Load(Links.Pages + "mixed.md");
        view.Show();
        phone.Step(3);

        var page = Scene.Root.FindDeep("Page")!;
        Assert.Equal("The title", view.Title);
        Assert.Equal(["Paragraph", "Heading", "Item", "Item", "Quote", "CodeBox", "Rule"], page.Children.Select(block => block.Name));
        // A zero-width space after the bracket keeps the label from taking <b> as a tag, while the
        // reader sees the text unchanged.
        Assert.Contains("<\u200Bb>", page.Children[0].Require<Label>().Text);
        Assert.Equal(["1.", "2."], page.Children.Where(block => block.Name == "Item").Select(item => item.Find("Marker")!.Require<Label>().Text));
    }

    /// <summary>
    /// Home links to the second page and to a missing one, and the second links to the web and back
    /// home. Tests click by block name, so changing the order of these blocks changes which link a
    /// click follows.
    /// </summary>
    private static Phone Pages()
    {
        var phone = new Phone();
        // Each link runs past the middle of its line, where a click lands.
        phone.Ship("pages/home.md", "# Home\n\n[Read on to the second page of the two](second.md)\n\n- [A page that is nowhere at all](missing.md)\n");
        phone.Ship("pages/second.md", "# Second\n\n[Help on the web, where a browser shows it](https://example.org/help)\n\n[Home](home.md)\n");
        return phone;
    }

    private static (IWebView View, List<string> Loaded) Viewer()
    {
        var view = App.Service<IWebView>();
        var loaded = new List<string>();
        view.PageLoaded += loaded.Add;
        return (view, loaded);
    }

    /// <summary>
    /// Only the last part of the path is searched for, so "PageView/Loading" finds any node named
    /// "Loading". The node must also be active, since a hidden one still exists in the scene.
    /// </summary>
    private static bool Sees(string path) => Scene.Root.FindDeep(path.Split('/')[^1]) is { ActiveInHierarchy: true };

    private static string Shown(Phone phone, string path)
    {
        // One more frame lets the labels take the text of the page just loaded.
        phone.Step();
        return Scene.Root.FindDeep(path.Split('/')[^1])!.Require<Label>().Text;
    }

    /// <summary>Clicks the middle of the first node at the path, as the mouse would.</summary>
    private static void Click(Phone phone, string path)
    {
        var node = Scene.Root.FindDeep(path.Split('/')[^1]) ?? throw new InvalidOperationException($"No {path} is shown.");
        var point = Input.ScreenPointOf(node, node.Rect.Center);
        phone.App.Input.Press(point);
        // Press and release fall in separate frames, so that the input sees the button go down and
        // then come up.
        phone.Step();
        phone.App.Input.Release(point);
        phone.Step();
    }

    /// <summary>
    /// Stands for a screen beneath the view: it counts the frames in which Escape is still reported
    /// as newly pressed to the nodes below.
    /// </summary>
    private sealed class KeyListener(Action heard) : Component
    {
        protected override void OnUpdate()
        {
            if (Input.KeyDown(Key.Escape))
                heard();
        }
    }
}
