namespace Plumora.Game.Tests.Level;

public sealed class RewardFlightTests
{
    private const string Badge = "RightSide/BreakTheSafe/Count";

    /// <summary>Every reading of the badge from now on, each change once.</summary>
    private static List<string> WatchBadge(Player player)
    {
        List<string> shown = [];
        player.Stepped += () =>
        {
            var text = player.Sees(Badge) ? player.TextOf(Badge) : null;
            if (text is not null && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
        };
        return shown;
    }

    /// <summary>The readings as numbers, which must only ever grow.</summary>
    private static List<int> CountsUp(List<string> shown)
    {
        var counts = shown.Select(int.Parse).ToList();
        Assert.True(counts.Zip(counts.Skip(1)).All(pair => pair.First < pair.Second), $"the badge read {string.Join(", ", shown)}");
        return counts;
    }

    [Fact]
    public void A_won_levels_gems_fly_into_the_safe_which_counts_them_in_as_they_land()
    {
        using var player = Player.AtLevel(8, () => BreakSafeController.SetGems(4));
        player.EnterLevel(8).Win(3).Tap("MenuComplete/Next").WaitUntil(() => player.Sees("RewardFlight"));
        Assert.Equal("4", player.TextOf(Badge));

        player.WaitUntil(() => player.TextOf(Badge) == "5", 5);
        Assert.True(player.Sees("RewardFlight"));
        player.WaitUntilGone("RewardFlight", 10);
        Assert.Equal(("7", 7), (player.TextOf(Badge), BreakSafeController.GetGems()));
        Assert.False(GemsAnimationController.CanPlayAnimations(8, 3));
        Assert.True(GemsAnimationController.CanPlayAnimations(8, 4));
    }

    /// <summary>
    /// Every frame from the win's Next until the walk has opened the next level: the badge holds what the safe had before the
    /// win until the gems land, also while a running tournament has its stars fly first, and never steps back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_way_from_a_win_the_safe_badge_only_counts_up(bool tournament)
    {
        using var player = tournament ? LiveOps.StarTournamentTests.InTheTournament() : LiveOps.StarTournamentTests.BeforeTheTournament();
        Assert.Equal(tournament, StarTournamentController.instance.IsStarTournamentStarted());
        BreakSafeController.SetGems(74);
        player.EnterLevel(12).Win(3);
        var shown = WatchBadge(player);

        // On the way the player reads how adverts can be removed and which booster the next level brings, and goes on.
        player.Tap("MenuComplete/Next").SitThroughAdvert(10).Tap("BoosterUnlockPopup/Panel/Continue").WaitFor("MenuPlay").Wait(1);
        var counts = CountsUp(shown);
        Assert.Equal((74, 77, 77), (counts[0], counts[^1], BreakSafeController.GetGems()));
    }

    /// <summary>
    /// A try for the missed key keeps the first try's star to fly with the next win. That win adds no star, and while a
    /// tournament runs its way on rests on the map without any flight: the badge must read what the safe holds, not wait for a
    /// gem that never comes, and the next win must not count that gem in once more.
    /// </summary>
    [Fact]
    public void A_way_on_that_flies_no_gems_leaves_the_badge_at_what_the_safe_holds()
    {
        using var player = LiveOps.StarTournamentTests.InTheTournament().ReplaceLevel(12, SampleLevels.Gems);
        var settings = DefaultData.SharedData();
        settings.challengesInfo = settings.challengesInfo with { startingLevel = 11 };
        MiniChallengesController.IsAvailable = settings.IsTryAgainEnabledAtLevelComplete = true;
        KeyTutorialController.PlayedKeyTutorial();
        BreakSafeController.SetGems(74);

        player.EnterLevel(12).Win(1).WaitFor("MenuComplete/TryAgainNext").Wait(1).Tap("MenuComplete/TryAgainNext")
            .Tap("MenuComplete/TryAgain").WaitFor("MenuPlay").PressPlay().WaitForLevel().Win(1);
        Assert.Equal(1, player.Level.pendingStarsForTryAgain);
        player.WaitFor("MenuComplete/Close").Wait(1).Tap("MenuComplete/Close").SitThroughAdvert(10).WaitUntil(player.IsMapFree, 20).Wait(2);
        Assert.False(player.Sees("RewardFlight"));
        Assert.Equal(("75", 75), (player.TextOf(Badge), BreakSafeController.GetGems()));

        player.EnterLevel(13).Win(3);
        var shown = WatchBadge(player);
        player.Tap("MenuComplete/Next").WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay"), 40).Wait(1);
        var counts = CountsUp(shown);
        Assert.Equal((75, 78, 78), (counts[0], counts[^1], BreakSafeController.GetGems()));
    }

    [Fact]
    public void A_safe_that_fills_up_says_so_once_its_gems_have_landed()
    {
        using var player = Player.AtLevel(6, () => BreakSafeController.SetGems(99));
        player.EnterLevel(6).Win(2).Tap("MenuComplete/Next").WaitUntil(() => player.Sees("RewardFlight"));
        Assert.Equal("99", player.TextOf(Badge));

        player.WaitUntilGone("RewardFlight", 10).Wait(0.5);
        Assert.True(BreakSafeController.IsSafeFreezed());
        Assert.Equal("FULL", player.TextOf(Badge));
    }
}
