/*
 * Plays the prize wheel from the map's button to the paid prize, along with its waits, bought
 * spins, doubler offer and lessons. Opening the wheel on a free spin sets it turning; its main
 * button then stops it, and after that claims the segment found from the circle's rotation. Tests
 * read the wallet before and after, and use StoredWait for the wait that the spin left in the
 * preferences. Tests that buy from the store first wait until it is initialised, and those about
 * several spins move the clock on by the stored wait.
 */
using Plumora.Game.Tests.Store;

namespace Plumora.Game.Tests.LiveOps;

public sealed class PrizeWheelTests
{
    private const string Wheel = "LuckySpinPopup";
    /// <summary>
    /// One button in two roles: it stops the turning wheel, and claims once the award is shown.
    /// </summary>
    private const string MainButton = Wheel + "/FreeTurnButton";

    /// <summary>
    /// Looked up in the scene at each use, as the popup comes and goes. It needs the wheel to be
    /// open.
    /// </summary>
    private static FortuneWheelManager Manager => Scene.Find<FortuneWheelManager>()!;

    /// <summary>
    /// Also false when nothing lies at the path, when it is hidden, or when it has no Button, so a
    /// missing button reads as one that cannot be pressed.
    /// </summary>
    private static bool IsPressable(Player player, string path) =>
        player.Find(path) is { ActiveInHierarchy: true } button && button.Get<Button>() is { Interactable: true };

    /// <summary>What the player holds of everything that a segment can pay.</summary>
    private static (int Gems, int Pending, int[] Boosters) Holdings() =>
        (InitScript.Gems, InitScript.Instance.GemsAwardedAmount, [.. Enum.GetValues<BoostType>().Select(InitScript.GetBoostCount)]);

    /// <summary>The start-up popups of a new visit stay out of the way.</summary>
    private static Player Restart(Player player) =>
        player.Launch(() => DefaultData.OnDefaultDataDownloadingCompleted += _ => DefaultData.SharedData().queuedPopupsCount = null).WaitForGame();

    /// <summary>
    /// The length of wait that was granted, not what is left of it: the difference of two stored
    /// moments, which stays the same as the clock moves on. It throws when either moment is absent,
    /// so a spin must have been taken first.
    /// </summary>
    private static TimeSpan StoredWait() =>
        FortuneWheelManager.ReadTicks(FortuneWheelManager.NEXT_FREE_TURN_TIME_NAME)!.Value
        - FortuneWheelManager.ReadTicks(FortuneWheelManager.LAST_FREE_TURN_TIME_NAME)!.Value;

    [Fact]
    public void The_wheel_turns_by_itself_stops_on_a_whole_segment_and_pays_that_segment_once_across_a_kill()
    {
        using var player = Player.AtLevel(26);
        // The two checks, at 2.9 seconds and 0.2 later, pin the moment from which the wheel can be
        // stopped to about three seconds after the tap.
        player.Tap("RightSide/SpinWheel").Wait(2.9);
        Assert.False(IsPressable(player, MainButton));
        // Below -360 means more than one full turn; the rotation falls as the wheel turns.
        Assert.True(player.Wait(0.2).Find($"{Wheel}/Circle")!.Rotation < -360);
        Assert.True(IsPressable(player, MainButton));

        var before = Holdings();
        player.Tap(MainButton).Wait(4.05);
        Assert.True(player.Sees($"{Wheel}/Award"));
        var rotation = player.Find($"{Wheel}/Circle")!.Rotation;
        // Segments are 30 degrees wide, twelve to the circle, so a remainder would mean a stop
        // between two of them.
        Assert.Equal(0, rotation % 30);
        // The remainder drops the full turns and keeps the sign: -750 becomes -30. The segment
        // found this way is checked against the sprite on show, and then against what is paid.
        var segment = FortuneWheelManager.SegmentAt(rotation % 360)!.Value;
        var won = Manager.Awards[segment];
        Assert.Equal(won.awardSprite, player.Find($"{Wheel}/Award")!.Require<Image>().Sprite);

        // A double click on Claim pays once; the gems wait for the map, which pays them as the panel goes on.
        var claim = player.ScreenPointOf(player.Find(MainButton)!);
        player.TapAt(claim).TapAt(claim).Wait(1);
        var after = Holdings();
        if (won.isGems) Assert.Equal(before.Gems + won.rewardAmount, after.Gems);
        else Assert.Equal(before.Boosters[(int)won.boostType] + won.rewardAmount, after.Boosters[(int)won.boostType]);
        // Nothing may be left waiting for the map, or it could be paid a second time after the
        // restart.
        Assert.Equal(0, after.Pending);

        Restart(player.Kill());
        // Gems and boosters are compared one by one, because the equality of a tuple would compare
        // the booster arrays by reference.
        Assert.Equal(after.Gems, Holdings().Gems);
        Assert.Equal(after.Boosters, Holdings().Boosters);
        Assert.Equal(1, Prefs.GetInt(FortuneWheelManager.claimedSpinsKey));
    }

    /// <summary>The wheel's own words in the player's language: the ready spin, Stop, Claim, and the reminder that the settings leave to it.</summary>
    [Theory]
    [InlineData("English", "Ready!", "Stop", "Claim", "Your free spin is ready!")]
    [InlineData("German", "Bereit!", "Stopp", "Abholen", "Deine Gratis-Drehung ist bereit!")]
    [InlineData("French", "Prêt !", "Stop", "Récupérer", "Ton tour gratuit est prêt !")]
    [InlineData("Japanese", "準備OK！", "ストップ", "受け取る", "無料スピンの準備ができたよ！")]
    public void The_wheel_speaks_the_player_s_language(string language, string ready, string stop, string claim, string reminder)
    {
        // With no reminder text in the settings, the wheel has to supply its own in the player's
        // language.
        using var player = Player.AtLevel(26, () => DefaultData.SharedData().fortuneWheelReadyMsg = null, new PlayerOptions { Language = language });
        // The timer reads "ready" for the frame in which the wheel sets off, and then counts down to the next free spin.
        const string Timer = $"{Wheel}/NextTurnTimerWrapper/Timer";
        // Stops at the first frame in which the timer has any text, since "ready" is gone a frame
        // later.
        player.Tap("RightSide/SpinWheel").WaitUntil(() => player.Find(Timer)?.Find<Label>() is { Text.Length: > 0 });
        Assert.Equal(ready, player.TextOf(Timer).Trim());

        player.WaitUntil(() => IsPressable(player, MainButton));
        Assert.Equal(stop, player.TextOf(MainButton));
        // The award must be up and the button pressable again; only then does the button carry its
        // second label.
        player.Tap(MainButton).WaitUntil(() => player.Sees($"{Wheel}/Award") && IsPressable(player, MainButton));
        Assert.Equal(claim, player.TextOf(MainButton));

        player.Tap(MainButton).Wait(1);
        // Claiming schedules the reminder, and exactly one with this id may be pending.
        Assert.Equal(reminder, Assert.Single(App.Service<INotificationScheduler>().Pending, due => due.Id == 1122).Message);

        // Each comes from the row named by its English words; "Stop" is the one that the store's slow-start alert shares.
        Assert.Equal([ready, stop, claim, reminder], ((string[])["Ready!", "Stop", "Claim", "Your free spin is ready!"]).Select(Localization.Get));
    }

    [Fact]
    public void The_balance_on_the_open_wheel_is_the_wallet_s_at_every_frame_of_a_bought_spin_and_its_claim()
    {
        using var player = Player.AtLevel(26, () => DefaultData.SharedData().PrizeWheelDoublerFrequency = 0);
        const string balance = Wheel + "/BalanceRow/Balance";
        // Goes one frame at a time, so a balance that is wrong for a single frame fails. 0.5
        // seconds make half of FramesPerSecond checks.
        void ShowsTheWalletFor(double seconds)
        {
            for (var frames = (int)(seconds * Time.FramesPerSecond); frames > 0; frames--)
                Assert.Equal($"{player.Gems}", player.Wait(1.0 / Time.FramesPerSecond).TextOf(balance));
        }

        player.Tap("RightSide/SpinWheel").WaitFor(balance).Wait(1);
        ShowsTheWalletFor(0.2);

        // Gems that another screen pays while the wheel is open, as a thank-you's gem spin over it does.
        Wallet.Credit("test:gems-beneath", 4);
        // The wheel had no part in this credit, so its balance has to follow the wallet and not a
        // sum of its own.
        ShowsTheWalletFor(0.2);

        // A bought spin whose gem prize waits for the map to pay it, then the Claim that has the map pay it.
        player.SpinTheWheel().WaitFor($"{Wheel}/BuyButton").Wait(1).Tap($"{Wheel}/BuyButton");
        ShowsTheWalletFor(0.5);
        // Left unclaimed, so that the frames between the award and the claim are checked as well.
        player.SpinTheWheel(claim: false);
        ShowsTheWalletFor(0.5);
        player.Tap(MainButton);
        // Two seconds take in the claim and the map's payment that follows it.
        ShowsTheWalletFor(2);
    }

    [Fact]
    public void A_gem_prize_says_how_many_gems_it_pays_on_free_and_bought_spins_and_a_booster_shows_no_gem_count()
    {
        using var player = Player.AtLevel(26, () => DefaultData.SharedData().PrizeWheelDoublerFrequency = 0);
        // Enough gems to keep buying spins until both kinds of prize have come up.
        Wallet.Credit("test:gems-for-spins", 1000);
        player.Tap("RightSide/SpinWheel");
        // Holds true once gems were won and false once a booster was. The loop ends when both are
        // in, or after 20 spins, in which case the last assert fails because a kind was never
        // tested.
        var kinds = new HashSet<bool>();
        for (var spin = 0; spin < 20 && kinds.Count < 2; spin++)
        {
            // Opening the wheel sets off the first, free spin; each later one has to be bought.
            if (spin > 0) player.WaitFor($"{Wheel}/BuyButton").Wait(1).Tap($"{Wheel}/BuyButton");
            // Read before the spin, so that the difference afterwards is this spin's prize alone,
            // whatever was already waiting.
            var pending = InitScript.Instance.GemsAwardedAmount;
            player.SpinTheWheel(claim: false).Wait(0.1);
            var won = Manager.Awards[FortuneWheelManager.SegmentAt(player.Find($"{Wheel}/Circle")!.Rotation % 360)!.Value];
            kinds.Add(won.isGems);
            var count = player.Find($"{Wheel}/Award/CoinsAmoutImg/Amount");
            // A missing count gives null here and fails the comparison, so a gem prize cannot pass
            // without its number.
            if (won.isGems) Assert.Equal($"+{InitScript.Instance.GemsAwardedAmount - pending}", count?.Require<Label>().Text);
            else Assert.Null(count);
            player.Tap(MainButton);
        }

        Assert.Equal(2, kinds.Count);
    }

    [Theory]
    [InlineData(12, "Free spins start after level 24.", false)]
    [InlineData(26, "Come back later for a free spin!", true)]
    public void After_a_spin_the_wheel_counts_down_to_the_next_free_spin_only_once_free_spins_have_begun(
        int level, string headline, bool countsDown)
    {
        using var player = Player.AtLevel(level);
        player.Tap("RightSide/SpinWheel");
        // Before free spins begin, the map's button sells a spin.
        if (!countsDown) player.Tap("SpinWheelPopUp/BuyButton");
        player.WaitFor(Wheel).SpinTheWheel(claim: false);
        // Checked before the claim as well: the timer must already be hidden while the award is on
        // show.
        Assert.Equal(countsDown, player.Sees($"{Wheel}/NextTurnTimerWrapper"));

        player.Tap(MainButton).WaitFor($"{Wheel}/ComeBack").Wait(1.5);
        Assert.StartsWith(headline, player.TextOf($"{Wheel}/ComeBack"));
        // The countdown and the offer to shorten it make sense only when a free spin is coming,
        // while buying a spin is offered in both cases.
        Assert.Equal(countsDown, player.Sees($"{Wheel}/NextFreeTurnText"));
        Assert.Equal(countsDown, player.Sees($"{Wheel}/DecreaseTimeButton"));
        Assert.True(player.Sees($"{Wheel}/BuyButton"));
    }

    [Fact]
    public void The_next_free_spin_waits_a_day_and_halving_six_hours_leaves_three()
    {
        using var player = Player.AtLevel(26);
        player.Tap("RightSide/SpinWheel").SpinTheWheel().Wait(1.5);
        // The stored wait is exactly a day. The text below has lost a second or so by then, and so
        // shows 23h 59m and, halved, 11h 59m.
        Assert.Equal(TimeSpan.FromHours(24), StoredWait());
        Assert.EndsWith("<color=#FFD201FF>23h 59m</color>\nHalve the wait to: <color=#FFD201FF>11h 59m</color>", player.TextOf($"{Wheel}/NextFreeTurnText"));

        // 24 hours less 18 leave just under six. Halving makes just under three, shown as 2h 59m,
        // and a further halving would leave 1h 29m.
        player.Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel).StayAway(TimeSpan.FromHours(18));
        var gems = player.Gems;
        player.Tap("RightSide/SpinWheel").WaitFor($"{Wheel}/DecreaseTimeButton").Wait(1).Tap($"{Wheel}/DecreaseTimeButton").Wait(1.1);
        Assert.EndsWith("<color=#FFD201FF>2h 59m</color>\nHalve the wait to: <color=#FFD201FF>1h 29m</color>", player.TextOf($"{Wheel}/NextFreeTurnText"));
        Assert.Equal(gems - DefaultData.SharedData().PrizeWheelPrizeModifier!.gemsToHalfTime, player.Gems);

        // When the wait is over, the open wheel turns by itself.
        player.JumpClock(TimeSpan.FromHours(3)).Wait(4.5);
        // No tap started this turn: the 4.5 seconds cover the wheel setting off by itself and the
        // three seconds until it can be stopped.
        Assert.True(IsPressable(player, MainButton));
    }

    [Fact]
    public void The_wait_grows_with_the_spins_claimed_as_the_settings_say()
    {
        using var player = Player.AtLevel(26, () =>
        {
            // The three rows hold waits of 2 hours, 4 hours, and 8 hours 30 minutes, and the three
            // spins are expected to take them in that order.
            DefaultData.SharedData().spinRefillData = [new(1, false, 2, 0, 0), new(2, false, 4, 0, 0), new(0, true, 8, 30, 0)];
            DefaultData.SharedData().PrizeWheelDoublerFrequency = 0;
        });
        List<TimeSpan> waits = [];
        foreach (var _ in Enumerable.Range(0, 3))
        {
            player.Tap("RightSide/SpinWheel").SpinTheWheel().Wait(1).Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);
            waits.Add(StoredWait());
            // Away for exactly the wait just granted, so the next opening finds a free spin again.
            player.StayAway(waits[^1]);
        }

        Assert.Equal([TimeSpan.FromHours(2), TimeSpan.FromHours(4), new TimeSpan(8, 30, 0)], waits);
    }

    [Fact]
    public void A_bonus_spin_for_gems_puts_the_settings_multipliers_on_the_gem_segments()
    {
        using var player = Player.AtLevel(26);
        // The free spin has to be used up first, as the offer to buy one comes after it.
        player.Tap("RightSide/SpinWheel").SpinTheWheel().WaitFor($"{Wheel}/BuyButton").Wait(1);
        var gems = player.Gems;
        player.Tap($"{Wheel}/BuyButton").Wait(1);

        var options = DefaultData.SharedData().PrizeWheelPrizeModifier!;
        Assert.Equal(gems - options.gemsToPurchaseSpin, player.Gems);
        // Compared in the order of the segments, so each gem segment must carry its own multiplier
        // from the settings.
        Assert.Equal(options.multipliers, GemSegmentMultipliers(player));
        Assert.Equal(12, Prefs.GetInt(FortuneWheelManager.nextSpinBonusKey));
        Assert.Equal($"{player.Gems}", player.TextOf($"{Wheel}/Balance"));

        // The bought spin is stopped and claimed like a free one.
        player.SpinTheWheel();
        // The bonus is stored while the bought spin is under way and must be gone after the claim,
        // or it would carry over to the next spin.
        Assert.False(Prefs.Has(FortuneWheelManager.nextSpinBonusKey));
    }

    [Fact]
    public void Closing_a_turning_wheel_or_a_kill_during_a_spin_gives_the_spin_back()
    {
        using var player = Player.AtLevel(26);
        var before = Holdings();
        // The spin is cut short twice, by the close button and then by a kill. The third opening
        // must still turn without any wait.
        player.Tap("RightSide/SpinWheel").Wait(1).Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);
        Restart(player.Tap("RightSide/SpinWheel").Wait(1).Kill());

        player.Tap("RightSide/SpinWheel").Wait(3.2);
        Assert.True(IsPressable(player, MainButton));
        Assert.Equal(before.Gems, Holdings().Gems);
        Assert.Equal(before.Boosters, Holdings().Boosters);
        // Only a claim counts as a spin, so neither of the two cut short may show here.
        Assert.Equal(0, Prefs.GetInt(FortuneWheelManager.claimedSpinsKey));
    }

    [Fact]
    public void Gems_bought_from_the_wheel_are_thanked_for_once_the_wheel_is_closed_not_with_a_second_wheel_on_top()
    {
        using var player = Player.AtLevel(26);
        player.Tap("RightSide/SpinWheel").SpinTheWheel().WaitFor($"{Wheel}/BuyButton").Wait(1);
        // With an empty wallet, the button that buys a spin leads to the gem store.
        InitScript.Instance.SpendGems(InitScript.Gems);

        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap($"{Wheel}/BuyButton").WaitFor("GemsStore").Wait(1.5)
            .Tap(player.Find("Gems150/GemsPack(Clone)/BuyButton")!).WaitFor("PurchaseSheet/Buy").Tap("PurchaseSheet/Buy")
            .WaitUntilGone("PurchaseSheet", 3).Wait(2);
        Assert.True(player.Sees("GemsStore") && player.Sees(Wheel));
        // The purchase is complete, but its thank-you has to wait while the wheel is still open
        // beneath the store.
        Assert.False(player.Sees("BonusPopUp") || player.Sees("GemsLuckySpinPopup"));

        player.LeaveTheStore().Wait(1).Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);
        // With store and wheel both closed, the thank-you comes and leads to its own gem spin.
        player.WaitFor("BonusPopUp/GreenButton", 3).Wait(1).Tap("BonusPopUp/GreenButton").WaitFor("GemsLuckySpinPopup").Wait(1);
        Assert.False(player.Sees(Wheel));
    }

    [Fact]
    public void The_prize_wheel_closed_over_the_gem_spin_of_a_purchase_goes_and_leaves_the_gem_spin_to_be_played()
    {
        using var player = Player.AtLevel(26);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        PopupManager.SharedManager().CreateGemsShopPopup();
        player.Wait(1).Tap("Pack1/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("GemsShop", 3);
        player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").WaitFor("GemsLuckySpinPopup").Wait(1);
        // Read after the purchase, so the rise checked at the end can come only from the gem spin.
        var gems = player.Gems;

        // The wheel of a finished map, or of its introduction, may come over the gem spin.
        PopupManager.SharedManager().CreateLuckySpinPopup();
        player.WaitFor($"{Wheel}/CloseButton").Wait(1).Tap($"{Wheel}/CloseButton").Wait(2);
        // The closed wheel must be gone from the scene, and not just hidden above the gem spin.
        Assert.False(player.Find(Wheel).Exists());

        player.SpinTheWheel("GemsLuckySpinPopup").Wait(3);
        Assert.True(player.Gems > gems);
    }

    [Fact]
    public void A_kill_during_the_gem_spin_of_a_purchase_gives_no_spin_of_the_prize_wheel()
    {
        using var player = Player.AtLevel(26);
        // The free spin is used up first, so any spin found after the restart would be one the
        // kill had wrongly given.
        player.Tap("RightSide/SpinWheel").SpinTheWheel().WaitFor($"{Wheel}/BuyButton").Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);
        var wait = StoredWait();

        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        PopupManager.SharedManager().CreateGemsShopPopup();
        player.Wait(1).Tap("Pack1/Button").Tap("PurchaseSheet/Buy").WaitUntilGone("GemsShop", 3);
        player.WaitFor("BonusPopUp/GreenButton").Wait(1).Tap("BonusPopUp/GreenButton").WaitFor("GemsLuckySpinPopup").Wait(1);
        Restart(player.Kill());

        player.Tap("RightSide/SpinWheel").WaitFor($"{Wheel}/BuyButton");
        // The kill during the other wheel's spin must leave the stored moments alone; otherwise
        // this wheel would turn again without a wait.
        Assert.Equal(wait, StoredWait());
        Assert.False(IsPressable(player, MainButton));
    }

    /// <summary>
    /// Stored moments are tick counts. The cases are a text, a number too large for a 64-bit
    /// integer, a negative one, and a written date.
    /// </summary>
    [Theory]
    [InlineData("not a moment")]
    [InlineData("99999999999999999999")]
    [InlineData("-5")]
    [InlineData("12/29/2026 01:00:00")]
    public void A_stored_moment_that_cannot_be_read_counts_as_absent(string stored)
    {
        using var player = Player.AtLevel(26, () =>
        {
            Prefs.SetString(FortuneWheelManager.LAST_FREE_TURN_TIME_NAME, stored);
            Prefs.SetString(FortuneWheelManager.NEXT_FREE_TURN_TIME_NAME, stored);
        });
        player.Tap("RightSide/SpinWheel").Wait(3.2);
        // With both moments unreadable the wheel turns as it does for a player who has never spun,
        // and can be stopped after the usual three seconds.
        Assert.True(IsPressable(player, MainButton));
    }

    [Fact]
    public void A_clock_that_went_back_never_makes_the_wait_longer_than_a_day()
    {
        using var player = Player.AtLevel(26);
        player.Tap("RightSide/SpinWheel").SpinTheWheel().Wait(1).Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);
        player.StayAway(TimeSpan.FromDays(-3)).Tap("RightSide/SpinWheel").Wait(1.5);
        // Takes the first twelve characters after the opening colour tag and compares them as
        // text: "23h 59m" sorts before "24 : 00 : 00" because its second character is lower.
        var countdown = player.TextOf($"{Wheel}/NextFreeTurnText").Split('>')[1][..12];
        Assert.True(string.CompareOrdinal(countdown, "24 : 00 : 00") <= 0, countdown);
    }

    [Fact]
    public void Without_its_paid_options_in_the_settings_the_wheel_stays_off()
    {
        using var player = Player.AtLevel(26, () => DefaultData.SharedData().PrizeWheelPrizeModifier = null);
        Assert.False(player.Wait(1).Sees("RightSide/SpinWheel"));
        // The lesson counts as shown, so it will not come up to point at a button that is not
        // there.
        Assert.True(InitScript.Instance.IsSpinWheelTutorialShown());
    }

    [Fact]
    public void Before_the_wheel_is_introduced_its_button_sells_one_spin_for_gems()
    {
        using var player = Player.AtLevel(12);
        var gems = player.Gems;
        // The bought spin needs no further tap to start: after 3.2 seconds the wheel has turned
        // long enough to be stopped.
        player.Tap("RightSide/SpinWheel").Tap("SpinWheelPopUp/BuyButton").WaitFor(Wheel).Wait(3.2);

        Assert.Equal(gems - DefaultData.SharedData().PrizeWheelEarlyOfferGems, player.Gems);
        Assert.True(IsPressable(player, MainButton));
        // Buying a spin early counts as the introduction.
        Assert.True(InitScript.Instance.IsSpinWheelTutorialShown());
    }

    [Fact]
    public void Winning_24_introduces_the_wheel_whose_button_promises_a_free_turn()
    {
        using var player = Player.AtLevel(24);
        player.EnterLevel(24).Win(3).Tap("MenuComplete/Next").WaitFor("SpinWheelTutorial/SpinButton").Wait(1);
        Assert.Contains("wheel", player.TextOf("SpinWheelTutorial/MessageText"), StringComparison.OrdinalIgnoreCase);

        player.Tap("SpinWheelTutorial/SpinButton").SpinTheWheel();
        // The spin taken from the lesson counts as a claimed one like any other.
        Assert.Equal(1, Prefs.GetInt(FortuneWheelManager.claimedSpinsKey));
    }

    [Fact]
    public void A_level_lost_where_the_wheel_is_introduced_brings_its_tutorial_up_over_the_map_and_leaves_it_there()
    {
        const int level = 25;
        using var player = Player.AtLevel(level).ReplaceLevel(level, SampleLevels.Gems);
        // States the premise: if the settings introduced the wheel at another level, the test
        // would stop here and not further on for an unclear reason.
        Assert.Equal(level, DefaultData.SharedData().LuckySpinActivatorLevel);
        player.EnterLevel(level).Lose().Tap("PreFailed/GiveUp").WaitFor("MenuFailed").Wait(1);

        // Trying again leads over the map to the level's popup, in whose place the wheel's lesson comes up at once: the map's
        // own check of its lessons, a fifth of a second after the map came back, finds the lesson already up.
        player.Tap("MenuFailed/TryAgain").WaitFor("SpinWheelTutorial/SpinButton").Wait(2);
        // Seeing the button is not enough, as something over it could take the touch. On failure
        // the message describes the screen.
        Assert.True(player.CanTap(player.Find("SpinWheelTutorial/SpinButton")), player.DescribeScreen());

        player.Tap("SpinWheelTutorial/SpinButton").SpinTheWheel().Wait(1).Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);
        player.WaitUntil(player.IsMapFree, what: "the map to take touches again");
    }

    [Fact]
    public void The_shipped_settings_offer_the_doubler_at_every_third_free_spin_only()
    {
        using var player = Player.AtLevel(26);
        List<bool> offered = [];
        foreach (var _ in Enumerable.Range(0, 6))
        {
            // The doubler is a store product, so the store must be ready before the wheel is
            // opened.
            player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("RightSide/SpinWheel").Wait(1);
            offered.Add(player.Sees("PrizeWheelDoublerPopup"));
            if (offered[^1]) player.Tap("PrizeWheelDoublerPopup/CloseButton").WaitUntilGone("PrizeWheelDoublerPopup");
            player.SpinTheWheel().Wait(1).Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);
            // Waiting out the stored time makes each of the six a free spin, which is what the
            // offer counts.
            player.StayAway(StoredWait());
        }

        Assert.Equal([false, false, true, false, false, true], offered);
    }

    /// <summary>
    /// A spin that the close or the back key cut short is given back, and the wheel opened again turns it at once: it is the
    /// same spin, counted once towards the doubler offer, which comes at the third spin and not again for that spin.
    /// </summary>
    [Fact]
    public void Opening_the_wheel_again_on_a_spin_cut_short_turns_it_at_once_and_the_doubler_offer_counts_that_spin_once()
    {
        using var player = Player.AtLevel(26);
        List<string> seen = [];
        foreach (var _ in Enumerable.Range(0, 3))
        {
            // Each round is one spin opened three times: closed, left by the back key, and at last
            // played to its claim.
            foreach (var way in (string[])["close", "back key", "spin"])
            {
                player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("RightSide/SpinWheel").WaitFor(Wheel).Wait(1);
                var isOffered = player.Sees("PrizeWheelDoublerPopup");
                if (isOffered) player.Tap("PrizeWheelDoublerPopup/CloseButton").WaitUntilGone("PrizeWheelDoublerPopup");
                var rotation = player.Find($"{Wheel}/Circle")!.Rotation;
                // Two rotations 0.2 seconds apart, read after any offer is dismissed, show whether
                // the wheel was already turning at that opening.
                seen.Add($"{(isOffered ? "offer" : "wheel")}{(player.Wait(0.2).Find($"{Wheel}/Circle")!.Rotation < rotation ? " turning" : "")}");
                if (way == "close") player.Tap($"{Wheel}/CloseButton");
                else if (way == "back key") player.Press(Key.Escape);
                else player.SpinTheWheel().Wait(1).Tap($"{Wheel}/CloseButton");
                player.WaitUntilGone(Wheel);
            }

            // The round's spin has been claimed by now, so the next round begins with a new free
            // one.
            player.StayAway(StoredWait());
        }

        // The first two rounds make six openings without an offer; in the third, only the first
        // opening brings it.
        Assert.Equal([.. Enumerable.Repeat("wheel turning", 6), "offer turning", "wheel turning", "wheel turning"], seen);
        // Nine openings, but three spins.
        Assert.Equal(3, Prefs.GetInt(FortuneWheelManager.prizeWheelDoublerConditionMetKey));
    }

    [Fact]
    public void The_doubler_offered_at_a_spin_doubles_the_gem_segments_of_that_spin_and_for_good()
    {
        // A frequency of 1 brings the offer at the very first spin.
        using var player = Player.AtLevel(26, () => DefaultData.SharedData().PrizeWheelDoublerFrequency = 1);
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("RightSide/SpinWheel").WaitFor("PrizeWheelDoublerPopup").Wait(1);
        Assert.Equal("$4.99", player.TextOf("PrizeWheelDoublerPopup/BuyButton"));

        // A purchase of another product while the offer waits grants nothing.
        Guard.Run(VessaInAppsIntegration.OnPurchaseCompleteWithId, true, GameIDs.IN_APP_IDs[0]);
        Assert.False(PrizeWheelDoublerPopup.IsWheelDoublerPurchased());

        player.Tap("PrizeWheelDoublerPopup/BuyButton").Tap("PurchaseSheet/Buy").WaitUntilGone("PrizeWheelDoublerPopup", 3);
        Assert.True(PrizeWheelDoublerPopup.IsWheelDoublerPurchased());
        Assert.All(GemSegmentMultipliers(player), multiplier => Assert.Equal(2, multiplier));
        // The store must have been told that the purchase was granted; one left unconfirmed would
        // be handled again at the next start.
        Assert.Empty(App.Service<LocalStoreBilling>().Unconfirmed);
        player.SpinTheWheel().Tap($"{Wheel}/CloseButton").WaitUntilGone(Wheel);

        player.StayAway(TimeSpan.FromDays(1)).Tap("RightSide/SpinWheel").Wait(1);
        // Once bought, the doubler is not offered again, though the frequency asks for it at each
        // spin.
        Assert.False(player.Sees("PrizeWheelDoublerPopup"));
        Assert.All(GemSegmentMultipliers(player), multiplier => Assert.Equal(2, multiplier));
    }

    [Fact]
    public void A_doubler_charged_before_a_kill_is_the_players_at_the_next_start()
    {
        using var player = Player.AtLevel(26, () => DefaultData.SharedData().PrizeWheelDoublerFrequency = 1);
        var billing = App.Service<LocalStoreBilling>();
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("RightSide/SpinWheel").WaitFor("PrizeWheelDoublerPopup").Wait(1);
        // Waits for the moment between charge and grant: the purchase is on the store's list, but
        // the player does not have it yet.
        player.Tap("PrizeWheelDoublerPopup/BuyButton").Tap("PurchaseSheet/Buy").WaitUntil(() => billing.Unconfirmed.Count == 1, 1);
        Assert.False(PrizeWheelDoublerPopup.IsWheelDoublerPurchased());

        // The billing service is asked for anew after the launch. An empty list means that the
        // start has worked off the open purchase.
        player.Kill().Launch().WaitForGame().WaitUntil(() => App.Service<LocalStoreBilling>().Unconfirmed.Count == 0, 3);
        Assert.True(PrizeWheelDoublerPopup.IsWheelDoublerPurchased());
    }

    [Fact]
    public void A_failed_doubler_purchase_closes_the_offer_and_the_spin_goes_on_undoubled()
    {
        using var player = Player.AtLevel(26, () => DefaultData.SharedData().PrizeWheelDoublerFrequency = 1);
        // Set before the purchase is tried, so that the store turns it down.
        App.Service<LocalStoreBilling>().Outcome = ServiceOutcome.Failed;
        player.WaitUntil(() => VessaInAppsIntegration.isInitialized, 2).Tap("RightSide/SpinWheel").WaitFor("PrizeWheelDoublerPopup").Wait(1);
        player.Tap("PrizeWheelDoublerPopup/BuyButton").Tap("PurchaseSheet/Buy").WaitUntilGone("PrizeWheelDoublerPopup", 3);

        Assert.False(PrizeWheelDoublerPopup.IsWheelDoublerPurchased());
        Assert.All(GemSegmentMultipliers(player), multiplier => Assert.Equal(1, multiplier));
        // The offer had held up the spin; after the failure it must still run through to its
        // claim.
        player.SpinTheWheel();
    }

    /// <summary>
    /// From level 12 the map that begins at 22 is still ahead and is marked. A player who stands at
    /// 22 has reached it, so the mark is gone there and 42 still has one.
    /// </summary>
    [Theory]
    [InlineData(12, 22, true)]
    [InlineData(22, 22, false)]
    [InlineData(22, 42, true)]
    public void The_map_marks_the_first_level_of_each_map_still_ahead_with_the_wheel(int level, int firstOfMap, bool isMarked)
    {
        using var player = Player.AtLevel(level);
        var node = Shared<LevelsMap>.Current!.GetLevel(firstOfMap)!.Node;
        var marks = Scene.Root.Descendants().Where(icon => icon.Name == "PrizeWheelIcon" && icon.ActiveInHierarchy);
        // An icon belongs to a level when it lies within one unit of the level's node.
        Assert.Equal(isMarked, marks.Any(icon => Vector2.Distance(icon.Position, node.Position) < 1));
    }

    /// <summary>
    /// Reads the gem segments in their order on the open wheel, choosing them by "Coin" in their
    /// name. A segment without a multiplier counts as 1.
    /// </summary>
    private static IEnumerable<int> GemSegmentMultipliers(Player player) =>
        player.Find($"{Wheel}/Segments")!.Children.Where(segment => segment.Name.Contains("Coin", StringComparison.Ordinal))
            .Select(segment => segment.Find<AwardMultiplier>()?.Multiplier ?? 1);
}
