/*
 * Buys gem packs while a Disk object shared with the game is switched between full and free. The
 * constructor hands that object to the platform, so setting IsFull reaches the running game at
 * once. OpenShop brings up the gem shop, and the tests compare the wallet, the alerts and
 * Billing.Unconfirmed, then relaunch to see what was really saved.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>
/// Purchases while the disk has no room: a purchase is charged only when what it brings is kept, and confirmed to the store only
/// once its payment is saved, so that neither a kill nor the disk can lose it.
/// </summary>
public sealed class FullDiskPurchaseTests : IDisposable
{
    /// <summary>
    /// Counts from 0 into gemsProducts, while the shop's buttons count from 1: index 2 is
    /// Pack3/Button.
    /// </summary>
    private const int Pack = 2;
    private const string AlertOk = "Alert/AlertPopup/Panel/Buttons/Button-1";

    private readonly Disk disk = new();
    private readonly Player player;

    public FullDiskPurchaseTests() =>
        player = Player.AtLevel(27, options: PlayerOptions.Default with { Platform = platform => platform with { Disk = disk } })
            .ExpectError("cannot be saved");

    public void Dispose() => player.Dispose();

    private static LocalStoreBilling Billing => App.Service<LocalStoreBilling>();

    private static int PackGems => LevelManager.THIS.gemsProducts[Pack].count;

    private string StoreFile => Path.Combine(player.DataFolder, LocalStoreBilling.FileName);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_bought_as_the_disk_fills_pays_once_and_is_confirmed_only_when_its_gems_are_saved(bool killed)
    {
        var gems = player.Gems;
        OpenShop();
        player.Tap($"Pack{Pack + 1}/Button").WaitFor("PurchaseSheet");
        // The disk fills only once the sheet is up, because a full disk before that keeps the
        // sheet from opening.
        disk.IsFull = true;
        player.Tap("PurchaseSheet/Buy").WaitUntil(() => player.Gems == gems + PackGems, 3).Wait(3);
        Assert.Equal(Localization.Get("Storage_DiskFull"), NativeAlerts.Current?.Message);
        // The gems are in the wallet but not on the disk, so the purchase must stay unconfirmed to
        // be taken up again later.
        Assert.Single(Billing.Unconfirmed);
        player.Tap(AlertOk).WaitUntilGone("Alert");

        // The kill comes while the disk is still full, so the gems held in memory are lost; room
        // is made before the launch, which then has to pay from the unconfirmed purchase.
        if (killed) player.Kill();
        disk.IsFull = false;
        if (killed) player.Launch().WaitForGame();
        player.WaitUntil(() => Billing.Unconfirmed.Count == 0, 5);
        Assert.Equal(gems + PackGems, player.Gems);

        // One more run shows that the gems were saved and that the confirmed purchase is not paid
        // again.
        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal(gems + PackGems, player.Gems);
    }

    [Fact]
    public void A_pack_is_not_sold_while_the_disk_cannot_keep_what_it_brings_and_is_sold_once_it_can()
    {
        var gems = player.Gems;
        OpenShop();
        disk.IsFull = true;
        player.Tap($"Pack{Pack + 1}/Button").Wait(1);
        List<string?> told = [];
        // Closes the alerts one after another and collects their texts, so the comparison covers
        // their order and number as well.
        while (NativeAlerts.Current is { } alert)
        {
            told.Add(alert.Message);
            player.Tap(AlertOk).Wait(0.5);
        }

        Assert.Equal([Localization.Get("Storage_DiskFull"), Localization.Get("Storage_PurchaseNotStarted")], told);
        Assert.False(player.Sees("PurchaseSheet"));
        Assert.False(player.Sees("LoadingPanel"));
        Assert.Empty(Billing.Unconfirmed);
        player.Kill();
        disk.IsFull = false;
        player.Launch().WaitForGame().Wait(2);
        Assert.Equal(gems, player.Gems);

        OpenShop();
        player.Tap($"Pack{Pack + 1}/Button").Tap("PurchaseSheet/Buy").WaitUntil(() => player.Gems == gems + PackGems, 3).Wait(1);
        Assert.Empty(Billing.Unconfirmed);
    }

    [Fact]
    public void A_purchase_that_the_store_cannot_record_is_not_charged()
    {
        var gems = player.Gems;
        // A folder under the file's name makes writing the store's file fail, without filling the
        // disk.
        Directory.CreateDirectory(StoreFile);
        OpenShop();
        player.Tap($"Pack{Pack + 1}/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("PurchaseSheet").Wait(2);

        Assert.Contains(player.Log.Warnings, line => line.Contains(LocalStoreBilling.FileName));
        Assert.False(player.Sees("LoadingPanel"));
        // The folder goes before the relaunch, so the new run can use the file again. Delete
        // without recursion would throw if anything had been put inside.
        Directory.Delete(StoreFile);
        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal(gems, player.Gems);
        Assert.Empty(Billing.Unconfirmed);
    }

    private void OpenShop()
    {
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        PopupManager.SharedManager().CreateGemsShopPopup();
        player.Wait(1);
    }
}
