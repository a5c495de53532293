/*
 * Plays a treasure hunt through the interface, from the map button over ten levels to the claimed
 * prize, leaving screenshots and console lines for a person to read. Only the hunt's start is
 * asserted; gems, lives and the final state are printed, not compared.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class HuntExploreTests
{
    [Fact]
    public void Explore()
    {
        using var player = Player.AtLevel(9, () => TreasureHuntKeysController.SetHardCodedKeys(4));
        var hunt = MiniChallengesController.SharedController();
        Assert.True(hunt.HasChallengeStarted);
        player.Screenshot("/tmp/x-map-main.png");
        player.Tap("LeftSide/TreasureHunt").Wait(4).Tap("Level_01");
        // Level_01 is tapped just once: Next on each win brings up the following MenuPlay, and
        // after the tenth win the ChallengeWonPopup.
        for (var level = 1; level <= 10; level++)
        {
            player.WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel().Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next");
            Console.WriteLine($"DBG won {level}: current={hunt.GetCurrentLevelNumber()} lives={player.Lives}");
            if (level == 9) player.Wait(5).Screenshot("/tmp/x-map-9.png");
        }

        player.WaitFor("ChallengeWonPopup").Wait(1).Screenshot("/tmp/x-won.png");
        // Read before the claim, so that the line printed later shows the gems on both sides of
        // it.
        var gems = player.Gems;
        player.Tap("ChallengeWonPopup/Open").Wait(1).Screenshot("/tmp/x-open.png").Tap("ChallengeWonPopup/Claim");
        player.WaitFor("ChallengeCongratsPopup").Wait(1).Screenshot("/tmp/x-congrats.png");
        Console.WriteLine($"DBG gems {gems} -> {player.Gems} bombs={player.Stock(BoostType.Bomb)}");
        player.Tap("ChallengeCongratsPopup/Continue").Wait(3).Screenshot("/tmp/x-after.png");
        Console.WriteLine($"DBG started={hunt.HasChallengeStarted} map={hunt.CurrentMap}");
    }
}
