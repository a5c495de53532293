/*
 * Photographs what the map shows about lives: the note, the shop, the unlimited badge and the
 * rating request. Each scene opens its own player at level 12 and brings about the state by
 * calling the game's InitScript, then taps through the popups as a player would.
 */
namespace Plumora.Playtest;

/// <summary>The lives shop, the note on full lives, the unlimited-lives badge and the rating request.</summary>
internal static class LivesScreens
{
    [Gallery]
    private static void Lives(Studio studio)
    {
        using var player = Player.AtLevel(12);
        studio.Take(player.Wait(1).Tap("TopBar/Lives").WaitFor("GenericInfoCharacterPopup/Message").Wait(1), "lives-full-note");
        player.Tap("GenericInfoCharacterPopup/MainButton").WaitUntilGone("GenericInfoCharacterPopup").Wait(1);
        var plus = Scene.Find<TopUI>()!.livesPlusBtn;
        // With full lives the top bar gives a note, so three are spent before the shop is opened.
        InitScript.Instance.SpendLife(3);
        studio.Take(player.Tap(plus).Wait(1), "lives-shop");

        // Spending the whole balance leaves nothing to pay with when BuyLife is tapped.
        InitScript.Instance.SpendGems(player.Gems);
        studio.Take(player.Tap("LiveShop/BuyLife").Wait(1), "lives-shop-no-gems");
    }

    [Gallery]
    private static void Unlimited(Studio studio)
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(2);
        studio.Take(player.Wait(2), "lives-unlimited");
        player.Tap("TopBar/Lives").WaitFor("GenericInfoCharacterPopup/Message");
        studio.Take(player.Wait(1), "lives-unlimited-note");
        player.Tap("GenericInfoCharacterPopup/MainButton").WaitUntilGone("GenericInfoCharacterPopup");
        // The second, larger award is for the badge's longer time display.
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(48);
        studio.Take(player.Wait(2), "lives-unlimited-days");
    }

    [Gallery]
    private static void Rate(Studio studio)
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.ShowRate();
        studio.Take(player.Wait(1), "menu-rate");
    }
}
