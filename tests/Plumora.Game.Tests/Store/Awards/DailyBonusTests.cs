/*
 * Starts a level 12 player with a chosen day of the streak due and follows the calendar popup from
 * its wrapped gift to the payment. Due writes the stored streak and Calendar waits for the popup
 * and hands back its component. Most tests then claim, close, quit or kill, move the clock and
 * launch again, because the next day depends on stored values and on the time gone by. Gems are
 * compared with a count taken before the claim, which reveals a prize paid twice or not at all.
 */
namespace Plumora.Game.Tests.Store;

/// <summary>The seven-day calendar of daily bonuses.</summary>
public sealed class DailyBonusTests
{
    /// <summary>A player who has had the bonus introduced and is due the given day of the streak.</summary>
    private static Player Due(int day, Action? more = null) => Player.AtLevel(12, () =>
    {
        // With no stored moment for the next bonus, one is due at once, and the day written below
        // decides which. The extra action runs last, so it can override either value or change the
        // shared settings.
        Prefs.Delete(DailyBonusController.nextDailyBonusKey);
        Prefs.SetInt(DailyBonusController.dailyBonusConsectiveDaysKey, day);
        more?.Invoke();
    });

    /// <summary>
    /// Waits for the popup before reading it, so a caller can use this straight after a launch.
    /// </summary>
    private static DailyBonusPopup Calendar(Player player) => player.WaitFor("DailyBonusPopup").Find("DailyBonusPopup")!.Require<DailyBonusPopup>();

    [Fact]
    public void A_double_click_claims_once_ten_minutes_later_nothing_is_due_and_thirty_hours_later_the_next_day()
    {
        using var player = Due(1);
        var gems = player.Gems;
        Assert.Equal(1, Calendar(player).bonusDayCount);
        var claim = player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Find("DailyBonusPopup/Claim")!;
        // Both taps go to a screen position, because the claim button is hidden as soon as the
        // first one is taken and could not be tapped by name.
        player.TapAt(player.ScreenPointOf(claim)).TapAt(player.ScreenPointOf(claim)).WaitUntilGone("DailyBonusPopup").Wait(1);
        // The first day pays 2 gems, so a claim counted twice would give 4.
        Assert.Equal(gems + 2, player.Gems);

        player.Quit().JumpClock(TimeSpan.FromMinutes(10)).Launch().WaitForGame().Wait(3);
        Assert.False(player.Sees("DailyBonusPopup"));

        // Together with the ten minutes above, this is a little over 30 hours after the claim:
        // late enough for a new bonus, early enough to keep the streak.
        player.Quit().JumpClock(TimeSpan.FromHours(30)).Launch().WaitForGame();
        Assert.Equal(2, Calendar(player).bonusDayCount);
    }

    [Fact]
    public void A_kill_while_the_calendar_is_up_shows_the_same_day_at_the_next_start_and_it_pays_once()
    {
        using var player = Due(3);
        var gems = player.Gems;
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Kill().JumpClock(TimeSpan.FromMinutes(1)).Launch().WaitForGame();
        Assert.Equal(3, Calendar(player).bonusDayCount);
        // Showing the calendar pays nothing by itself. Only the claim below may change the gems.
        Assert.Equal(gems, player.Gems);

        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Tap("DailyBonusPopup/Claim").WaitUntilGone("DailyBonusPopup").Wait(1);
        var paid = player.Gems;
        Assert.True(paid > gems);
        // A kill gives the game no orderly quit, so the claim must already be stored for the day
        // not to come up again.
        player.Kill().JumpClock(TimeSpan.FromMinutes(1)).Launch().WaitForGame().Wait(3);
        Assert.False(player.Sees("DailyBonusPopup"));
        Assert.Equal(paid, player.Gems);

        player.Quit().JumpClock(TimeSpan.FromHours(30)).Launch().WaitForGame();
        Assert.Equal(4, Calendar(player).bonusDayCount);
    }

    /// <summary>Once the gift has opened, today's prizes are shown as won: the close and the back key take them as the claim does.</summary>
    [Theory]
    [InlineData("close")]
    [InlineData("back key")]
    public void Closing_once_the_gift_has_opened_pays_the_day_once_and_the_seventh_day_shows_two_rows_and_leads_back_to_the_first(string way)
    {
        using var player = Due(7);
        var (gems, calendar) = (player.Gems, Calendar(player));
        Assert.Equal(7, calendar.bonusDayCount);
        // Only the gem prizes are added up, since the gem count is what the test compares.
        // Boosters and lives of the day are left out.
        var dayGems = DefaultData.SharedData().GetDailyRewardsForDay(7)!.Where(reward => reward.awardBoosterType == PrizesType.Gems).Sum(reward => reward.awardValue);
        // With a sum of zero the later gem checks would pass even if closing paid nothing.
        Assert.True(dayGems > 0);

        // Until the gift opens neither answers; it opens as today's prizes start to fly in, some time before the claim button slides up.
        player.Press(Key.Escape).Wait(0.5);
        Assert.True(player.Sees("DailyBonusPopup/TodayGift"));
        // The close button becoming usable marks the moment the gift opens. The wait gives up
        // after 5 seconds.
        player.WaitUntil(() => player.Find("DailyBonusPopup/CloseButton")!.Require<Button>().Interactable, 5);
        // Neither the gift nor the claim button is up now, which proves that the close or back key
        // acts in the gap between them and not on a finished calendar.
        Assert.False(player.Sees("DailyBonusPopup/TodayGift") || player.Sees("DailyBonusPopup/Claim"));
        // The seventh day has five prizes, three in the first row and two in the second.
        Assert.Equal((3, 2), (player.Find("DailyBonusPopup/Rewards1")!.Children.Count, player.Find("DailyBonusPopup/Rewards2")!.Children.Count));
        if (way == "close") player.Tap("DailyBonusPopup/CloseButton");
        else player.Press(Key.Escape);
        Assert.True(player.Sees("DailyBonusPopup/Collected"));
        player.WaitUntilGone("DailyBonusPopup").Wait(1);
        Assert.Equal(gems + dayGems, player.Gems);

        player.Kill().JumpClock(TimeSpan.FromMinutes(1)).Launch().WaitForGame().Wait(3);
        Assert.False(player.Sees("DailyBonusPopup"));
        // The day after the seventh is the first again, not an eighth.
        Assert.Equal((gems + dayGems, 1), (player.Gems, DailyBonusController.GetBonusDay()));
    }

    [Fact]
    public void A_wrapped_gift_holds_the_place_of_todays_prizes_until_they_fly_in_and_a_tick_takes_it_at_the_claim()
    {
        using var player = Due(2);
        // One second is still within the time that the gift stays wrapped.
        player.WaitFor("DailyBonusPopup").Wait(1);
        Assert.True(player.Sees("DailyBonusPopup/TodayGift"));
        Assert.False(player.Sees("DailyBonusPopup/Rewards1") || player.Sees("DailyBonusPopup/Claim"));

        // The stamp, the wait and the prizes flying in one by one take some four seconds.
        player.WaitFor("DailyBonusPopup/Claim", 5).Wait(0.5);
        Assert.True(player.Sees("DailyBonusPopup/Rewards1"));
        Assert.False(player.Sees("DailyBonusPopup/TodayGift"));

        player.Tap("DailyBonusPopup/Claim");
        Assert.True(player.Sees("DailyBonusPopup/Collected"));
        // The tick replaces the prizes and the button at once, before the popup has gone.
        Assert.False(player.Sees("DailyBonusPopup/Rewards1") || player.Sees("DailyBonusPopup/Claim"));
        player.WaitUntilGone("DailyBonusPopup");
    }

    /// <summary>Each of today's prizes says how many: a single booster its "1" as the gems beside it their count, lives their hours.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void Every_prize_of_the_day_shows_its_count(int day)
    {
        using var player = Due(day);
        Assert.Equal(day, Calendar(player).bonusDayCount);
        player.WaitFor("DailyBonusPopup/Claim", 5).Wait(0.5);
        // Lives are counted in hours, so an award of 2 lives reads "2h" where 2 gems read "2".
        string[] expected = [.. DefaultData.SharedData().GetDailyRewardsForDay(day)!
            .Select(reward => reward.awardBoosterType == PrizesType.Lives ? $"{reward.awardValue}h" : $"{reward.awardValue}")];
        // A day with few prizes may lack the second row, which then adds no cells. A cell's labels
        // are joined because its text may be spread over several, and the order of cells must
        // match the order of the rewards.
        string[] shown = [.. new[] { "DailyBonusPopup/Rewards1", "DailyBonusPopup/Rewards2" }.SelectMany(row => player.Find(row)?.Children ?? [])
            .Select(cell => string.Concat(cell.FindAll<Label>().Select(label => label.Text)))];
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_day_without_rewards_shows_nothing_and_the_start_goes_on(int value)
    {
        // Index 0 holds the first day. Its rewards become one gem prize of zero or a negative
        // amount, which counts as no reward.
        using var player = Due(1, () => DefaultData.SharedData().dailyBonusRewards[0] = [new(PrizesType.Gems, value)]);
        player.Wait(3);
        Assert.False(player.Sees("DailyBonusPopup"));
        // The empty day is passed over: the streak moves to day 2 although nothing was shown or
        // claimed.
        Assert.Equal(2, DailyBonusController.GetBonusDay());
        // Opening a level's menu shows that the start did not hang waiting for a popup that never
        // came.
        player.TapLevel(12).WaitFor("MenuPlay");
    }

    [Fact]
    public void Coming_back_more_than_a_day_late_starts_the_streak_over()
    {
        using var player = Due(4);
        player.WaitFor("DailyBonusPopup/Claim").Tap("DailyBonusPopup/Claim").WaitUntilGone("DailyBonusPopup");
        // The next bonus falls due a day after the claim and 49 hours is past the day that follows
        // it, so the calendar shows day 1 instead of day 5.
        player.Quit().JumpClock(TimeSpan.FromHours(49)).Launch().WaitForGame();
        Assert.Equal(1, Calendar(player).bonusDayCount);
    }

    [Fact]
    public void The_very_first_bonus_is_hours_of_unlimited_lives_whose_reminder_is_withdrawn_once_they_are_nearly_over()
    {
        // A player put at a level has not started the game before, whose first start would clear every reminder.
        using var player = Due(1, () =>
        {
            // Without this key the first bonus counts as not yet given, and the special prize
            // takes the place of the first day's rewards.
            Prefs.Delete(DailyBonusController.isFirstTimeSpecialAward);
            Prefs.SetInt(NotificationsInstalledKey, 1);
            DefaultData.SharedData().specialFirstPrizeInfo = new(unlimitedLives: 24, hoursBeforeResetingNotif: 8);
        });
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5);
        Assert.Equal(["24h"], player.Find("DailyBonusPopup/Rewards1")!.FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0));
        // 79200 seconds are 22 hours, two hours short of the 24 that the prize lasts. The reminder
        // is already pending before the claim, and the 10 seconds allow for the time the popup
        // took.
        Assert.InRange(Assert.Single(Reminders(player)), 79200 - 10, 79200);

        player.Tap("DailyBonusPopup/Claim").WaitUntilGone("DailyBonusPopup").Wait(1);
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        Assert.Equal(2, DailyBonusController.GetBonusDay());

        // After 15 hours 9 hours of lives are left, more than the 8 set above, so the reminder
        // stays. Two hours later only 7 are left and it is withdrawn, well before the 22 hours at
        // which it would have fired by itself.
        player.Quit().JumpClock(TimeSpan.FromHours(15)).Launch().WaitForGame().Wait(1);
        Assert.Single(Reminders(player));
        player.Quit().JumpClock(TimeSpan.FromHours(2)).Launch().WaitForGame().Wait(1);
        Assert.Empty(Reminders(player));
    }

    [Fact]
    public void A_kill_before_the_very_first_bonus_is_claimed_brings_back_its_unlimited_lives_not_the_first_days_rewards()
    {
        using var player = Due(1, () => Prefs.Delete(DailyBonusController.isFirstTimeSpecialAward));
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5).Kill().JumpClock(TimeSpan.FromMinutes(1)).Launch().WaitForGame();
        player.WaitFor("DailyBonusPopup/Claim").Wait(0.5);
        // The expected hours come from the settings, since this test leaves the special prize as
        // configured.
        Assert.Equal([$"{DefaultData.SharedData().specialFirstPrizeInfo.unlimitedLives}h"], player.Find("DailyBonusPopup/Rewards1")!.FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0));

        player.Tap("DailyBonusPopup/Claim").WaitUntilGone("DailyBonusPopup").Wait(1);
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        Assert.Equal(2, DailyBonusController.GetBonusDay());
    }

    private const string NotificationsInstalledKey = "%^cr:*2fn3yty{_+v&*";

    /// <summary>The seconds from now to each pending reminder of the first bonus's lives.</summary>
    private static int[] Reminders(Player player) => [.. App.Service<INotificationScheduler>().Pending
        .Where(reminder => reminder.Id == DailyBonusController.androidNotifSpecialAwardID)
        .Select(reminder => (int)Math.Round((reminder.Due - player.Clock.GetUtcNow()).TotalSeconds))];
}
