namespace Plumora.Game.Online;

/// <summary>The art the connect popups share: the two states of a connection and the blue login button.</summary>
internal static class ConnectPictures
{
    private const float PictureHeight = 250;
    private const float StateSize = 290;
    private const float RaysSize = 360;

    /// <summary>"ConnectedImg" (friends linked, under rays) and "NotConnectedImg" (the link broken), one of them showing.</summary>
    public static Node Both(out Node connected, out Node notConnected) => new Node("Picture",
            new Node("ConnectedImg", Theme.Rays(RaysSize), Theme.Icon("Icon", "Icons/connected", StateSize)).Keep(out connected),
            new Node("NotConnectedImg", Theme.Icon("Icon", "Icons/not_connected", StateSize)).Keep(out notConnected).Hidden())
        .Sized(Theme.ContentWidth, PictureHeight);

    /// <summary>The offer's picture: gems under rays, beside the heroine.</summary>
    public static Node Offer() => new Node("Picture",
            Theme.Rays(RaysSize).At(110, 0),
            Theme.Character(Mood.Pointing, 230).At(-140, -10),
            Theme.Icon("Gems", "Icons/gem_pile_large", 210).At(110, 0).With(new Idle { Swell = 0.04f, Period = 1.4f }))
        .Sized(Theme.ContentWidth, PictureHeight);

    public static Node FacebookButton() => Theme.Button("FacebookButton", "Connect", ButtonKind.Plain);
}
