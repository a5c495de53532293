/*
 * Plays the star chest through the real map and popups: filling, opening, claiming, its lesson and
 * its double stars bonus. WithChest writes the chest's settings and stars during the player's
 * set-up, so a test starts with a known target of 20. OpenAndClaim then takes a full chest from
 * the map button to the paid prize. Tests read gems, lives or stock just before that call and
 * compare afterwards, since the player's starting amounts are not fixed here.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class StarChestTests
{
    private const int Level = 12;

    private static StarChestController Chest => StarChestController.SharedController();

    /// <summary>A chest of target 20 growing by 10 up to 50, holding some stars, with the given prize sets.</summary>
    internal static Player WithChest(int stars, params StarChestPrizes[] prizes) => Player.AtLevel(Level, () =>
    {
        var settings = DefaultData.SharedData();
        settings.starChestInfoObject = new(IsStarChestActive: true, InitialTargetStars: 20, IncrementTargetStars: 10, MaximumTargetStars: 50);
        // With no sets given the shipped prizes stay in place, and the test of unclaimed awards
        // relies on their first set of 5 gems.
        if (prizes.Length > 0) settings.chestPrizesList = [.. prizes];
        StarChestController.SetStars(stars);
    });

    /// <summary>
    /// Puts the order first for reading in tests; the record itself takes gems, lives and then
    /// order.
    /// </summary>
    private static StarChestPrizes Prize(int order, int gems, int lives = 0, params BoosterType[] boosters) => new(gems, lives, order, boosters);

    /// <summary>
    /// Needs a full chest and waits for a free map first. It returns once the chest popup is gone,
    /// so callers that read the map's bar wait a little longer.
    /// </summary>
    private static Player OpenAndClaim(Player player) => player.WaitUntil(player.IsMapFree).Tap("RightSide/StarChest")
        .WaitFor("StarChestPopup/GreenButton").Wait(0.5).Tap("StarChestPopup/GreenButton")
        .WaitFor("AwardsPopup/Claim").Wait(1.5).Tap("AwardsPopup/Claim").WaitUntilGone("StarChestPopup");

    [Fact]
    public void A_full_chest_reads_open_and_its_claim_keeps_the_stars_beyond_the_old_target()
    {
        using var player = WithChest(45, Prize(1, gems: 7, lives: 1, new BoosterType(BoostType.Bomb, 2)), Prize(2, gems: 3));
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Bomb));
        Assert.Equal("Open", player.TextOf("StarChest/Bar/Text"));

        OpenAndClaim(player).Wait(1);
        // The target has moved from 20 to 30, one increment of 10.
        Assert.Equal("5/30", player.TextOf("StarChest/Bar/Text"));
        // Just the set of order 1 is paid; the 3 gems of the second set would show here if both
        // were given.
        Assert.Equal((gems + 7, bombs + 2), (player.Gems, player.Stock(BoostType.Bomb)));
        Assert.Equal(ChestColorType.Green, Chest.currentType);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lives_won_with_the_lives_full_or_unlimited_are_kept_past_the_cap_and_spent_before_the_refill_starts(bool unlimited)
    {
        // The cap of 5 lives and the 2 from the prize.
        const int held = 5 + 2;
        using var player = WithChest(20, Prize(1, gems: 1, lives: 2));
        if (unlimited) InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(1);
        player.Wait(1);
        while (!player.IsMapFree()) player.Tap("CloseButton").Wait(1);
        OpenAndClaim(player).Wait(1);
        // Two hours away let the unlimited lives run out, so the heart shows the count of lives
        // held again.
        if (unlimited) player.StayAway(TimeSpan.FromHours(2)).Wait(1);
        Assert.Equal((held, $"{held}"), (player.Lives, player.TextOf("TopBar/Lives/Heart/LivesCount")));

        player.EnterLevel(Level);
        // Entering a level costs one life, 7 to 6, which is still above the cap of 5, so the
        // refill countdown must not be running yet.
        Assert.Equal(held - 1, player.Lives);
        Assert.False(Scene.Find<LivesTimeManager>()!.IsCounting);
    }

    /// <summary>
    /// Sets go by their order and not by their place in the list: 3, 1, 2 gives 1 first, then 2 and
    /// 3 in turn. With a single set there is no rest to turn to, so it repeats.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2 }, new[] { 1, 2, 3, 2, 3 })]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 2 })]
    [InlineData(new[] { 4 }, new[] { 4, 4, 4 })]
    public void The_first_set_is_given_once_and_the_rest_take_turns(int[] orders, int[] given)
    {
        // Each set pays as many gems as its order, so the gems gained tell which set was given.
        using var player = WithChest(0, [.. orders.Select(order => Prize(order, gems: order))]);
        foreach (var expected in given)
        {
            // The target is read anew in every round because each opening raises it: 20, 30, 40,
            // 50, and then 50 again at the maximum.
            StarChestController.SetStars(StarChestController.TargetStarsToOpenChest);
            // The stars were set directly and not won, so the chest is told to check its state
            // before it is tapped.
            Chest.CheckStarChestStatus(null);
            var before = player.Gems;
            OpenAndClaim(player);
            Assert.Equal(before + expected, player.Gems);
        }
    }

    [Fact]
    public void Leaving_the_awards_unclaimed_skips_no_set()
    {
        using var player = WithChest(20);
        // The kill comes while the awards wait for their Claim. If opening the chest already moved
        // the turn on, the next claim would pay the second set.
        player.WaitUntil(player.IsMapFree).Tap("RightSide/StarChest").WaitFor("StarChestPopup/GreenButton").Wait(0.5)
            .Tap("StarChestPopup/GreenButton").WaitFor("AwardsPopup/Claim").Kill().Launch().WaitForGame();
        while (!player.IsMapFree()) player.Tap("CloseButton").Wait(1);

        // The shipped first set gives 5 gems, and it is still the first.
        var gems = player.Gems;
        OpenAndClaim(player);
        Assert.Equal(gems + 5, player.Gems);
    }

    [Fact]
    public void A_set_without_prizes_can_still_be_claimed()
    {
        // The first set holds no gems, lives or boosters. Were it passed over, the second set's 9
        // gems would be paid instead.
        using var player = WithChest(20, Prize(1, gems: 0), Prize(2, gems: 9));
        var gems = player.Gems;
        OpenAndClaim(player);
        // The claim still spends the 20 stars and raises the target to 30, though nothing is paid.
        Assert.Equal((gems, "0/30"), (player.Gems, player.TextOf("StarChest/Bar/Text")));
    }

    /// <summary>
    /// Found in play: a full chest, its lesson long seen, ends the way on, and its Claim, pressed on the free map, opened the next
    /// level's popup. The lesson's chest leads on to it (the new player's journey goes that way).
    /// </summary>
    [Fact]
    public void A_full_chest_ends_the_way_on_and_its_claim_leaves_the_map_free()
    {
        using var player = WithChest(45);
        // With the lesson marked as seen, the walk has to stop at the chest without its help.
        StarChestController.SetChestTutorialShown();
        player.EnterLevel(Level).Win(3).Tap("MenuComplete/Next").SitThroughAdvert();

        // The player goes through what the way on shows, and opens the full chest from the map when it stops there.
        player.WaitUntil(() => !player.FollowTutorialStep() && player.ChestsOpened > 0, 40).Wait(3);
        Assert.True(player.IsMapFree() && !player.Sees("MenuPlay"), player.DescribeScreen());
        // Opening the next level by a tap proves that the map really takes presses after the
        // claim.
        player.TapLevel(Level + 1).WaitFor("MenuPlay");
    }

    [Fact]
    public void Only_new_stars_go_in_and_fly_to_the_icon()
    {
        using var player = WithChest(3);
        player.EnterLevel(Level).Win(3).Tap("MenuComplete/Next").WaitUntil(() => !player.FollowTutorialStep() && player.Sees("RewardFlight"));
        // The bar keeps the old 3 while the stars are in the air and takes the 3 new ones, making
        // 6, when the flight is over.
        Assert.Equal("3/20", player.TextOf("StarChest/Bar/Text"));
        player.WaitUntilGone("RewardFlight", 10).Wait(0.5);
        Assert.Equal("6/20", player.TextOf("StarChest/Bar/Text"));
    }

    [Fact]
    public void The_double_stars_bonus_doubles_new_stars_for_exactly_a_day_and_its_popup_counts_down()
    {
        using var player = WithChest(0);
        StarChestController.ActivateBonusMultiplier();
        // This leaves 5 minutes and 9 seconds of the 24 hours. The popup takes a moment to open,
        // so the pattern below accepts 9 or 8 seconds.
        player.JumpClock(TimeSpan.FromHours(23) + TimeSpan.FromMinutes(54) + TimeSpan.FromSeconds(51));
        player.WaitUntil(player.IsMapFree).Tap("RightSide/StarChest").WaitFor("StarChestPopup/GreenButton").Wait(0.1);
        Assert.Matches(@"^<color=#FFD201>5m 0[89]s</color>\n", player.TextOf("StarChestPopup/GreenButton"));
        player.Tap("StarChestPopup/CloseButton").WaitUntilGone("StarChestPopup");

        player.EnterLevel(Level).Win(3).Tap("MenuComplete/Next").WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay"), 40);
        // Three stars won count twice, 3 × 2 = 6, in a chest that began empty.
        Assert.Equal(6, Chest.GetStars());

        // Six more minutes bring the total past 24 hours, so the bonus must have ended.
        player.JumpClock(TimeSpan.FromMinutes(6));
        Assert.False(StarChestController.IsBonusMultiplierActive());
    }

    /// <summary>
    /// While the starter pack is on offer the green button offers the doubled stars in a big line and a small one: in the longest
    /// languages too, both lie inside the button, and a press leads to the pack.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void The_offer_of_doubled_stars_fits_its_button_and_leads_to_the_starter_pack(string language)
    {
        using var player = Player.AtLevel(Level, Player.BringOffersBack, new PlayerOptions { Language = language }).CloseStartPopups();
        player.WaitUntil(player.IsMapFree).Tap("RightSide/StarChest").WaitFor("StarChestPopup/GreenButton").Wait(1);
        var label = player.Find("StarChestPopup/GreenButton/Face/Text")!.Require<Label>();
        // The size tag marks the big line of the offer, so the overflow check below measures the
        // label with both lines in it.
        Assert.Contains("<size=120>", label.Text);
        Assert.False(label.Overflows, label.Text);

        player.Tap("StarChestPopup/GreenButton").WaitFor("StarterPackPopup2").WaitUntilGone("StarChestPopup");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_try_for_the_missed_key_keeps_the_stars_won_for_later_doubled_while_the_double_stars_bonus_runs(bool doubled, int kept)
    {
        using var player = WithChest(0).ReplaceLevel(Level, SampleLevels.Gems);
        if (doubled) StarChestController.ActivateBonusMultiplier();
        var settings = DefaultData.SharedData();
        // Challenges start one level earlier, so that they already apply at the level played here.
        settings.challengesInfo = settings.challengesInfo with { startingLevel = Level - 1 };
        MiniChallengesController.IsAvailable = settings.IsTryAgainEnabledAtLevelComplete = true;
        KeyTutorialController.PlayedKeyTutorial();
        // Calls the button's handler directly; the try-again popup's own button is then tapped as
        // a player would.
        player.EnterLevel(Level).Win(stars: 1).WaitFor("MenuComplete").Wait(1).Find("MenuComplete")!.Require<MenuComplete>().OnClickTryAgainNext();
        player.Tap("MenuComplete/TryAgain").WaitFor("MenuPlay").Wait(1);
        // The single star won waits as 1, or as 2 when the bonus doubles it.
        Assert.Equal(kept, player.Level.pendingStarsForTryAgain);
    }

    [Fact]
    public void The_lesson_of_a_full_chest_points_at_the_chest_and_its_words_lie_over_the_map_marker()
    {
        // One star short of the target, so the win's 3 stars fill the chest and bring on the
        // lesson.
        using var player = WithChest(19);
        player.EnterLevel(Level).Win(3).Tap("MenuComplete/Next").WaitFor("BoosterUnlockPopup/Panel/Continue").Wait(1)
            .Tap("BoosterUnlockPopup/Panel/Continue").WaitFor("StarChestWonTutorial/Arrow").Wait(1);

        // Beside the chest on its left, at its height, not off the screen.
        var (arrow, chest) = (player.ScreenPointOf(player.Find("StarChestWonTutorial/Arrow")!), player.ScreenPointOf(player.Find("CanvasMap/StarChest/Face")!));
        Assert.True((chest.X - arrow.X, arrow.Y - chest.Y) is ( > 150 and < 280, > -20 and < 20), $"arrow {arrow}, chest {chest}");

        // The marker stands under the map's canvas, so the lesson's dimmer and bubble cover it.
        var marker = Shared<LevelsMap>.Current!.Node.FindDeep("Character")!.Require<SpriteRenderer>();
        Assert.True(marker.SortingOrder < SortingOrders.MapCanvas);
    }
    /// <summary>A player who opened a full chest by their own tap has done what the lesson teaches: a later full chest needs no lesson.</summary>
    [Fact]
    public void A_chest_opened_by_the_player_s_own_tap_leaves_no_lesson_for_the_next_full_chest()
    {
        using var player = WithChest(20);
        player.OpenStarChest();
        // Read after the opening, the target is already 30, so the chest gets 29 and the next win
        // fills it.
        StarChestController.SetStars(StarChestController.TargetStarsToOpenChest - 1);
        player.EnterLevel(Level).Win(3).Tap("MenuComplete/Next").WaitFor("BoosterUnlockPopup/Panel/Continue").Wait(1)
            .Tap("BoosterUnlockPopup/Panel/Continue");
        // Either sign ends the wait, so a lesson that wrongly appears fails the check below and
        // not this wait.
        player.WaitUntil(() => Chest.IsHoldingWalk || player.Sees("StarChestWonTutorial"), what: "the full chest");
        // Gives a lesson that comes late the time to show before its absence is checked.
        player.Wait(1);
        Assert.False(player.Sees("StarChestWonTutorial"));
        Assert.True(player.CanTap(player.Find("CanvasMap/StarChest")));
    }
}
