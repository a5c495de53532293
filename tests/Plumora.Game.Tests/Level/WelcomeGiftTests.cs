/*
 * Drives a player through the welcome gift that follows the win of level 3, and through the note,
 * gem spin and last word that thank for a gem purchase. The player's calls return the player, so a
 * test is one chain of taps and waits, followed by checks on gems, visible popups and the saved
 * level. Payments are checked against a gem count read earlier in the test, so the place of that
 * reading decides what the difference covers. To show that something owed is paid once, a test
 * kills the game and launches it again on the same player. Private helpers bring the player to the
 * shared starting points: the welcome, a finished purchase, or level 9 with the gift still owed.
 */
namespace Plumora.Game.Tests.Level;

public sealed class WelcomeGiftTests
{
    /// <summary>
    /// Checked as an exact sum, so it has to equal what the claim pays.
    /// </summary>
    private const int Gift = 20;

    [Fact]
    public void Winning_level_three_points_at_the_gems_and_the_gift_is_paid_once_across_a_kill()
    {
        using var player = Player.AtLevel(3);
        player.EnterLevel(3).Win(3).Tap("MenuComplete/Next").WaitFor("BreakTheSafeGemTutorial/OkButton").Wait(1)
            .Tap("BreakTheSafeGemTutorial/OkButton").WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1);
        Assert.True(player.Sees("FreeCurrencyTutorial/WelcomeMessage"));
        Assert.True(Scene.FindWithTag(MapLevelIconPlacer.GemsPileTag) is { ActiveInHierarchy: true }, "the gift's level shows its gem pile");
        Assert.True(player.Find("FreeCurrencyTutorial/Gems") is { } counter && PointsAt(player.Find("FreeCurrencyTutorial/Arrow")!, counter),
            "the gem counter is lifted above the dimmed map, and the arrow points at it");

        var gems = player.Gems;
        player.Tap("FreeCurrencyTutorial/GemsButton").Wait(1);
        // The point is taken before the first tap, so that the second one lands on the same spot
        // whatever the first did to the button. A claim that paid for both taps would show as 40
        // gems more instead of 20.
        var claim = player.ScreenPointOf(player.Find("FreeStarter/ClaimButton")!);
        player.TapAt(claim).TapAt(claim).WaitFor("CongratsPopUp/GreenButton");
        Assert.Equal(gems + Gift, player.Gems);

        // The restart must neither pay again nor greet again: the count stays at the one payment,
        // the tutorial is remembered as shown, and the gem pile has left the map.
        player.Kill().Launch(() => DefaultData.OnDefaultDataDownloadingCompleted += _ => DefaultData.SharedData().queuedPopupsCount = null)
            .WaitForGame().Wait(2);
        Assert.Equal(gems + Gift, player.Gems);
        Assert.False(player.Sees("FreeCurrencyTutorial/WelcomeMessage"));
        Assert.True(InitScript.Instance.IsFreeCurrencyTutorialShown());
        Assert.Null(Scene.FindWithTag(MapLevelIconPlacer.GemsPileTag));
    }

    [Fact]
    public void A_new_player_s_gift_ends_at_its_congratulation_and_no_thanks_for_a_purchase_follow_it()
    {
        // Starts from the very first launch instead of at level 3, so levels 1 and 2 and the
        // popups on their way are played before the gift's level is won.
        using var player = Player.Start().GoThroughFirstStart();
        player.WaitForBoard().Win().WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next")
            .WaitForLevel().WaitForBoard().Win().WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next");

        // The map greets the player with the daily bonus and the level rush on the way to level 3.
        player.PressPlay().WaitForBoard().Win().WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next")
            .WaitFor("BreakTheSafeGemTutorial/OkButton").Wait(1).Tap("BreakTheSafeGemTutorial/OkButton")
            .WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1).Tap("FreeCurrencyTutorial/GemsButton").Wait(1)
            .Tap("FreeStarter/ClaimButton").WaitFor("CongratsPopUp/GreenButton").Wait(1).Tap("CongratsPopUp/GreenButton");

        // The store that the gift opened is left to the player, and closing it leads to level 4 with no thanks in between.
        AssertNoThanks(player, seconds: 4);
        // Only closing the store may bring the level's popup. The seconds watched before and after
        // it would catch thanks that come late on either side.
        player.Tap("GemsStore/CloseBtn").WaitFor("MenuPlay");
        AssertNoThanks(player, seconds: 3);
        Assert.Equal(4, Prefs.GetInt(InitScript.OpenLevelKey));
    }

    /// <summary>The way that the arrow's head faces, followed for two of its lengths, meets the node.</summary>
    private static bool PointsAt(Node arrow, Node target)
    {
        // The picture points down; a turn of the node turns it against the clock.
        var turn = arrow.WorldRotation * MathF.PI / 180;
        // At a turn of 0 the heading is (0, -1), straight down; at 90 degrees it is (1, 0), to the
        // right, which is a quarter turn against the clock from down.
        var (heading, reach) = (new Vector2(MathF.Sin(turn), -MathF.Cos(turn)), arrow.WorldRect.Size.Y);
        // Steps 0 to 20 are a tenth of the arrow's length apart: step 0 is its centre and step 20
        // lies two lengths away. One sample inside the target's rectangle is enough.
        return Enumerable.Range(0, 21).Select(step => arrow.WorldRect.Center + heading * (reach * step / 10))
            .Any(target.WorldRect.Contains);
    }

    /// <summary>Neither the thank-you note, its gem spin nor the word on what gems are for comes within the time.</summary>
    private static void AssertNoThanks(Player player, double seconds)
    {
        // Looks after each single frame, so a popup that comes and goes within the time fails too.
        // Step stands in the first operand, which is evaluated each time, so one round moves the
        // game by exactly one frame.
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            Assert.False(player.Step().Sees("BonusPopUp") || player.Sees("GemsLuckySpinPopup") || player.Sees("VisitStorePopUp"));
    }

    [Fact]
    public void The_gem_plus_opens_the_store_behind_the_gift_and_the_level_waits_until_the_store_is_closed()
    {
        using var player = Player.AtLevel(3);
        ToTheWelcome(player);

        // The welcome points at the whole gem counter, its plus too, and a press on the plus opens the store as it does later.
        var gems = player.Gems;
        // During the welcome the counter hangs under the tutorial's node, which is why the plus is
        // looked up there and not under the top bar.
        player.TapAt(player.ScreenPointOf(player.Find("FreeCurrencyTutorial/Gems/Face/GemsPlus")!)).Wait(0.5);
        Assert.True(player.Sees("GemsStore"), "the store opens at the first press");
        player.Wait(0.5).Tap("FreeStarter/ClaimButton").WaitFor("CongratsPopUp/GreenButton").Wait(1);
        // Read while the congratulation is still open: the store's own label must already include
        // the gift, not just the player's count.
        Assert.Equal($"{gems + Gift}", player.Find("GemsStore")!.FindDeep("GemsText")!.Require<Label>().Text);

        // The congratulation ends the gift; no thank-you note, gem spin or last word follows it.
        player.Tap("CongratsPopUp/GreenButton").Wait(2);
        // The level's popup is in this list as well, since the open store has to hold it back.
        Assert.False(player.Sees("BonusPopUp") || player.Sees("GemsLuckySpinPopup") || player.Sees("VisitStorePopUp") || player.Sees("MenuPlay"));
        Assert.True(player.CanTap(player.Find("GemsStore/CloseBtn")), "the store is the player's now");
        Assert.Equal(gems + Gift, player.Gems);

        player.Tap("GemsStore/CloseBtn").WaitFor("MenuPlay");
        Assert.Equal(4, Prefs.GetInt(InitScript.OpenLevelKey));
        // The block on the back touch must be lifted once the flow is over.
        Assert.False(LeaderboardData.IsBackTouchDisable);
    }

    [Fact]
    public void A_purchase_in_the_store_that_the_gift_opened_is_thanked_for_before_the_level_opens()
    {
        using var player = Player.AtLevel(3);
        ToTheWelcome(player);
        // The argument of a Tap is evaluated after the calls chained before it, so Find looks for
        // the pack's button only once the store is open and the wait is over. Moved to a variable
        // above the chain, it would search too early.
        player.Tap("FreeCurrencyTutorial/GemsButton").Wait(1).Tap("FreeStarter/ClaimButton").WaitFor("CongratsPopUp/GreenButton").Wait(1)
            .Tap("CongratsPopUp/GreenButton").Wait(1.5).Tap(player.Find("Gems10/GemsPack(Clone)/BuyButton")!).WaitFor("PurchaseSheet/Buy")
            .Tap("PurchaseSheet/Buy").WaitFor("BonusPopUp/GreenButton", 3).Wait(1);
        Assert.False(player.Sees("MenuPlay"));

        // The thanks lead back to the store, which the level's popup waits for.
        player.Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup").WaitFor("VisitStorePopUp/OkButton").Wait(1);
        // Checked at each stage of the thanks, as the level could slip in after the note, after
        // the spin or after the last word.
        Assert.False(player.Sees("MenuPlay"));
        player.Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp").Wait(1);
        Assert.True(player.CanTap(player.Find("GemsStore/CloseBtn")) && !player.Sees("MenuPlay"));
        player.Tap("GemsStore/CloseBtn").WaitFor("MenuPlay");
        Assert.Equal(4, Prefs.GetInt(InitScript.OpenLevelKey));
    }

    [Fact]
    public void The_map_stays_held_from_the_safe_lesson_to_the_welcome_and_the_gem_counter_goes_back_to_its_bar()
    {
        // The steps to the welcome are written out here instead of using ToTheWelcome, because the
        // test has to act in the time between the safe lesson and the welcome.
        using var player = Player.AtLevel(3);
        player.EnterLevel(3).Win(3).Tap("MenuComplete/Next").WaitFor("BreakTheSafeGemTutorial/OkButton").Wait(1)
            .Tap("BreakTheSafeGemTutorial/OkButton");

        // A player who taps the next level while the win's gems and stars still fly must not start it under the welcome.
        for (var tries = 0; !player.Sees("FreeCurrencyTutorial/GemsButton"); tries++)
        {
            // Each round waits 0.1 seconds, so the welcome has about ten seconds of game time to
            // come before the test gives up.
            Assert.True(tries < 100, "the welcome gift comes");
            Assert.False(player.Sees("MenuPlay"), "the next level's popup waits for the welcome gift");
            // While the map or its level 4 can't be found there is nothing to tap, and the round
            // only waits.
            if (Scene.Find<LevelsUpdater>()?.FindMapLevel(4) is { } next)
                player.TapAt(player.ScreenPointOf(next.Node));
            player.Wait(0.1);
        }

        player.Wait(1).Tap("FreeCurrencyTutorial/GemsButton").Wait(1);
        // In the welcome the same plus is found under FreeCurrencyTutorial; finding it under
        // TopBar shows that the counter was put back.
        Assert.NotNull(player.Find("TopBar/Gems/Face/GemsPlus"));
    }

    [Fact]
    public void A_kill_while_the_gem_spin_turns_pays_what_it_was_heading_for_at_the_next_start_once()
    {
        using var player = Player.AtLevel(12);
        BuyGems(player).Tap("BonusPopUp/GreenButton").WaitFor("GemsLuckySpinPopup/FreeTurnButton").Wait(1);

        var gems = player.Gems;
        Assert.False(player.Sees("GemsLuckySpinPopup/Award"), "the wheel is still turning");
        KillAndStartAgain(player);
        // The segment is not known to the test, so a range has to do. The count was read after the
        // purchase was paid, so the difference is the spin's award alone.
        Assert.InRange(player.Gems - gems, 2, 10);

        // A second restart with nothing owed must leave the count as it is, which proves that the
        // award was struck off when it was paid.
        var paid = player.Gems;
        KillAndStartAgain(player);
        Assert.Equal(paid, player.Gems);
    }

    [Fact]
    public void A_kill_while_the_stopped_gem_spin_slows_down_pays_the_segment_it_comes_to_rest_on()
    {
        using var player = Player.AtLevel(12);
        // The tap on the button stops the wheel, which then slows down for about four seconds;
        // waiting 3.8 of them puts the kill just before the rest.
        BuyGems(player).Tap("BonusPopUp/GreenButton").WaitFor("GemsLuckySpinPopup/FreeTurnButton").Wait(3.5)
            .Tap("GemsLuckySpinPopup/FreeTurnButton").Wait(3.8);

        // A fifth of a second before it rests, the wheel is within a degree of where it stops.
        Assert.False(player.Sees("GemsLuckySpinPopup/Award"), "the wheel is still slowing down");
        var wheel = player.Find("GemsLuckySpinPopup")!.Require<FortuneWheelManager>();
        // Rounds to the nearest multiple of 30 degrees and drops whole turns: 749.4 / 30 is 24.98,
        // rounded 25, which gives 750 and then 30. The remainder keeps the sign, so a wheel turned
        // to -29.4 gives -30.
        var resting = MathF.Round(player.Find("GemsLuckySpinPopup/Circle")!.Rotation / 30) * 30 % 360;
        // An angle that belongs to no segment gives null, and reading its Value then throws, which
        // fails the test here instead of comparing with a wrong award.
        var shown = wheel.Awards[FortuneWheelManager.SegmentAt(resting)!.Value].rewardAmount;
        var gems = player.Gems;
        KillAndStartAgain(player);
        Assert.Equal(gems + shown, player.Gems);
    }

    [Fact]
    public void A_game_left_between_the_win_and_the_gift_gives_the_gift_at_its_second_chance()
    {
        using var player = Player.AtLevel(3);
        // The player comes back in play on level 9, so the next win is the one that leads to the
        // second chance.
        var gems = LeftBeforeTheGiftAndBackToLevelNine(player);

        // Level 10 brings a booster of its own, which is introduced first.
        player.Win().Tap("MenuComplete/Next").WaitFor("BoosterUnlockPopup/Continue").Wait(1).Tap("BoosterUnlockPopup/Continue")
            .WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1).Tap("FreeCurrencyTutorial/GemsButton").Wait(1)
            .Tap("FreeStarter/ClaimButton").WaitFor("CongratsPopUp/GreenButton");
        // A lower bound, as the count was read at the kill and levels 4 to 9 were won since; gems
        // gained on the way may come on top.
        Assert.True(player.Gems >= gems + Gift);
    }

    [Fact]
    public void A_gift_left_for_its_second_chance_waits_for_the_way_back_from_the_hunt_that_the_win_before_it_opens()
    {
        using var player = Player.AtLevel(3);

        // Level five gave its key before, so the last key that the treasure map waits for comes with the win just before the gift's level.
        var gems = LeftBeforeTheGiftAndBackToLevelNine(player, () => TreasureHuntKeysController.SetKeyEarnedOnLevel(5));

        // The order matters: booster, treasure map, the hunt's map, and the gift only after the
        // way back from there.
        player.Win(stars: 3).Tap("MenuComplete/Next").WaitFor("BoosterUnlockPopup/Continue").Wait(1).Tap("BoosterUnlockPopup/Continue")
            .WaitFor("TreasureMapUnloclkPopup/GreenButton").Wait(1).Tap("TreasureMapUnloclkPopup/GreenButton").WaitFor("ChallengeMap").Wait(3.5)
            .Tap("ChallengeButtonsParent/GoBackBtn").WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1).Tap("FreeCurrencyTutorial/GemsButton")
            .Wait(1).Tap("FreeStarter/ClaimButton").WaitFor("CongratsPopUp/GreenButton");
        Assert.True(player.Gems >= gems + Gift);
    }

    [Fact]
    public void Settings_that_add_a_gem_spin_to_the_gift_bring_it_back_after_a_kill_between_the_two()
    {
        // The with expression changes the one setting in a copy and keeps the others, and the copy
        // is then put back into the shared data.
        using var player = Player.AtLevel(3, () =>
            DefaultData.SharedData().freeCurrencyInfoObj = DefaultData.SharedData().freeCurrencyInfoObj with { canShowFreeSpin = true });
        player.EnterLevel(3).Win(3).Tap("MenuComplete/Next").WaitFor("BreakTheSafeGemTutorial/OkButton").Wait(1)
            .Tap("BreakTheSafeGemTutorial/OkButton").WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1)
            .Tap("FreeCurrencyTutorial/GemsButton").Wait(1).Tap("FreeStarter/ClaimButton").WaitFor("CongratsPopUp/GreenButton").Wait(1);
        // The gift is already paid when the congratulation shows, so the range below covers the
        // spin alone. A gift paid a second time would add 20 and break the upper limit of 10.
        var gems = player.Gems;

        // The congratulation is still open at this point, so the kill falls after the gift and
        // before the spin.
        KillAndStartAgain(player);
        player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp");
        Assert.InRange(player.Gems - gems, 2, 10);
    }

    [Fact]
    public void A_kill_before_the_thank_you_spin_of_a_purchase_turns_brings_the_thanks_back_once()
    {
        using var player = Player.AtLevel(12);
        BuyGems(player);
        var bought = player.Gems;

        KillAndStartAgain(player);
        // Before the wheel turns there is no award to pay at the start; the note comes back
        // instead, and the gems follow from its spin. A kill during the spin is paid at the start
        // itself.
        Assert.Equal(bought, player.Gems);
        player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp");
        Assert.InRange(player.Gems - bought, 2, 10);

        var spun = player.Gems;
        KillAndStartAgain(player);
        // The finished spin settles the debt, so neither the note nor another award may follow a
        // further restart.
        Assert.False(player.Sees("BonusPopUp"));
        Assert.Equal(spun, player.Gems);
    }

    [Fact]
    public void Thanks_owed_at_a_start_wait_until_the_start_up_popups_are_closed()
    {
        using var player = Player.AtLevel(14, () => Prefs.Delete(StarterPackController.ExpireKey)).WaitFor("StarterPackButton(Clone)");
        // OweThanks runs as part of the launch, so the debt exists at the start without a purchase
        // being made.
        player.Quit().Launch(FreeCurrencyTutorial.OweThanks).WaitForPlayScene();
        // This popup may or may not come, and it is closed if it does, so that the starter pack's
        // popup can be waited for.
        if (player.Sees("BoosterRefilPopup(Clone)")) player.Tap("BoosterRefilPopup(Clone)/CloseButton");
        player.WaitFor("StarterPackPopup2(Clone)", 5).Wait(2);
        Assert.False(player.Sees("BonusPopUp") || player.Sees("GemsLuckySpinPopup") || player.Sees("VisitStorePopUp"));

        player.Tap("StarterPackPopup2(Clone)/CloseButton").WaitUntilGone("StarterPackPopup2(Clone)").Wait(1).CloseStartPopups();
        player.WaitFor("BonusPopUp/GreenButton", 5).Wait(1).Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp");
        // WaitUntil gives the map up to five seconds to become free, and the second call states
        // the result.
        Assert.True(player.WaitUntil(player.IsMapFree, 5).IsMapFree());
    }

    private static Player ToTheWelcome(Player player) =>
        player.EnterLevel(3).Win(3).Tap("MenuComplete/Next").WaitFor("BreakTheSafeGemTutorial/OkButton").Wait(1)
            .Tap("BreakTheSafeGemTutorial/OkButton").WaitFor("FreeCurrencyTutorial/GemsButton").Wait(1);

    /// <summary>Buys a pack of gems on the map, which is thanked for with the note that leads to a gem spin.</summary>
    private static Player BuyGems(Player player) =>
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5)
            .Tap(player.Find("Gems150/GemsPack(Clone)/BuyButton")!).WaitFor("PurchaseSheet/Buy").Tap("PurchaseSheet/Buy")
            .WaitFor("BonusPopUp/GreenButton", 3).Wait(1);

    /// <summary>
    /// The count is set to null in the handler of the finished download, so it happens once the
    /// settings are there. The handler is added within the launch, before the game has loaded. The
    /// same player object goes on in the new run, so callers keep using theirs.
    /// </summary>
    private static void KillAndStartAgain(Player player) =>
        player.Kill().Launch(() => DefaultData.OnDefaultDataDownloadingCompleted += _ => DefaultData.SharedData().queuedPopupsCount = null)
            .WaitForGame().Wait(2);

    [Fact]
    public void A_store_purchase_starts_at_the_thank_you_note()
    {
        using var player = Player.AtLevel(12);
        // Takes the place of the store and its purchase sheet. PurchaseSucceded has no parameter,
        // so the amount has to be set before the call.
        InitScript.waitedPurchaseGems = 10;
        InitScript.Instance.PurchaseSucceded();
        player.WaitFor("BonusPopUp/GreenButton").Wait(1);
        Assert.False(player.Sees("FreeStarter/ClaimButton"));
        player.Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup").WaitFor("VisitStorePopUp/OkButton").Wait(1)
            .Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp");
        Assert.False(InitScript.Instance.CanvasPell.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_during_a_treasure_hunt_gives_a_free_spin_that_turns_above_it(bool inHuntLevel)
    {
        using var player = Player.InHunt().OpenHuntMap();
        // The first case buys on the hunt's map, the second inside its first level; the same
        // thanks must come above both.
        if (inHuntLevel) player.Tap("ChallengeMap/Level_01").WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel().Wait(1);
        InitScript.waitedPurchaseGems = 10;
        InitScript.Instance.PurchaseSucceded();
        player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").SpinTheWheel("GemsLuckySpinPopup")
            .WaitFor("VisitStorePopUp/OkButton").Wait(1).Tap("VisitStorePopUp/OkButton").WaitUntilGone("VisitStorePopUp");
        Assert.False(LeaderboardData.IsBackTouchDisable || InitScript.Instance.CanvasPell.Active);
    }

    /// <summary>
    /// Wins level 3, is killed between the win and the gift, and plays on to level 9 in the game started again. Returns the gems
    /// held at the kill.
    /// </summary>
    private static int LeftBeforeTheGiftAndBackToLevelNine(Player player, Action? afterTheKill = null)
    {
        // Waits for the button but doesn't tap it: the win has happened, and the way to the gift
        // has not begun.
        player.EnterLevel(3).Win(3).WaitFor("MenuComplete/Next").Wait(1);
        var gems = player.Gems;
        KillAndStartAgain(player);
        // Runs in the restarted game before level 4 is entered, so what it stores is there for the
        // wins that follow.
        afterTheKill?.Invoke();

        player.EnterLevel(4);
        // Five wins, of levels 4 to 8, each followed by the start of the next level, so the loop
        // ends inside level 9.
        for (var level = 4; level < 9; level++)
        {
            // The condition also acts: each check follows a tutorial step if there is one, and
            // only when none is left does it look for the level's popup.
            player.Win().Tap("MenuComplete/Next").WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay"), what: "the next level");
            player.PressPlay().WaitForLevel();
        }

        return gems;
    }
}
