/*
 * Drives the gems shop against a store whose readiness the tests set by hand, through the static
 * flags and the completion event of VessaInAppsIntegration. The player starts with the local store
 * stalled, so no real start interferes. One test buys at once, the other holds the shop waiting
 * and then decides how the wait ends.
 */
namespace Plumora.Game.Tests.Shell;

public sealed class GemShopTests : IDisposable
{
    // A store that never answers its start, so that the shop meets it not yet ready.
    private readonly Player player = Player.AtLevel(27, () => App.Service<LocalStoreBilling>().Stalled = true);

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_purchase_that_fails_at_once_frees_the_screen_and_is_not_paid_by_a_later_one()
    {
        VessaInAppsIntegration.isInitialized = true;
        var gems = player.Gems;
        PopupManager.SharedManager().CreateGemsShopPopup();
        player.Tap("Pack3/Button").WaitUntilGone("GemsShop", 2);
        Assert.True(player.IsMapFree() && !player.Sees("LoadingPanel"));

        // No purchase is pending any more, so this late success must add neither gems nor infinite
        // lives.
        InitScript.Instance.PurchaseSucceded();
        Assert.Equal((gems, false), (player.Gems, InitScript.Instance.IsEligibleForInfiniteLives));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_waits_for_the_store_whatever_is_pressed_and_closes_with_an_alert_if_it_never_comes(bool becomesReady)
    {
        VessaInAppsIntegration.isInitializing = true;
        PopupManager.SharedManager().CreateGemsShopPopup();
        player.Wait(1).Press(Key.Escape).Wait(1);
        Assert.True(player.Sees("GemsShop") && player.Sees("LoadingPanel"));

        // The assignment is itself the argument, so the flag already has its new value when the
        // listeners run.
        VessaInAppsIntegration.InAppInitializationComplete?.Invoke(VessaInAppsIntegration.isInitialized = becomesReady);
        player.Wait(1);
        Assert.Equal((false, becomesReady, !becomesReady), (player.Sees("LoadingPanel"), player.Sees("GemsShop"), player.Sees("Alert")));
    }
}
