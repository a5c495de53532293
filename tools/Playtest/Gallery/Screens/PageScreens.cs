/*
 * Opens links one after another in a single player on an empty stage with HasBrowser off, and
 * pictures what the page view shows after each.
 */
namespace Plumora.Playtest;

internal static class PageScreens
{
    [Gallery]
    private static void Pages(Studio studio)
    {
        using var player = Player.OnEmptyStage();
        player.HasBrowser = false;
        Links.Open(GameIDs.AppSupportURl);
        studio.Take(player.WaitFor("PageView/Page/Heading").Wait(0.5), "page-support");

        player.Find("PageView/Body")!.Require<ScrollList>().Offset = float.MaxValue;
        studio.Take(player.Wait(0.5), "page-support-end");

        Links.Open(GameIDs.TermsOfUseValue);
        // The page view is already open here, so the wait is for the previous page's title to go;
        // reordering the links means changing these titles too.
        studio.Take(player.WaitUntil(() => App.Service<IWebView>().Title != "Support").Wait(0.5), "page-terms");

        Links.Open(GameIDs.PrivacyPolicyValue);
        studio.Take(player.WaitUntil(() => App.Service<IWebView>().Title != "Terms of use").Wait(0.5), "page-privacy");

        Links.Open("https://example.org/help");
        studio.Take(player.WaitUntil(() => App.Service<IWebView>().Title != "Privacy policy").Wait(0.5), "page-no-browser");
    }
}
