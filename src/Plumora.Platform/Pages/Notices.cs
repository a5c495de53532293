namespace Plumora.Platform;

/// <summary>The view's own pages, which say why the page asked for is not shown.</summary>
internal static class Notices
{
    public static PageDocument Unavailable() =>
        Notice("PageView_Unavailable_Title", Text("PageView_Unavailable"), Linked(LocalWebView.Reload, "PageView_TryAgain"));

    public static PageDocument NotFound() => Notice("PageView_NotFound_Title", Text("PageView_NotFound"));

    public static PageDocument Opened(Uri link) => Notice("PageView_Web_Title", Text("PageView_Opened"), Address(link));

    public static PageDocument OnTheWeb(Uri link) =>
        Notice("PageView_Web_Title", Text("PageView_Web"), Address(link), Linked(link.AbsoluteUri, "PageView_OpenInBrowser"));

    public static PageDocument NoBrowser(Uri link) => Notice("PageView_NoBrowser_Title", Text("PageView_NoBrowser"), Address(link));

    private static PageDocument Notice(string title, params PageBlock[] blocks)
    {
        var heading = Translated(title);
        return new PageDocument(heading, [new PageBlock(BlockKind.Heading, heading), .. blocks]);
    }

    private static PageBlock Text(string term) => new(BlockKind.Paragraph, Translated(term));

    /// <summary>The address is shown whole, so that the player can type it into a browser elsewhere.</summary>
    private static PageBlock Address(Uri link) => new(BlockKind.Code, link.AbsoluteUri);

    private static PageBlock Linked(string target, string term) =>
        PageReader.Read($"[{Translated(term)}]({target})", "").Blocks[0];

    private static string Translated(string term) => Localization.Get(term) ?? term;
}
