using System.Globalization;

namespace Plumora.Game.Tests.LiveOps;

public sealed class GiftBoxTests
{
    private const string StartKey = "LUCh^%@#$^&*^%$*&^%l%(*rtu(*";
    private const string NextStartKey = "NtfLUc#$@&*#%hlng_#@%#@fjr";
    private const string HoursKey = "Hr%eifordvdk#sDT^#@@@%^&*()@*(@@()@$#@2$$%";

    /// <summary>A Monday, two hours into a window that opens at noon for 48 hours.</summary>
    private static readonly DateTimeOffset MondayAfternoon = new(2030, 3, 4, 14, 0, 0, TimeSpan.Zero);

    /// <summary>A player who has won ten levels, with the weekly challenge on Mondays at noon for two days.</summary>
    private static Player Weekly(DateTimeOffset now, string day = "Monday", Action? before = null) => Player.AtLevel(11, () =>
    {
        var data = DefaultData.SharedData();
        (data.StartingDayLevelUpChallenge, data.StartingHourLevelUpChallenge, data.HoursDurationLevelUpChallenge) = (day, 12, 48);
        data.HasClearedXXLevelsForLevelUpChallenge = 10;
        data.miniLvLUpChallenge = data.miniLvLUpChallenge! with { isChallengeEnable = false };
        before?.Invoke();
    }, PlayerOptions.Default with { StartTime = now }).ReplaceLevel(11, SampleLevels.Gems).ReplaceLevel(12, SampleLevels.Gems)
        .ReplaceLevel(13, SampleLevels.Gems);

    /// <summary>Wins the level in play and follows what comes on the way into the next one.</summary>
    private static void WinAndPlayOn(Player player)
    {
        player.Win().Tap("MenuComplete/Next").WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay"), what: "the next level");
        player.PressPlay().WaitForLevel();
    }

    private static Node? Box(Player player, int box) => player.Find($"GiftBox{box}");

    /// <summary>The least time that a countdown such as "1d 21h" stands for.</summary>
    private static int Seconds(string countdown) => countdown.Split(' ').Sum(part =>
        int.Parse(part[..^1], CultureInfo.InvariantCulture) * part[^1] switch { 'd' => 86400, 'h' => 3600, 'm' => 60, _ => 1 });

    [Fact]
    public void Boxes_stand_ahead_with_the_window_s_time_open_when_reached_and_a_restart_keeps_those_left()
    {
        using var player = Weekly(MondayAfternoon);
        Assert.Equal([14, 20, 32], Enumerable.Range(1, 3).Select(box => Box(player, box)!.Require<GiftBoxInfo>().MyLevelNumber));
        foreach (var (box, level) in new[] { (1, 14), (2, 20), (3, 32) })
            Assert.InRange(Vector2.Distance(Box(player, box)!.Position, player.Find($"Levels/Level{level}")!.Position), 1, 1.6f);

        // The first tick counts from the moment the window was entered, a few seconds into the afternoon.
        var text = player.TextOf("GiftBox1/Timer");
        Assert.Matches(@"^1d \d{2}h$", text);
        var expected = 46 * 3600 - (int)(CustomDateTime.Now - MondayAfternoon.DateTime).TotalSeconds;
        Assert.Contains(text, new[] { expected - 1, expected, expected + 1 }.Select(TimeLeft.Clock));

        WinAndPlayOn(player.EnterLevel(11));
        WinAndPlayOn(player);
        player.Win().Tap("MenuComplete/Next").WaitFor("GiftBoxAchivePopUp").Wait(1);
        Assert.False(player.Sees("GiftBoxAchivePopUp/Claim"));

        var stripes = player.Stock(BoostType.Stripes);
        var claim = player.Tap("GiftBoxAchivePopUp/Open").Wait(1.5).Find("GiftBoxAchivePopUp/Claim")!;
        var point = player.ScreenPointOf(claim);
        player.TapAt(point).Step().TapAt(point).WaitFor("MenuPlay").Wait(1.5);
        Assert.Equal(stripes + 1, player.Stock(BoostType.Stripes));
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        Assert.Null(Box(player, 1));

        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal((false, true, true), (Box(player, 1) is not null, Box(player, 2) is not null, Box(player, 3) is not null));
        Assert.Equal(stripes + 1, player.Stock(BoostType.Stripes));
    }

    [Fact]
    public void A_box_and_its_countdown_cover_no_level_s_number_nor_the_side_buttons_beside_them()
    {
        using var player = Weekly(MondayAfternoon);
        // A number's glyphs fill the middle of its square, as high as the size of its type.
        var numbers = Enumerable.Range(1, 40).Select(level => player.Find($"Levels/Level{level:00}/Number/Text")).OfType<Node>()
            .Select(number => (number, Glyphs: Shrunk(ScreenRect(number), number.Require<Label>().Style.Size / number.Rect.Size.Y)))
            .ToList();
        foreach (var (box, level) in new[] { (1, 14), (2, 20), (3, 32) })
        {
            var pill = ScreenRect(player.Find($"GiftBox{box}/TimerPlate/Pill")!);
            var picture = ScreenRect(player.Find($"GiftBox{box}/Box")!);
            Assert.All(numbers, number => Assert.False(pill.Overlaps(number.Glyphs), $"The pill of box {box} covers {number.number}."));
            Assert.All(numbers, number => Assert.False(picture.Overlaps(number.Glyphs), $"Box {box} covers {number.number}."));

            // With its level in the middle of the screen, as the map shows the level in play.
            player.ScrollToLevel(level).Wait(1);
            pill = ScreenRect(player.Find($"GiftBox{box}/TimerPlate/Pill")!);
            var side = new[] { "LeftSide", "RightSide" }.SelectMany(column => player.Find(column)!.Children).Where(button => button.ActiveInHierarchy);
            Assert.All(side, button => Assert.False(pill.Overlaps(ScreenRect(button)), $"The pill of box {box} touches {button}."));
        }
    }

    /// <summary>A player who has won ten levels, with the short challenge on Mondays at noon for a day and the weekly one off.</summary>
    private static Player ShortChallenge() => Player.AtLevel(11, () =>
    {
        var data = DefaultData.SharedData();
        data.isLevelUpChallengeEnable = false;
        data.miniLvLUpChallenge = data.miniLvLUpChallenge! with { startingDay = "Monday", startingHour = 12, hoursDuration = 24, hasClearedXXLevels = 10 };
    }, PlayerOptions.Default with { StartTime = MondayAfternoon });

    private static Rect Shrunk(Rect rect, float share) => Rect.Around(rect.Center, rect.Size * share);

    private static Rect ScreenRect(Node node)
    {
        var (a, b) = (Input.ScreenPointOf(node, node.Rect.Min), Input.ScreenPointOf(node, node.Rect.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    [Fact]
    public void A_tap_on_a_box_tells_what_it_holds_and_where_it_opens()
    {
        using var player = Weekly(MondayAfternoon);
        player.ScrollToLevel(20).Wait(1).Tap(Box(player, 2)!.Find("Box")!).WaitFor("GiftBoxInfoPopUp").Wait(1);
        Assert.Contains("20", player.TextOf("GiftBoxInfoPopUp/Message"));
        Assert.False(player.CanTap(player.Find("LeftSide/LiveEvents")));
        Assert.Equal(["Bomb", "Packages", "UnlimitedLivesForHours"], player.Find("GiftBoxInfoPopUp/Prizes")!.Children.Select(cell => cell.Name));
        player.Tap("GiftBoxInfoPopUp/OK").WaitUntilGone("GiftBoxInfoPopUp");
        Assert.True(player.IsMapFree());
    }

    [Fact]
    public void Returning_on_the_window_s_second_day_with_last_week_s_start_enters_this_week_s_window()
    {
        // Last week's window was entered, and announced this Monday's; the player comes back on Tuesday morning.
        var lastWeek = MondayAfternoon.AddDays(-7).DateTime;
        using var player = Weekly(MondayAfternoon.AddHours(20), before: () =>
        {
            StoredMoment.Write(StartKey, lastWeek.Date.AddHours(12));
            StoredMoment.Write(NextStartKey, MondayAfternoon.Date.AddHours(12));
            StoredMoment.Write("Lucnet><?:P{_)(*+_", MondayAfternoon.Date.AddHours(60));
            Prefs.SetInt(HoursKey, 48);
        });

        Assert.InRange(Seconds(player.TextOf("GiftBox1/Timer")), 25 * 3600, 26 * 3600);
        player.StayAway(TimeSpan.FromHours(1)).Wait(2);
        Assert.NotNull(Box(player, 1));
    }

    [Theory]
    [InlineData("Mondy")]
    [InlineData("")]
    public void A_window_that_names_no_weekday_switches_the_challenge_off(string day)
    {
        using var player = Weekly(MondayAfternoon, day);
        player.StayAway(TimeSpan.FromHours(1)).Wait(2);
        Assert.Null(Box(player, 1));
        Assert.False(Prefs.Has(StartKey));
    }

    [Fact]
    public void Stored_moments_that_cannot_be_read_count_as_absent()
    {
        using var player = Weekly(MondayAfternoon, before: () => Prefs.SetString(StartKey, "Monday noon"));
        Assert.Equal(MondayAfternoon.Date.AddHours(12), StoredMoment.Read(StartKey));
        Assert.NotNull(Box(player, 3));

        // Written the same way in every language, so that another culture reads the same moment back.
        Assert.Equal(("2030-03-04 12:00:00", "2030-03-11 12:00:00"), (Prefs.GetString(StartKey), Prefs.GetString(NextStartKey)));
    }

    [Fact]
    public void A_box_without_hours_leaves_a_running_unlimited_lives_countdown_running()
    {
        using var player = Weekly(MondayAfternoon, before: () => DefaultData.SharedData().prizeBoxes =
            [new([new("Stripes", 1)], 1), new([new("Bomb", 1)], 2), new([new("Hand", 1)], 3)]);
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(2);
        WinAndPlayOn(player.EnterLevel(11));
        WinAndPlayOn(player);
        player.Win().Tap("MenuComplete/Next").WaitFor("GiftBoxAchivePopUp").Wait(1);
        player.Tap("GiftBoxAchivePopUp/Open").Wait(1.5).Tap("GiftBoxAchivePopUp/Claim").WaitFor("MenuPlay").Wait(1.5);

        var badge = Scene.Find<TopUI>()!.inifiniteTimerText;
        var before = badge.Text;
        player.Wait(61);
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        Assert.NotEqual(before, badge.Text);
    }

    [Fact]
    public void The_short_challenge_s_boxes_take_the_place_of_the_weekly_one_s_and_its_last_box_ends_it()
    {
        using var player = ShortChallenge();
        var mini = MiniLevelUpChallenge.SharedController();
        Assert.True(mini.HasMiniLvlUpChallengeStarted());
        Assert.Equal("13,19,31", mini.GetGiftBoxesIndex());
        Assert.InRange(Seconds(player.TextOf("GiftBox3/Timer")), 21 * 3600, 22 * 3600);

        // The countdown runs out while the game is away: the next look at the window clears the boxes for next week.
        player.StayAway(TimeSpan.FromHours(23)).Wait(2);
        Assert.Null(Box(player, 1));
        Assert.False(mini.HasMiniLvlUpChallengeStarted());
        Assert.Equal(DayOfWeek.Monday, StoredMoment.Read("MLs^%@%#$^&*")!.Value.DayOfWeek);
    }

    /// <summary>
    /// Found in the window: after a switch to German the short challenge set its reminders anew in English on the next look at
    /// its window, as its texts were translated once, when the settings were read.
    /// </summary>
    [Fact]
    public void Reminders_the_short_challenge_sets_after_a_change_of_language_are_in_the_new_one()
    {
        using var player = ShortChallenge();
        Assert.True(MiniLevelUpChallenge.SharedController().HasMiniLvlUpChallengeStarted());
        player.CloseStartPopups().WaitUntil(player.IsMapFree);
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Language").Tap("German").Tap("OkayButton")
            .Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel");

        var (dueBefore, _) = Reminder(4002);
        player.StayAway(TimeSpan.FromMinutes(5)).Wait(2);
        Assert.NotEqual(dueBefore, Reminder(4002).Due);
        Assert.Equal("Die Level-Challenge läuft. Auf der Karte warten Geschenke!", Reminder(4001).Message);
        Assert.Equal("Die Level-Challenge endet bald!", Reminder(4002).Message);
    }

    private static (DateTimeOffset Due, string Message) Reminder(int id) =>
        App.Service<INotificationScheduler>().Pending.Single(reminder => reminder.Id == id) is var found ? (found.Due, found.Message) : default;

    /// <summary>
    /// Back from hours away, the boxes of either challenge tell the time left by the clock in the first frame, and the look at
    /// the window a second later agrees; a window that ended meanwhile has taken its boxes by then.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "1d 16h")]
    [InlineData(true, 5, "16h 59m")]
    [InlineData(false, 47, null)]
    [InlineData(true, 23, null)]
    public void Back_from_a_long_pause_the_boxes_count_from_the_clock_in_the_first_frame(bool mini, int hoursAway, string? left)
    {
        using var player = mini
            ? Player.AtLevel(11, () =>
            {
                var data = DefaultData.SharedData();
                data.isLevelUpChallengeEnable = false;
                data.miniLvLUpChallenge = data.miniLvLUpChallenge! with { startingDay = "Monday", startingHour = 12, hoursDuration = 24, hasClearedXXLevels = 10 };
            }, PlayerOptions.Default with { StartTime = MondayAfternoon })
            : Weekly(MondayAfternoon);
        player.Wait(3).StayAway(TimeSpan.FromHours(hoursAway));
        Assert.Equal(left, Box(player, 1) is null ? null : player.TextOf("GiftBox1/Timer"));
        player.Wait(1.5);
        Assert.Equal(left, Box(player, 1) is null ? null : player.TextOf("GiftBox1/Timer"));
    }

    [Fact]
    public void A_window_entered_late_reminds_before_its_end_and_announces_next_week_s()
    {
        var start = MondayAfternoon.Date.AddHours(12);
        using var player = Weekly(MondayAfternoon.AddHours(28), before: () =>
        {
            StoredMoment.Write(StartKey, start);
            Prefs.SetInt(HoursKey, 48);
        });
        var pending = App.Service<INotificationScheduler>().Pending;
        var now = CustomDateTime.Now;

        Assert.Contains(pending, notification => notification.Id == 2003 && Math.Abs((notification.Due.DateTime - start.AddHours(47)).TotalSeconds) < 5);
        Assert.Contains(pending, notification => notification.Id == PlaceGiftBoxes.StartNotificationId
            && Math.Abs((notification.Due.DateTime - start.AddDays(7)).TotalSeconds) < 5);
        Assert.DoesNotContain(pending, notification => notification.Id == 2004);
        Assert.True(now > start.AddHours(30));
    }
}
