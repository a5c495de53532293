/*
 * Checks that the walk to the next level ends when a gems icon is set but no key flies: the back
 * key works again and no award animation counts as running.
 */
namespace Plumora.Game.Tests.Shell;

public sealed partial class NextLevelWalkTests
{
    [Fact]
    public void A_walk_that_has_gems_but_no_key_to_fly_still_ends()
    {
        using var player = Won(Level);
        player.Level.breakTheSafeIcon = new Node("Safe", new GemsAnimationController());
        MiniChallengesController.lastPlayedLevel = DefaultData.SharedData().challengesInfo.startingLevel + 1;
        player.Tap("MenuComplete/Next").WaitFor("MenuPlay");
        Assert.False(LeaderboardData.IsBackTouchDisable || InitScript.areAwardingAnimationsPlaying);
    }
}
