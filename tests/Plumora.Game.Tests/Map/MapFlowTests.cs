/*
 * Plays whole trips through the level map in a simulated game: win or replay a level, go on from
 * the result popup, and look at where the marker, the camera and the popups end up. The tests swap
 * in one small plain level so that a win does not depend on the shipped boards. The waits on named
 * nodes set the order, because the walk and the popups take several frames.
 */
namespace Plumora.Game.Tests.Map;

public class MapFlowTests
{
    /// <summary>
    /// The rows have to agree with the SIZE line: 6/6 is met by six repeated rows of six cells.
    /// </summary>
    private static readonly string PlainLevel =
        "MODE 0\nSIZE 6/6\nLIMIT 0/5\nCOLOR LIMIT 5\nSTARS 500/9000/9900\n" + string.Join('\n', Enumerable.Repeat("10 10 10 10 10 10", 6));

    /// <summary>Twice the map camera's size: a little more than one map.</summary>
    private const float MapViewHeight = 14;

    [Fact]
    public void After_a_win_the_marker_walks_to_the_next_level_which_opens()
    {
        using var player = Player.AtLevel(33).ReplaceLevel(33, PlainLevel).ReplaceLevel(34, PlainLevel);
        player.EnterLevel(33).Win().WaitFor("MenuComplete");
        Assert.Equal(33, player.MarkerLevel);

        var marker = player.Tap("MenuComplete/Next").WaitFor("Level33").Find("LevelsMap/Character")!;
        var (from, to) = (player.Find("Level33")!.Position.X, player.Find("Level34")!.Position.X);
        // Catching the marker within 0.05 of the midpoint between both nodes proves that it walks;
        // a marker that jumped would never be seen there and the wait would fail.
        player.WaitUntil(() => Math.Abs(marker.Position.X - (from + to) / 2) < 0.05f).WaitFor("MenuPlay");

        Assert.Equal((34, 34), (player.MarkerLevel, player.Level.currentLevel));
        Assert.Equal(MapViewHeight, Camera.Main!.View.Max.Y - Camera.Main.View.Min.Y, 0.001f);
        Assert.True(player.Sees("Level33/Star1") && player.Sees("RingEffect"));
        Assert.False(player.Sees("Level34/Lock") || LeaderboardData.IsBackTouchDisable);
    }

    [Fact]
    public void Offline_the_download_button_says_so_and_the_map_stays_usable()
    {
        using var player = Player.AtLevel(142, options: new PlayerOptions { Offline = true }).ReplaceLevel(141, PlainLevel);
        player.Tap("Download Button/PlayButton").Tap("WarningPopup/Continue").TapLevel(141).WaitFor("MenuPlay");
        Assert.Equal(141, player.Level.currentLevel);
    }

    [Fact]
    public void After_a_replay_far_down_the_map_the_view_is_back_at_the_marker()
    {
        using var player = Player.AtLevel(105).ReplaceLevel(13, PlainLevel).ReplaceLevel(105, PlainLevel);
        player.EnterLevel(13).Win().Tap("MenuComplete/Next").Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");

        Assert.Equal(105, player.MarkerLevel);
        Assert.True(player.CanTap(player.Find("Level105")));
    }
}
