namespace Plumora.Game.Store;

/// <summary>
/// The paying player's mark: one pixel in the screen's bottom left corner, lit for a player who has ever bought something, so
/// that a recording of the screen tells paying players apart. It lives as long as the game, from the loading screen on.
/// </summary>
public sealed class InAppSignalCanvas(Node pixel) : Component
{
    private const int AboveEverything = SortingOrders.LoadingCanvas + 1;

    public readonly Node pixelImage = pixel;

    public static InAppSignalCanvas? sharedInstance => Shared<InAppSignalCanvas>.Current;

    /// <summary>Lights the mark when a purchase was ever made, and puts it out when none was.</summary>
    public static void CheckIfPremiumUser()
    {
        if (sharedInstance is { } marker) marker.pixelImage.Active = InitScript.IsAnyIapMadeStatic();
    }

    /// <summary>The canvas with its mark, kept across scenes.</summary>
    public static Node Build()
    {
        var pixel = new Node("Pixel", new Image { Color = Palette.Gold, CatchesTouches = false }).Sized(1).Dock(Anchor.BottomLeft).Hidden();
        var canvas = Canvas.OnScreen(nameof(InAppSignalCanvas), AboveEverything, pixel).Untouchable().KeepAcrossScenes();
        canvas.Require<Canvas>().ReceivesTouches = false;
        return canvas.With(new InAppSignalCanvas(pixel));
    }

    /// <summary>The first mark made is the one; a later copy goes at once.</summary>
    protected override void OnCreated()
    {
        if (!Shared<InAppSignalCanvas>.Register(this)) Node.Destroy();
    }

    protected override void OnFirstFrame()
    {
        if (sharedInstance == this) CheckIfPremiumUser();
    }
}
