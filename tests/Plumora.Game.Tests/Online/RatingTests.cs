/*
 * Checks the two ways in which the game asks for a rating: the rate popup, limited by a daily
 * number, and the review question, which pays boosters. Most tests put a player at a chosen level,
 * win it to bring up the question, and follow the answer through the drawn store page. Stored
 * prefs carry the counts and times, so some tests write them during setup and others kill and
 * relaunch the game to see what lasted. The boosters must be paid once, whether the player claims
 * them or the game ends first.
 */
using System.Globalization;

namespace Plumora.Game.Tests.Online;

public sealed class RatingTests
{
    /// <summary>
    /// Winning this level brings up the rate popup, while the start-up queue still holds its own
    /// popup back at this level.
    /// </summary>
    private const int FirstAskingLevel = 10;
    /// <summary>
    /// Winning this level brings up the review question as a native alert.
    /// </summary>
    private const int ReviewLevel = 14;

    [Fact]
    public void The_rate_popup_shows_after_level_10_and_rests_a_day_once_the_daily_number_is_reached()
    {
        using var player = Player.AtLevel(FirstAskingLevel).ReplaceLevel(FirstAskingLevel, SampleLevels.Score);
        player.EnterLevel(FirstAskingLevel).Win().Tap("MenuComplete/Next").WaitFor("Rate/Panel");
        Assert.Equal(1, RatePopupFrequencyController.GetShownCountForRatePopup());

        player.Tap("Rate/CloseButton").WaitFor("MenuPlay");
        var daily = DefaultData.SharedData().ShowRateAppMaxTimesDaily;
        // The steps below are written for a limit of two, so a changed setting fails here rather
        // than in the list of answers.
        Assert.Equal(2, daily);
        var answers = new List<bool>();
        player.JumpClock(TimeSpan.FromMinutes(1));
        // One showing out of two leaves room, so the first answer is true. Counting a second
        // reaches the limit and gives false. After 23 hours the rest still holds, and a further
        // 1.1 hours makes 24.1 since the second showing, so the last answer is true.
        answers.Add(RatePopupFrequencyController.IsTimeToShowRatePopup());
        RatePopupFrequencyController.IncrementShowCountForRatePopup();
        answers.Add(RatePopupFrequencyController.IsTimeToShowRatePopup());
        player.JumpClock(TimeSpan.FromHours(23));
        answers.Add(RatePopupFrequencyController.IsTimeToShowRatePopup());
        player.JumpClock(TimeSpan.FromHours(1.1));
        answers.Add(RatePopupFrequencyController.IsTimeToShowRatePopup());
        Assert.Equal([true, false, false, true], answers);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("01/01/2200 00:00:00")]
    public void An_unreadable_moment_is_no_wait_and_one_far_ahead_waits_no_longer_than_a_day(string stored)
    {
        // The frequency pref is 0 in both cases, so only the stored moment decides the difference.
        using var player = Player.AtLevel(5, () =>
        {
            Prefs.SetInt(RatePopupFrequencyController.RatePopupFrequencyKey, 0);
            Prefs.SetString(RatePopupFrequencyController.RatePopupTimePrefsKey, stored);
        });
        var isUnreadable = stored == "garbage";
        // Text that is no date sets no wait at all. The year 2200 does hold the popup back, but
        // 24.1 hours later it may show, so a moment far ahead counts as a day at most.
        Assert.Equal(isUnreadable, RatePopupFrequencyController.IsTimeToShowRatePopup());
        if (isUnreadable)
            return;
        player.JumpClock(TimeSpan.FromHours(24.1));
        Assert.True(RatePopupFrequencyController.IsTimeToShowRatePopup());
    }

    [Fact]
    public void The_start_up_queue_asks_for_a_rating_only_past_its_level_and_counts_what_it_shows()
    {
        // Level 10 is still too early for the queue and level 15 is past the limit. Each round
        // disposes its player before the next one starts.
        foreach (var (openLevel, shows) in new[] { (FirstAskingLevel, false), (FirstAskingLevel + 5, true) })
        {
            using var player = Player.AtLevel(openLevel, () => Prefs.SetInt("OpenLevel", openLevel));
            var popup = Templates.Spawn(RateQueuedPopup.Template, PopupManager.SharedManager().canvasGlobalTransform)
                .Require<RateQueuedPopup>();
            // Collects the instant flag of each dismissal. A popup that declines to show must
            // dismiss itself at once with true, and one closed by its button with false; the
            // single entry also rules out a second call.
            var dismissals = new List<bool>();
            popup.OnPopupDismiss = (_, instant) => dismissals.Add(instant);
            popup.Show(null);
            player.Step(2);
            // The shown count may rise only when the panel is really on screen, otherwise a
            // skipped popup would use up the daily number.
            Assert.Equal((shows, shows ? 1 : 0), (player.Sees("RateQueuedPopup/Panel"), RatePopupFrequencyController.GetShownCountForRatePopup()));
            if (shows) player.Tap("RateQueuedPopup/CloseButton").WaitUntilGone("RateQueuedPopup");
            Assert.Equal([!shows], dismissals);
        }
    }

    /// <summary>
    /// The rate popup's button leads to the game's store page, where stars are given, and only then posted; the page says that
    /// nothing is posted, since there is no store here, and thanks for a post; every way off it leaves the player where the popup led.
    /// </summary>
    [Theory]
    [InlineData("Post")]
    [InlineData("Cancel")]
    [InlineData("Escape")]
    public void Rate_opens_the_store_page_where_stars_are_chosen_and_every_way_off_leads_on(string wayOff)
    {
        using var player = Player.AtLevel(FirstAskingLevel).ReplaceLevel(FirstAskingLevel, SampleLevels.Score);
        player.EnterLevel(FirstAskingLevel).Win().Tap("MenuComplete/Next").WaitFor("Rate/Panel").Wait(1);
        player.Tap("Rate/Rate").WaitFor("StorePageSheet/Post").Wait(1);
        Assert.Equal(("Plumora", "Nothing is posted anywhere"), (player.TextOf("StorePageSheet/Game"), player.TextOf("StorePageSheet/NothingPosted")));

        if (wayOff == "Post")
        {
            // Without a star chosen, the press on Post must leave the page open.
            Assert.True(player.Tap("StorePageSheet/Post").Wait(0.5).Sees("StorePageSheet"));
            player.Tap("StorePageSheet/Review").Type("Lovely birds").Tap("StorePageSheet/Star4");
            // A star counts as lit when the blue part of its colour is below one half. Choosing
            // the fourth lights the first four and leaves the fifth.
            Assert.Equal([true, true, true, true, false], Enumerable.Range(1, 5)
                .Select(star => player.Find($"StorePageSheet/Star{star}")!.Require<Image>().Color.B < 0.5f));

            // The page answers the post for a moment before it goes.
            Assert.Equal("Thanks for your rating!", player.Tap("StorePageSheet/Post").Wait(1).TextOf("StorePageSheet/RatePrompt"));
        }
        else
        {
            if (wayOff == "Escape") player.Press(Key.Escape);
            else player.Tap($"StorePageSheet/{wayOff}");
        }

        player.WaitUntilGone("StorePageSheet", 1);
        player.WaitFor("MenuPlay");
        // The pref is set on each of the three ways off, so leaving by Cancel or Escape counts as
        // rated too, and the rate popup does not come back.
        Assert.Equal((1, false), (Prefs.GetInt("Rated"), player.Sees("Rate/Panel")));
        Assert.Empty(player.OpenedLinks);
    }

    /// <summary>
    /// The store page is drawn in the game, so the game going to the background and back while it is up is no return from it:
    /// the boosters come as the player leaves the page, by any way off it, once; a game killed on the page has paid nothing and
    /// the question has not been answered for good.
    /// </summary>
    [Theory]
    [InlineData("Post")]
    [InlineData("Cancel")]
    [InlineData("Escape")]
    [InlineData("Kill")]
    public void Sure_opens_the_store_page_and_only_leaving_it_pays_three_boosters_once(string wayOff)
    {
        using var player = Player.AtLevel(ReviewLevel).ReplaceLevel(ReviewLevel, SampleLevels.Score);
        // ToArray reads the stock now; a lazy query would be evaluated at the comparison and would
        // compare the later stock with itself.
        var before = RateAppReviewRewardPopup.Boosters.Select(player.Stock).ToArray();
        player.EnterLevel(ReviewLevel).MeetGoal().ReachWin().WaitUntil(() => NativeAlerts.Current is not null).Wait(1);
        Assert.Equal(Localization.Get("ReviewRewardController_Title"), NativeAlerts.Current!.Title);

        // The three minutes away happen while the page is up. The game must not take the return to
        // the foreground for a return from the page, so neither reward popup nor boosters may
        // appear yet.
        player.Tap("Alert/Button-1").WaitFor("StorePageSheet/Post").Wait(0.5).StayAway(TimeSpan.FromMinutes(3)).Wait(1);
        Assert.Equal((true, false), (player.Sees("StorePageSheet"), player.Sees("RateAppReviewRewardPopup")));
        Assert.Equal(before, RateAppReviewRewardPopup.Boosters.Select(player.Stock));

        if (wayOff == "Kill")
        {
            player.Kill().Launch().WaitForPlayScene().Wait(2);
            Assert.Equal(before, RateAppReviewRewardPopup.Boosters.Select(player.Stock));
            Assert.False(player.Sees("RateAppReviewRewardPopup") || ReviewRewardController.SharedInstance().HasRateAppReviewed());
            return;
        }

        // Post goes through only with a star chosen, so this way off needs one first.
        if (wayOff == "Post") player.Tap("StorePageSheet/Star5");
        (wayOff == "Escape" ? player.Press(Key.Escape) : player.Tap($"StorePageSheet/{wayOff}")).WaitFor("RateAppReviewRewardPopup/Claim");
        // A second absence after the claim would expose a payment tied to coming back to the game.
        player.Tap("RateAppReviewRewardPopup/Claim").WaitUntilGone("RateAppReviewRewardPopup").StayAway(TimeSpan.FromMinutes(3)).Wait(2);
        var paid = RateAppReviewRewardPopup.Boosters.Select(player.Stock).ToArray();
        // One of each kind is paid, and the same numbers must still stand after the kill and
        // relaunch below.
        Assert.Equal(before.Select(count => count + 1), paid);
        Assert.False(player.Sees("RateAppReviewRewardPopup"));

        player.Kill().Launch().WaitForPlayScene();
        Assert.Equal(paid, RateAppReviewRewardPopup.Boosters.Select(player.Stock));
        Assert.True(ReviewRewardController.SharedInstance().HasRateAppReviewed());
    }

    [Fact]
    public void A_game_killed_before_the_review_reward_is_claimed_keeps_the_boosters_once()
    {
        using var player = Player.AtLevel(ReviewLevel).ReplaceLevel(ReviewLevel, SampleLevels.Score);
        var before = RateAppReviewRewardPopup.Boosters.Select(player.Stock).ToArray();
        // Leads up to the reward popup and stops before Claim is pressed, so the reward is owed
        // but not yet taken.
        player.EnterLevel(ReviewLevel).MeetGoal().ReachWin().WaitUntil(() => NativeAlerts.Current is not null).Wait(1)
            .Tap("Alert/Button-1").WaitFor("StorePageSheet/Cancel").Tap("StorePageSheet/Cancel").WaitFor("RateAppReviewRewardPopup/Claim");

        // The first start has to hand over the owed boosters without the popup, and the second
        // must not do so again; both therefore expect one more than before.
        for (var start = 0; start < 2; start++)
        {
            player.Kill().Launch().WaitForPlayScene().Wait(2);
            Assert.Equal(before.Select(count => count + 1), RateAppReviewRewardPopup.Boosters.Select(player.Stock));
            Assert.False(player.Sees("RateAppReviewRewardPopup"));
        }
    }

    [Fact]
    public void No_thanks_pays_nothing_and_the_question_waits_for_its_next_level()
    {
        using var player = Player.AtLevel(ReviewLevel).ReplaceLevel(ReviewLevel, SampleLevels.Score);
        // The second button declines. The steps that follow give a store page or reward time to
        // appear wrongly.
        player.EnterLevel(ReviewLevel).MeetGoal().ReachWin().WaitUntil(() => NativeAlerts.Current is not null).Wait(1).Tap("Alert/Button-2").Step(30);
        Assert.False(player.Sees("StorePageSheet") || player.Sees("RateAppReviewRewardPopup"));
        // A refusal still counts as one showing in the current window.
        Assert.Equal(1, Prefs.GetInt(ReviewRewardController.popupShownCountPrefs));
    }

    /// <summary>
    /// The count has to be 0 afterwards whether it stood below, at or above one when the window ran
    /// out.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void A_window_that_ran_out_opens_again_at_the_next_start_whatever_it_counted(int counted, int countAfter)
    {
        using var player = Player.AtLevel(ReviewLevel, () =>
        {
            // The start time is stored as the binary form of a date, written as an invariant
            // number. Two days back puts it well past the end of the window.
            var twoDaysAgo = CustomDateTime.Now.AddDays(-2).ToBinary();
            Prefs.SetString(ReviewRewardController.startTimePrefs, twoDaysAgo.ToString(CultureInfo.InvariantCulture));
            Prefs.SetInt(ReviewRewardController.popupShownCountPrefs, counted);
        });
        var review = ReviewRewardController.SharedInstance();
        // More than 86000 seconds left means a fresh window of about a day, with some 400 seconds
        // of slack for the time the start takes.
        Assert.Equal((countAfter, true), (Prefs.GetInt(ReviewRewardController.popupShownCountPrefs), review.GetRemainingSeconds() > 86000));
    }

    /// <summary>
    /// With frequency 5 and first level 10 the question comes at 10 and 15, not at 12, and never
    /// before the first, as 9 shows. A frequency of -1 asks on level 11 too, right after the first,
    /// and 0 asks on the first level only.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 10, true)]
    [InlineData(5, 10, 15, true)]
    [InlineData(5, 10, 12, false)]
    [InlineData(5, 10, 9, false)]
    [InlineData(-1, 10, 11, true)]
    [InlineData(0, 10, 10, true)]
    [InlineData(0, 10, 11, false)]
    public void The_question_comes_on_every_nth_level_from_its_first(int frequency, int first, int unlocked, bool asks)
    {
        // The level under test is the last one finished, so the player stands one further on: for
        // 15 the player is at level 16.
        using var player = Player.AtLevel(unlocked + 1, () =>
        {
            DefaultData.SharedData().WriteAReviewPopupFrequency = frequency;
            DefaultData.SharedData().RateAppReviewShowAfterLevel = first;
        });
        Assert.Equal(asks, ReviewRewardController.SharedInstance().CanShowReviewPopup());
    }
}
