/*
 * Plays the map screen's download button and the catch-up to the player's level, checking what the
 * player sees, which maps end up present and which are remembered as failed. Tests start a player
 * just past the maps at hand, with either the shipped source or a loopback server that can stall
 * or fail. Server and preferences are set in the start callback, so that they are in place before
 * the game asks for anything. Lifting the fault later shows that a failed attempt leaves the next
 * one able to succeed.
 */
using System.Reflection;
using Reply = Plumora.Testing.LoopbackServer.Reply;

namespace Plumora.Game.Tests.Map;

public sealed class NewMapFlowTests
{
    private const string Button = "Download Button/PlayButton";
    /// <summary>
    /// The entry under this key holds the failed maps as comma-separated numbers, such as "8,9",
    /// and is empty once they have been fetched.
    /// </summary>
    private const string FailedMapsKey = "ebfbo^&*!!!+_";

    private static LevelsUpdater Maps => Scene.Find<LevelsUpdater>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_fetches_the_shipped_map_with_its_picture_and_every_level(bool useApi)
    {
        using var player = Player.AtLevel(142, () =>
        {
            DefaultData.SharedData().UseDropboxAPIForDownloads = useApi;
            if (useApi) DropoxDataDownloader.Initialize(0, false, 5, [], null);
        });
        PressDownload(player).Tap("Alert/Button0");

        Assert.Equal(142, player.MarkerLevel);
        Assert.Equal("map_background_08", MapPictures.Of(8).Name);
        // Only the download by the list leaves an unpacked folder; by the API the levels must be
        // readable without one.
        Assert.Equal(!useApi, Directory.Exists(WorldPictures.UnpackedFolder(8)));
        Assert.All(Enumerable.Range(142, 20),
            level => Assert.NotNull(LevelSources.ReadFirst(LevelSources.OfMapLevel(level, 8), Target.SCORE)));
    }

    [Fact]
    public void Past_the_last_published_map_the_player_is_told_so()
    {
        // Level 162 is the first of map 9 (20 × 9 − 18), so with map 8 present the button asks for
        // a map that is not published.
        using var player = Player.AtLevel(162, () => HaveMap(8));
        PressDownload(player).WaitFor("Alert");
        Assert.Equal(Localization.Get("NetworkingTexts_noNewLevels"), NativeAlerts.Current!.Message);
        Assert.False(player.Sees("LoadingPanel"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stalled_source_asks_at_25_seconds_gives_up_at_30_and_can_be_tried_again(bool useApi)
    {
        using var server = new MapServer().Publish(8);
        server.Fault = ("HTTP", null);
        using var player = Player.AtLevel(142, () => server.Connect(useApi));
        // The waits add up to the two limits: nothing at 24.8 seconds, the question by 25.2, the
        // panel still up at about 28.7 and gone by about 30.2.
        Assert.False(PressDownload(player).Wait(24.8).Sees("Alert"));
        player.Wait(0.4);
        Assert.Equal("Still Connecting", NativeAlerts.Current?.Title);
        Assert.True(player.Tap("Alert/Button0").Wait(3.5).Sees("LoadingPanel"));
        player.WaitUntilGone("LoadingPanel", 1.5).WaitFor("Alert");
        Assert.Equal(Localization.Get("NetworkingTexts_connectionNotEstablished"), NativeAlerts.Current!.Message);

        // The first tap closes the failure alert. Button1 then calls the new attempt off, and six
        // more seconds pass the 30-second mark to show that no late alert follows.
        player.Tap("Alert/Button0").Tap(Button).Wait(25).Tap("Alert/Button1").WaitUntilGone("LoadingPanel", 1);
        Assert.False(player.Wait(6).Sees("Alert"));

        server.Fault = null;
        MapServer.Await(player.Tap(Button), () => Maps.lastLocalEnvNum == 8);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Retrying_a_failed_map_from_a_stalled_source_also_asks_at_25_seconds_and_gives_up_at_30(bool useApi)
    {
        using var server = new MapServer().Publish(8);
        server.Fault = ("HTTP", null);
        using var player = Player.AtLevel(142, () =>
        {
            // A map already recorded as failed makes the button retry it, which is a separate case
            // from asking for a new one.
            Prefs.SetString(FailedMapsKey, "8");
            server.Connect(useApi);
        });
        PressDownload(player).Wait(25.2);
        Assert.Equal("Still Connecting", NativeAlerts.Current?.Title);
        player.Tap("Alert/Button0").Wait(5).WaitUntilGone("LoadingPanel", 1).WaitFor("Alert");
        Assert.Equal(Localization.Get("NetworkingTexts_connectionNotEstablished"), NativeAlerts.Current!.Message);

        // A request that has been given up is not tried again behind the player's back.
        var requests = server.Requests.Count();
        Assert.True(player.Tap("Alert/Button0").Wait(10).IsMapFree());
        // Ten idle seconds add no request, and map 8 stays recorded so that the button can retry
        // it.
        Assert.Equal((requests, "8"), (server.Requests.Count(), Prefs.GetString(FailedMapsKey)));

        player.Tap(Button).Wait(25.2).Tap("Alert/Button1").WaitUntilGone("LoadingPanel", 1);
        Assert.False(player.Wait(6).Sees("Alert"));

        server.Fault = null;
        MapServer.Await(player.Tap(Button), () => Maps.lastLocalEnvNum == 8);
        Assert.Equal("", Prefs.GetString(FailedMapsKey));
    }

    [Fact]
    public void Catching_up_stops_below_a_failed_map_and_the_button_retries_it()
    {
        using var server = new MapServer().Publish(8).Publish(9).Publish(10);
        server.Fault = ("Map_8/", new Reply([], 500));
        // Level 190 lies in map 10 (182 to 201), so maps 8, 9 and 10 are all needed to reach it.
        using var player = Player.AtLevel(190, () => server.Connect(useApi: false));
        var ended = 0;
        // The argument is one less than the player's level, here 189 for level 190.
        Maps.GoToCurrentLevel(189, () => ended++);
        Assert.True(player.Sees("LoadingPanel"));
        MapServer.Await(player, () => ended > 0);
        // The column stays at map 7 although only map 8 fails, since a later map cannot open above
        // a gap. Map 8's archive is requested four times before the catch-up ends.
        Assert.Equal((1, 7, 4, false), (ended, Maps.lastLocalEnvNum, server.Count("Map_8/"), player.Sees("LoadingPanel")));

        server.Fault = null;
        MapServer.Await(PressDownload(player), () => Maps.lastLocalEnvNum > 7);
        // The count spans the catch-up and the retry, so map 9 may be fetched only once between
        // them.
        Assert.Equal((190, 1), (player.MarkerLevel, server.Count("Map_9/")));
    }

    [Fact]
    public void A_stalled_catch_up_can_be_called_off_and_leaves_the_map_usable()
    {
        using var server = new MapServer().Publish(8).Publish(9);
        server.Fault = ("HTTP", null);
        using var player = Player.AtLevel(170, () => server.Connect(useApi: false));
        var ended = 0;
        Maps.GoToCurrentLevel(169, () => ended++);
        player.Wait(25.2);
        Assert.Equal("Still Connecting", NativeAlerts.Current?.Title);

        var requests = server.Requests.Count();
        player.Tap("Alert/Button1").WaitUntilGone("LoadingPanel", 1);
        Assert.True(player.Wait(10).IsMapFree());
        Assert.Equal((1, 7, requests), (ended, Maps.lastLocalEnvNum, server.Requests.Count()));
        // Level 170 lies in map 9, so calling off the catch-up records both maps it still lacked.
        Assert.Equal("8,9", Prefs.GetString(FailedMapsKey));
    }

    [Fact]
    public void A_catch_up_that_ends_behind_a_start_up_popup_leaves_no_panel_to_come()
    {
        using var player = Player.AtLevel(150);
        var queue = Scene.Find<QueuedPopupManager>()!;
        queue.IsQueuedPopUpShowing = true;
        Maps.GoToCurrentLevel(149, null);
        Assert.False(player.Sees("LoadingPanel"));
        // The catch-up has to be over before the popups are announced as shown, or a panel
        // appearing then could be a rightful one.
        player.WaitUntil(() => player.MarkerLevel == 150);

        // An event can be raised only from inside its class, so its backing field is read by
        // reflection; it is null when nobody has subscribed.
        var announce = typeof(QueuedPopupManager)
            .GetField(nameof(queue.OnQueuedPopUpsShown), BindingFlags.NonPublic | BindingFlags.Instance)!;
        ((Action<bool>?)announce.GetValue(queue))?.Invoke(true);
        Assert.False(player.Sees("LoadingPanel"));
    }

    /// <summary>As if the map had been downloaded: its levels are unpacked and the column reaches it.</summary>
    private static void HaveMap(int map)
    {
        // Each file gets the text of a real level, because a map whose levels cannot be read does
        // not count as present.
        var text = File.ReadAllText(Path.Combine(Folders.Shipped, "levels", "1.txt"));
        for (var level = MapLevelInfoPicker.Instance.GetStartingLevel(map); level <= MapLevelInfoPicker.Instance.GetEndingLevel(map); level++)
            AtomicFile.Write(Path.Combine(WorldPictures.UnpackedFolder(map), $"{level}.txt"), text);
        Prefs.SetInt(LevelsUpdater.serverLevelKey, map);
    }

    [Fact]
    public void A_map_whose_folder_has_gone_is_fetched_again()
    {
        // The stored settings say that map 8 is here, but its folder has gone.
        using var player = Player.AtLevel(162, () => Prefs.SetInt(LevelsUpdater.serverLevelKey, 8));
        // The stored number alone is not enough: without the folder the column falls back to map
        // 7, and the button then offers map 8 again.
        Assert.Equal(7, Maps.lastLocalEnvNum);
        PressDownload(player).Tap("Alert/Button0");
        Assert.Equal(8, Maps.lastLocalEnvNum);
        Assert.NotNull(LevelSources.ReadFirst(LevelSources.OfMapLevel(150, 8), Target.SCORE));
    }

    /// <summary>
    /// Scrolls up to the button in two moves, each with a second to settle, before tapping. Later
    /// taps in a test can go straight to the button.
    /// </summary>
    private static Player PressDownload(Player player) => player.Scroll(6).Wait(1).Scroll(6).Wait(1).Tap(Button);
}
