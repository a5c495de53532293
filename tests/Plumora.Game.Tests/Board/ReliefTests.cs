/*
 * Loses levels through the real screens and checks when the offer of extra moves is earned. Each
 * round gives up, reads the offer, closes it if shown and starts the level again, so that the next
 * round can lose it. The failure counts are read from the stored preferences.
 */
using static Plumora.Game.Tests.Level.BoosterLevels;

namespace Plumora.Game.Tests.Board;

public class ReliefTests
{
    private const int Older = AllUnlocked - 4;

    private static int Failures(int level) => Prefs.GetInt($"failed_levels_key{level}");

    /// <summary>Each failed screen of the newest level counts once, and every third one earns the offer; older levels count nothing.</summary>
    [Fact]
    public void Only_failures_at_the_front_of_the_map_earn_extra_moves()
    {
        using var player = Playing(stock: 0);
        // The rule covers the older level too, so its count of zero below comes from its place on
        // the map and not from a missing rule.
        LevelsModifier.Init([new(Older, AllUnlocked, FailingCount: 3, MovesCount: 5)]);

        var offers = "";
        for (var failure = 0; failure < 4; failure++)
        {
            player.Lose().Tap("PreFailed/GiveUp").WaitFor("MenuFailed");
            offers += LevelsModifier.IsValidToAddMoves(AllUnlocked) ? 'x' : '.';
            if (offers[^1] == 'x') player.WaitFor("MenuFailed/ExtraMovesOffer").Tap("ExtraMovesOffer/CloseButton").WaitUntilGone("ExtraMovesOffer");
            player.Tap("MenuFailed/TryAgain").Tap("MenuPlay/Play").WaitForLevel();
        }

        Assert.Equal(("..x.", 4), (offers, Failures(AllUnlocked)));
        Assert.Equal(5, LevelsModifier.movesToIncrement);

        player.JumpIntoLevel(Older).WaitForLevel().Lose().Tap("PreFailed/GiveUp").WaitFor("MenuFailed");
        Assert.Equal((0, 4), (Failures(Older), Failures(AllUnlocked)));
    }
}
