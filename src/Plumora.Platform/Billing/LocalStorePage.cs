namespace Plumora.Platform;

/// <summary>
/// The pretend store's page of the game, drawn in the window: the player rates it with stars and may write a few words, and the
/// page says that nothing is posted, since there is no store here to post to. It works offline too, as it sends nothing.
/// </summary>
public sealed class LocalStorePage(App app) : LocalService(app, null), IStorePage
{
    /// <summary>While set, the page is drawn and the player leaves it. A test clears it to have the page left at once.</summary>
    public bool AsksThePlayer { get; set; } = true;

    public void Show(string title, Action closed) => Answer(_ =>
    {
        if (AsksThePlayer)
            StorePageSheet.Show(App, title, closed);
        else
            Guard.Run(closed);
    });
}
