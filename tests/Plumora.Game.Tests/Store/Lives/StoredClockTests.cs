/*
 * Puts stored times under strain: clocks that jump back, damaged values and dates at the ends of
 * the calendar. The game tests spend lives or award unlimited ones, change the clock or the store
 * between runs, and read the top bar after the next launch. Damage is written in the launch
 * callback after a quit, so the values saved by quitting cannot overwrite it. The last tests call
 * StoredMoment directly for the limits on its sums and differences.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.Store;

/// <summary>Stored countdowns and moments against a clock that jumps back and against a damaged store.</summary>
public sealed class StoredClockTests
{
    private const int Period = 1800;

    private static TopUI TopBar => Scene.Find<TopUI>(includeInactive: true)!;

    /// <summary>
    /// Accepts only the form "29m 05s" and throws on anything else, such as "Full", so that a range
    /// check never runs on a misread timer.
    /// </summary>
    private static int TimerSeconds => Regex.Match(TopBar.livesTimerText.Text.Trim(), @"^(\d+)m (\d\d)s$") is { Success: true } reading
        ? int.Parse(reading.Groups[1].Value, CultureInfo.InvariantCulture) * 60 + int.Parse(reading.Groups[2].Value, CultureInfo.InvariantCulture)
        : throw new InvalidOperationException($"The lives timer reads \"{TopBar.livesTimerText.Text}\".");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_back_while_counting_neither_lengthens_nor_restarts_the_countdown(bool away)
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.SpendLife(1);
        player.Wait(100);
        // The clock goes back either while the game is left or while it runs. In the second case
        // the extra second lets the running countdown meet the new time.
        if (away) player.StayAway(TimeSpan.FromHours(-1000));
        else player.JumpClock(TimeSpan.FromHours(-1000)).Wait(1);

        player.Restart().WaitForPlayScene();
        // About 100 seconds were counted before the jump, so 1690 to 1705 must be left. A
        // restarted countdown would read close to 1800.
        Assert.InRange(TimerSeconds, Period - 110, Period - 95);

        player.Wait(60).Quit().Launch().WaitForPlayScene();
        // Counting goes on from there: 60 more seconds leave 1630 to 1645.
        Assert.InRange(TimerSeconds, Period - 170, Period - 155);
    }

    [Theory]
    [InlineData("ZubTimerSaved", int.MinValue)]
    [InlineData("ZubTimerSaved", int.MaxValue)]
    [InlineData("ZubTimerSavedHours", int.MaxValue)]
    [InlineData("ZubTimerSavedHours", int.MinValue)]
    [InlineData("ZubTimerSavedMins", -15)]
    public void A_damaged_stored_countdown_waits_no_longer_than_one_refill(string key, int value)
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.SpendLife(2);
        player.Quit();
        player.Launch(() => Prefs.SetInt(key, value)).WaitForPlayScene();

        // Two of five lives were spent, and the damaged value may neither add lives nor take them.
        Assert.Equal(3, player.Lives);
        Assert.InRange(TimerSeconds, 1, Period);
    }

    [Theory]
    [InlineData("12/31/9999 23:59:59")]
    [InlineData("01/01/0001 00:00:00")]
    [InlineData("not a moment")]
    public void A_stored_moment_out_of_range_counts_as_absent(string stored)
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.SpendLife(2);
        player.Quit();
        player.Launch(() => Prefs.SetString("ZubDateTimeSavedKey", stored)).WaitForPlayScene();
        Assert.Equal(3, player.Lives);
        // With no usable moment no time away is credited, so the countdown stands close to a full
        // period.
        Assert.InRange(TimerSeconds, Period - 60, Period);

        // The unlimited-lives reward ending at the calendar's end is no reward, and a new one adds to nothing.
        player.Quit().Launch(() =>
        {
            Prefs.SetString("istps:_)&*$__#@&^(", "01/01/2020 00:00:00");
            Prefs.SetString("iletp%$_)$(_$+_$", stored);
            Prefs.SetInt(">c>,;#:P{+_&p<b<d^@_)", 1);
        }).WaitForPlayScene();
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(2);
        // Two hours less the second or so waited. Anything added from the stored reward would read
        // longer.
        Assert.StartsWith("1h 59m", player.Wait(1.1).TextOf(TopBar.inifiniteTimerText.Node.Name));
    }

    [Fact]
    public void A_clock_set_back_takes_no_unlimited_lives_away()
    {
        using var player = Player.AtLevel(12);
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(1);
        // The game is closed during both jumps and starts with a clock far before the award. The
        // time left is held to the hour awarded, not stretched by the 30 days.
        player.Wait(2).Quit().JumpClock(TimeSpan.FromMinutes(30)).JumpClock(TimeSpan.FromDays(-30)).Launch().WaitForPlayScene();
        Assert.StartsWith("59m ", player.Wait(1.1).TextOf(TopBar.inifiniteTimerText.Node.Name));
    }

    [Fact]
    public void The_game_starts_with_its_clock_at_the_end_of_the_calendar()
    {
        var end = new DateTimeOffset(9999, 12, 31, 12, 0, 0, TimeSpan.Zero);
        // Twelve hours before the last day ends, so moments reckoned ahead from here come close to
        // the largest date that can be held.
        using var player = Player.AtLevel(12, options: PlayerOptions.Default with { StartTime = end });
        InitScript.Instance.SpendLife(1);
        InitScript.Instance.giftBoxPopUpManager.AwardInifiteLives(1);
        player.Wait(2).Restart().WaitForPlayScene();
        // Reaching the game scene after a restart is the whole check, with a countdown and
        // unlimited lives both stored.
        Assert.Equal("Game", Scene.Name);
    }

    /// <summary>
    /// An end 100 seconds ahead gives 100, one far ahead is cut to the period of 1800, and one
    /// already past gives 0 and not a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1800, 0)]
    [InlineData(0, 100, 1800, 100)]
    [InlineData(0, 1_000_000, 1800, 1800)]
    [InlineData(100, 0, 1800, 0)]
    public void Seconds_until_an_end_are_held_to_one_period(int nowSeconds, int endSeconds, int period, int expected)
    {
        var origin = new DateTime(2030, 3, 6, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(expected, StoredMoment.SecondsUntil(origin.AddSeconds(endSeconds), origin.AddSeconds(nowSeconds), period));
    }

    [Fact]
    public void Sums_at_the_ends_of_the_calendar_stay_inside_it()
    {
        // Eight days past the largest date would make plain DateTime addition throw. The sum stops
        // at the end instead, as the next one does at the beginning.
        Assert.Equal(DateTime.MaxValue.Ticks, StoredMoment.Plus(DateTime.MaxValue.AddDays(-1), TimeSpan.FromDays(9)).Ticks);
        Assert.Equal(DateTime.MinValue, StoredMoment.Plus(DateTime.MinValue, TimeSpan.MinValue));
        Assert.Equal(0, StoredMoment.SecondsSince(DateTime.MaxValue, DateTime.MinValue));
        // The whole calendar is some 315 billion seconds, more than an int holds, so the result
        // stops at its largest value.
        Assert.Equal(int.MaxValue, StoredMoment.SecondsSince(DateTime.MinValue, DateTime.MaxValue));
    }
}
