/*
 * Follows the game from launch to its first playable screen: questions, consent, story, loading
 * bar, and then a level or the map. Tests pick their starting point through Player.Start for a new
 * player, and AtLevel or Returning for one with progress; Launch and Restart then run the start-up
 * again. Settings that steer the start are changed in DefaultData, at times from its download
 * event, so that they are in place before the step that reads them. Further tests cover start
 * links, counted days, reported activations and the loading advert.
 */
using System.Text.RegularExpressions;

namespace Plumora.Game.Tests.Shell;

public class StartupTests
{
    /// <summary>
    /// The player's pages say where progress is kept, the terms with the account beside the data folder, and talk to players:
    /// no option of the command line.
    /// </summary>
    [Theory]
    [InlineData("Settings/TermsOfUse", "Terms of use", "and once you sign in, also in your account")]
    [InlineData("Settings/Support", "Support", "An account you sign in with lives beside it, in Plumora Cloud.")]
    public void The_pages_of_the_settings_say_where_progress_is_kept_and_name_no_command_line_option(string button, string title, string says)
    {
        // Through the start-up, which reads the pages' addresses, to the map of a player who has won a few levels.
        using var player = Player.Returning(setUp: () =>
        {
            for (var won = 1; won <= 4; won++) DatabaseManager.SetLevelStars(won, 3);
            Player.TakeTodaysDailyBonus();
        }).Wait(2).CloseStartPopups();
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Wait(0.5).Tap(button).WaitFor("PageView/Page").Wait(0.5);
        // Joins the labels of the page and strips whatever stands in angle brackets, so that a
        // sentence is found even if part of it is styled.
        var text = Regex.Replace(string.Join("\n", player.Find("PageView/Body")!.FindAll<Label>().Select(label => label.Text)), "<[^>]*>", "");

        Assert.Equal(title, player.TextOf("PageView/Title"));
        Assert.Contains(says, text, StringComparison.Ordinal);
        Assert.DoesNotContain("computer only", text, StringComparison.Ordinal);
        // Matches two hyphens directly followed by a letter, digit or underscore, as in --offline;
        // hyphens used as a dash with a space after them pass.
        Assert.DoesNotMatch(@"--\w", text);
    }

    [Fact]
    public void The_first_start_asks_everything_once_and_leads_into_level_1()
    {
        // Our own pages open in the window, whether or not a browser would start.
        using var player = Player.Start().Tap("German").Tap("OkayButton").Tap("TermsOfUse").WaitFor("PageView/Page/Heading");
        Assert.Equal("Terms of use", player.TextOf("PageView/Title"));
        player.Tap("PageView/Close").Tap("PrivacyPolicy").WaitFor("PageView/Page/Heading");
        Assert.Equal("Privacy policy", player.TextOf("PageView/Title"));
        player.Tap("PageView/Close").WaitUntilGone("PageView");
        Assert.Empty(player.OpenedLinks);
        Assert.Equal("Akzeptieren", player.TextOf("Accept"));

        // The language was chosen a moment ago, so the story follows the terms without a second question.
        player.Tap("Accept");
        // Waits for either outcome, so that a repeated question fails at the next line with a
        // clear message and not as a timeout.
        player.WaitUntil(() => player.Sees("BackStoryBackground") || player.Sees("LanguageSelectPopup"), what: "the story or a question");
        Assert.False(player.Sees("LanguageSelectPopup"), "the language is asked once");
        player.Wait(1);
        Assert.Contains("Freunde", player.TextOf("MessageBox"));
        Assert.Equal(["Music/story"], player.Audio.AudibleLoops);

        player.Tap("LetsGo").WaitForGame().WaitForLevel();
        // Four lives, since one of the five is in use for the level being played.
        Assert.Equal((1, 4), (LevelManager.THIS.currentLevel, player.Lives));
        Assert.DoesNotContain("Music/story", player.Audio.AudibleLoops);

        // The first win leads straight into level 2; only the second shows the map, with level 3 to open.
        player.Win().WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next").WaitForBoard().WaitForLevel();
        Assert.Equal((2, false), (LevelManager.THIS.currentLevel, player.Sees("MenuPlay")));
        player.Win().WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next");

        // On the map the daily bonus is introduced, and its first day gives a day of unlimited lives; the level rush follows.
        player.Tap("DailyBonusTutorialPopup/Next").Tap("DailyBonusPopup/Claim").WaitUntilGone("DailyBonusPopup")
            .WaitFor("LevelRushPopup").Wait(1).Tap("LevelRushPopup/Next").WaitFor("MenuPlay").Wait(1.5);
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        Assert.Equal((3, GameState.Map), (LevelManager.THIS.currentLevel, LevelManager.THIS.gameStatus));

        player.Restart().WaitForGame().Wait(3);
        Assert.Equal("German", Localization.CurrentLanguage);
        Assert.False(player.Sees("CustomAlertView") || player.Sees("LanguageSelectPopup") || player.Sees("BackStoryBackground"));
        // Level 3 is next by now, so the restart ends on the map and not inside a level.
        Assert.Equal(GameState.Map, LevelManager.THIS.gameStatus);
    }

    [Fact]
    public void Leaving_before_the_story_has_ended_tells_it_again_but_keeps_the_consent()
    {
        // Killed right after the story's button is pressed, before the game has come up, so the
        // story does not count as told.
        using var player = Player.Start().Tap("OkayButton").Tap("Accept").Tap("LetsGo");

        // The first scene is passed now, so the language is asked where the story begins.
        player.Kill().Launch().Tap("OkayButton").Tap("LetsGo").WaitForGame();

        // The second start went through without a tap on Accept, so the terms were not asked again
        // either.
        Assert.True(PushNotificationPopup.IsNotificationAccepted());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_beginner_lands_in_the_next_level_however_early_the_play_scene_is_ready(int level, bool remoteConfigHangs)
    {
        using var player = Player.AtLevel(level).Quit();

        // A stalled remote configuration must not keep the player from the level.
        player.Launch(() => App.Service<LocalRemoteConfig>().Stalled = remoteConfigHangs).WaitForGame().WaitForLevel();

        Assert.Equal(level, LevelManager.THIS.currentLevel);
    }

    /// <summary>
    /// Level 3 is the first that is not entered directly. Level 2 would be, so its case shows that
    /// having no lives is reason enough for the map.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(2, 0)]
    public void Past_level_2_or_out_of_lives_the_game_opens_on_the_map(int level, int lives)
    {
        using var player = Player.AtLevel(level);
        while (player.Lives > lives) InitScript.Instance.SpendLife(1);

        player.Restart().WaitForGame().Wait(2);
        if (lives == 0)
        {
            // Back without a life, the player is offered unlimited lives and declines.
            player.Tap("UnlimitedLivesSpecialOfferQueued/CloseButton").WaitUntilGone("UnlimitedLivesSpecialOfferQueued").Wait(1);
            // This second offer does not have to appear, so it is closed if it is there and not
            // waited for.
            if (player.Sees("SpecialOffer1LifeRV")) player.Tap("SpecialOffer1LifeRV/CloseButton").WaitUntilGone("SpecialOffer1LifeRV");
        }

        Assert.True(player.Sees("BackgroundsParent"));
        Assert.False(player.Sees("GameField"));
        player.TapLevel(level).WaitFor("MenuPlay");
    }

    [Fact]
    public void Activation_is_reported_at_the_start_and_on_every_return()
    {
        using var player = Player.Returning();
        // Asks for the service on each call and counts the matching lines in its recent log, so
        // the second count includes the first activation.
        static int Activations() => App.Service<AnalyticsLog>().Recent.Count(line => line.Contains("activate_app"));
        Assert.Equal(1, Activations());
        player.StayAway(TimeSpan.FromMinutes(1));
        Assert.Equal(2, Activations());
    }

    [Fact]
    public void A_start_link_as_long_as_links_go_still_pays_and_is_logged_in_short()
    {
        // The text before the filler has 25 characters, so the link is exactly as long as allowed:
        // 2,048 characters, 2,023 of them the letter a.
        var link = "plumora://deeplink2?from=" + new string('a', Links.LongestLink - 25);
        using var player = Player.AtLevel(5, options: new PlayerOptions { StartLink = link });
        var gems = player.Gems;
        player.WaitFor("DeepLinkPopup/Panel/ClaimButton").Wait(1).Tap("DeepLinkPopup/Panel/ClaimButton").WaitUntilGone("DeepLinkPopup");

        Assert.Equal(gems + 20, player.Gems);
        Assert.Contains(player.Log.Infos, line => line == "Opened by the link \"plumora://deeplink2?from=aaaaaaaaaaaaaaaaaaaaaaa…\" (2,048 characters).");
        // A run of 100 letters would appear if some other line logged the link at length.
        Assert.DoesNotContain(player.Log.Infos.Concat(player.Log.Warnings), line => line.Contains(new string('a', 100), StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_start_works_offline()
    {
        using var player = Player.Start(new PlayerOptions { Offline = true }).GoThroughFirstStart();

        player.WaitForLevel();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_the_terms_dialog_consent_follows_by_itself_or_from_the_notification_popup(bool asksForNotifications)
    {
        // Waits until the default data has arrived, so that the two settings below are changed
        // after it and not before.
        using var player = Player.Start().Tap("OkayButton").WaitUntil(() => DefaultData.SharedData().IsDownloadCallbackCalled()).Step(3);
        DefaultData.SharedData().CanShowTermsOfPolicy = false;
        DefaultData.SharedData().ShouldShowNotificationExtraPopup = asksForNotifications;

        if (asksForNotifications) player.Tap("PushNotificationPopup/No");
        player.Tap("LetsGo").WaitForGame();

        Assert.True(CheckDirectGamePlay.HasTermsOfUseAccepted());
        // Without the popup, consent to notifications is given along with the terms. Answering No
        // withholds it, while the terms count as accepted in both cases.
        Assert.Equal(!asksForNotifications, PushNotificationPopup.IsNotificationAccepted());
    }

    [Fact]
    public void The_loading_scene_follows_the_choice_of_language_a_fifth_of_a_second_after_the_press()
    {
        using var player = Player.Start().WaitFor("OkayButton").Wait(1).Tap("OkayButton");
        var frames = 0;
        for (; Scene.Name != MainScene.Name; frames++) player.Step();
        // One frame of leeway either way: at 60 frames a second, 11 to 13 frames.
        Assert.InRange(frames, 0.2 * Time.FramesPerSecond - 1, 0.2 * Time.FramesPerSecond + 1);
    }

    [Fact]
    public void The_update_alert_comes_back_until_it_is_put_off()
    {
        using var player = Player.Start().Tap("OkayButton").WaitFor("Accept");
        // Set while the terms are still open, since the alert follows the tap on Accept.
        DefaultData.SharedData().updatePopupInfo = new UpdatePopupInfo(isEnabled: true);

        player.Tap("Accept").Tap("Alert/Button-1").WaitFor("PageView/Page/Heading");
        Assert.Equal("Updating Plumora", player.TextOf("PageView/Title"));
        Assert.False(player.Sees("BackStoryBackground"));

        // The first button opened the page on updating without settling the alert, which kept the
        // story back. The second button puts the alert off, and the story begins once the page is
        // closed.
        player.Tap("Alert/Button-2").Tap("PageView/Close").WaitFor("BackStoryBackground");
    }

    [Fact]
    public void The_bar_only_grows_and_is_full_before_the_play_scene_comes()
    {
        using var player = Player.Start(setUp: Player.MarkFirstStartDone).WaitFor("ProgressBar");
        var bar = player.Find("ProgressBar")!.Require<ProgressBar>();
        List<float> values = [];

        // Reads the bar at each step until it is gone with its scene, so the last value is the one
        // shown just before the play scene.
        for (; bar.Exists(); player.Step()) values.Add(bar.Value);

        // Equal to its own sorted copy means that no value is lower than the one before; standing
        // still is allowed.
        Assert.Equal(values.Order(), values);
        Assert.Equal(1, values[^1], precision: 3);
    }

    [Fact]
    public void Only_a_start_a_whole_day_after_the_last_counts_as_another_day_played()
    {
        using var player = Player.Returning();

        // Each pass jumps on from the one before. The second start comes some 46 hours after the
        // first, which makes one day since then, but 23 hours after the last start, so no further
        // day is counted. The third comes 30 hours after the last and about 76 after the first: a
        // second day played, and three whole days passed.
        foreach (var (hours, daysPlayed, daysSinceFirst) in ((int, int, int)[])[(23, 1, 0), (23, 1, 1), (30, 2, 3)])
        {
            // The 150 seconds are two and a half minutes, reported as 2 whole ones. The figure is
            // the same on each pass, so it covers the current session and does not add up over
            // restarts.
            player.JumpClock(TimeSpan.FromHours(hours)).Restart().Step(3).JumpClock(TimeSpan.FromSeconds(150));
            var visits = GameSessionController.SharedController();
            Assert.Equal(daysPlayed, visits.HowManyActualDaysUserPlayedBeforePurchase());
            Assert.Equal(daysSinceFirst, visits.HowManyDaysSinceFirstSessionBeforePurchase());
            Assert.Equal(2, visits.MinutesUserPlayBeforePurchase());
        }
    }

    /// <summary>
    /// With a frequency of 3 the advert is due at 5 + 3 = 8 and 5 + 6 = 11. A frequency of -1 makes
    /// it due at each level past 5, and 0 at none.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 8, 11 })]
    [InlineData(-1, new[] { 6, 7, 8, 9, 10, 11 })]
    [InlineData(0, new int[0])]
    public void The_loading_advert_keeps_to_its_frequency(int frequency, int[] levels) =>
        Assert.Equal(levels, Enumerable.Range(1, 11).Where(level => LoadingAdInvokeRepeat.IsDue(level, showAdsAfterLevel: 5, frequency)));

    /// <summary>The advert after loading is made in the loading scene and shows in the play scene, at the level to be opened.</summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void The_loading_advert_shows_once_the_game_is_up_at_a_level_that_it_is_due_for(int level, bool shows)
    {
        using var player = Player.AtLevel(level);
        // Set as the start-up data arrives, because the advert is made while the loading scene is
        // still up. After level 5 with a frequency of 3, level 8 is due and level 7 is not.
        player.Quit().Launch(static () => DefaultData.OnDefaultDataDownloadingCompleted += static _ =>
            DefaultData.SharedData().adsInfoList = [new(AdComboInfo.AnyLevel, "", [new(nameof(AdsLocation.Loading), 5, 3)])]).WaitForGame();
        // Running out of time is no failure here, so the case without an advert waits the full 35
        // and then reaches the check below.
        player.TryWaitUntil(() => player.Sees("SampleAdvert"), 35);
        Assert.Equal(shows, player.Sees("SampleAdvert"));
    }
}
