using System.Globalization;

namespace Plumora.Game.Tests.LiveOps;

public sealed class StarTournamentTests
{
    private const int Level = 12;

    /// <summary>A Sunday noon, the day before the tournament opens on Monday at 10:00 for 48 hours.</summary>
    private static readonly DateTimeOffset Sunday = new(2030, 3, 3, 12, 0, 0, TimeSpan.Zero);

    private static StarTournament Tournament => StarTournamentController.instance.starTournament1;

    private static INotificationScheduler Reminders => App.Service<INotificationScheduler>();

    /// <summary>A player far enough on for the tournament, with rivals that only gain stars when a test gives them some.</summary>
    internal static Player BeforeTheTournament(int hours = 48, int roundMinutes = 0, PlayerOptions? options = null) =>
        Player.AtLevel(Level, () => SetUpTournament(hours, roundMinutes), options ?? new PlayerOptions { StartTime = Sunday });

    private static void SetUpTournament(int hours = 48, int roundMinutes = 0)
    {
        var settings = DefaultData.SharedData();
        settings.starTournaments.Clear();
        settings.starTournaments["StarTournament"] = new("StarTournament_Start", "StarTournament_Reminder",
            IsStarTournamentEnable: true, HasClearedXXLevels: 10, HasClearedMinXXLevel: 0, HasNotPlayedForXXDays: 3,
            StartingDayStarTournament: "Monday", StartingHourStarTournament: 10, HoursDurationStarTournament: hours);
        settings.StarsRoundTime = roundMinutes;

        // Every rival takes part in every catch-up and wins one star in every round, so its stars count the rounds.
        settings.starsGroup = [.. Enumerable.Repeat(new StarsGroups(1, 1, new Dictionary<string, string> { ["1"] = "True", ["2"] = "False" }), 3)];
    }

    private static IEnumerable<string> RivalNamesOnTheLeaderboard(Player player) =>
        player.Find("StarTournamentLeaderboard/Content")!.Children.Select(row => row.Require<PlayerInfo>())
            .Where(row => !row.isMyPlayer).Select(row => row.playerNameText.Text);

    /// <summary>Monday 11:00, an hour into the tournament.</summary>
    internal static Player InTheTournament() => IntoTheTournament(BeforeTheTournament());

    private static Player IntoTheTournament(Player player) =>
        player.StayAway(new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero) - player.Clock.GetUtcNow());

    /// <summary>The player's won level credits stars to the running tournament: they have entered it.</summary>
    private static void WinStars(int stars = 1) => StarTournamentController.instance.UpdateMyPlayerData(stars);

    /// <summary>Gives rivals stars, as if they had played: those of the third group first.</summary>
    private static void GiveRivalsStars(int rivals, int stars)
    {
        for (var group = LeaderboardData.GroupCount; group >= 1 && rivals > 0; group--)
        {
            var file = Path.Combine(Folders.Persistent, "GroupData" + Tournament.GetAppendStr(), $"AIPlayerGroup{group}.txt");
            var lines = File.ReadAllLines(file);
            for (var index = 0; index < lines.Length && rivals > 0; index++, rivals--) lines[index] = $"{lines[index].Split(',')[0]},20,{stars}";
            File.WriteAllLines(file, lines);
        }
    }

    [Fact]
    public void A_window_opens_on_its_weekday_with_its_countdown_rivals_and_reminders()
    {
        using (var early = BeforeTheTournament()) Assert.False(early.Sees("LeftSide/StarTournament"));
        using var player = InTheTournament();
        Assert.Equal("1d 23h", player.TextOf("StarTournament/Caption/Timer"));
        Assert.Equal("#1", player.TextOf("StarTournament/Rank/Text"));
        var start = new DateTime(2030, 3, 4, 10, 0, 0);
        Assert.Equal([start.AddHours(24), start.AddHours(47)], Reminders.Pending
            .Where(reminder => reminder.Id is 5002 or 5003 or 5004).Select(reminder => reminder.Due.UtcDateTime).Order());

        // The start popup tells the time left as the trophy counts it.
        player.Quit().Launch().WaitForGame();
        Assert.Equal("1d 22h left", player.WaitFor("StarTournamentStartPopup/TimeLeft").TextOf("StarTournamentStartPopup/TimeLeft"));
        Assert.Equal("1d 22h", player.TextOf("StarTournament/Caption/Timer"));
        player.Tap("StarTournamentStartPopup/Play").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
        Assert.Equal(100, player.Find("StarTournamentLeaderboard/Content")!.Children.Count);
        player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard");
        Assert.True(player.IsMapFree());

        // Back from hours away, the trophy counts from the clock in the first frame.
        Assert.Equal("1d 17h", player.StayAway(TimeSpan.FromHours(5)).TextOf("StarTournament/Caption/Timer"));
    }

    /// <summary>
    /// A start popup that the player has answered, by its Play or its close, gives its place to the next greeting at a later
    /// start of the same day, with the trophy on the map; the next day, with the tournament still on, it is there again.
    /// </summary>
    [Theory]
    [InlineData("StarTournamentStartPopup/Play")]
    [InlineData("StarTournamentStartPopup/CloseButton")]
    public void An_answered_start_popup_waits_for_the_next_day(string answer)
    {
        using var player = InTheTournament();
        player.Quit().Launch().WaitForGame().WaitFor(answer).Wait(1).Tap(answer).WaitUntilGone("StarTournamentStartPopup").Wait(1);
        if (player.Sees("StarTournamentLeaderboard"))
            player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard");

        // The daily bonus is taken at each start, so that the greeting that takes the place is the level-up challenge's.
        player.Quit().JumpClock(TimeSpan.FromHours(2)).Launch(Player.TakeTodaysDailyBonus).WaitForGame().WaitFor("GiftBoxQueuedPopup/Continue");
        Assert.False(player.Sees("StarTournamentStartPopup"));
        Assert.True(player.Sees("LeftSide/StarTournament"));

        player.Quit().JumpClock(TimeSpan.FromHours(13)).Launch(Player.TakeTodaysDailyBonus).WaitForGame().WaitFor("StarTournamentStartPopup/Play");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_on_a_start_popup_that_can_open_no_leaderboard_leaves_the_map_free(bool isOver)
    {
        using var player = InTheTournament();
        player.Quit().Launch().WaitForGame().WaitFor("StarTournamentStartPopup/Play");

        // The network goes, or the tournament ends, while the popup is up.
        if (isOver) player.JumpClock(TimeSpan.FromDays(2));
        else App.Service<Connectivity>().IsReachable = false;
        player.Tap("StarTournamentStartPopup/Play").WaitUntilGone("StarTournamentStartPopup").Wait(1);
        if (player.Sees("WarningPopup")) player.Tap("WarningPopup/Continue").WaitUntilGone("WarningPopup").Wait(1);

        Assert.False(LeaderboardData.IsBackTouchDisable);
        Assert.False(player.Sees("StarTournamentLeaderboard"));
    }

    /// <summary>
    /// The leaderboard that the start popup opens ends the popup's turn, and the greetings go on to their end; one opened from
    /// the trophy lowers the queue's flag, even one left up by a greeting that waits for its moment off the screen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_leaderboard_leaves_no_greeting_marked_as_showing(bool fromTheStartPopup)
    {
        using var player = InTheTournament();
        if (fromTheStartPopup)
        {
            player.Quit().Launch().WaitForGame().WaitFor("StarTournamentStartPopup/Play").Wait(0.5);
            Assert.False(Scene.Find<QueuedPopupManager>()!.IsSeriesOver);
            player.Tap("StarTournamentStartPopup/Play");
        }
        else
        {
            player.WaitUntil(player.IsMapFree);
            Scene.Find<QueuedPopupManager>()!.IsQueuedPopUpShowing = true;
            player.Tap("LeftSide/StarTournament");
        }

        player.WaitFor("StarTournamentLeaderboard/CloseButton").Wait(1).Tap("StarTournamentLeaderboard/CloseButton")
            .WaitUntilGone("StarTournamentLeaderboard").Wait(0.5);
        var queue = Scene.Find<QueuedPopupManager>()!;
        Assert.True(queue.IsSeriesOver);
        Assert.False(queue.IsQueuedPopUpShowing);
        Assert.True(player.IsMapFree());
    }

    [Fact]
    public void New_stars_fly_to_the_trophy_and_lift_the_player_above_rivals_with_as_many()
    {
        using var player = InTheTournament();
        GiveRivalsStars(rivals: 4, stars: 3);
        player.EnterLevel(Level).Win(3).Tap("MenuComplete/Next").WaitUntilGone("MenuComplete");
        player.WaitFor("TournamentStarFlight").WaitUntilGone("TournamentStarFlight", 10);

        Assert.Equal(3, Tournament.myPlayerData[0].totalStars);
        Assert.Equal("#1", player.TextOf("StarTournament/Rank/Text"));
    }

    /// <summary>
    /// Found by the soak's seed 14: the map's buttons took presses while the stars flew, and the hunt's map opened under them. As
    /// the flight ended the way on closed the gift-box manager, which lends the map the level flow, the way a popup of the hunt's
    /// map closes: for good. The next win's stars then had nothing to go on from, and the way on stopped with an error. Found in
    /// play too: the buttons were free in the moment between the map's showing and the flight's start.
    /// </summary>
    [Fact]
    public void While_the_stars_fly_the_map_buttons_are_held_and_every_later_win_still_walks_on()
    {
        // The two levels that the walks open unlock no booster, whose popup or lesson would come in between.
        const int Played = 13;
        using var player = IntoTheTournament(Player.InHunt(mapLevel: Played, options: new PlayerOptions { StartTime = Sunday }, setUp: () =>
        {
            SetUpTournament();

            // A rating is asked for after every win, which sends the way on through the rate popup when the stars have flown.
            (DefaultData.SharedData().ShowRatePopUpAfterLevel, DefaultData.SharedData().RatePopUpFrequency) = (Level, -1);
        }));
        var hunt = player.Find("LeftSide/TreasureHunt")!;

        // From the first frame of the map on: the flight begins a moment after the map shows.
        var (watching, freeFrames) = (false, 0);
        player.Stepped += () => freeFrames += watching && player.CanTap(hunt) ? 1 : 0;
        player.EnterLevel(Played).Win(3);
        watching = true;
        player.Tap("MenuComplete/Next").WaitFor("TournamentStarFlight");
        watching = false;
        Assert.True(freeFrames == 0 && !player.CanTap(hunt), $"{hunt} was free for {freeFrames} frames before or while the stars flew");
        player.TapAt(player.ScreenPointOf(hunt)).Wait(1);
        Assert.NotEqual(MiniChallengeStatus.MAP, player.Hunt.status);

        player.WaitFor("Rate/Panel", 10).Wait(1).Tap("Rate/CloseButton").WaitFor("MenuPlay").Wait(1).Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");
        Assert.Equal(3, Tournament.myPlayerData[0].totalStars);
        Assert.True(player.WaitUntil(player.IsMapFree).CanTap(hunt), player.DescribeScreen());

        // The level flow's host is still there for the next win: its stars fly too, and the way on brings the next level.
        var flew = false;
        player.EnterLevel(Played + 1).Win(3).Tap("MenuComplete/Next").WaitUntil(() => (flew |= player.Sees("TournamentStarFlight")) && player.Sees("Rate/Panel"));
        player.Wait(1).Tap("Rate/CloseButton").WaitFor("MenuPlay").Wait(1).Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");
        Assert.True(flew);
        Assert.True(player.WaitUntil(player.IsMapFree).CanTap(hunt), player.DescribeScreen());
        Assert.Equal(6, Tournament.myPlayerData[0].totalStars);
    }

    [Fact]
    public void A_replay_counts_the_stars_it_adds_and_the_next_level_opened_by_the_walk_counts_all_of_its_own()
    {
        using var player = InTheTournament();
        DatabaseManager.SetLevelStars(Level - 1, 1);
        Shared<LevelsMap>.Current!.UpdateMapLevels();
        player.WaitUntil(player.IsMapFree).TapLevel(Level - 1).WaitFor("StarsAlert/GreenButton").Wait(0.5);
        Assert.Equal("Win 2 more stars on this level for the tournament!", player.TextOf("StarsAlert/Message"));

        player.Tap("StarsAlert/GreenButton").WaitUntilGone("StarsAlert").PressPlay().WaitForLevel().Win(3);
        Assert.Equal(2, Tournament.myPlayerData[0].totalStars);

        player.Tap("MenuComplete/Next").WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay/Play"), 40);
        player.PressPlay().WaitForLevel().Win(3);
        Assert.Equal(5, Tournament.myPlayerData[0].totalStars);
    }

    [Fact]
    public void A_lost_replay_is_asked_about_again_and_sends_the_marker_back_to_the_last_unlocked_level()
    {
        using var player = InTheTournament();
        DatabaseManager.SetLevelStars(Level - 1, 1);
        Shared<LevelsMap>.Current!.UpdateMapLevels();
        player.WaitUntil(player.IsMapFree).TapLevel(Level - 1).WaitFor("StarsAlert/GreenButton").Wait(0.5);
        player.Tap("StarsAlert/GreenButton").WaitUntilGone("StarsAlert").PressPlay().WaitForLevel().Lose();
        player.WaitFor("PreFailed/GiveUp").Tap("PreFailed/GiveUp").WaitFor("MenuFailed/TryAgain").Wait(1).Tap("MenuFailed/TryAgain");
        player.WaitUntil(() => player.Sees("MenuPlay/Play"), 20);

        // The level stays selected for the launch, which asks about its stars again, and a win after it sends the marker back.
        Assert.True(InGameBoosterUnlockerController.SharedController().isLevelSelected);
        Assert.True(LeaderboardData.NeedToCheckMapMarker);
        Assert.Equal(Level, Shared<LevelsMap>.Current!.CharacterLevel?.Number);
        Assert.Equal("Level 11", player.TextOf("MenuPlay/LevelZub"));

        player.PressPlay().WaitForLevel();
        Assert.Equal(Level - 1, LevelManager.THIS.currentLevel);
    }

    [Theory]
    [InlineData(6, 7, true)]
    [InlineData(5, 6, false)]
    public void From_rank_7_down_the_own_row_is_pinned_until_it_scrolls_into_view(int ahead, int rank, bool isPinned)
    {
        using var player = InTheTournament();
        GiveRivalsStars(ahead, 5);
        player.WaitUntil(player.IsMapFree).Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);

        Assert.Equal(rank, Tournament.myPlayerRank);
        Assert.Equal(isPinned, player.Sees("StarTournamentLeaderboard/PinnedArea/MyPlayer"));
        player.MoveTo(player.ScreenPointOf(player.Find("StarTournamentLeaderboard/ScrollView")!)).Scroll(-3).Wait(2);
        Assert.False(player.Sees("StarTournamentLeaderboard/PinnedArea/MyPlayer"));
    }

    /// <summary>
    /// On every frame of the way to the very bottom, by the wheel or by dragging, the player's own row is seen exactly once:
    /// in the list or pinned below it. At the bottom only the last place is in the list, and the last row stands clear of the
    /// pinned one.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(6, true)]
    [InlineData(60, false)]
    [InlineData(60, true)]
    [InlineData(99, false)]
    [InlineData(99, true)]
    public void Scrolled_to_the_bottom_the_player_still_sees_their_own_row(int ahead, bool byDrag)
    {
        using var player = InTheTournament();
        GiveRivalsStars(ahead, 5);
        player.WaitUntil(player.IsMapFree).Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
        var board = Scene.Find<TournamentLeaderboard>()!;
        var (own, pinned) = (board.myMainListplayerTrans!, board.myPlayer.Node);
        Assert.Equal(ahead + 1, Tournament.myPlayerRank);

        // Sees the own row once, in the list or pinned, on this frame of the way; returns whether it is in the list.
        bool SeesOwnRowOnce(Player _)
        {
            var (listed, isPinned) = (player.CanTap(own), player.CanTap(pinned));
            Assert.True(listed != isPinned, $"At {board.scroll.Offset:0} of {board.scroll.Range:0}: in the list {listed}, pinned {isPinned}");
            return listed;
        }

        var middle = player.ScreenPointOf(board.scrollView);
        while (board.scroll.Offset < board.scroll.Range)
        {
            if (byDrag)
            {
                player.PressAt(middle - new Vector2(0, 200));
                for (var step = 1; step <= 10; step++) SeesOwnRowOnce(player.MoveTo(middle + new Vector2(0, 40 * step - 200)));
                player.ReleaseAt(middle + new Vector2(0, 200));
            }
            else
            {
                player.MoveTo(middle).Scroll(-5);
            }

            for (var frame = 0; frame < 30; frame++) SeesOwnRowOnce(player.Step());
        }

        Assert.Equal(ahead == LeaderboardData.RivalCount, SeesOwnRowOnce(player.Wait(1)));

        // The last place, scrolled up clear of the pinned row, is read whole.
        var last = board.listContents.Children[^1];
        Assert.True(player.CanTap(last));
        Assert.True(last.WorldRect.Min.Y > pinned.WorldRect.Max.Y, $"The last row reaches down to {last.WorldRect.Min.Y}, the pinned one up to {pinned.WorldRect.Max.Y}.");
    }

    [Fact]
    public void The_prize_is_paid_at_the_press_kept_through_a_kill_and_the_next_window_is_a_week_later()
    {
        using var player = InTheTournament();
        WinStars();
        var gems = player.Gems;
        player.StayAway(TimeSpan.FromDays(2)).WaitUntil(player.IsMapFree);
        Assert.Equal("Finished", player.TextOf("StarTournament/Caption/Timer"));

        player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/ClaimButton").Wait(1);
        Assert.Equal(10, player.Find("StarTournamentLeaderboard/Content")!.Children.Count(row => row.Active));
        player.Tap("StarTournamentLeaderboard/ClaimButton").Wait(1.5).Kill().Launch().WaitForGame();

        Assert.Equal(gems + 100, player.Gems);
        Assert.False(player.Sees("LeftSide/StarTournament"));
        Assert.Equal(new DateTime(2030, 3, 11, 10, 0, 0), Tournament.GetStartTime());
    }

    /// <summary>
    /// A player who had the game open while the tournament ran, but won no star in it, never entered: the next day there is no
    /// "tournament is over" table for them, no prize for tying above rivals who have no stars either, and the next window comes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_won_no_star_in_it_is_shown_no_result_and_the_next_window_comes(bool awayAtTheEnd)
    {
        using var player = InTheTournament();
        var gems = player.Gems;
        Assert.True(player.Sees("LeftSide/StarTournament") && Tournament.WasStarTournamentStarted());

        // Away over the end, or on the map while the countdown runs out.
        if (awayAtTheEnd) player.StayAway(TimeSpan.FromDays(2));
        else player.StayAway(TimeSpan.FromHours(46) + TimeSpan.FromMinutes(59)).Wait(70);
        Assert.False(player.Sees("LeftSide/StarTournament"));
        player.StayAway(TimeSpan.FromDays(1)).Wait(3);

        Assert.False(player.Sees("StarTournamentLeaderboard") || player.Sees("LeftSide/StarTournament"), player.DescribeScreen());
        Assert.False(Tournament.IsUnsettled());
        Assert.Equal(gems, player.Gems);
        Assert.Equal(new DateTime(2030, 3, 11, 10, 0, 0), Tournament.GetStartTime());
    }

    [Theory]
    [InlineData("German", "Beendet")]
    [InlineData("Russian", "Завершён")]
    public void Both_timers_of_a_finished_tournament_read_finished_in_the_player_s_language(string language, string finished)
    {
        using var player = BeforeTheTournament(options: new PlayerOptions { StartTime = Sunday, Language = language });
        player.StayAway(new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero) - player.Clock.GetUtcNow());
        WinStars();
        player.StayAway(TimeSpan.FromDays(2)).WaitUntil(player.IsMapFree);
        Assert.Equal(finished, player.TextOf("StarTournament/Caption/Timer"));

        player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
        Assert.Equal(finished, player.TextOf("StarTournamentLeaderboard/TimerPill/Timer"));
        Assert.Equal(finished, Localization.Get("Finished"));
    }

    /// <summary>
    /// The leaderboard's message and both timers are read in the language chosen in the settings after the tournament was first
    /// shown, not in the one it was shown in: while it runs, and once it is over, when no second of a countdown writes them anew.
    /// </summary>
    [Theory]
    [InlineData(false, "Win stars on levels to climb the ranks!", "Gewinne Sterne in Leveln und klettere nach oben!", "1 T. 22 Std.", "Noch 1 T. 22 Std.")]
    [InlineData(true, "The tournament is over. Well played!", "Das Turnier ist vorbei. Gut gespielt!", "Beendet", "Beendet")]
    public void The_leaderboard_and_the_trophy_speak_the_language_chosen_after_they_were_first_shown(bool isOver, string english,
        string message, string trophy, string timer)
    {
        using var player = InTheTournament();
        if (isOver)
        {
            WinStars();
            player.StayAway(TimeSpan.FromDays(2));
        }

        const string Board = "StarTournamentLeaderboard";
        player.WaitUntil(player.IsMapFree).Tap("LeftSide/StarTournament").WaitFor($"{Board}/Content").Wait(1);
        Assert.Equal(english, player.TextOf($"{Board}/Message"));
        player.Tap($"{Board}/CloseButton").WaitUntilGone(Board);

        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Language").Tap("German").Tap("OkayButton")
            .Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel");
        player.WaitUntil(player.IsMapFree);
        Assert.Equal(trophy, player.TextOf("StarTournament/Caption/Timer"));
        player.Tap("LeftSide/StarTournament").WaitFor($"{Board}/Content").Wait(1);

        Assert.Equal((message, timer), (player.TextOf($"{Board}/Message"), player.TextOf($"{Board}/TimerPill/Timer")));
    }

    [Fact]
    public void A_clock_set_back_keeps_the_player_s_tournament_and_its_stars()
    {
        using var player = InTheTournament();
        StarTournamentController.instance.UpdateMyPlayerData(4);
        player.StayAway(TimeSpan.FromDays(-3)).Wait(1.1);
        Assert.True(Tournament.HasStarTournamentStarted());
        Assert.Equal(4, Tournament.myPlayerData[0].totalStars);

        player.StayAway(TimeSpan.FromDays(3)).Wait(1.1);
        Assert.Equal(4, Tournament.myPlayerData[0].totalStars);
        Assert.Equal("1d 22h", player.TextOf("StarTournament/Caption/Timer"));
    }

    [Fact]
    public void A_place_below_the_prizes_is_settled_by_looking_at_the_result_twice()
    {
        using var player = InTheTournament();
        WinStars();
        GiveRivalsStars(rivals: 11, stars: 2);
        player.StayAway(TimeSpan.FromDays(2)).WaitUntil(player.IsMapFree);
        for (var look = 1; look <= 2; look++)
        {
            Assert.True(Tournament.IsUnsettled());
            player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
            Assert.False(player.Sees("StarTournamentLeaderboard/ClaimButton"));
            player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard");
        }

        Assert.False(Tournament.IsUnsettled());
        Assert.Equal(new DateTime(2030, 3, 11, 10, 0, 0), Tournament.GetStartTime());
    }

    [Fact]
    public void Unreadable_rivals_are_made_anew_and_an_unreadable_start_counts_as_none()
    {
        using var player = InTheTournament();
        var folder = Path.Combine(Folders.Persistent, "GroupData" + Tournament.GetAppendStr());
        File.WriteAllText(Path.Combine(folder, "AIPlayerGroup2.txt"), "broken\n");
        File.Delete(Path.Combine(folder, "AIPlayerGroup1.txt"));
        player.ExpectError("made anew");
        player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
        Assert.Equal(100, player.Find("StarTournamentLeaderboard/Content")!.Children.Count);
        player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard");

        // A start in another form is scheduled afresh, as if there were none: Monday has begun, so next Monday.
        Prefs.SetString("TST:)#$(*:P_)hw_)$%(*rtu(*" + Tournament.GetAppendStr(), "the fourth of March");
        player.StayAway(TimeSpan.FromMinutes(1));
        Assert.Equal(new DateTime(2030, 3, 11, 10, 0, 0), Tournament.GetStartTime());
    }

    [Fact]
    public void Rivals_are_numbered_players_or_capitalised_names_of_the_tables_none_twice()
    {
        using var player = InTheTournament();
        player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
        var names = RivalNamesOnTheLeaderboard(player).ToList();
        var words = new HashSet<string>(["James", "Mary", "Patricia", "Williams", "Watson", "Haris", "Sandra", "Lee", "Thomas"]);

        Assert.Equal(99, names.Distinct().Count());
        Assert.All(names, name => Assert.Matches("^(Player0[1-9][0-9]{3}|[A-Z][a-z]+)$", name));
        Assert.True(names.Count(name => name.StartsWith("Player0", StringComparison.Ordinal)) >= 34);
        Assert.Contains(names, words.Contains);
    }

    [Fact]
    public void Rivals_grow_by_the_rounds_missed_and_after_the_end_a_first_look_adds_two_thirds_of_them_once()
    {
        using var player = BeforeTheTournament(roundMinutes: 30);
        player.StayAway(new DateTimeOffset(2030, 3, 4, 10, 10, 0, TimeSpan.Zero) - player.Clock.GetUtcNow());
        Assert.True(Tournament.IsStarTournamentStarted());
        WinStars();

        // Two hours in: four rounds, and a look within the same round adds nothing.
        player.StayAway(TimeSpan.FromHours(2)).Wait(1.1);
        for (var look = 1; look <= 2; look++)
        {
            player.WaitUntil(player.IsMapFree).Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
            Assert.All(Tournament.AllPlayersData.Where(row => row.name != LeaderboardData.MyName), rival => Assert.Equal(4, rival.totalStars));
            player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard");
        }

        // Long after the end: the 96 rounds of 48 hours at most, all of them since someone looked.
        player.StayAway(TimeSpan.FromDays(5)).WaitUntil(player.IsMapFree);
        player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
        Assert.All(Tournament.AllPlayersData.Where(row => row.name != LeaderboardData.MyName), rival => Assert.Equal(96, rival.totalStars));
        Assert.Equal(100, Tournament.myFinalRankAttournamentEnd);
    }

    [Fact]
    public void Rivals_of_a_tournament_never_looked_at_while_it_ran_grow_by_two_thirds_of_it()
    {
        using var player = BeforeTheTournament(roundMinutes: 30);
        player.StayAway(new DateTimeOffset(2030, 3, 4, 10, 10, 0, TimeSpan.Zero) - player.Clock.GetUtcNow());
        Assert.True(Tournament.AreAIPlayersDataFilesCreated());
        WinStars();

        player.StayAway(TimeSpan.FromDays(3)).WaitUntil(player.IsMapFree);
        for (var look = 1; look <= 2; look++)
        {
            player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
            Assert.All(Tournament.AllPlayersData.Where(row => row.name != LeaderboardData.MyName), rival => Assert.Equal(64, rival.totalStars));
            player.Tap("StarTournamentLeaderboard/CloseButton").WaitUntilGone("StarTournamentLeaderboard");
        }
    }

    [Fact]
    public void Only_the_second_tournament_running_has_the_trophy_the_start_popup_and_the_stars_and_each_keeps_its_own_window()
    {
        using var player = Player.AtLevel(Level, () =>
        {
            var settings = DefaultData.SharedData();
            settings.starTournaments.Clear();
            settings.starTournaments["StarTournament"] = new("StarTournament_Start", "StarTournament_Reminder", true, 10, 0, 3, "Thursday", 10, 48);
            settings.starTournaments["StarTournament2"] = new("StarTournament_Start", "StarTournament_Reminder", true, 10, 0, 3, "Monday", 10, 72);
            settings.StarsRoundTime = 0;
        }, new PlayerOptions { StartTime = Sunday });
        player.StayAway(new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero) - player.Clock.GetUtcNow()).Wait(0.5);
        var (first, second) = (StarTournamentController.instance.starTournament1, StarTournamentController.instance.starTournament2);

        Assert.Equal(new DateTime(2030, 3, 7, 10, 0, 0), first.GetStartTime());
        Assert.Equal(new DateTime(2030, 3, 4, 10, 0, 0), second.GetStartTime());
        Assert.False(first.IsStarTournamentStarted());
        Assert.Equal("2d 22h", player.TextOf("StarTournament/Caption/Timer"));

        player.Quit().Launch().WaitForGame();
        Assert.Equal("2d 22h left", player.WaitFor("StarTournamentStartPopup/TimeLeft").TextOf("StarTournamentStartPopup/TimeLeft"));
        player.Tap("StarTournamentStartPopup/CloseButton").WaitUntilGone("StarTournamentStartPopup").WaitUntil(player.IsMapFree);

        player.EnterLevel(Level).Win(3);
        (first, second) = (StarTournamentController.instance.starTournament1, StarTournamentController.instance.starTournament2);
        Assert.Equal(3, second.myPlayerData[0].totalStars);
        Assert.Empty(first.myPlayerData);
        Assert.False(first.AreAIPlayersDataFilesCreated());
    }

    [Fact]
    public void A_window_missed_by_days_moves_to_the_next_start_and_one_missed_by_a_week_waits_for_the_start_weekday()
    {
        static DateTimeOffset At(int day, int hour) => new(2030, 3, day, hour, 0, 0, TimeSpan.Zero);

        using (var soon = BeforeTheTournament())
        {
            soon.StayAway(At(7, 12) - soon.Clock.GetUtcNow());
            Assert.Equal(new DateTime(2030, 3, 11, 10, 0, 0), Tournament.GetStartTime());
        }

        using var away = BeforeTheTournament();
        away.StayAway(At(13, 12) - away.Clock.GetUtcNow()).Wait(0.5);
        Assert.False(Tournament.IsStarTournamentStarted());
        Assert.False(away.Sees("LeftSide/StarTournament"));
        Assert.Equal(new DateTime(2030, 3, 4, 10, 0, 0), Tournament.GetStartTime());

        away.StayAway(At(18, 11) - away.Clock.GetUtcNow()).Wait(0.5);
        Assert.True(Tournament.IsStarTournamentStarted());
        Assert.Equal(new DateTime(2030, 3, 18, 10, 0, 0), Tournament.GetStartTime());
        Assert.Equal("1d 23h", away.TextOf("StarTournament/Caption/Timer"));
    }

    [Theory]
    [InlineData(4, 9, 10, 48, "2030-03-04 10:00")]
    [InlineData(4, 10, 10, 48, "2030-03-11 10:00")]
    [InlineData(4, 11, 10, 48, "2030-03-11 10:00")]
    [InlineData(3, 12, 0, 48, "2030-03-04 00:00")]
    [InlineData(3, 12, 10, 0, null)]
    public void The_first_window_is_today_while_its_hour_is_ahead_else_on_the_next_start_weekday(int day, int hour, int startHour,
        int hours, string? start)
    {
        using var player = Player.AtLevel(Level, () =>
        {
            var settings = DefaultData.SharedData();
            settings.starTournaments.Clear();
            settings.starTournaments["StarTournament"] = new("StarTournament_Start", "StarTournament_Reminder", true, 10, 0, 3, "Monday", startHour, hours);
        }, new PlayerOptions { StartTime = new DateTimeOffset(2030, 3, day, hour, 0, 0, TimeSpan.Zero) });

        var stored = Prefs.Has("TST:)#$(*:P_)hw_)$%(*rtu(*" + Tournament.GetAppendStr())
            ? Tournament.GetStartTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)
            : null;
        Assert.Equal(start, stored);
    }
}

