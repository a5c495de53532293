/*
 * Moves the clock back and forth around the free gems offer to check its 24-hour window and its
 * count of showings.
 */
namespace Plumora.Game.Tests.Store;

public sealed class FreeGemsOfferTests
{
    private static FreeGemsControllerOnLvLFailed Offer => FreeGemsControllerOnLvLFailed.SharedInstance();

    [Fact]
    public void The_window_lasts_a_day_from_a_start_is_renewed_at_a_later_start_and_never_grows_when_the_clock_goes_back()
    {
        using var player = Player.AtLevel(12, () => DefaultData.SharedData().TimesToShowFBPopupOnLvLFail = 2);
        Assert.InRange(Offer.GetRemainingSeconds(), 86000, 86400);
        // One showing is counted so that the renewal below has something to reset.
        Offer.IncreamentPopupShownCount(1);

        player.JumpClock(TimeSpan.FromHours(-30));
        // Thirty hours back would leave some 54 hours to the stored end, so the answer is held to
        // 86400 seconds, one day.
        Assert.Equal(86400, Offer.GetRemainingSeconds());

        // The 30 hours undo the jump back and the 25 go past the end of the window.
        player.JumpClock(TimeSpan.FromHours(30 + 25)).Quit().Launch(Player.TakeTodaysDailyBonus).WaitForGame();
        Assert.InRange(Offer.GetRemainingSeconds(), 86000, 86400);
        Assert.Equal(0, Offer.TimesToShownPopup);

        Assert.True(Offer.CanShowFBPopupOnLvLFailed());
        Offer.IncreamentPopupShownCount(2);
        Assert.False(Offer.CanShowFBPopupOnLvLFailed());
    }
}
