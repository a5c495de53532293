/*
 * Starts the game with a local store that stalls, is slow or fails, and follows what the player
 * sees after tapping GemsPlus. The callback given to Player.AtLevel sets the store's flags, so
 * they differ per test while the steps stay alike. A stalled start leads to the repeated question,
 * a failed one to a store without prices and an error, and a slow but successful one to the
 * ordinary store.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>A store that is slow to start, or fails to: the waiting panel, the question to wait or stop, and the error.</summary>
public sealed class SlowStoreTests
{
    private static LocalStoreBilling Billing => App.Service<LocalStoreBilling>();

    [Fact]
    public void A_slow_start_asks_every_seven_seconds_until_the_player_stops_waiting()
    {
        using var player = Player.AtLevel(12, () => App.Service<LocalStoreBilling>().Stalled = true);
        player.Wait(1).Tap("GemsPlus").Wait(0.5);
        Assert.Equal(Localization.Get("Initializing..."), player.TextOf("LoadingPanel/Plate/Text"));

        // Half a second has passed since the tap, so this reaches 6.5 seconds, just short of the
        // question; the next second carries it past seven.
        player.Wait(6);
        Assert.False(player.Sees("AlertPopup"));
        player.Wait(1).WaitFor("AlertPopup", 1);
        // Button-1 keeps waiting and starts the seven seconds again: nothing after 6, the question
        // by 7.5.
        player.Tap("AlertPopup/Panel/Buttons/Button-1").WaitUntilGone("AlertPopup").Wait(6);
        Assert.False(player.Sees("AlertPopup"));
        player.Wait(1.5).WaitFor("AlertPopup", 1);

        // Button-2 gives up: the panel goes, the store does not open, and the back key must work
        // again.
        player.Tap("AlertPopup/Panel/Buttons/Button-2").WaitUntilGone("AlertPopup").Wait(0.5);
        Assert.False(player.Sees("LoadingPanel") || player.Sees("GemsStore"));
        Assert.False(LeaderboardData.IsBackTouchDisable);
    }

    [Fact]
    public void A_start_that_fails_opens_the_store_without_prices_and_says_why()
    {
        using var player = Player.AtLevel(12, () =>
        {
            // Both settings are needed: the start takes a while and then ends in failure, rather
            // than hanging as a stalled one does.
            App.Service<LocalStoreBilling>().StartsSlowly = true;
            App.Service<LocalStoreBilling>().Outcome = ServiceOutcome.Failed;
        });
        player.Wait(1).Tap("GemsPlus").WaitFor("GemsStore", 10).WaitFor("AlertPopup", 1).Wait(1);
        Assert.Equal("...", player.TextOf("Gems150/GemsPack(Clone)/BuyButton/Face/Text"));
        Assert.Equal(Localization.Get("AlertView_ErrorIniatializingMessage"), player.TextOf("AlertPopup/Panel/Message"));
        Assert.False(player.Sees("LoadingPanel"));
    }

    /// <summary>The alert comes at every press, so the first one did not leave the button waiting for a purchase that never began.</summary>
    [Theory]
    [InlineData("Gems150/GemsPack(Clone)/BuyButton")]
    [InlineData("ProPack/OfferPack(Clone)/BuyButton")]
    public void A_buy_press_in_a_store_that_failed_to_start_says_why_each_time_and_buys_nothing(string button)
    {
        using var player = Player.AtLevel(12, () =>
        {
            App.Service<LocalStoreBilling>().StartsSlowly = true;
            App.Service<LocalStoreBilling>().Outcome = ServiceOutcome.Failed;
        });
        player.Wait(1).Tap("GemsPlus").WaitFor("GemsStore", 10).WaitFor("AlertPopup", 1).Wait(1);
        var gems = player.Gems;
        for (var press = 0; press < 2; press++)
        {
            // Closes the alert left from before: in the first round the one that came with the
            // store, in the second the one raised by the first press.
            player.Tap("AlertPopup/Panel/Buttons/Button-2").WaitUntilGone("AlertPopup").Wait(0.5);
            player.Tap(button).WaitFor("AlertPopup", 1);
            Assert.Equal(Localization.Get("AlertView_ErrorIniatializingMessage"), player.TextOf("AlertPopup/Panel/Message"));
            // A waiting panel left up would block the next press, and a sheet would mean that a
            // purchase had begun.
            Assert.False(player.Sees("LoadingPanel") || player.Sees("PurchaseSheet"));
        }

        Assert.Equal(gems, player.Gems);
        Assert.Empty(Billing.Unconfirmed);
    }

    [Fact]
    public void A_slow_start_that_succeeds_opens_the_store_with_its_prices()
    {
        using var player = Player.AtLevel(12, () => App.Service<LocalStoreBilling>().StartsSlowly = true);
        player.Wait(0.5).Tap("GemsPlus").WaitFor("GemsStore", 10).Wait(1.5);
        // A real price in place of the dots that a failed start leaves shows that the products
        // arrived before the store opened.
        Assert.Equal("$1.99", player.TextOf("Gems10/GemsPack(Clone)/BuyButton/Face/Text"));
        Assert.False(player.Sees("LoadingPanel"));
        _ = Billing;
    }
}
