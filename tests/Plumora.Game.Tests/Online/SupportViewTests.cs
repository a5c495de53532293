/*
 * Opens the support page from the settings and checks how its view and the frame around it move
 * between pages, close and open anew. Open leads from the map to the page, TapFooterLink follows a
 * link at its foot, and View reaches the web view service, whose Stalled switch holds a page back.
 * xUnit gives every case its own instance and so its own player.
 */
namespace Plumora.Game.Tests.Online;

public sealed class SupportViewTests : IDisposable
{
    private readonly Player player = Player.AtLevel(5);

    public void Dispose() => player.Dispose();

    private static LocalWebView View => (LocalWebView)App.Service<IWebView>();

    [Fact]
    public void The_support_page_leads_to_another_of_our_pages_back_and_forward_and_closes()
    {
        Open();
        Assert.True(player.Sees("WebViewController/Loading"));

        var titles = new List<string>();
        player.WaitFor("PageView/Page");
        titles.Add(player.TextOf("PageView/Title"));
        Assert.False(player.Sees("WebViewController/Loading"));
        // Link, back and forward are run in this order, so the titles must alternate between the
        // two pages, starting from Support.
        foreach (var control in (Func<Player>[])[TapFooterLink, () => player.Tap("PageView/Back"), () => player.Tap("PageView/Forward")])
        {
            control().Step(3);
            titles.Add(player.TextOf("PageView/Title"));
        }

        Assert.Equal(["Support", "Privacy policy", "Support", "Privacy policy"], titles);
        player.Tap("PageView/Close").Step(2);
        Assert.False(player.Sees("PageView") || player.Sees("WebViewContainerParent"));
        player.Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel");
    }

    [Fact]
    public void Close_works_before_the_page_has_loaded_and_the_late_page_stays_unseen()
    {
        // Set before opening, or the page could arrive ahead of the tap on close.
        View.Stalled = true;
        Open();
        player.Step(10).Tap("WebViewController/CloseButton");
        // Lets the held page come after its frame was closed; it must not appear then.
        View.Stalled = false;
        player.Step(10);

        Assert.False(player.Sees("PageView") || player.Sees("WebViewContainerParent"));
        Assert.True(player.Tap("Settings/Support").WaitFor("PageView/Page").Sees("PageView/Page"));
    }

    [Fact]
    public void Escape_closes_the_page_and_its_frame_together()
    {
        Open().WaitFor("PageView/Page").Press(Key.Escape).Step(2);
        Assert.False(player.Sees("PageView") || player.Sees("WebViewContainerParent"));
        Assert.True(player.Sees("Settings/Panel"));
    }

    /// <summary>Each opening is a view of its own, however the last one was closed: no page of an earlier visit lies behind its first.</summary>
    [Theory]
    [InlineData("the page's close")]
    [InlineData("Escape")]
    [InlineData("the frame's close before the page came")]
    public void A_page_opened_again_has_no_way_back_into_an_earlier_visit(string close)
    {
        // True for the last case alone, whose text ends in "came"; the two others let the page
        // load.
        View.Stalled = close.EndsWith("came", StringComparison.Ordinal);
        Open();
        if (View.Stalled)
        {
            player.Step(10).Tap("WebViewController/CloseButton");
            View.Stalled = false;
        }
        else
        {
            player.WaitFor("PageView/Page");
            TapFooterLink().Step(3);
            // Makes sure that there is a history to lose; without it the final check would prove
            // nothing.
            Assert.True(View.CanGoBack);
            if (close == "Escape") player.Press(Key.Escape);
            else player.Tap("PageView/Close");
        }

        player.Step(10).Tap("Settings/Support").WaitFor("PageView/Page").Step(2);
        Assert.Equal(("Support", false), (player.TextOf("PageView/Title"), player.Find("PageView/Back")!.Require<Button>().Interactable));
    }

    /// <summary>Follows the links at the foot of the page, where the middle one lies under the centre of its line.</summary>
    private Player TapFooterLink()
    {
        var body = player.Find("PageView/Body")!;
        // The largest offset asks for the very end of the page, where the link lies.
        body.Require<ScrollList>().Offset = float.MaxValue;
        // Takes the last label that reacts to touches, since plain text cannot be followed.
        var footer = body.FindAll<Label>().Last(label => label.CatchesTouches).Node;
        return player.Step(2).Tap(footer);
    }

    private Player Open() => player.Tap("SettingsButton").WaitFor("Settings/Panel").Wait(0.5).Tap("Settings/Support");
}
