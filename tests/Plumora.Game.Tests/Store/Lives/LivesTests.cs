/*
 * Checks how lives refill, run out, are bought and are won back, mostly through the top bar's
 * count and timer. With sets up a player with a given number of lives and seconds to the next one,
 * and the tests then move the clock, leave, kill or tap in the shop. One life takes 1800 seconds
 * and refilling stops at five, so the expected values follow from the seconds away.
 */
namespace Plumora.Game.Tests.Store;

public sealed class LivesTests
{
    /// <summary>
    /// Seconds that one life takes to refill.
    /// </summary>
    private const int Period = 1800;

    private static TopUI TopBar => Scene.Find<TopUI>(includeInactive: true)!;

    private static string Timer => TopBar.livesTimerText.Text.Trim();

    /// <summary>
    /// Each case starts with one life and 100 seconds to go. After 2000 seconds the first 100 give
    /// a second life and the other 1900 give a third with 100 left over, so 1700 seconds remain,
    /// "28m 20s". A week stops at the cap, and a clock set back changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "1m 40s")]
    [InlineData(99, 1, "0m 01s")]
    [InlineData(100, 2, "30m 00s")]
    [InlineData(1850, 2, "0m 50s")]
    [InlineData(2000, 3, "28m 20s")]
    [InlineData(7 * 24 * 3600, 5, "Full")]
    [InlineData(-3600, 1, "1m 40s")]
    public void Time_away_gives_the_lives_that_the_countdown_would_have(int secondsAway, int lives, string timer)
    {
        using var player = With(lives: 1, secondsLeft: 100);
        player.StayAway(TimeSpan.FromSeconds(secondsAway));
        Assert.Equal((lives, timer), (player.Lives, Timer));

        // A second tick would make the countdown run twice as fast.
        if (timer == "30m 00s") Assert.Equal("29m 50s", player.Wait(10).TextOf(TopBar.livesTimerText.Node.Name));
    }

    [Fact]
    public void A_life_that_fell_due_while_the_top_bar_was_hidden_survives_quitting()
    {
        using var player = With(lives: 1, secondsLeft: 100);
        TopBar.Node.Active = false;
        // The life falls due after 100 of the 700 seconds. The other 600 leave 20 minutes of the
        // next period, and the restart uses up a few seconds of those.
        player.JumpClock(TimeSpan.FromSeconds(700)).Restart().WaitForPlayScene();
        Assert.Equal(2, player.Lives);
        Assert.StartsWith("19m ", Timer);
    }

    [Fact]
    public void The_countdown_survives_a_kill_and_a_quit_before_it_was_read()
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.SpendLife(3);
        // The game is quit as soon as its scene is there, before the countdown has been read. Two
        // lives were left, so one full period must give a third.
        player.Kill().Launch().WaitUntil(() => Scene.Name == "Game").Quit();
        player.JumpClock(TimeSpan.FromSeconds(Period)).Launch().WaitForPlayScene();
        Assert.Equal(3, player.Lives);
    }

    /// <summary>
    /// With no lives, 2212 comes with the next life after 600 seconds and 2211 when all five are
    /// back: 600 + 4 × 1800 = 7800. With three lives only 2211 is scheduled, at 600 + 1800 = 2400.
    /// </summary>
    [Theory]
    [InlineData(0, "2212 600, 2211 7800")]
    [InlineData(3, "2211 2400")]
    public void Leaving_schedules_the_reminders(int lives, string expected)
    {
        using var player = With(lives, secondsLeft: 600);
        player.Pause();
        var reminders = App.Service<INotificationScheduler>().Pending.Where(reminder => reminder.Id is 2211 or 2212).ToList();
        Assert.Equal(expected, string.Join(", ", reminders.Select(r => $"{r.Id} {(r.Due - player.Clock.GetUtcNow()).TotalSeconds:0}")));
        Assert.All(reminders, reminder => Assert.Contains(' ', reminder.Message));
    }

    [Fact]
    public void The_shop_halves_the_wait_for_a_gem_and_takes_none_once_lives_are_full()
    {
        using var player = With(lives: 4, secondsLeft: 600);
        var gems = player.Gems;
        player.Tap(TopBar.livesPlusBtn).Tap("LiveShop/OneGem");
        // Half of 600 seconds is 300, and one has already passed.
        Assert.Equal((gems - 1, "4m 59s"), (player.Gems, player.TextOf("LiveShop/Timer")));

        // The wait brings the fifth life. Taps on either button of the shop must then cost
        // nothing.
        player.Wait(300).TapAt(player.ScreenPointOf(player.Find("LiveShop/OneGem")!)).TapAt(player.ScreenPointOf(player.Find("BuyLife")!));
        Assert.Equal((5, gems - 1), (player.Lives, player.Gems));
    }

    [Fact]
    public void A_double_click_on_the_refill_pays_once()
    {
        using var player = With(lives: 0, secondsLeft: 600);
        var gems = player.Gems;
        player.Tap(TopBar.livesPlusBtn).Tap("LiveShop/BuyLife");
        player.TapAt(player.ScreenPointOf(player.Find("BuyLife")!)).WaitUntilGone("LiveShop");
        // The refill costs 10 gems, so a second payment would show as 20.
        Assert.Equal((5, gems - 10, "Full"), (player.Lives, player.Gems, Timer));
    }

    [Fact]
    public void A_player_without_gems_is_sent_to_the_gem_store()
    {
        using var player = With(lives: 0, secondsLeft: 600);
        // Asking for more gems than the player has leaves zero.
        InitScript.Instance.SpendGems(int.MaxValue);
        player.Tap(TopBar.livesPlusBtn).Tap("LiveShop/OneGem").WaitFor("GemsStore");
        Assert.Equal((0, 0), (player.Lives, player.Gems));
    }

    /// <summary>
    /// Found by the soak's seed 1064: leaving the game while lives were unlimited stored the five that the top bar shows in place
    /// of the lives the player had, so a kill there gave back the lives spent before.
    /// </summary>
    [Fact]
    public void Leaving_while_lives_are_unlimited_keeps_the_lives_the_player_had()
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.SpendLife(4);
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(1);
        player.Wait(2).StayAway(TimeSpan.Zero).Kill().Launch().WaitForPlayScene();
        // Unlimited lives still run after the kill, so the top bar shows five although one is
        // stored.
        Assert.Equal(5, player.Lives);
        // Once the hour is over the stored life counts again, and the 3610 seconds have added two
        // more to it.
        player.Kill().JumpClock(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(10)).Launch().WaitForPlayScene();
        Assert.Equal(3, player.Lives);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(5, 2)]
    public void A_won_level_gives_back_the_life_its_start_took_also_one_past_the_cap(int lives, int prizeLives)
    {
        const int Level = 12;
        using var player = Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Score);
        InitScript.Instance.SpendLife(5 - lives);
        // Prize lives may go past the cap of five, so the last case begins with seven and must end
        // with seven.
        InitScript.Instance.AddPrizeLives(prizeLives);
        var before = player.Lives;

        player.Wait(2).CloseStartPopups().EnterLevel(Level);
        Assert.Equal(before - 1, player.Lives);
        player.Win();
        Assert.Equal(before, player.Lives);
    }

    private static Player With(int lives, int secondsLeft)
    {
        var player = Player.AtLevel(12);

        // On a whole second, since that is all that a saved moment keeps.
        player.JumpClock(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - player.Clock.GetUtcNow().Ticks % TimeSpan.TicksPerSecond));
        InitScript.Instance.SpendLife(5 - lives);
        // Spending a life starts a full countdown, and the time away then runs it down. For 600
        // seconds left the clock jumps 1200 while the game is paused. The lives asked for must be
        // below five, or no countdown starts. The caller disposes the player.
        player.Pause().JumpClock(TimeSpan.FromSeconds(Period - secondsLeft)).App.Resume();
        return player;
    }
}
