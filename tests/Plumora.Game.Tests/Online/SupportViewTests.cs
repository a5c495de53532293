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
        // The links at the foot of the page, where the middle one lies under the centre of its line.
        var body = player.Find("PageView/Body")!;
        body.Require<ScrollList>().Offset = float.MaxValue;
        var footer = body.FindAll<Label>().Last(label => label.CatchesTouches).Node;
        foreach (var control in (Func<Player>[])[() => player.Step(2).Tap(footer), () => player.Tap("PageView/Back"), () => player.Tap("PageView/Forward")])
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
        View.Stalled = true;
        Open();
        player.Step(10).Tap("WebViewController/CloseButton");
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

    private Player Open() => player.Tap("SettingsButton").WaitFor("Settings/Panel").Wait(0.5).Tap("Settings/Support");
}
