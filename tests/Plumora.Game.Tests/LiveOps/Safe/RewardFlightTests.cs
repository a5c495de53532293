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
