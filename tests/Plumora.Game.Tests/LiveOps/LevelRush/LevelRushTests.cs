using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.LiveOps;

public sealed class LevelRushTests
{
    private static LevelRushController Rush => LevelRushController.SharedInstance();

    private static Player At(int level) => Player.AtLevel(level).ReplaceLevel(level, SampleLevels.Gems);

    private const string WinRushInfo = "MenuComplete/ProgressPlaceholder/InfoButton";

    private static string ButtonText(Player player) => player.TextOf("LeftSide/LevelRush/Caption/Text");

    private static string[] PrizeCounts(Player player, string stage) =>
        [.. player.Find($"LevelRushPopup/{stage}/Items")!.Children.Select(item => item.FindDeep("Count")!.Require<Label>().Text)];

    [Fact]
    public void The_rush_counts_twelve_days_down_on_its_button_and_ends_when_they_are_over()
    {
        using var player = At(5);
        Assert.Equal("11d 23h", ButtonText(player));
        Assert.True(player.Sees("LeftSide/LevelRush"));

        player.StayAway(TimeSpan.FromDays(12)).Wait(1);
        Assert.False(player.Sees("LeftSide/LevelRush"));
        Assert.True(Rush.HasLevelRushFinished());

        // Winning the half-way level afterwards pays nothing and leaves the popup's buttons working.
        player.Kill().Launch().WaitForGame();
        Assert.False(Rush.IsLevelRushActive());
    }

    [Fact]
    public void Half_way_shows_the_progress_and_pays_its_prize_once_whatever_the_clicks()
    {
        using var player = At(20);
        var (gems, stripes) = (player.Gems, player.Stock(BoostType.Stripes));
        player.EnterLevel(20).Win().WaitFor("MenuComplete").Wait(0.5);
        Assert.Equal("20/40", player.TextOf("MenuComplete/ProgressPlaceholder/Progress"));

        var claim = player.WaitFor("AwardsPopup50Per", 10).Wait(1).Find("AwardsPopup50Per/Claim")!;
        Assert.Equal("x50", player.TextOf("AwardsPopup50Per/GemsText"));
        Assert.True(player.Find("AwardsPopup50Per/TwoBoosterAward")!.Active);
        var point = player.ScreenPointOf(claim);
        // Level 21 brings a booster of its own, which is introduced on the way there.
        player.TapAt(point).Step().TapAt(point).WaitFor("BoosterUnlockPopup/Continue").Wait(1).Tap("BoosterUnlockPopup/Continue")
            .WaitFor("MenuPlay").Wait(1.5);

        Assert.Equal((gems + 50, stripes + 1), (player.Gems, player.Stock(BoostType.Stripes)));
        Assert.Equal(InGameBoosterUnlockerController.Gift, player.Stock(BoostType.HorizontalRemove));
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        player.Kill().Launch().WaitForGame();
        Assert.Equal((gems + 50, stripes + 1, true), (player.Gems, player.Stock(BoostType.Stripes), Rush.HasAwardedAt50Percent()));
    }

    [Fact]
    public void A_hunt_level_won_while_the_half_way_prize_waits_goes_back_to_the_hunt_map()
    {
        // The main map comes to the half-way level in this run, as a sign-in can bring it, and its prize waits for a main level:
        // the hunt's popup must not wait for it.
        using var player = Player.InHunt(2, mapLevel: 20);
        DatabaseManager.SetLevelStars(20, 3);
        LevelsMap.UpdateMaximumUnlockedLevel();
        Assert.True(Rush.IsLevelRushAwardReady());
        player.OpenHuntMap().WinHuntLevel();
        Assert.Equal(3, player.Hunt.GetCurrentLevelNumber());
        Assert.False(Rush.HasAwardedAt50Percent());
    }

    [Fact]
    public void The_goal_pays_the_full_prize_and_takes_the_button_away()
    {
        using var player = At(40);
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Bomb));
        player.EnterLevel(40).Win().WaitFor("AwardGemsBoosterPopup", 15).Wait(1);
        Assert.Equal("x150", player.TextOf("AwardGemsBoosterPopup/GemsText"));
        Assert.True(player.Find("AwardGemsBoosterPopup/FourBoosterAward")!.Active);

        player.Tap("AwardGemsBoosterPopup/Claim").WaitFor("MenuPlay").Wait(1.5);
        Assert.Equal((gems + 150, bombs + 2), (player.Gems, player.Stock(BoostType.Bomb)));
        Assert.True(Rush.HasLevelRushFinished());
        Assert.False(player.Sees("LeftSide/LevelRush"));
    }

    /// <summary>
    /// The won level is stored before its prize popup comes. A player who is gone before the claim, by a quit or a kill, finds
    /// the prize paid at the next start, once: the next win would pass the stage by and pay nothing. Without a popup the kill
    /// comes in the very frame whose write stored the win, before anything of the celebration was drawn.
    /// </summary>
    [Theory]
    [InlineData(20, "AwardsPopup50Per", 50, false, false)]
    [InlineData(20, "AwardsPopup50Per", 50, true, false)]
    [InlineData(20, null, 50, true, false)]
    [InlineData(40, "AwardGemsBoosterPopup", 150, false, true)]
    [InlineData(40, "AwardGemsBoosterPopup", 150, true, true)]
    [InlineData(40, null, 150, true, true)]
    public void A_prize_whose_popup_the_player_left_is_paid_once_at_the_next_start(int level, string? popup, int prize, bool isKilled, bool ends)
    {
        using var player = At(level);
        var gems = player.Gems;
        player.EnterLevel(level);
        if (popup is null) player.MeetGoal().WaitUntil(() => LevelsMap.GetStars(level) > 0, 10, "the win to be stored");
        else player.Win().WaitFor(popup, 15).Wait(1);
        if (isKilled) player.Kill();
        else player.Quit();

        player.Launch().WaitForGame().Wait(2);
        Assert.Equal((gems + prize, false), (player.Gems, Rush.IsLevelRushAwardReady()));
        Assert.Equal(ends, Rush.HasLevelRushFinished());
        Assert.Equal(ends, !player.Sees("LeftSide/LevelRush"));

        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal(gems + prize, player.Gems);
    }

    [Fact]
    public void The_first_walk_introduces_the_rush_and_its_flags_stand_on_the_map()
    {
        using var player = At(15);
        Prefs.Delete("lrpsp!^@$%()%$#@!");
        var (half, goal) = (player.Find("RushHalfWay")!, player.Find("RushGoal")!);
        Assert.InRange(Vector2.Distance(half.Position, player.Find("Levels/Level21")!.Position), 0.3f, 0.8f);
        Assert.InRange(Vector2.Distance(goal.Position, player.Find("Levels/Level40")!.Position), 0.3f, 0.8f);

        player.EnterLevel(15).Win().Tap("MenuComplete/Next").WaitFor("LevelRushPopup").Wait(1);
        Assert.Equal("11d 23h", player.TextOf("LevelRushPopup/TimerText"));
        Assert.Equal("15/40", player.TextOf("LevelRushPopup/ProgressBar/Progress"));
        Assert.Equal(["x50", "x1", "2h"], PrizeCounts(player, "HalfWayPrize"));
        Assert.Equal(["x150", "x2", "x1", "x1", "6h"], PrizeCounts(player, "GoalPrize"));
        player.Tap("LevelRushPopup/CloseButton").WaitFor("MenuPlay");
        Assert.True(player.Find("LeftSide/LevelRush")!.Require<Button>().Interactable);
    }

    /// <summary>
    /// The rush's bar on a win offers the popup too. There its Next is the way on from the win, to the next level; opened from
    /// the map, the popup only tells, and its button, which just closes it, says so.
    /// </summary>
    [Theory]
    [InlineData(true, "Next")]
    [InlineData(false, "Got it")]
    public void Next_on_the_rush_popup_goes_on_from_a_win_and_only_closes_on_the_map(bool fromWin, string button)
    {
        using var player = At(15);
        if (fromWin) player.EnterLevel(15).Win().WaitFor(WinRushInfo).Wait(1).Tap(WinRushInfo);
        else player.Tap("LeftSide/LevelRush");
        player.WaitFor("LevelRushPopup").Wait(1);
        Assert.Equal(button, player.TextOf("LevelRushPopup/Next/Text"));
        player.Tap("LevelRushPopup/Next").WaitUntilGone("LevelRushPopup");

        Assert.Equal(fromWin, player.TryWaitUntil(() => player.Sees("MenuPlay"), 15));
        Assert.False(player.Sees("MenuComplete"));
        Assert.Equal(fromWin ? 16 : 15, LevelsMap.GetMaximumUnlockedLevel() + 1);
        Assert.Equal(fromWin, App.Service<AnalyticsLog>().Recent.Any(line => line.Contains("Level Rush Next Pressed First Time", StringComparison.Ordinal)));
        if (fromWin) Assert.Equal(16, Prefs.GetInt(InitScript.OpenLevelKey));
    }

    /// <summary>
    /// The events row and its information, and the information of the rush's popup, call the rush by its popup's name and say
    /// what the rush's bar counts: the levels won, out of its goal. A text that names another number (the level after the goal,
    /// say) asks the player for a race that the bar does not count.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_events_row_names_the_rush_and_the_goal_that_its_bar_counts_to(string language)
    {
        using var player = Player.AtLevel(12, options: new PlayerOptions { Language = language });
        player.WaitUntil(player.IsMapFree).Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup").Wait(1);
        var name = player.TextOf("LevelRushPopup/Panel/Ribbon/Title");
        var counted = player.TextOf("LevelRushPopup/ProgressBar/Progress").Split('/');
        Assert.Equal(["11", $"{Rush.EndLevel - 1}"], counted);
        Assert.Equal(counted[1], Numbers(player.Tap("LevelRushPopup/InfoButton").TextOf("LevelRushPopup/InfoText")).Last());
        player.Tap("LevelRushPopup/CloseButton").WaitUntilGone("LevelRushPopup").Wait(1);

        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        var row = player.Find("LiveEvents/ContentList")!.Children[0];
        Assert.Equal(name, row.FindDeep("Name")!.Require<Label>().Text);
        Assert.Equal(counted[1], Numbers(row.FindDeep("Message")!.Require<Label>().Text).Last());

        // The running rush's row counts down as its button does, in every language.
        Assert.Matches(@"\d", LevelRushController.GetTimer());
        Assert.Equal(LevelRushController.GetTimer(), row.FindDeep("Unlock")!.Require<Label>().Text);
        player.Tap(row).WaitFor("LiveEventsInfoPopup").Wait(1);
        Assert.Equal(counted[1], Numbers(player.TextOf("LiveEventsInfoPopup/InfoText")).Last());

        static IEnumerable<string> Numbers(string text) =>
            Regex.Matches(text, @"\d+").Select(number => number.Value).OrderBy(number => int.Parse(number, CultureInfo.InvariantCulture));
    }

    public static TheoryData<string> Languages => [.. Localization.Languages];

    /// <summary>
    /// The goal comes in place of the popup's buttons, in words that the popup does not already say, so that its Got it is the
    /// one answer on the popup until it has slid away.
    /// </summary>
    [Fact]
    public void Got_it_slides_the_goal_away_and_info_brings_it_back_in_place()
    {
        using var player = At(5);
        player.Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup").Wait(1).Tap("LevelRushPopup/InfoButton");
        var panel = player.Find("LevelRushPopup/LevelRushInfoPopup")!;
        var resting = panel.LocalY;
        Assert.NotEqual(player.TextOf("LevelRushPopup/Message"), player.TextOf("LevelRushPopup/InfoText"));
        Assert.Equal((false, false, true), (player.Sees("LevelRushPopup/Next"), player.Sees("LevelRushPopup/InfoButton"),
            player.CanTap(player.Find("LevelRushPopup/GotIt"))));

        player.Tap("LevelRushPopup/GotIt").Step(6);
        Assert.True(panel.ActiveInHierarchy);
        Assert.True(panel.LocalY < resting);
        player.Wait(0.5);
        Assert.False(panel.ActiveInHierarchy);
        Assert.True(player.CanTap(player.Find("LevelRushPopup/Next")));

        player.Tap("LevelRushPopup/InfoButton");
        Assert.Equal(resting, panel.LocalY);
        Assert.True(player.CanTap(player.Find("LevelRushPopup/GotIt")));
        player.Tap("LevelRushPopup/GotIt").Wait(1).Tap("LevelRushPopup/CloseButton").WaitUntilGone("LevelRushPopup");
    }

    /// <summary>
    /// While the half-way prize is due the win's Next waits for it, and so does the Next of the rush popup opened from the win's
    /// bar; a prize that comes while that popup is up takes it away with the win.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(5)]
    public void The_half_way_prize_takes_over_from_the_rush_popup_that_the_win_opened(double seconds)
    {
        using var player = At(20);
        var gems = player.Gems;
        player.EnterLevel(20).Win().WaitUntil(() => player.Find(WinRushInfo) is { ActiveInHierarchy: true } info && player.CanTap(info))
            .Tap(WinRushInfo).WaitFor("LevelRushPopup").Wait(seconds);
        if (player.Sees("LevelRushPopup")) player.Tap("LevelRushPopup/Next").WaitUntilGone("LevelRushPopup");

        player.WaitFor("AwardsPopup50Per/Claim", 10);
        Assert.False(player.Sees("LevelRushPopup"));
        player.Wait(1).Tap("AwardsPopup50Per/Claim").WaitFor("BoosterUnlockPopup/Continue").Wait(1).Tap("BoosterUnlockPopup/Continue")
            .WaitFor("MenuPlay").Wait(1);
        Assert.Equal((gems + 50, 21), (player.Gems, Prefs.GetInt(InitScript.OpenLevelKey)));
    }

    /// <summary>
    /// Each stage's flag, pictures and counts, with the outline and shadow that the counts draw, stand apart from one another
    /// and inside the prizes' well, in languages whose words for hours differ in length.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void The_prizes_of_both_stages_stand_apart_inside_their_well(string language)
    {
        using var player = Player.AtLevel(15, options: new PlayerOptions { Language = language });
        player.WaitUntil(player.IsMapFree).Tap("LeftSide/LevelRush").WaitFor("LevelRushPopup").Wait(1.5);
        var drawn = StandApart(player);

        // A return to the game fills the rows afresh, just as they were.
        Assert.Equal(drawn, StandApart(player.Pause().Resume().Wait(0.5)));
    }

    private static List<Rect> StandApart(Player player)
    {
        var drawn = new List<Rect>();
        var well = ScreenRect(player.Find("LevelRushPopup/Prizes")!);
        foreach (var stage in new[] { "HalfWayPrize", "GoalPrize" })
        {
            var items = player.Find($"LevelRushPopup/{stage}/Items")!.Children.Where(item => item.Active).ToList();
            Assert.NotEmpty(items);
            var pieces = items.SelectMany(item => new[] { item.Find("Image")!, item.Find("Count")! }).Prepend(player.Find($"LevelRushPopup/{stage}/Flag")!)
                .Select(piece => (piece, Ink: Inked(piece))).ToList();
            Assert.All(pieces, piece => Assert.True(well.Contains(piece.Ink), $"{piece.piece} of {stage} leaves the well."));
            foreach (var (before, after) in pieces.Zip(pieces.Skip(1)))
                Assert.True(before.Ink.Max.X < after.Ink.Min.X, $"{before.piece} touches {after.piece} in {stage}.");
            drawn.AddRange(pieces.Select(piece => piece.Ink));
        }

        return drawn;
    }

    /// <summary>Where a piece draws on the screen: a count also draws its outline and shadow around its letters.</summary>
    private static Rect Inked(Node piece)
    {
        var rect = ScreenRect(piece);
        if (piece.Get<Label>() is not { } label) return rect;
        var spill = (label.Style.OutlineWidth + label.Style.ShadowOffset.Length()) * rect.Size.Y / piece.Rect.Size.Y;
        return new Rect(rect.Min - new Vector2(spill), rect.Max + new Vector2(spill));
    }

    private static Rect ScreenRect(Node node)
    {
        var (a, b) = (Input.ScreenPointOf(node, node.Rect.Min), Input.ScreenPointOf(node, node.Rect.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
