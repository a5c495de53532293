namespace Plumora.Game.Tests;

public partial class WholeGameTests
{
    [FeaturePart]
    private AtTheEnd LevelRush => new("level rush", CompleteTheRush);

    /// <summary>The last win completes the level rush, whose prize comes on the way to the next level.</summary>
    private void CompleteTheRush(Player player)
    {
        var gems = player.Gems;
        ReachTheMap(player, Destination + 1);
        Assert.True(LevelRushController.SharedInstance().HasLevelRushFinished());
        Assert.True(player.Gems > gems);
        met.Add("level rush");
    }
}
