/*
 * Feeds raw pointer presses, drags, flicks and taps to the level map and checks what the camera,
 * the marker and the level selection make of them. Camera tests compare the height in view before
 * and after an input, usually with a wait in between, so that a glide still running would show up.
 * Several tests set the static touch lock or the static selection callback directly, so a test
 * that sets the lock also clears it before its next ordinary input.
 */
namespace Plumora.Game.Tests.Map;

public class MapInputTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void The_map_stays_under_the_pointer_across_a_border_and_rests_when_let_go_at_rest()
    {
        using var player = Player.AtLevel(20);
        var pointer = Middle with { Y = 1700 };
        var held = Camera.Main!.ScreenToWorld(pointer);
        player.PressAt(pointer);
        // Fifteen moves of 100 pixels take the pointer from 1700 to 200, and the world height
        // under it must stay the same after each one. The 5 pixels sideways per move add up to 75,
        // which the later check on X = 0 uses to show that the map does not follow sideways.
        while (pointer.Y > 200)
        {
            player.MoveTo(pointer -= new Vector2(5, 100));
            Assert.Equal(held.Y, Camera.Main.ScreenToWorld(pointer).Y, 0.001f);
        }

        Assert.True(player.Sees("map_background_03"));
        var rest = Camera.Main.Node.Position;
        // The 0.3 seconds of holding still let the drag's speed die before the release, so the
        // second after it must bring no glide.
        player.Wait(0.3).ReleaseAt(pointer).Wait(1);
        Assert.Equal(new Vector2(0, rest.Y), Camera.Main.Node.Position);
    }

    [Fact]
    public void A_flick_glides_until_the_end_of_the_map_or_the_input_lock_stops_it()
    {
        using var player = Player.AtLevel(20);
        var released = player.Drag(Middle, Middle with { Y = 700 }).MapHeightInView;
        var glided = player.Step(2).MapHeightInView;
        Assert.True(glided > released);

        // One frame under the lock has to end the glide for good: after unlocking, a whole second
        // passes and the height must equal the one read before the lock.
        LeaderboardData.IsBackTouchDisable = true;
        player.Step();
        LeaderboardData.IsBackTouchDisable = false;
        Assert.Equal(glided, player.Wait(1).MapHeightInView);

        // A long drag the other way runs into the lower end of the map, where the view's bottom
        // edge must stop at -6.4 and not overshoot.
        player.Drag(Middle with { Y = 300 }, Middle with { Y = 1700 }).Wait(1);
        Assert.Equal(-6.4f, Camera.Main!.View.Min.Y, 0.001f);
    }

    [Theory]
    [InlineData(400)]
    [InlineData(1400)]
    public void However_fast_the_drag_a_fling_carries_the_map_at_most_about_a_maps_height(int pixels)
    {
        using var player = Player.AtLevel(90);
        var start = Middle with { Y = 1500 };
        // With a single frame for the whole drag, 400 and 1400 pixels give very different speeds.
        // The height is read at the release, so the distance dragged does not count towards the
        // glide, which must lie between 0.5 and 1.05 map heights in both cases.
        var released = player.Drag(start, start with { Y = 1500 - pixels }, frames: 1).MapHeightInView;

        var glided = player.Wait(3).MapHeightInView - released;

        Assert.InRange(glided, MapLevelInfoPicker.MapHeight / 2, MapLevelInfoPicker.MapHeight * 1.05f);
    }

    [Fact]
    public void A_drag_that_starts_on_the_top_bar_leaves_the_map_where_it_is()
    {
        using var player = Player.AtLevel(20);
        var (bar, before) = (player.ScreenPointOf(player.Find("TopBar")!), player.MapHeightInView);
        Assert.Equal(before, player.Drag(bar, bar with { Y = 1700 }).Wait(1).MapHeightInView);
        // This is the counter-check: the same kind of drag from the middle does move the map, so
        // the unchanged height above comes from where the first drag began.
        Assert.NotEqual(before, player.Drag(Middle with { Y = 300 }, Middle with { Y = 1700 }).Wait(1).MapHeightInView);
    }

    [Fact]
    public void Only_a_tap_on_an_open_and_uncovered_node_selects_its_level()
    {
        using var player = Player.AtLevel(12);
        List<int> selected = [];
        LevelsMap.LevelSelected = (_, level) => selected.Add(level.Number);
        var node = player.ScreenPointOf(player.Find("Level11")!);

        // Coming back to the node does not make this a tap, because the pointer had wandered 60
        // pixels away in between. The next press is cancelled instead of released, and level 13 is
        // still locked for a player at level 12.
        player.PressAt(node).MoveTo(node + new Vector2(0, -60)).MoveTo(node).Wait(0.3).ReleaseAt(node);
        player.PressAt(node).App.Input.Cancel(node);
        player.Step().TapLevel(13);

        // A bare active node on the popup canvas is enough to count as a cover. It is switched off
        // before the lock is tried, so each of the two taps is refused for one reason alone.
        var popup = PopupManager.SharedManager().canvasGlobalTransform.Add(new Node("AnyPopup"));
        player.TapAt(node);
        popup.Active = false;
        LeaderboardData.IsBackTouchDisable = true;
        player.TapAt(node);
        LeaderboardData.IsBackTouchDisable = false;

        player.TapLevel(12).TapLevel(1);
        // The list holds just the last two taps, in order, so none of the refused ones before them
        // reached the callback.
        Assert.Equal([12, 1], selected);
    }

    [Theory]
    [InlineData(42)]
    [InlineData(130)]
    public void The_return_button_leads_back_to_the_marker(int scrolledTo)
    {
        using var player = Player.AtLevel(25);
        Assert.False(player.Sees("MoveToCurrentLevel"));

        player.ScrollToLevel(scrolledTo).Tap("MoveToCurrentLevel").Wait(2);

        Assert.False(player.Sees("MoveToCurrentLevel") || player.Sees("LoadingPanel"));
        Assert.Equal(25, player.MarkerLevel);
        Assert.True(player.CanTap(player.Find("Level25")) && player.Sees("RingEffect"));
    }

    /// <summary>
    /// Each row gives the interruption, the level to walk to and the level the marker ends on.
    /// Level 11 has just been opened, so it can be reached; 15 and 90 cannot, and the marker stays
    /// on 10. After a rebuild around map 5 the marker's map is no longer placed, which gives null.
    /// </summary>
    [Theory]
    [InlineData("plain", 11, 11)]
    [InlineData("plain", 10, 10)]
    [InlineData("plain", 15, 10)]
    [InlineData("plain", 90, 10)]
    [InlineData("second walk", 11, 11)]
    [InlineData("jump", 11, 11)]
    [InlineData("rebuild", 11, null)]
    public void A_walk_calls_back_once_whatever_becomes_of_it(string interruption, int target, int? endsOn)
    {
        using var player = Player.AtLevel(10);
        var map = Shared<LevelsMap>.Required;
        // A star on level 10 opens level 11, and the update makes the placed nodes show it before
        // the walk starts.
        InitScript.Instance.SaveLevelStarsCount(10, 1);
        map.UpdateMapLevels();

        var calls = 0;
        LevelsMap.WalkToLevelNumber(target, () => calls++);
        player.Step(5);
        // The second walk passes no callback, so the count can only come from the first walk,
        // which must still report although it was replaced.
        if (interruption == "second walk") LevelsMap.WalkToLevelNumber(target, null);
        if (interruption == "jump") map.PlaceCharacterToLastUnlockedLevel();
        if (interruption == "rebuild") map.Node.Require<LevelsUpdater>().LoadMap(5);
        player.Wait(4);

        Assert.Equal((1, endsOn), (calls, player.MarkerLevel));
    }

    [Fact]
    public void A_curved_flight_bends_towards_its_control_points_and_ends_once_with_its_node()
    {
        using var player = Player.OnEmptyStage();
        var (gem, arrivals) = (Scene.Add(new Node("Gem")), new List<Vector2>());
        gem.Add(new BezierMove()).MoveCurvePath(() => arrivals.Add(gem.Position), new(8, 0), new(0, 4), new(8, 4), time: 1);

        player.Wait(0.5);
        // Halfway along a cubic curve from the origin, both control points weigh 3/8, so the
        // height is 0.375 * 4 + 0.375 * 4 = 3. A straight flight to (8, 0) would stay at 0.
        Assert.Equal(3, gem.Position.Y, 0.1f);
        player.Wait(1);
        Assert.Equal([new Vector2(8, 0)], arrivals);
        Assert.False(gem.Exists());
    }

    [Fact]
    public void Side_buttons_follow_the_settings_order_and_the_touch_switch()
    {
        using var player = Player.AtLevel(30);
        var (settings, buttons) = (DefaultData.SharedData(), MapUIController.SharedController()!);
        settings.mapUIInfo = new();
        buttons.SetUIIConsOnMap();
        // The entries are listed against their order numbers, 2 before 1, so the hunt button
        // stands above the events button only if the numbers decide and not the place in the list.
        settings.mapUIInfo = new([new(LeftSideUIEnum.LiveEvents, 2), new(LeftSideUIEnum.TreasureHunt, 1)], []);
        buttons.SetUIIConsOnMap();

        var events = buttons.GetLeftSideUIGameObject(LeftSideUIEnum.LiveEvents)!;
        var hunt = buttons.GetLeftSideUIGameObject(LeftSideUIEnum.TreasureHunt)!;
        events.Active = hunt.Active = true;
        player.Step();
        Assert.True(hunt.Position.Y > events.Position.Y);

        buttons.DisableTouchMapUIButtons();
        Assert.False(player.CanTap(events));
        buttons.EnableTouchMapUIButtons();
        Assert.True(player.CanTap(events));
    }
}
