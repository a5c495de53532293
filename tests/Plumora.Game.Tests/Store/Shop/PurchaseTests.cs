/*
 * Buys gem packs through the shop popup and the local store's sheet, and checks what the player is
 * paid and which popups follow. Each test opens the shop with OpenShop, taps a pack and answers
 * the sheet, then compares the gems, the store's unconfirmed purchases or the screen with what was
 * there before. Where a test kills and relaunches the game, what it checks afterwards must have
 * outlived the process.
 */
namespace Plumora.Game.Tests.Store;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// Counts from zero, as gemsProducts does, while the shop's buttons count from one: index 2 is
    /// tapped as Pack3.
    /// </summary>
    private const int Pack = 2;

    /// <summary>
    /// xUnit builds the class anew for each test and each data row, so no case sees the gems or
    /// popups of another.
    /// </summary>
    private readonly Player player = Player.AtLevel(27);

    public void Dispose() => player.Dispose();

    private static LocalStoreBilling Billing => App.Service<LocalStoreBilling>();

    private static int PackGems => LevelManager.THIS.gemsProducts[Pack].count;

    [Theory]
    [InlineData("Buy", ServiceOutcome.Succeeded, true)]
    [InlineData("Cancel", ServiceOutcome.Succeeded, false)]
    [InlineData("Buy", ServiceOutcome.Failed, false)]
    public void The_sheet_decides_a_purchase_and_only_a_bought_one_pays_its_gems_once_and_ends_adverts(string press, ServiceOutcome store, bool pays)
    {
        OpenShop();
        // Set only once OpenShop has seen the store initialized, so a failing outcome meets the
        // purchase and not the start.
        Billing.Outcome = store;
        var (gems, outcomes) = (player.Gems, new List<bool>());
        // A list rather than a flag, so that a second report of the same purchase would show as a
        // second element.
        VessaInAppsIntegration.OnPurchaseCompleteWithId += (success, _) => outcomes.Add(success);

        player.Tap($"Pack{Pack + 1}/Button").WaitFor("PurchaseSheet");
        Assert.Equal(("$14.99", "No money is charged"), (player.TextOf("PurchaseSheet/Price"), player.TextOf("PurchaseSheet/NoMoney")));
        var button = player.Find($"PurchaseSheet/{press}")!;
        // The second tap lands where the button was, after the sheet has been answered; it must
        // neither buy again nor pay twice.
        player.Tap(button).TapAt(player.ScreenPointOf(button)).WaitUntilGone("GemsShop", 3);

        Assert.Equal((gems + (pays ? PackGems : 0), pays), (player.Gems, AdsManager.IsAdsRemoved()));
        Assert.Equal([pays], outcomes);
        // A purchase left here would be delivered at the next start, even one that was cancelled
        // or already paid.
        Assert.Empty(Billing.Unconfirmed);
        Assert.False(player.Sees("LoadingPanel"));
    }

    /// <summary>
    /// Each purchase is thanked with a free spin; the last word on what gems are for, answered once a day (Escape presses its OK),
    /// does not come back that day, and comes again the next.
    /// </summary>
    [Fact]
    public void Gems_are_bought_again_and_each_purchase_pays_once_and_the_last_word_comes_once_a_day()
    {
        var (gems, thanks) = (player.Gems, 0);
        // Hours to jump before each purchase: the first two fall on the same day, so only the
        // first brings the last word, and 24 hours later it is due again.
        foreach (var (wait, lastWord) in new[] { (0, true), (0, false), (24, true) })
        {
            player.JumpClock(TimeSpan.FromHours(wait));
            OpenShop();
            player.Tap($"Pack{Pack + 1}/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("GemsShop", 3);

            // Read after the pack has been paid, so that the difference at the end of the round is
            // the spin's prize alone.
            var before = player.Gems;
            // The prize stays unclaimed here so that its amount can be read before FreeTurnButton
            // takes the popup away.
            player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup", claim: false);
            var shown = player.TextOf("GemsLuckySpinPopup/Award/CoinsAmoutImg/Amount");
            player.Tap("GemsLuckySpinPopup/FreeTurnButton").Wait(2);
            Assert.Equal(lastWord, player.Sees("VisitStorePopUp/OkButton"));
            if (lastWord) player.Press(Key.Escape).WaitUntilGone("VisitStorePopUp");
            Assert.False(player.Sees("FreeCurrencyTutorial"));
            thanks += player.Gems - before;

            // The prize is told as gems won, not as a multiplier.
            Assert.Equal($"+{player.Gems - before}", shown);
        }

        Assert.Equal(gems + 3 * PackGems + thanks, player.Gems);
        // Each of the three spins gives 2 to 10 gems, so together 6 to 30.
        Assert.InRange(thanks, 3 * 2, 3 * 10);
    }

    [Fact]
    public void A_purchase_charged_before_a_kill_is_paid_at_the_next_start_and_never_again()
    {
        var gems = player.Gems;
        OpenShop();
        // Stops in the gap between charge and payment: the store holds one unconfirmed purchase
        // while the gems have not moved.
        player.Tap($"Pack{Pack + 1}/Button").Tap("PurchaseSheet/Buy").WaitUntil(() => Billing.Unconfirmed.Count == 1, 1);
        // Copied while the purchase is still unconfirmed; putting this text back later makes the
        // store deliver it again.
        var charged = File.ReadAllText(StoreFile);
        Assert.Equal(gems, player.Gems);

        player.Kill().Launch().WaitForGame().WaitUntil(() => Billing.Unconfirmed.Count == 0);
        Assert.Equal(gems + PackGems, player.Gems);

        // The store forgets that it was told, and delivers the same purchase once more.
        player.Kill();
        // Written while the game is down, so that the next launch starts from it.
        File.WriteAllText(StoreFile, charged);
        // The repeated purchase must still be confirmed, or it would come at every start, yet it
        // adds no gems.
        player.Launch().WaitForGame().WaitUntil(() => Billing.Unconfirmed.Count == 0);
        Assert.Equal(gems + PackGems, player.Gems);
    }

    [Fact]
    public void A_thank_you_cut_short_by_a_kill_comes_once_and_leads_through_its_gem_spin()
    {
        OpenShop();
        player.Tap($"Pack{Pack + 1}/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("GemsShop", 3);
        player.WaitFor("BonusPopUp/GreenButton").Kill().Launch().WaitForGame().Wait(2).CloseStartPopups().Wait(2);
        // Read after the relaunch, with the pack already paid, so the 2 to 10 gems checked below
        // are the spin's alone.
        var gems = player.Gems;

        // The owed note comes up once the start-up popups are closed, over the map and its prize wheel; one press of it leads on.
        player.WaitFor("BonusPopUp/GreenButton").Wait(1);
        Assert.False(player.CanTap(player.Find("CanvasMap/RightSide/SpinWheel")));
        player.Tap("BonusPopUp/GreenButton");
        player.WaitUntilGone("BonusPopUp", 3).SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp");
        Assert.InRange(player.Gems - gems, 2, 10);

        gems = player.Gems;
        // With the note answered, the wheel that it covered can be tapped again after a restart,
        // and nothing more is paid.
        player.Restart().WaitForGame().Wait(2).CloseStartPopups().Tap("CanvasMap/RightSide/SpinWheel").Wait(3);
        Assert.False(player.Sees("BonusPopUp"));
        Assert.Equal(gems, player.Gems);
    }

    [Fact]
    public void A_thank_you_owed_across_a_kill_holds_the_map_and_keeps_off_the_next_lesson()
    {
        const int ColumnLevel = 23;
        OpenShop();
        player.Tap($"Pack{Pack + 1}/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("GemsShop", 3);
        player.WaitFor("BonusPopUp/GreenButton").Kill().Launch().WaitForGame().Wait(4).CloseStartPopups();

        // A click on a level behind the note opens nothing: the note is answered first, as any popup is.
        var level = player.Find($"Levels/Level{ColumnLevel:00}")!;
        // A point off the screen would make the next tap miss, and the check that no level opened
        // would then prove nothing.
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(player.ScreenPointOf(level)));
        player.TapAt(player.ScreenPointOf(level)).Wait(2);
        Assert.False(player.Sees("MenuPlay"));
        Assert.True(player.CanTap(player.Find("BonusPopUp/GreenButton")));

        player.Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp");

        // The column booster's lesson then has the screen to itself, and the note stays answered.
        player.Wait(2).CloseStartPopups().EnterLevel(ColumnLevel).WaitFor("BoosterTutorial").Wait(1);
        Assert.False(player.Sees("BonusPopUp"));
        Assert.False(player.Sees("GemsLuckySpinPopup"));
        // Using the booster shows that the lesson really goes on, not merely that its popup is
        // present.
        player.TapBooster(BoostType.VerticalRemove).WaitFor("BoosterTutorial/Pointer");
    }

    private string StoreFile => Path.Combine(player.DataFolder, LocalStoreBilling.FileName);

    /// <summary>
    /// The last value is only a prefix, because the countdown is already running when it is read:
    /// 2h bought may show as 1h 59, and 24h as 23h 59.
    /// </summary>
    [Theory]
    [InlineData(3, "2h", "1h 5")]
    [InlineData(6, "24h", "23h 5")]
    public void A_larger_pack_says_the_hours_of_unlimited_lives_that_its_purchase_then_brings(int pack, string shown, string left)
    {
        OpenShop();
        Assert.Equal(shown, player.TextOf($"Pack{pack}/Hours"));
        player.Tap($"Pack{pack}/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("GemsShop", 3).Wait(1);
        Assert.StartsWith(left, player.TextOf("TopBar/UnlimitedLives").Trim());
    }

    /// <summary>
    /// Waits for the store to be initialized before opening the popup, then lets it settle for a
    /// second so that its buttons can be tapped.
    /// </summary>
    private void OpenShop()
    {
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        PopupManager.SharedManager().CreateGemsShopPopup();
        player.Wait(1);
    }
}
