namespace Plumora.Game.Tests.Shell;

public sealed class FeatureDoorTests
{
    [Fact]
    public void A_grant_is_paid_once_by_its_id_and_its_payment_survives_a_kill()
    {
        using var player = Player.AtLevel(12);
        var before = player.Gems;
        var boosters = new Dictionary<BoostType, int> { [BoostType.Bomb] = 2 };
        var stock = InitScript.GetBoostCount(BoostType.Bomb);

        Assert.True(Wallet.Credit("purchase:T-1", 40, boosters));
        Assert.False(Wallet.Credit("purchase:T-1", 40, boosters));
        player.Kill().Launch().WaitForPlayScene();

        Assert.Equal((before + 40, stock + 2), (player.Gems, InitScript.GetBoostCount(BoostType.Bomb)));
        Assert.False(Wallet.Credit("purchase:T-1", 40, boosters));
        Assert.True(Wallet.Credit("purchase:T-2", 1));
        Assert.Equal(before + 41, player.Gems);
    }

    [Fact]
    public void A_feature_that_throws_stops_only_itself()
    {
        using var player = Player.AtLevel(12).ExpectError("broken");
        var heard = new List<string>();
        var features = (List<Feature>)Features.All;
        features.Insert(0, new("Broken") { Second = () => throw new InvalidOperationException("broken"), Paused = _ => throw new InvalidOperationException("broken") });
        features.Add(new("Listener") { Second = () => heard.Add("second"), Paused = paused => heard.Add(paused ? "pause" : "resume") });

        player.Wait(1.05).Pause().Resume();

        Assert.Equal(["second", "pause", "resume"], heard.Distinct());
    }
}
