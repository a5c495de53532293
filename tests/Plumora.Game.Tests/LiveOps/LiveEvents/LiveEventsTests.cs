/*
 * Plays the live events list: the lesson that points to it at level 6, the ways to close it, and
 * what its rows tell as time passes. Row picks a row by the name it shows and Pill reads the row's
 * two status texts, so most checks do not depend on a row's position. Tests about weekly windows
 * fix the start date, because the weekday decides what is open, and then move the clock with
 * StayAway.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed partial class LiveEventsTests
{
    /// <summary>
    /// Single throws when no row or more than one row bears the name. Hidden rows are searched too,
    /// which lets a test find a row and then assert that it is not active.
    /// </summary>
    private static Node Row(Player player, string name) =>
        player.Find("LiveEvents/ContentList")!.Children.Single(row => row.FindDeep("Name")!.Require<Label>().Text == name);

    private static (string Needs, string Pill) Pill(Node row) =>
        (row.FindDeep("Requirement")!.Require<Label>().Text, row.FindDeep("Unlock")!.Require<Label>().Text);

    [Fact]
    public void Reaching_level_6_points_at_the_events_whose_list_leads_to_the_level()
    {
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
        player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1);
        // The level's popup is held back until the player has followed the lesson to the list.
        Assert.False(player.Sees("MenuPlay"));

        player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents").Wait(1);
        // The list keeps rows that are not on show among its children, so they are filtered out
        // before the names are compared.
        var names = player.Find("LiveEvents/ContentList")!.Children.Where(row => row.Active)
            .Select(row => row.FindDeep("Name")!.Require<Label>().Text);
        Assert.Equal(["Level Rush", "Level-Up Challenge", "Weekend Gift Hunt", "Super Sale!"], names);
        // The player is at level 6, so this row names the level it opens from and gives no time.
        Assert.Equal(("Opens", "From level 9"), Pill(Row(player, "Level-Up Challenge")));

        player.Tap("LiveEvents/CloseBtn").WaitFor("MenuPlay");
        Assert.Equal(6, InitScript.openLevel);
        Assert.True(LiveEventsController.SharedController().IsLiveEventsTutorialShown());
    }

    /// <summary>The lesson shows where the events are; a player who has opened their list by their own tap has found them.</summary>
    [Fact]
    public void A_player_who_opened_the_events_list_before_level_6_goes_there_without_the_lesson()
    {
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1).Tap("LiveEvents/CloseBtn").WaitUntilGone("LiveEvents/CloseBtn");
        player.EnterLevel(5).Win().Tap("MenuComplete/Next");
        // Waits for whichever comes first; if the lesson came after all, the assert below reports
        // it and the wait does not simply run out.
        player.WaitUntil(() => player.Sees("MenuPlay") || player.Sees("LiveEventsTutorial"), what: "the way into level 6");
        Assert.False(player.Sees("LiveEventsTutorial"));
        Assert.Equal(6, InitScript.openLevel);
    }

    [Fact]
    public void After_the_tutorial_the_events_button_is_back_at_the_top_of_its_column_and_opens_the_list()
    {
        // Both levels are won on the way, so both get a sample board.
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems).ReplaceLevel(6, SampleLevels.Gems);
        player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1);
        player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1).Tap("LiveEvents/CloseBtn").WaitFor("MenuPlay");
        // Winning level 6 brings up the popup of level 7; closing that one leaves the player on
        // the map, where the column can be measured.
        player.PressPlay().WaitForLevel().Win().Tap("MenuComplete/Next").WaitFor("MenuPlay").Wait(1).Tap("MenuPlay/Close").Wait(1);

        var bell = player.Find("LeftSide/LiveEvents")!;
        var below = player.Find("LeftSide")!.Children.Where(button => button != bell && button.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so there must be buttons to compare with.
        Assert.NotEmpty(below);
        Assert.All(below, button => Assert.Equal(button.WorldRect.Center.X, bell.WorldRect.Center.X, 0.01f));
        // Y grows upwards here: the lower edge of the events button must lie above the upper edge
        // of each other visible button.
        Assert.All(below, button => Assert.True(bell.WorldRect.Min.Y > button.WorldRect.Max.Y));
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn");
    }

    [Fact]
    public void Escape_closes_the_list_as_its_close_button_does_once_nothing_lies_over_it()
    {
        using var player = Player.AtLevel(12);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        player.Tap(player.Find("LiveEvents/ContentList")!.Children[1]).WaitFor("LiveEventsInfoPopup").Wait(1);
        // The first Escape may close only the info popup on top; the list beneath it must still be
        // there for the second one.
        player.Press(Key.Escape).WaitUntilGone("LiveEventsInfoPopup", 1).Wait(1);
        Assert.True(player.Sees("LiveEvents/CloseBtn"));

        player.Press(Key.Escape).WaitUntilGone("LiveEvents/CloseBtn", 1).Wait(1);
        Assert.True(player.IsMapFree());
        // The back key's lock must be released along with the list, or the map would look free and
        // still ignore the key.
        Assert.False(LeaderboardData.IsBackTouchDisable);
    }

    [Fact]
    public void Escape_on_the_list_the_tutorial_led_to_leads_on_to_the_level()
    {
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
        player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1);
        // Escape has to do more than hide the list here: after the lesson, closing it is what
        // leads on to level 6.
        player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1).Press(Key.Escape).WaitFor("MenuPlay");
        Assert.Equal(6, InitScript.openLevel);
    }

    [Fact]
    public void With_nothing_to_list_the_tutorial_s_button_frees_the_map_and_opens_the_level()
    {
        // The list is emptied in the settings, yet the lesson still comes, so its button has
        // nothing to open.
        using var player = Player.AtLevel(5, () => DefaultData.SharedData().liveEventsList = []).ReplaceLevel(5, SampleLevels.Gems);
        player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1);
        player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("MenuPlay").Wait(1);
        // No list opens whose closing could free the map, so the lesson's button must release the
        // lock itself.
        Assert.False(LeaderboardData.IsBackTouchDisable);
        Assert.False(player.Sees("LiveEvents/CloseBtn"));
        player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(1);
        Assert.True(player.IsMapFree());
    }

    /// <summary>The row goes by the name that the sale's popup shows that day, so the player knows the offer that it opens.</summary>
    [Theory]
    [InlineData(6, "Super Sale!")]
    [InlineData(9, "Weekend Sale!")]
    public void The_special_bonus_row_counts_the_sale_down_opens_the_sale_under_its_name_and_goes_when_the_sale_ends(int day, string name)
    {
        const string Sale = "SpecialOfferPopup(Clone)";
        // 6 March 2030 is a Wednesday and 9 March a Saturday, which gives the sale its weekday
        // name and its weekend name.
        using var player = Player.AtLevel(12, options: PlayerOptions.Default with { StartTime = new(2030, 3, day, 12, 0, 0, TimeSpan.Zero) });
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1.5);
        var row = Row(player, name);
        var offer = SpecialOfferWaterfall.GetSpecialOfferToShow()!;
        Assert.Equal($"Tap to buy {offer.saleGems} gems for the price of {offer.normalGems}!", row.FindDeep("Message")!.Require<Label>().Text);
        // Three days less the seconds already spent: the text rounds down and shows the two
        // largest units.
        Assert.Equal("2d 23h", row.FindDeep("Unlock")!.Require<Label>().Text);

        player.Tap(row).WaitFor($"{Sale}/BuyButton").Wait(1);
        // Other rows open the info popup; this one must go straight to the sale.
        Assert.False(player.Sees("LiveEventsInfoPopup"));
        Assert.Equal(name, player.TextOf($"{Sale}/Panel/Ribbon/Title"));
        player.Tap($"{Sale}/Panel/CloseButton").WaitUntilGone(Sale, 2);

        // The list stays open while the sale runs out, so the row must hide itself without the
        // list being opened again.
        player.StayAway(TimeSpan.FromDays(3)).Wait(1.5);
        Assert.False(row.Active);
        player.Tap("LiveEvents/CloseBtn").WaitUntilGone("LiveEvents/CloseBtn").Wait(1);
        Assert.True(player.IsMapFree());
    }

    [Fact]
    public void The_weekly_rows_tell_when_their_window_opens_and_while_it_runs_its_time_left_beside_the_tournament_s()
    {
        // Sunday noon, a day before the gift boxes' window and the tournament's on Monday.
        using var player = Player.AtLevel(12, options: PlayerOptions.Default with { StartTime = new(2030, 3, 3, 12, 0, 0, TimeSpan.Zero) });
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        // From Sunday noon, just under a day leads to Monday noon and just under five days to
        // Friday noon.
        Assert.Equal(("Opens in", "23h 59m"), Pill(Row(player, "Level-Up Challenge")));
        Assert.Equal(("Opens in", "4d 23h"), Pill(Row(player, "Weekend Gift Hunt")));
        Assert.False(Row(player, "Star Tournament").Active);
        player.Tap("LiveEvents/CloseBtn").WaitUntilGone("LiveEvents/CloseBtn").Wait(1);

        // Monday at two: the boxes have stood on the map for two of the window's 72 hours, the tournament for four of its 48.
        player.StayAway(new DateTimeOffset(2030, 3, 4, 14, 0, 0, TimeSpan.Zero) - player.Clock.GetUtcNow()).Wait(2);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        // 72 hours less 2 are 70, or 2d 22h, and the seconds gone by make it 2d 21h. The
        // tournament has 48 less 4, or 1d 20h, and so reads 1d 19h.
        Assert.Equal(("Ends in", "2d 21h"), Pill(Row(player, "Level-Up Challenge")));
        Assert.Equal(("Ends in", "1d 19h"), Pill(Row(player, "Star Tournament")));
        Assert.Equal(new Color(0, 1, 0), Row(player, "Star Tournament").FindDeep("Unlock")!.Require<Label>().Style.Color);
        Assert.False(Row(player, "Treasure Hunt").Active);
    }

    [Fact]
    public void A_running_hunt_is_listed_with_its_time_left_until_it_ends()
    {
        using var player = Player.InHunt(2, hoursAgo: 10);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        var row = Row(player, "Treasure Hunt");
        // Ten hours into a hunt of 48 leave 38, or 1d 14h, which the passing seconds turn into 1d
        // 13h. Staying away for those 38 hours then takes it past its end.
        Assert.Equal(("Ends in", "1d 13h"), Pill(row));
        player.StayAway(TimeSpan.FromHours(38)).Wait(2);
        Assert.False(row.Active);
    }

    /// <summary>
    /// 20 gems against 10 are double and are listed. 20 against 50 are fewer, and 15 against 10
    /// only half as many again, so both are left out.
    /// </summary>
    [Theory]
    [InlineData(20, 10, true)]
    [InlineData(20, 50, false)]
    [InlineData(15, 10, false)]
    public void The_special_bonus_row_is_listed_only_while_its_pack_doubles_a_plain_pack_for_its_price(int sale, int normal, bool listed)
    {
        using var player = Player.AtLevel(12);
        // The offers are changed only after the store has had up to two seconds to start, and
        // before the list is opened and judges them.
        player.TryWaitUntil(() => VessaInAppsIntegration.isInitialized, 2);
        var rung = SpecialOfferWaterfall.sharedInstance!.offersVersion2[0];
        (rung.saleGems, rung.normalGems) = (sale, normal);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        Assert.Equal(listed, Row(player, "Super Sale!").Active);
    }
}
