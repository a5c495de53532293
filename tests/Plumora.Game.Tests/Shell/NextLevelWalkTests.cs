namespace Plumora.Game.Tests.Shell;

public sealed partial class NextLevelWalkTests
{
    private const int Level = 33;

    [Fact]
    public void A_win_returns_the_life_and_survives_a_kill()
    {
        using var player = Won(Level);
        player.Kill().Launch().WaitForPlayScene();
        Assert.Equal((5, Level + 1), (player.Lives, player.MarkerLevel));
    }

    [Fact]
    public void The_map_ignores_taps_until_the_next_level_opens()
    {
        using var player = Won(Level);
        player.Tap("MenuComplete/Next").SitThroughAdvert().WaitUntil(() => player.Level.gameStatus == GameState.Map);
        while (!player.Sees("MenuPlay") && Time.Now < 600) player.TapAt(player.ScreenPointOf(player.Find($"Levels/Level{Level - 1}")!));

        Assert.Equal(Level + 1, player.Wait(3).Level.currentLevel);
        player.SitThroughAdvert().Press(Key.Escape).WaitUntilGone("MenuPlay").TapLevel(Level).WaitFor("MenuPlay");
    }

    /// <summary>
    /// Found in play: the map looked free while the way on from a win still ran, and a press on a map button opened nothing, or
    /// opened a popup that the way on then came over. While it runs, the map's buttons take no press and look it.
    /// </summary>
    [Fact]
    public void While_the_way_on_runs_the_map_buttons_look_held_and_take_no_press()
    {
        using var player = Player.AtLevel(Level);
        foreach (var near in Enumerable.Range(Level - 1, 3)) player.ReplaceLevel(near, SampleLevels.Score);
        var canvas = player.Find("CanvasMap")!;
        var buttons = player.ReachableButtons().Where(button => button.IsWithin(canvas) && button.FindAbove<MapLevel>() is null).ToList();
        Assert.Contains(buttons, static button => button.Name == "ConnectButton");

        player.EnterLevel(Level).Win().Tap("MenuComplete/Next").SitThroughAdvert().WaitUntil(() => player.MarkerLevel == Level + 1 || player.Sees("MenuPlay"));
        Assert.False(player.Sees("MenuPlay"));
        Assert.All(buttons, button => Assert.True(!player.CanTap(button) && Drawn(button) < 1, $"{button} is free"));
        foreach (var button in buttons) player.TapAt(player.ScreenPointOf(button));

        player.WaitFor("MenuPlay").Press(Key.Escape).WaitUntilGone("MenuPlay").Wait(1);
        Assert.True(player.IsMapFree(), player.DescribeScreen());
        Assert.All(buttons, button => Assert.True(player.CanTap(button) && Drawn(button) == 1, $"{button} is held"));
    }

    private static float Drawn(Node node)
    {
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent) alpha *= above.Alpha;
        return alpha;
    }

    /// <summary>
    /// Found by the soak's seed 131: a walk begun from the tournament's popup ended while the player was already on the way into
    /// a level picked on the map, and its popup replaced that level's, and the launch with it: the loading screen stayed for good.
    /// </summary>
    [Fact]
    public void A_walk_that_ends_under_a_level_being_launched_leaves_it_be()
    {
        using var player = Player.AtLevel(Level);
        foreach (var near in Enumerable.Range(Level - 2, 3)) player.ReplaceLevel(near, SampleLevels.Score);
        player.Press(Key.Escape).WaitUntilGone("MenuPlay");
        InitScript.Instance.StartNextLevel(null);
        player.WaitUntil(() => Prefs.GetInt(InitScript.OpenLevelKey) == Level && !InitScript.areAwardingAnimationsPlaying);
        LeaderboardData.IsBackTouchDisable = false;
        player.TapLevel(Level - 1).Tap("MenuPlay/Play").WaitForLevel();
        Assert.Equal(Level - 1, player.Level.currentLevel);
    }

    [Fact]
    public void Before_the_next_map_has_arrived_nothing_opens_and_the_map_takes_taps()
    {
        using var player = Player.AtLevel(142, options: new PlayerOptions { Offline = true }).ReplaceLevel(141, SampleLevels.Score);
        InitScript.Instance.StartNextLevel(null);
        Assert.False(player.Wait(10).Sees("MenuPlay"));
        player.TapLevel(141).WaitFor("MenuPlay");
    }

    [Theory]
    [InlineData("Rate/Panel/Rate", true)]
    [InlineData("Rate/CloseButton", false)]
    public void Either_answer_to_the_rating_request_leads_on(string button, bool opensStorePage)
    {
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Score);
        InitScript.Instance.ShowRate();
        player.Tap(button).WaitFor("MenuPlay");
        Assert.Equal((Level, opensStorePage), (player.Level.currentLevel, player.Sees("StorePageSheet")));
    }

    private static Player Won(int level)
    {
        var player = Player.AtLevel(level);
        foreach (var near in Enumerable.Range(level - 1, 3)) player.ReplaceLevel(near, SampleLevels.Score);
        return player.EnterLevel(level).Win();
    }
}
