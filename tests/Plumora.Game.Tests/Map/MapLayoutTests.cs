/*
 * Checks how levels are shared out over maps and how a small window of maps follows the view, up
 * to the clouded placeholder at its top end. The tests move the window by scrolling or by calling
 * the updater directly, then read the placed maps back from the scene as a short text. Others
 * prepare stars, download marks or picture files before the map is built and check which levels,
 * buttons and pictures come of it.
 */
namespace Plumora.Game.Tests.Map;

public class MapLayoutTests
{
    private static LevelsUpdater Updater => Scene.Find<LevelsUpdater>()!;

    private static List<MapBackground> Placed => Scene.FindAll<MapBackground>();

    /// <summary>
    /// A tilde marks the placeholder, so "5 6 7 8~" means three real maps with the clouded map 8
    /// after them.
    /// </summary>
    private static string Column => string.Join(" ", Placed.Select(map => $"{map.MapNumber}{(map.IsPlaceHolder ? "~" : "")}"));

    /// <summary>
    /// The rows sit on the borders. Map 1 runs up to level 21 and each later one holds 20 levels,
    /// so map 7 covers 122 to 141 and map 8 covers 142 to 161.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(21, 1)]
    [InlineData(22, 2)]
    [InlineData(141, 7)]
    [InlineData(142, 8)]
    [InlineData(161, 8)]
    [InlineData(162, 9)]
    public void Every_level_stands_within_its_map(int level, int map)
    {
        using var player = Player.AtLevel(1);
        var layout = MapLevelInfoPicker.Instance;
        Assert.Equal(map, MapLevelInfoPicker.MapOf(level));
        // Level 0 belongs to map 1 but lies before its first level, so it is raised to 1 for the
        // range check; its position is still checked as 0.
        Assert.InRange(Math.Max(level, 1), layout.GetStartingLevel(map), layout.GetEndingLevel(map));
        Assert.InRange(layout.GetPosition(level).Y - MapLevelInfoPicker.CentreOf(map), -6.4f, 6.4f);
    }

    [Fact]
    public void Every_map_but_the_first_has_a_first_level()
    {
        using var player = Player.AtLevel(1);
        Assert.Equal([22, 42, 62, 82, 102, 122, 142, 162], Enumerable.Range(1, 170).Where(new LevelsMap().IsFirstLevelOfMap));
    }

    [Fact]
    public void Scrolling_to_the_clouds_and_back_shows_no_gap_and_keeps_few_maps()
    {
        using var player = Player.AtLevel(5);
        // Inactive nodes are counted too, so that maps which were hidden instead of removed would
        // show up in the comparison at the end.
        var nodesAtStart = Scene.Root.Descendants(includeInactive: true).Count();

        ScrollWatching(player, notches: 3);
        Assert.Equal("5 6 7 8~", Column);
        Assert.NotNull(Placed[^1].Node.Find("Download Button"));
        Assert.Null(player.MarkerLevel);

        ScrollWatching(player, notches: -3);
        Assert.Equal("1 2 3", Column);
        Assert.Equal(5, player.MarkerLevel);
        // Rebuilding around map 1 and letting a frame pass brings the window back to its state at
        // the start, so an equal node count means that the scrolling left nothing behind.
        Updater.LoadMap(1);
        player.Step();
        Assert.Equal(nodesAtStart, Scene.Root.Descendants(includeInactive: true).Count());
    }

    [Fact]
    public void The_later_of_two_rebuilds_wins()
    {
        using var player = Player.AtLevel(50);
        // No frame passes between the two calls, so the first rebuild is overtaken before it can
        // finish.
        Updater.LoadMap(6);
        Updater.LoadMap(3);
        player.Wait(0.5);
        Assert.Equal("2 3 4", Column);
        // Maps 2 to 4 hold the 60 levels from 22 to 81. Comparing the whole sorted list catches
        // levels left over from the rebuild around map 6 as well as levels placed twice.
        Assert.Equal(Enumerable.Range(22, 60), Scene.FindAll<MapLevel>(includeInactive: true).Select(level => level.Number).Order());
        Assert.Equal(50, player.MarkerLevel);
    }

    [Fact]
    public void A_downloaded_map_joins_a_full_window_and_opens_once_the_player_has_reached_it()
    {
        using var player = Player.AtLevel(141, options: new PlayerOptions { Offline = true });
        Updater.LoadMap(6);
        Assert.Equal("5 6 7 8~", Column);

        // Map 8 is now on the device, but the player stands on level 141, the last of map 7, so it
        // keeps its tilde and holds the chest.
        Updater.LoadNextMapFromPersistantData(8);
        Assert.Equal("7 8~", Column);
        Assert.Single(Placed, map => map.Node.Find("ChestInCloud") is not null);

        // A star on 141 makes 142 the next level, the first of map 8. That map turns into a real
        // one and the placeholder moves on to map 9.
        InitScript.Instance.SaveLevelStarsCount(141, 1);
        Shared<LevelsMap>.Required.PlaceCharacterToLastUnlockedLevel();
        Assert.Equal("7 8 9~", Column);
        Assert.Equal(142, player.Step().MarkerLevel);
    }

    /// <summary>
    /// The button shows when the player's map is beyond the last downloaded one: level 131 lies in
    /// map 7, so 6 is too few, while 141 lies in map 7 as well and 7 is enough.
    /// </summary>
    [Theory]
    [InlineData(141, 7, false)]
    [InlineData(131, 6, true)]
    [InlineData(142, 7, true)]
    [InlineData(142, 8, false)]
    public void The_download_button_shows_only_while_a_map_is_wanted(int level, int lastDownloaded, bool isShown)
    {
        using var player = Player.AtLevel(
            level, () => Prefs.SetInt(LevelsUpdater.lastDownloadedMapKey, lastDownloaded), new() { Offline = true });
        Assert.Equal(isShown, player.Sees("Download Button/PlayButton"));
    }

    [Fact]
    public void A_map_shows_its_downloaded_picture_unless_that_is_broken()
    {
        using var player = Player.AtLevel(5);
        // The screenshot serves as a valid picture for map 12. Map 13 gets a text file under a
        // picture's name, which cannot be decoded, and must fall back to "map_background_07".
        player.Screenshot(Path.Combine(Folders.Persistent, "12", "map_background_12.png"), width: 36);
        var broken = Directory.CreateDirectory(Path.Combine(Folders.Persistent, "13"));
        File.WriteAllText(Path.Combine(broken.FullName, "map_background_13.png"), "cut");
        Assert.Equal(["map_background_12", "map_background_07"], [MapPictures.Of(12).Name, MapPictures.Of(13).Name]);
    }

    [Fact]
    public void Gaps_below_the_highest_level_get_stars_and_leave_their_neighbours_alone()
    {
        using var player = Player.AtLevel(10, () =>
        {
            DatabaseManager.ClearStarsProgress(4);
            DatabaseManager.SetLevelStars(5, 2);
        });
        Assert.InRange(LevelsMap.GetStars(4), 1, 3);
        Assert.Equal(2, LevelsMap.GetStars(5));
        Assert.True(player.Sees("Level05/Star2") && !player.Sees("Level05/Star3"));
        // Filling the gap at level 4 must not move the border of the open levels: 10 stays open
        // and 11 is the first locked one.
        Assert.Equal(11, Updater.PlacedLevels.First(level => level.IsLocked).Number);
    }

    [Fact]
    public void A_level_keeps_its_stars_when_the_one_before_it_has_none_and_is_not_placed()
    {
        int[] firsts = [22, 42, 62, 82, 102];
        using var player = Player.AtLevel(131, () =>
        {
            // Each pair straddles a map border, such as 21 without stars and 22 with two, so the
            // gap and its neighbour lie on different maps.
            foreach (var first in firsts)
            {
                DatabaseManager.ClearStarsProgress(first - 1);
                DatabaseManager.SetLevelStars(first, 2);
            }
        });

        Assert.True(player.CanOpen(102) && !player.Sees("Level102/Lock"));

        // On the way down each map is placed while the one below it, with the gap, is not yet.
        player.ScrollToLevel(2).ScrollToLevel(130);
        Assert.All(firsts, first => Assert.Equal(2, LevelsMap.GetStars(first)));
        Assert.All(firsts, first => Assert.InRange(LevelsMap.GetStars(first - 1), 1, 3));
    }

    private static void ScrollWatching(Player player, float notches)
    {
        for (var frame = 0; frame < 120; frame++)
        {
            // A notch on every third frame gives 40 notches over the 120 frames, and the checks
            // run on each frame, so a gap that lasts a single frame fails the test. They rely on
            // the maps being listed from bottom to top.
            player.Scroll(frame % 3 == 0 ? notches : 0);
            var pictures = Placed.Select(map => map.Node.Require<SpriteRenderer>().WorldBounds).ToList();
            var view = Camera.Main!.View;
            Assert.InRange(pictures.Count, 2, 4);
            Assert.True(pictures[0].Min.Y <= view.Min.Y + 0.001f && pictures[^1].Max.Y >= view.Max.Y - 0.001f,
                $"{Column} leaves {view} open.");
            Assert.All(pictures.Zip(pictures.Skip(1)), pair => Assert.True(pair.First.Max.Y > pair.Second.Min.Y));
        }

        player.Wait(1);
    }
}
