/*
 * Checks the reward of unlimited lives by moving the game clock and reading the countdown in the
 * top bar. Each test starts a player at level 12 and grants hours through the gift box manager,
 * directly or by claiming a prize box. It then waits or jumps in time before comparing texts, life
 * counts and booster counts. Since the countdown is running, expected values lie just under the
 * round number of hours.
 */
namespace Plumora.Game.Tests.LiveOps;

public sealed class UnlimitedLivesTests
{
    private static GiftBoxPopUpManager Gifts => InitScript.Instance.giftBoxPopUpManager;

    private static TopUI TopBar => Scene.Find<TopUI>()!;

    [Fact]
    public void Hours_add_to_those_left_and_no_life_is_spent_meanwhile()
    {
        using var player = Player.AtLevel(12);
        Gifts.AwardInifiteLives(1);
        // The clock jumps while the game is closed, so time away must count too: about 30 minutes
        // of the first hour remain, and two more hours make 2h 29m and some seconds.
        player.Wait(2).Quit().JumpClock(TimeSpan.FromMinutes(30)).Launch().WaitForPlayScene();
        Gifts.AwardInifiteLives(2);
        player.Wait(1.1);

        Assert.Equal("2h 29m", TopBar.inifiniteTimerText.Text);
        Assert.True(TopBar.unlimitedLivesGameObject.Active && !TopBar.livesPlusBtn.Active);

        player.Tap("BoosterRefilPopup(Clone)/CloseButton").WaitUntilGone("BoosterRefilPopup(Clone)").EnterLevel(12);
        Assert.Equal(5, Prefs.GetInt("Lifes"));
        // Three hours outlast the reward, and the level entered during it must still not have cost
        // a life.
        Assert.Equal(5, player.StayAway(TimeSpan.FromHours(3)).Lives);
    }

    [Theory]
    [InlineData("English", "Your lives are unlimited for {0}!")]
    [InlineData("German", "Unbegrenzte Leben noch {0}!")]
    [InlineData("Japanese", "ライフはあと{0}無制限だよ！")]
    public void The_lives_button_says_for_how_long_lives_are_unlimited_as_the_badge_counts_and_the_note_goes_when_they_end(
        string language, string line)
    {
        using var player = Player.AtLevel(12, options: new PlayerOptions { Language = language });
        Gifts.AwardInifiteLives(1);
        player.Wait(2).Tap("TopBar/Lives").WaitFor("GenericInfoCharacterPopup/Message").Wait(1);
        string Said() => player.TextOf("GenericInfoCharacterPopup/Message");
        var first = Said();
        Assert.Equal(line.Replace("{0}", TopBar.inifiniteTimerText.Text, StringComparison.Ordinal), first);

        // Two seconds change the countdown, so a note that kept its first text would fail the
        // comparison with the badge.
        player.Wait(2);
        Assert.Equal(line.Replace("{0}", TopBar.inifiniteTimerText.Text, StringComparison.Ordinal), Said());
        Assert.NotEqual(first, Said());
        player.Tap("GenericInfoCharacterPopup/MainButton").WaitUntilGone("GenericInfoCharacterPopup").WaitUntil(player.IsMapFree);

        // Once the hours are over the line would no longer be so, and a note still up goes by itself.
        player.Tap("TopBar/Lives").WaitFor("GenericInfoCharacterPopup/Message").StayAway(TimeSpan.FromHours(1)).Wait(2);
        Assert.False(Gifts.IsInfinteLivesEnable || player.Sees("GenericInfoCharacterPopup"));
        player.WaitUntil(player.IsMapFree);
    }

    [Fact]
    public void A_grant_after_an_end_that_nobody_noticed_counts_from_now()
    {
        using var player = Player.AtLevel(12);
        Gifts.AwardInifiteLives(1);
        player.Wait(2).JumpClock(TimeSpan.FromDays(1));
        Gifts.AwardInifiteLives(100);
        // 100 hours are 4 days and 4 hours, less the second waited. Counted from the old end, 23
        // hours ago, only about 3 days and 5 hours would show.
        Assert.Equal("4d 03h", player.Wait(1.1).TextOf(TopBar.inifiniteTimerText.Node.Name));
    }

    [Fact]
    public void When_the_reward_runs_out_missing_lives_refill_again()
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.SpendLife(3);
        Gifts.AwardInifiteLives(1);
        // 2 + 3590 + 12 seconds pass the hour by about four, so the end comes while the game runs.
        // The count stays at 2 and the refill timer has only just begun: the unlimited hour earns
        // no lives.
        player.Wait(2).StayAway(TimeSpan.FromSeconds(3590)).Wait(12);

        Assert.False(Gifts.IsInfinteLivesEnable);
        Assert.Equal("2", TopBar.livesCountText.Text);
        Assert.StartsWith("29m ", TopBar.livesTimerText.Text);
    }

    [Fact]
    public void A_prize_box_gives_its_boosters_and_hours_and_skips_what_it_cannot_name()
    {
        // The box's closing 2 is the number claimed below. "Teapot" matches no booster and must
        // not stop the entries after it, while the six hours go to the countdown and stay out of
        // the booster queue.
        using var player = Player.AtLevel(12, () => DefaultData.SharedData().prizeBoxes =
            [new([new("Bomb", 2), new("Teapot", 1), new("UnlimitedLivesForHours", 6), new("Hand", 1)], 2)]);
        var bombs = InitScript.GetBoostCount(BoostType.Bomb);
        Gifts.boxNumber = 2;
        Gifts.OnClickClaimButton();
        player.Wait(1.1);

        Assert.Equal([BoostType.Bomb, BoostType.Hand], Gifts.GetBoostersTypeQueue(2));
        Assert.Equal(bombs + 2, InitScript.GetBoostCount(BoostType.Bomb));
        Assert.Equal("5h 59m", TopBar.inifiniteTimerText.Text);
    }
}
