/*
 * Plays the gem safe through a simulated player: stars won become gems, a limit freezes the safe,
 * and a purchase pays the gems out, empties it and raises the tier. Each test starts its own
 * player, often with a callback that stores the state to begin from, then compares the screen or
 * the balance with what BreakSafeController reports. OpenSafe handles the first opening, and
 * Restart relaunches after Kill, to show what survives. Purchases go through LocalStoreBilling,
 * whose outcome, stall and unconfirmed list the tests set or read to reach the moments between
 * charge and payment.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class GemSafeTests
{
    private const string Safe = "BreakSafePopup";

    private static LocalStoreBilling Billing => App.Service<LocalStoreBilling>();

    /// <summary>Opens the safe from the map once the store has its prices, past the explanation of the first opening.</summary>
    internal static Player OpenSafe(Player player)
    {
        // The wait may run out without failing the test: with a stalled store the popup is opened
        // all the same and shows dots for its price.
        player.TryWaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        // InfoOk is there only at a player's first opening, so a test that opens the safe again
        // has to tap the map button itself.
        return player.Tap("RightSide/BreakTheSafe").WaitFor(Safe).Wait(1).Tap($"{Safe}/InfoOk").Wait(1);
    }

    /// <summary>
    /// Expects a player that has been killed. The popup counts are cleared from the download
    /// handler, so this happens during the start itself and not after WaitForGame has returned.
    /// </summary>
    private static Player Restart(Player player) =>
        player.Launch(() => DefaultData.OnDefaultDataDownloadingCompleted += _ => DefaultData.SharedData().queuedPopupsCount = null).WaitForGame();

    [Fact]
    public void New_stars_fly_into_the_safe_and_a_replay_without_new_stars_adds_nothing()
    {
        using var player = Player.AtLevel(8, () => DatabaseManager.SetLevelStars(7, 1));
        Assert.True(player.Sees("RightSide/BreakTheSafe/Count"), "an empty safe still counts its gems");
        Assert.Equal("0", player.TextOf("RightSide/BreakTheSafe/Count"));
        // Level 7 already has one star, so a win with three brings 3 - 1 = 2 gems.
        player.EnterLevel(7).Win(3).Tap("MenuComplete/Next").WaitFor("MenuPlay").Wait(1);
        Assert.Equal(2, BreakSafeController.GetGems());

        // Level 8 has no stars yet, so all three count: 2 + 3 = 5.
        player.Tap("MenuPlay/Close").EnterLevel(8).Win(3).Tap("MenuComplete/Next").WaitFor("MenuPlay").Wait(1);
        Assert.Equal(5, BreakSafeController.GetGems());
        Assert.Equal("5", player.TextOf("RightSide/BreakTheSafe/Count"));

        // The replay earns the same three stars, so nothing is added, and the restart shows that
        // the stored count is still 5.
        player.Tap("MenuPlay/Close").EnterLevel(8).Win(3).Tap("MenuComplete/Next").WaitFor("MenuPlay");
        Restart(player.Kill());
        Assert.Equal(5, BreakSafeController.GetGems());
    }

    [Fact]
    public void At_its_limit_the_safe_freezes_shows_maxed_out_and_takes_no_more()
    {
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(99));
        player.EnterLevel(6).Win(2).Tap("MenuComplete/Next").WaitFor("MenuPlay").Wait(1);
        // Two stars make 99 + 2 = 101, past the limit of 100. The gems are not cut down to the
        // limit.
        var held = 99 + LevelsMap.GetStars(6);
        Assert.Equal(held, BreakSafeController.GetGems());
        Assert.True(BreakSafeController.IsSafeFreezed());

        // Three new stars meet a frozen safe: the count stays as it was, and the flag for the
        // falling gems is already set before Next is pressed.
        player.Tap("MenuPlay/Close").EnterLevel(7).Win(3);
        Assert.Equal(held, BreakSafeController.GetGems());
        Assert.True(BreakSafeController.shouldPlayFallDownAnim);

        player.Tap("MenuComplete/Next").WaitFor("MenuPlay").Tap("MenuPlay/Close").Wait(1).Tap("RightSide/BreakTheSafe").WaitFor(Safe).Wait(1);
        player.Tap($"{Safe}/InfoOk").Wait(1);
        // The earning that reached the limit went in whole, so the safe froze with more than the limit.
        Assert.Equal(($"{held}", "MAXED OUT!", $"It froze with {held} gems and takes no more."),
            (player.TextOf($"{Safe}/SavedGems"), player.TextOf($"{Safe}/OpenAtAnyTime"), player.TextOf($"{Safe}/MoreGemsAdded")));
    }

    /// <summary>A safe with room names the count at which it freezes; a full one, in any language, the count it froze with.</summary>
    [Theory]
    [InlineData(42, "English", "Open at any time!", "It freezes once it holds 100 gems.")]
    [InlineData(102, "German", "RANDVOLL!", "Mit 102 Juwelen eingefroren, nimmt keine mehr.")]
    public void Under_its_state_the_safe_says_where_it_freezes_or_what_it_froze_with(int held, string language, string state, string line)
    {
        // 42 lies below the limit of 100 and 102 above it, so the rows reach both wordings. The
        // frozen one must name the 102 held, not the limit.
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(held), new PlayerOptions { Language = language });
        OpenSafe(player);
        Assert.Equal(($"{held}", state, line),
            (player.TextOf($"{Safe}/SavedGems"), player.TextOf($"{Safe}/OpenAtAnyTime"), player.TextOf($"{Safe}/MoreGemsAdded")));
    }

    [Fact]
    public void While_the_starter_pack_is_on_offer_the_safe_leads_to_it_for_its_doubler()
    {
        // The offers brought back may put popups over the map at the start, and these have to go
        // before the safe's button can be tapped.
        using var player = Player.AtLevel(12, Player.BringOffersBack).CloseStartPopups();
        Assert.True(StarterPackController.IsStarterPackActive);
        OpenSafe(player);
        Assert.Contains("Double your Gems!", player.TextOf($"{Safe}/BonusItems/BonusButton/Text"));

        // The button must do both: open the starter pack and take the safe away, so that the two
        // do not stay stacked.
        player.Tap($"{Safe}/BonusItems/BonusButton").WaitFor("StarterPackPopup2").WaitUntilGone(Safe);
    }

    [Fact]
    public void Buying_the_safe_pays_what_it_holds_once_empties_it_and_moves_to_the_next_tier()
    {
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(101));
        var gems = OpenSafe(player).Gems;
        Assert.Equal("$2.99", player.TextOf($"{Safe}/PurchaseButton"));
        // The node is kept because its screen point is needed once more after the first press,
        // when the sheet may no longer be found by its path.
        var buy = player.Tap($"{Safe}/PurchaseButton").WaitFor("PurchaseSheet/Buy").Find("PurchaseSheet/Buy")!;
        // The second press hits the same spot at once, like a double tap, and must not buy again.
        player.Tap(buy).TapAt(player.ScreenPointOf(buy)).WaitUntilGone(Safe, 3);

        // One payment gives gems + 101, where a doubled one would give gems + 202. The tier goes
        // from 0 to 1.
        Assert.Equal((gems + 101, 0, 1), (player.Gems, BreakSafeController.GetGems(), BreakSafeController.GetCurrentOfferIndex()));
        Assert.False(BreakSafeController.IsSafeFreezed());
        Assert.Empty(Billing.Unconfirmed);
        // With no purchase left unconfirmed, the next start has nothing to pay out again.
        Restart(player.Kill());
        Assert.Equal((gems + 101, 0), (player.Gems, BreakSafeController.GetGems()));
    }

    [Fact]
    public void A_bought_safe_breaks_open_before_the_thanks_for_the_purchase()
    {
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(42));
        OpenSafe(player).Tap($"{Safe}/PurchaseButton").WaitFor("PurchaseSheet").Tap("PurchaseSheet/Buy").Wait(0.3);

        // So soon after Buy the safe is still up with its own message, and the thanks must not
        // cover it yet.
        Assert.Equal("The safe is open! 42 gems are yours.", player.TextOf($"{Safe}/OpenAtAnyTime"));
        Assert.False(player.Sees($"{Safe}/PurchaseButton"));
        Assert.False(player.Sees("FreeCurrencyTutorial/BonusPopUp"));
        // About 1.5 seconds after Buy the count has run down to 0 while the popup is still there
        // to show it.
        Assert.Equal("0", player.Wait(1.2).TextOf($"{Safe}/SavedGems"));

        player.WaitUntilGone(Safe, 3).WaitFor("FreeCurrencyTutorial/BonusPopUp/GreenButton");
    }

    [Fact]
    public void A_safe_charged_before_a_kill_is_paid_and_emptied_at_the_next_start_once()
    {
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(101));
        var gems = OpenSafe(player).Gems;
        // Stops as soon as the purchase is charged but unconfirmed, which is the gap the kill has
        // to fall into. Waiting longer would let the payment go through.
        player.Tap($"{Safe}/PurchaseButton").WaitFor("PurchaseSheet").Tap("PurchaseSheet/Buy").WaitUntil(() => Billing.Unconfirmed.Count == 1, 1);
        Assert.Equal((gems, 101), (player.Gems, BreakSafeController.GetGems()));

        // The start itself has to settle the open purchase, without the safe being opened or
        // anything being tapped.
        Restart(player.Kill()).WaitUntil(() => Billing.Unconfirmed.Count == 0, 3);
        Assert.Equal((gems + 101, 0, 1), (player.Gems, BreakSafeController.GetGems(), BreakSafeController.GetCurrentOfferIndex()));
        Assert.False(BreakSafeController.IsSafeFreezed());
        Assert.Equal("0", player.TextOf("RightSide/BreakTheSafe/Count"));

        // A second restart shows that the settled purchase is not paid twice.
        Restart(player.Kill());
        Assert.Equal((gems + 101, 0, 1), (player.Gems, BreakSafeController.GetGems(), BreakSafeController.GetCurrentOfferIndex()));
    }

    [Theory]
    [InlineData("Cancel", ServiceOutcome.Succeeded)]
    [InlineData("Buy", ServiceOutcome.Failed)]
    public void A_purchase_that_fails_or_is_cancelled_changes_nothing_and_leaves_the_safe_up(string press, ServiceOutcome store)
    {
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(101));
        var gems = OpenSafe(player).Gems;
        Billing.Outcome = store;
        // The three seconds leave time for a late payment to show itself before the state is
        // compared.
        player.Tap($"{Safe}/PurchaseButton").WaitFor("PurchaseSheet").Tap($"PurchaseSheet/{press}").WaitUntilGone("PurchaseSheet").Wait(3);
        Assert.True(player.Sees(Safe));

        // The waiting amount must be 0 too, so that no gems stay noted for a purchase that did not
        // happen.
        Assert.Equal((gems, 101, 0, 0), (player.Gems, BreakSafeController.GetGems(), BreakSafeController.GetCurrentOfferIndex(),
            InitScript.waitedPurchaseGems));
    }

    [Fact]
    public void Another_product_bought_while_the_safe_waits_for_its_own_leaves_the_safe_alone()
    {
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(40));
        OpenSafe(player).Tap($"{Safe}/PurchaseButton").WaitFor("PurchaseSheet");
        // Calls the completion handler directly with another product's id while the safe's own
        // sheet is open. The safe has to go by the id and not take just any completed purchase for
        // its own.
        Guard.Run(VessaInAppsIntegration.OnPurchaseCompleteWithId, true, GameIDs.IN_APP_IDs[0]);
        Assert.Equal(40, BreakSafeController.GetGems());
        Assert.True(player.Sees(Safe));
    }

    [Fact]
    public void While_the_store_is_not_ready_the_player_is_told_so_and_the_gems_stay()
    {
        using var player = Player.AtLevel(6, () =>
        {
            BreakSafeController.SetGems(40);
            // Set in the callback, so that the store is already stalled when OpenSafe waits for
            // it.
            Billing.Stalled = true;
        });
        var gems = OpenSafe(player).Gems;
        Assert.Equal("...", player.TextOf($"{Safe}/PurchaseButton"));
        // The press must lead to an alert, with no gems noted as waiting for payment.
        player.Tap($"{Safe}/PurchaseButton").WaitFor("Alert");
        Assert.Equal((40, gems, 0), (BreakSafeController.GetGems(), player.Gems, InitScript.waitedPurchaseGems));
    }

    /// <summary>
    /// The rows place the threshold above 24 and no higher than 30, without fixing the exact
    /// number.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(24, false)]
    public void At_the_start_of_a_visit_the_safe_shows_itself_once_it_holds_enough(int gems, bool shows)
    {
        using var player = Player.AtLevel(12, () => BreakSafeController.SetGems(gems));
        var settings = DefaultData.SharedData();
        // The safe is the one popup in the priority list and the one template in the queue, so
        // what appears depends on its gems alone.
        settings.queuedPopupsPriority = [new(QueuedPopupType.kBreakSafePopup, 0)];
        settings.queuedPopupsCount = new(5, []);
        var queue = new QueuedPopupManager { prefabPopupsParent = PopupManager.SharedManager().canvasGlobalTransform };
        Scene.Add(new Node("Queue", queue));
        queue.AddTemplate(BreakSafeQueuedPopup.Template);

        Assert.Equal(shows, player.Wait(3).Sees("BreakSafePopup/SavedGems"));
        if (shows) Assert.Equal($"{gems}", player.TextOf("BreakSafePopup/SavedGems"));
    }

    [Fact]
    public void The_information_panel_opens_by_itself_only_the_first_time()
    {
        using var player = Player.AtLevel(6);
        player.Tap("RightSide/BreakTheSafe").WaitFor(Safe).Wait(1);
        Assert.True(player.Sees($"{Safe}/InfoObject"));
        player.Tap($"{Safe}/InfoOk").Wait(1).Tap($"{Safe}/CloseButton").WaitUntilGone(Safe);

        // The first opening was closed properly, so this one shows that the panel is remembered as
        // seen.
        player.Tap("RightSide/BreakTheSafe").WaitFor(Safe).Wait(1);
        Assert.False(player.Sees($"{Safe}/InfoObject"));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 2)]
    public void The_tier_moves_up_with_each_purchase_and_is_brought_back_to_the_last(int stored, int read)
    {
        using var player = Player.AtLevel(6, () => Prefs.SetInt(BreakSafeController.currentOfferIndexKey, stored));
        Assert.Equal(read, BreakSafeController.GetCurrentOfferIndex());
        // Reading also repairs the store: a stored 5 is returned as 2 and written back as 2.
        Assert.Equal(read, Prefs.GetInt(BreakSafeController.currentOfferIndexKey));
        BreakSafeController.UpdateCurrentOfferIndex();
        // A purchase at tier 1 leads to 2, while one at tier 2 stays there, since Math.Min(2 + 1,
        // 2) is 2.
        Assert.Equal(Math.Min(read + 1, 2), BreakSafeController.GetCurrentOfferIndex());
    }

    /// <summary>
    /// A day is 86,400 seconds. The doubler still runs at exactly that age and has ended one second
    /// later; a start two seconds ahead does not run it yet.
    /// </summary>
    [Theory]
    [InlineData(-86_400, true)]
    [InlineData(-86_401, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_doubler_runs_for_a_day_from_its_start(int secondsFromNow, bool runs)
    {
        using var player = Player.AtLevel(6);
        Prefs.SetDate(BreakSafeController.bonusTimeKey, CustomDateTime.Now.AddSeconds(secondsFromNow));
        Assert.Equal(runs, BreakSafeController.IsBonusMultiplierActive());
    }

    /// <summary>
    /// Unreadable text must give a plain false and not an exception. The last row is a real date,
    /// but written day first with dots.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("next tuesday")]
    [InlineData("29.12.2026 01:00:00")]
    public void A_doubler_start_that_cannot_be_read_runs_no_doubler(string stored)
    {
        using var player = Player.AtLevel(6, () => Prefs.SetString(BreakSafeController.bonusTimeKey, stored));
        Assert.False(BreakSafeController.IsBonusMultiplierActive());
    }

    [Fact]
    public void The_safe_is_introduced_once_when_it_opens_at_level_three()
    {
        using var player = Player.AtLevel(3);
        player.EnterLevel(3).Win(3).Tap("MenuComplete/Next").WaitFor("BreakTheSafeGemTutorial/OkButton").Wait(1);
        Assert.Contains("safe", player.TextOf("BreakTheSafeGemTutorial/MessageText"), StringComparison.OrdinalIgnoreCase);

        // Its arrow stands beside the safe's button, on its left and at its height.
        var (arrow, safe) = (player.ScreenPointOf(player.Find("BreakTheSafeGemTutorial/Arrow")!), player.ScreenPointOf(player.Find("RightSide/BreakTheSafe/Face")!));
        // Safe minus arrow is positive only with the arrow on the left; the message prints both
        // points if the check fails.
        Assert.True((safe.X - arrow.X, arrow.Y - safe.Y) is ( > 100 and < 280, > -20 and < 20), $"arrow {arrow}, safe {safe}");
        player.Tap("BreakTheSafeGemTutorial/OkButton").WaitUntilGone("BreakTheSafeGemTutorial");
        // The win that brings the introduction also fills the safe, one gem for each of its three
        // stars.
        Assert.Equal(3, BreakSafeController.GetGems());
        Assert.True(BreakTheSafeTutorial.IsBreakTheSafeTutorialShown());
    }
}
