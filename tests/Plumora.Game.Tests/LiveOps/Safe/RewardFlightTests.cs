namespace Plumora.Game.Tests.Level;

public sealed class RewardFlightTests
{
    private const string Badge = "RightSide/BreakTheSafe/Count";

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
        List<string> shown = [];
        player.Stepped += () =>
        {
            var text = player.Sees(Badge) ? player.TextOf(Badge) : null;
            if (text is not null && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
        };

        // On the way the player reads how adverts can be removed and which booster the next level brings, and goes on.
        player.Tap("MenuComplete/Next").SitThroughAdvert(10).Tap("BoosterUnlockPopup/Panel/Continue").WaitFor("MenuPlay").Wait(1);
        var counts = shown.Select(int.Parse).ToList();
        Assert.True(counts.Zip(counts.Skip(1)).All(pair => pair.First < pair.Second), $"the badge read {string.Join(", ", shown)}");
        Assert.Equal((74, 77, 77), (counts[0], counts[^1], BreakSafeController.GetGems()));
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
