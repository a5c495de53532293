/*
 * Starts a player from a deep link, handed over in its options, and photographs the popup that the
 * link opens.
 */
namespace Plumora.Playtest;

internal static class OnlineLinkScreens
{
    [Gallery]
    private static void LinkGift(Studio studio)
    {
        using var player = Player.AtLevel(12, options: PlayerOptions.Default with { StartLink = "plumora://deeplink2" });
        studio.Take(player.WaitFor("DeepLinkPopup").Wait(1), "online-link-gift");
    }
}
