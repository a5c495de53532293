namespace Plumora.Game.Tests.Shell;

/// <summary>
/// After a win the player goes from Next through the walk and the pre-level popup to Play, and then waits behind the hint
/// screen while the board is built. That wait is paid at every level, so it is kept to about two seconds: a tip stays long
/// enough to read, a picture less.
/// </summary>
public sealed class LevelHintWaitTests
{
    /// <summary>"Did you know?" and a tip of five to eleven words, read at a glance.</summary>
    private const double ReadingSeconds = 2;

    /// <summary>From Play to the banner: the popup's slide, then the hint.</summary>
    private const double MostFromPlayToBanner = 2.5;

    /// <summary>The win's popup leaving, the walk, the pre-level popup, the hint, the banner and the board's slide.</summary>
    private const double MostFromNextToBoard = 15;

    [Theory]
    [InlineData(7, false)]
    [InlineData(13, true)]
    public void From_next_the_hint_holds_the_board_back_about_two_seconds_and_a_tip_long_enough_to_read(int won, bool hasTip)
    {
        using var player = Player.AtLevel(won);
        foreach (var near in Enumerable.Range(won - 1, 3)) player.ReplaceLevel(near, SampleLevels.Score);
        player.EnterLevel(won).Win();

        var next = Time.Now;
        player.Tap("MenuComplete/Next").SitThroughAdvert().WaitFor("MenuPlay/Play", 60).PressPlay();
        var play = Time.Now;
        player.WaitFor("LevelHintLoadingScreen");
        var (shown, tip) = (Time.Now, player.Find("LevelHintLoadingScreen/HintDescription") is not null);
        player.WaitUntilGone("LevelHintLoadingScreen");
        var gone = Time.Now;
        player.WaitForBoard();

        Assert.Equal(hasTip, tip);
        if (hasTip)
            Assert.InRange(gone - shown, ReadingSeconds - 0.1, ReadingSeconds + 0.5);
        Assert.InRange(gone - play, 0.5, MostFromPlayToBanner);
        Assert.InRange(Time.Now - next, 0, MostFromNextToBoard);
    }
}
