namespace Plumora.Game.Tests.Online;

public sealed class EventLoggerTests : IDisposable
{
    private readonly Phone phone = new();

    private static IReadOnlyCollection<string> Sent => App.Service<AnalyticsLog>().Recent;

    public void Dispose() => phone.Dispose();

    [Fact]
    public void Each_sink_gets_its_own_names_keys_and_kinds_of_value_in_order()
    {
        App.Service<ISocialAnalytics>().Initialize(() => { });
        phone.Step();

        EventLogger.LogLevelAchieved(12, 3400);
        EventLogger.LogDailyBonusCollectedEvent(3, livesHours: 2, gems: 5, new Dictionary<string, int> { ["Hand"] = 1 });
        EventLogger.LogInactiveDaysGemsEvent(1.5f, [new(PrizesType.Gems, 4)]);
        EventLogger.LevelFailedTreasureHuntEvent(7, mapNumber: 2, Score: 90);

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
    public void App_events_are_held_until_their_sink_is_ready()
    {
        EventLogger.LogRateEvent();
        EventLogger.LogCreditsZeroEvent();
        phone.Step(3);
        Assert.Equal(["design fb_credits_zero", "social fb_mobile_rate", "social fb_credits_zero"], Sent);
    }

    [Fact]
    public void Testing_mode_sends_nothing_and_leaves_the_one_time_event_for_a_later_start()
    {
        DefaultData.SharedData().isTestModeEnabled = true;
        EventLogger.ResourceEventAsSink(5, nameof(ResourceEventItemType.Lives), "Lives Rifill");
        EventLogger.LogTreasureHuntStartEvent(1, 1);
        EventLogger.LogUpdatePopupLaterPressed();

        foreach (var expectedEvents in new[] { 0, 2, 0 })
        {
            EventLogger.LogOneTimeGraphicsMemoryEvent();
            phone.Step(3);
            Assert.Equal(expectedEvents, Sent.Count);
            phone.Kill();
        }
    }
}
