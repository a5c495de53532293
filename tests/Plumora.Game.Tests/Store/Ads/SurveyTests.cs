/*
 * Takes surveys from their start to their reward or their early end, first straight from the
 * controller on the map, then through the popups that follow a lost level. In PretendSurvey,
 * Answer1 followed by Answer3 completes a survey, and Close after Answer1 gives it up. The checks
 * read the controller's last completion, the analytics log, the lives and the level's limit.
 */
namespace Plumora.Game.Tests.Store;

public sealed class SurveyTests : IDisposable
{
    private readonly Player player = Player.AtLevel(27);

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_survey_answered_to_its_end_reports_its_answers_and_one_closed_early_reports_none(bool answersAll)
    {
        var surveys = PollfishSurveyController.SharedController();
        player.WaitUntil(() => surveys.IsSurveyAvailable, 1);
        Assert.True(surveys.StartSurvey(SurveyOfferType.RefillLives));
        // While the first survey is open a second start must be refused.
        Assert.False(surveys.StartSurvey(SurveyOfferType.RefillLives));

        player.Tap("PretendSurvey/Answer1");
        if (answersAll)
            player.Tap("PretendSurvey/Answer3");
        else
            player.Tap("PretendSurvey/Close");
        player.WaitUntilGone("PretendSurvey").Wait(0.2);

        // LastCompletion may be null, which counts here as holding no answer, so a survey closed
        // early passes with null.
        Assert.Equal(answersAll, surveys.LastCompletion?.Contains("PretendSurvey_Answer2c") ?? false);
        var sent = App.Service<AnalyticsLog>().Recent;
        var (opened, closed) = (sent.Count(line => line.Contains("PollfishSurveyOpened")), sent.Count(line => line.Contains("PollfishSurveyClosed")));
        // Only the balance is fixed, not the number of log lines: every opening needs its closing,
        // and completions equal openings or are zero. With one line opened, one must be closed,
        // and one or none completed.
        Assert.True(opened > 0 && opened == closed);
        Assert.Equal(answersAll ? opened : 0, sent.Count(line => line.Contains("PollfishSurveyCompleted")));
    }

    [Fact]
    public void Without_a_survey_for_the_player_none_starts_and_the_lives_offer_is_the_lives_shop()
    {
        // The switch is set as the game launches again, so the controller is fetched only after
        // that.
        player.Kill().Launch(() => App.Service<LocalSurveys>().NoSurvey = true).WaitForGame();
        var surveys = PollfishSurveyController.SharedController();
        player.Wait(1);
        // Both must be false. StartSurvey runs only when no survey is available, since || stops at
        // the first true.
        Assert.False(surveys.IsSurveyAvailable || surveys.StartSurvey(SurveyOfferType.RefillLives));
        surveys.ShowPollfishRefilLivesOfferPopup();
        player.WaitFor("LiveShop");
    }

    [Fact]
    public void A_survey_given_up_leaves_nothing_behind_and_the_next_one_completed_pays_once()
    {
        var surveys = PollfishSurveyController.SharedController();
        InitScript.Instance.SpendLife(2);
        player.WaitUntil(() => surveys.IsSurveyAvailable, 1);
        surveys.StartSurvey(SurveyOfferType.RefillLives);
        player.Tap("PretendSurvey/Answer1").Tap("PretendSurvey/Close").WaitUntilGone("PretendSurvey").Wait(0.5);
        // Two of five lives were spent, so three must remain after a survey that was given up.
        Assert.Equal(3, player.Lives);

        player.WaitUntil(() => surveys.IsSurveyAvailable, 1);
        surveys.StartSurvey(SurveyOfferType.RefillLives);
        player.Tap("PretendSurvey/Answer1").Tap("PretendSurvey/Answer3").WaitFor("PollfishSurveyRewardPopup");
        player.Tap("PollfishSurveyRewardPopup/OK").WaitUntilGone("PollfishSurveyRewardPopup");
        // The completed survey adds exactly one life, 3 to 4. Five here would mean that the
        // abandoned one had paid as well.
        Assert.Equal(4, player.Lives);

        // The map's heart swells where the life landed.
        var heart = player.Find("TopBar/Lives/Heart")!;
        // The swell passes, so the scale is polled for up to a second instead of being read once.
        Assert.True(player.TryWaitUntil(() => heart.Scale.X > 1.05f, 1));
    }
}

/// <summary>The survey offered after a lost level to a player who turned down the offer to connect.</summary>
public sealed class LostLevelSurveyTests
{
    /// <summary>The survey speaks of what it gives: moves on a level of moves, and time on a level against the clock.</summary>
    [Theory]
    [InlineData(true, false, 5, "extra moves")]
    [InlineData(false, false, 5, "extra moves")]
    [InlineData(true, true, 30, "extra time")]
    public void The_survey_after_a_lost_level_gives_more_of_its_limit_when_answered_and_the_failed_popup_when_given_up(
        bool answers, bool againstTheClock, int extra, string promise)
    {
        const int Level = 16;
        // Each case gets a cloud folder of its own. The player is declared inside the try block,
        // so it is disposed before the finally block deletes the folder, also on the early return.
        var cloud = Directory.CreateTempSubdirectory("plumora-cloud-").FullName;
        try
        {
            // The shipped settings leave this survey off, so that a lost level brings no more than the offer to connect.
            void SurveyAfterALoss()
            {
                Player.ForgetAccountAnswers();
                DefaultData.SharedData().surveyEnabledDict[nameof(SurveyOfferType.GameOver)] = true;
            }

            // The level is replaced before it is entered, so that the loss happens on a board
            // limited by moves or by time, as the case asks.
            using var lost = Player.AtLevel(Level, SurveyAfterALoss, new PlayerOptions { CloudFolder = cloud })
                .ReplaceLevel(Level, againstTheClock ? SampleLevels.GlassAgainstTheClock : SampleLevels.Gems).EnterLevel(Level).Lose();
            lost.WaitFor("PreFailed/GiveUp").Tap("PreFailed/GiveUp");
            // The way to the survey leads through two popups: Yes on the first opens the offer to
            // connect, and closing that one is the refusal after which the survey is offered.
            lost.WaitFor("FacebookAccountNotifPopup/Panel").Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton");
            lost.WaitFor("FacebookPopupOnLvLFailed/Panel").Tap("FacebookPopupOnLvLFailed/Panel/CloseButton");
            lost.WaitFor("PollfishSurveyOfferPopup").Wait(1);
            Assert.Contains(promise, Message(lost, "PollfishSurveyOfferPopup"));
            lost.Tap("PollfishSurveyOfferPopup/OK").Tap("PretendSurvey/Answer1");
            if (!answers)
            {
                lost.Tap("PretendSurvey/Close").WaitFor("MenuFailed");
                Assert.Equal(GameState.GameOver, lost.Level.gameStatus);
                return;
            }

            lost.Tap("PretendSurvey/Answer3").WaitFor("PollfishSurveyRewardPopup").Wait(1);
            Assert.Contains(promise, Message(lost, "PollfishSurveyRewardPopup"));
            lost.Tap("PollfishSurveyRewardPopup/OK").WaitUntilGone("PollfishSurveyRewardPopup");
            // The limit must equal the extra alone, 5 on the moves level or 30 against the clock,
            // and play goes on without the failed menu.
            Assert.Equal((extra, GameState.Playing, false), (lost.Level.Limit, lost.Level.gameStatus, lost.Sees("MenuFailed")));
        }
        finally
        {
            Directory.Delete(cloud, recursive: true);
        }
    }

    /// <summary>
    /// Finds the text at any depth below the popup. A missing popup or node throws here, so callers
    /// wait for the popup first.
    /// </summary>
    private static string Message(Player player, string popup) => player.Find(popup)!.FindDeep("MessageText")!.Require<Label>().Text;
}
