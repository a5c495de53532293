/*
 * Plays the live events list from the level 6 lesson to the end of the events it shows. The rows
 * are taken by their place in the list: the rush first, the level-up challenge second, the sale
 * last. Two tests keep the list open while the clock moves on, so its rows must go by themselves.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class LiveEventsTests
{
    [Fact]
    public void Reaching_level_6_points_at_the_events_whose_list_leads_to_the_level()
    {
        using var player = Player.AtLevel(5).ReplaceLevel(5, SampleLevels.Gems);
        player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1);
        Assert.False(player.Sees("MenuPlay"));

        player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("LiveEvents").Wait(1);
        var names = player.Find("LiveEvents/ContentList")!.Children.Where(row => row.Active)
            .Select(row => row.FindDeep("Name")!.Require<Label>().Text);
        // The comparison covers the order as well as the names; the tests below that take rows by
        // index rely on it.
        Assert.Equal(["Level Rush", "Level-Up Challenge", "Weekend Gift Hunt", "2x BONUS SPECIAL!"], names);

        player.Tap("LiveEvents/CloseBtn").WaitFor("MenuPlay");
        // Closing the list is what opens level 6, which the lesson had held back.
        Assert.Equal(6, InitScript.openLevel);
        Assert.True(LiveEventsController.SharedController().IsLiveEventsTutorialShown());
    }

    [Fact]
    public void With_nothing_to_list_the_tutorial_s_button_frees_the_map_and_opens_the_level()
    {
        using var player = Player.AtLevel(5, () => DefaultData.SharedData().liveEventsList = []).ReplaceLevel(5, SampleLevels.Gems);
        player.EnterLevel(5).Win().Tap("MenuComplete/Next").WaitFor("LiveEventsTutorial").Wait(1);
        player.Tap("LiveEventsTutorial/LiveEvents").WaitFor("MenuPlay").Wait(1);
        Assert.False(LeaderboardData.IsBackTouchDisable);
        Assert.False(player.Sees("LiveEvents/CloseBtn"));
        player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(1);
        Assert.True(player.IsMapFree());
    }

    [Fact]
    public void A_tap_on_a_row_tells_about_its_event_and_the_rush_row_goes_when_the_rush_ends()
    {
        using var player = Player.AtLevel(12);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        var rows = player.Find("LiveEvents/ContentList")!.Children;
        // The second row is the level-up challenge, so its own text must appear in the shared info
        // popup.
        player.Tap(rows[1]).WaitFor("LiveEventsInfoPopup").Wait(1);
        Assert.Equal(Localization.Get("LiveEvent_LevelUpInfo"), player.TextOf("LiveEventsInfoPopup/InfoText"));
        player.Tap("LiveEventsInfoPopup/GotIt").WaitUntilGone("LiveEventsInfoPopup");

        Assert.Contains(" : ", player.TextOf("LeftSide/LevelRush/Caption/Text"));
        // Thirteen days outlast the rush, whose row is the first; the row is hidden although the
        // list was never closed.
        player.StayAway(TimeSpan.FromDays(13)).Wait(1.5);
        Assert.False(rows[0].Active);
        player.Tap("LiveEvents/CloseBtn").WaitUntilGone("LiveEvents/CloseBtn").Wait(1);
        Assert.True(player.IsMapFree());
    }

    [Fact]
    public void The_special_bonus_row_counts_the_sale_down_opens_the_sale_and_goes_when_the_sale_ends()
    {
        const string Sale = "SpecialOfferPopup(Clone)";
        using var player = Player.AtLevel(12);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1.5);
        // The sale is the last row of the list.
        var row = player.Find("LiveEvents/ContentList")!.Children[^1];
        var offer = SpecialOfferWaterfall.GetSpecialOfferToShow()!;
        Assert.Equal($"{offer.saleGems} gems for the price of {offer.normalGems}!", row.FindDeep("Message")!.Require<Label>().Text);
        // Days, hours, minutes and seconds: a sale of three days with at most ten seconds gone.
        Assert.Matches(@"^02 : 23 : 59 : 5\d$", row.FindDeep("Unlock")!.Require<Label>().Text);

        player.Tap(row).WaitFor($"{Sale}/BuyButton").Wait(1);
        // A tap on the sale's row leads to the offer itself and must not bring up the info popup
        // as well.
        Assert.False(player.Sees("LiveEventsInfoPopup"));
        player.Tap($"{Sale}/Panel/CloseButton").WaitUntilGone(Sale, 2);

        player.StayAway(TimeSpan.FromDays(3)).Wait(1.5);
        Assert.False(row.Active);
        player.Tap("LiveEvents/CloseBtn").WaitUntilGone("LiveEvents/CloseBtn").Wait(1);
        Assert.True(player.IsMapFree());
    }
}

