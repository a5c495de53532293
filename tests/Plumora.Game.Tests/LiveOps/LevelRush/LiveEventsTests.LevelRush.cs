/*
 * Checks the live events list against level rush: a tapped row opens its own information, and the
 * rush's row goes once its time is over.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed partial class LiveEventsTests
{
    [Fact]
    public void A_tap_on_a_row_tells_about_its_event_and_the_rush_row_goes_when_the_rush_ends()
    {
        using var player = Player.AtLevel(12);
        player.Tap("LeftSide/LiveEvents").WaitFor("LiveEvents/CloseBtn").Wait(1);
        // Row 0 is the rush and row 1 the level-up event.
        var rows = player.Find("LiveEvents/ContentList")!.Children;
        player.Tap(rows[1]).WaitFor("LiveEventsInfoPopup").Wait(1);
        Assert.Equal(Localization.Get("LiveEvent_LevelUpInfo"), player.TextOf("LiveEventsInfoPopup/InfoText"));
        player.Tap("LiveEventsInfoPopup/GotIt").WaitUntilGone("LiveEventsInfoPopup");

        Assert.Equal("11d 23h", player.TextOf("LeftSide/LevelRush/Caption/Text"));
        // With 11d 23h left, thirteen days away outlast the rush while the list stays open.
        player.StayAway(TimeSpan.FromDays(13)).Wait(1.5);
        Assert.False(rows[0].Active);
        player.Tap("LiveEvents/CloseBtn").WaitUntilGone("LiveEvents/CloseBtn").Wait(1);
        Assert.True(player.IsMapFree());
    }
}
