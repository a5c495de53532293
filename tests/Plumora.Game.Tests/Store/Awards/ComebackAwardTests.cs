/*
 * Sends a level 20 player away by quitting, moving the clock on by whole days and launching again,
 * then checks whether the comeback popup appears and what it pays.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>The gift for a player who comes back after days away.</summary>
public sealed class ComebackAwardTests
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void The_award_of_the_most_days_reached_is_given(int daysAway, bool isGiven)
    {
        using var player = Player.AtLevel(20);
        player.Quit().JumpClock(TimeSpan.FromDays(daysAway)).Launch(Player.TakeTodaysDailyBonus).WaitForGame().Wait(2);
        Assert.Equal(isGiven, player.Sees("InactiveAwardPopup"));
        // Five days away reaches the two-booster award. Eight passes the seven-day mark and brings
        // three, while two days bring no popup.
        if (isGiven)
            Assert.Equal(daysAway >= 7 ? 3 : 2, player.Find("InactiveAwardPopup/Boosters")!.Children.Count);
    }

    [Fact]
    public void A_touch_takes_the_prizes_once_when_they_have_appeared_and_a_kill_does_not_give_them_again()
    {
        using var player = Player.AtLevel(20);
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Colorful_bomb));
        player.Quit().JumpClock(TimeSpan.FromDays(8)).Launch(Player.TakeTodaysDailyBonus).WaitForGame().WaitFor("InactiveAwardPopup");
        var popup = player.Find("InactiveAwardPopup")!.Require<InactiveAwardPopup>();

        var middle = player.ScreenPointOf(player.Find("InactiveAwardPopup")!);
        // A touch this early must be ignored, so the popup is still up 0.2 seconds later.
        player.TapAt(middle).Wait(0.2);
        Assert.True(player.Sees("InactiveAwardPopup"));
        // The second tap lands on the same point while the popup is closing. Paying per tap would
        // show up below as more than 25 gems or one bomb.
        player.WaitUntil(() => popup.CanTakeTouch, 5).TapAt(middle).TapAt(middle).WaitUntilGone("InactiveAwardPopup").Wait(1.5);
        Assert.Equal((gems + 25, bombs + 1, true),
            (player.Gems, player.Stock(BoostType.Colorful_bomb), InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable));

        player.Kill().Launch(Player.TakeTodaysDailyBonus).WaitForGame().Wait(3);
        Assert.False(player.Sees("InactiveAwardPopup"));
        Assert.Equal(gems + 25, player.Gems);
    }
}
