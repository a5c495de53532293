/*
 * Checks which lines reach the analytics log when EventLogger is called, across the sinks that the
 * lines name first: social, design, product and progression. Each test drives a phone of its own,
 * sends events, lets frames pass where a sink needs them, and compares the log's recent lines with
 * an exact list. Order, key spelling, blanks and quotes all count, so a changed key or a reordered
 * send shows up as a failure here.
 */
namespace Plumora.Game.Tests.Online;

public sealed partial class EventLoggerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the phone or the
    /// lines of another.
    /// </summary>
    private readonly Phone phone = new();

    /// <summary>
    /// The service is looked up at each read and not kept in a field, so after a kill the lines
    /// come from the log of the new run.
    /// </summary>
    private static IReadOnlyCollection<string> Sent => App.Service<AnalyticsLog>().Recent;

    public void Dispose() => phone.Dispose();

    /// <summary>
    /// A feature's event whose keys the dashboards know with a trailing blank or whose flags go as text, beside the feature's own
    /// tests: how it is sent, and the lines that it writes.
    /// </summary>
    private sealed record DashboardEvent(Action Send, string[] Lines);

    [Fact]
    public void Each_sink_gets_its_own_names_keys_and_kinds_of_value_in_order()
    {
        // The social sink is made ready first, and one frame passes. Without this its lines would
        // be held back and land after the design lines, as the test of held events shows.
        App.Service<ISocialAnalytics>().Initialize(() => { });
        phone.Step();

        EventLogger.LogLevelAchieved(12, 3400);
        EventLogger.LogDailyBonusCollectedEvent(3, livesHours: 2, gems: 5, new Dictionary<string, int> { ["Hand"] = 1 });
        EventLogger.LogInactiveDaysGemsEvent(1.5f, [new(PrizesType.Gems, 4)]);
        EventLogger.LevelFailedTreasureHuntEvent(7, mapNumber: 2, Score: 90);

        // Four calls give 1 + 3 + 3 + 3 lines. The blank in "gems =5" belongs to the key, and just
        // the product line has it, while the social line of the same event has "gems=5". Quotes
        // mark values sent as text: level 12 goes as text in the first line and level 7 as a
        // number further down.
        Assert.Equal(
            [
                """social fb_mobile_level_achieved {fb_level="12", fb_score_achieved="3400"}""",
                "design DailyBonusCollected_Day_3",
                "social DailyBonusCollected_Day_3 {gems=5, freeHoursForUnlimitedLives=2, Hand=1}",
                "product DailyBonusCollected_Day_3 {gems =5, freeHoursForUnlimitedLives=2, Hand=1}",
                "social fb_inactive_1.5_prize {Gems=4}",
                "design fb_inactive_1.5_prize",
                "product fb_inactive_1.5_prize {Gems=4}",
                "progression Level 7 TH 2 {status=Fail, score=90}",
                "social fb_treasureHunt_levelFailed {fb_level_number=7, fb_map_number=2, fb_level_score=90}",
                "product TreasureHunt_levelFailed {levelNumber =7, mapNumber=2, score=90}",
            ],
            Sent);
    }

    [Fact]
    public void Keys_with_a_trailing_blank_and_flags_sent_as_text_reach_the_log_as_the_dashboards_know_them()
    {
        App.Service<ISocialAnalytics>().Initialize(() => { });
        phone.Step();

        // The list fixes one set and one order of events, used both to send them and to build the
        // head of the expected lines.
        var features = FeatureParts.Of<DashboardEvent>(typeof(EventLoggerTests)).ToList();
        foreach (var feature in features) feature.Send();
        EventLogger.LogSpecialVideoBonusReceived(PrizesType.Hand);
        // The name ends in a blank and the design line adds " on level number 1", so two blanks in
        // a row are expected there.
        EventLogger.OnFirstSessionActionsEvent("Level 1 Tutorial 2 viewed ", 1);
        EventLogger.LogEventOnJoinLeaderboardPopup("Yes");
        EventLogger.LogDropboxAPIError("12.zip", "404");
        // This flag is expected as the text "True" in quotes, whereas the flag of the next call is
        // expected as a plain True.
        EventLogger.LogMiniWorldChallengeEntered("Treasure Hunt", isEnter: true);
        EventLogger.LogLiveEventsTutorialShow(true);
        EventLogger.LogFriendBeatenShown(level: 8, score: 1200);

        Assert.Equal(
            [
                .. features.SelectMany(static feature => feature.Lines),
                "design SpecialVideoBonusReceived",
                """social SpecialVideoBonusReceived {PrizeType="Hand"}""",
                """product SpecialVideoBonusReceived {PrizeType ="Hand"}""",
                """social fb_first_session_actions {fb_action_name="Level 1 Tutorial 2 viewed ", fb_level_number=1}""",
                """product First_session_actions {fb_action_name ="Level 1 Tutorial 2 viewed ", fb_level_number=1}""",
                "design Level 1 Tutorial 2 viewed  on level number 1",
                """product Global_Leaderboard {IsLeaderboardJoined ="Yes"}""",
                """social Global_Leaderboard {IsLeaderboardJoined ="Yes"}""",
                "design Global_Leaderboard: Yes",
                """product DropboxAPIError {assetName ="12.zip", error ="404"}""",
                """social DropboxAPIError {assetName ="12.zip", error ="404"}""",
                "design DropboxAPIError",
                """social fb_mini_world_challenge_participated {fb_challenge_name="Treasure Hunt", fb_is_enter="True"}""",
                "design fb_mini_world_challenge_participated",
                "social fb_live_events_click {fb_live_events_shown=True}",
                "design Live_Events_Button_Clicked",
                "design fb_friend_beaten_popup_shown {value=8}",
                "social fb_friend_beaten_popup_shown {levelNumber=8, score=1200}",
                "product fb_friend_beaten_popup_shown {levelNumber =8, score=1200}",
            ],
            Sent);
    }

    [Fact]
    public void App_events_are_held_until_their_sink_is_ready()
    {
        // Nothing initializes the social sink here. The design line of the second event therefore
        // comes out ahead of both social lines, which follow in the order of their calls.
        EventLogger.LogRateEvent();
        EventLogger.LogCreditsZeroEvent();
        phone.Step(3);
        Assert.Equal(["design fb_credits_zero", "social fb_mobile_rate", "social fb_credits_zero"], Sent);
    }

    [Fact]
    public void Testing_mode_sends_nothing_and_leaves_the_one_time_event_for_a_later_start()
    {
        // The flag is set for the first run alone; the second run expects events, so it must not
        // outlive the kill.
        DefaultData.SharedData().isTestModeEnabled = true;
        EventLogger.ResourceEventAsSink(5, nameof(ResourceEventItemType.Lives), "Lives Rifill");
        EventLogger.LogTreasureHuntStartEvent(1, 1);
        EventLogger.LogUpdatePopupLaterPressed();

        // One run for each number: testing mode sends nothing, the next start sends the one-time
        // event as two lines, and the start after that sends nothing because the event is spent.
        // If testing mode used the event up, the second run would count 0.
        foreach (var expectedEvents in new[] { 0, 2, 0 })
        {
            EventLogger.LogOneTimeGraphicsMemoryEvent();
            phone.Step(3);
            // The count is read before the kill, since the next run begins with an empty log.
            Assert.Equal(expectedEvents, Sent.Count);
            phone.Kill();
        }
    }
}
