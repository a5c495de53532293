using Plumora.Game.Tests.Settings;

namespace Plumora.Game.Tests.Online;

public class NotificationTests
{
    private const string Popup = "PushNotificationPopup";

    private static IReadOnlyList<ScheduledNotification> Pending => App.Service<INotificationScheduler>().Pending;

    [Fact]
    public void Reminders_need_consent_and_each_start_sets_them_anew()
    {
        using var player = Player.OnEmptyStage();
        var controller = NotificationsController.SharedController();
        Plist.Read("""
            'InActiveAward': [{ 'InActiveDays': 1.5, 'Message': 'Notifications_Yes', 'Awards': [] }],
            'RegularLocalNotifications': {
                'TotalNotifications': 3,
                'Notification1': { 'ShouldShow': false, 'Message': 'Notifications_No' },
                'Notification2': { 'ShouldShow': true, 'Message': 'no such key' },
                'Notification3': { 'ShouldShow': true, 'Message': 'Notifications_No' } }
            """);
        controller.ScheduleNotifications();
        Assert.Empty(Pending);

        PushNotificationPopup.AcceptNotification();
        NotificationsController.AddNotificationAndroid(600, "from an earlier start", index: 0);
        controller.ScheduleNotifications();

        Assert.Equal(
            [(1, 86400, "Have time for a quick game?"), (10101, 129600, "Yes, Please"), (2, 172800, "Not Now")],
            Pending.Select(reminder => (reminder.Id, (int)(reminder.Due - player.Clock.GetUtcNow()).TotalSeconds, reminder.Message)));
    }

    [Fact]
    public void What_falls_due_in_play_is_shown_in_turn_and_what_fell_due_while_away_is_not()
    {
        using var player = Player.OnEmptyStage();
        CustomNotificationsController.Initialize();
        NotificationsController.SharedController();
        PushNotificationPopup.AcceptNotification();
        foreach (var (id, (seconds, text)) in new[] { (30, "missed"), (65, "first"), (65, "second") }.Index())
            NotificationsController.AddNotificationAndroid(seconds, text, id);

        Assert.False(player.StayAway(TimeSpan.FromMinutes(1)).Wait(4).Sees("NotificationBanner"));
        Assert.Equal("first", player.WaitFor("NotificationBanner").TextOf("NotificationBanner/Message"));
        player.Tap("NotificationBanner").WaitUntilGone("NotificationBanner", seconds: 1);
        Assert.Equal("second", player.WaitFor("NotificationBanner").TextOf("NotificationBanner/Message"));
        player.WaitUntilGone("NotificationBanner");
    }

    /// <summary>Found by the soak: a clock moved a week on in play dripped a row of old reminders over the top bar for minutes.</summary>
    [Fact]
    public void Reminders_left_far_behind_by_a_clock_moved_on_in_play_are_not_shown()
    {
        using var player = Player.OnEmptyStage();
        CustomNotificationsController.Initialize();
        NotificationsController.SharedController();
        PushNotificationPopup.AcceptNotification();
        foreach (var (id, (seconds, text)) in new[] { (60, "old"), (3600, "older"), (86400, "oldest"), (7 * 86400 - 30, "timely") }.Index())
            NotificationsController.AddNotificationAndroid(seconds, text, id);

        player.JumpClock(TimeSpan.FromDays(7));
        Assert.Equal("timely", player.WaitFor("NotificationBanner").TextOf("NotificationBanner/Message"));
        player.WaitUntilGone("NotificationBanner");
        Assert.False(player.Wait(3).Sees("NotificationBanner"));
    }

    [Theory]
    [InlineData("No", false)]
    [InlineData("Yes", false)]
    [InlineData("Yes", true)]
    public void Only_a_yes_accepts_and_starts_the_push_service(string answer, bool explains)
    {
        using var player = Player.AtLevel(5, () => DefaultData.SharedData().ShouldShowNotificationExtraPopup = explains);
        AlertPresenter.Install();
        Prefs.Delete("ZubNotificationPopup");
        var dismissals = 0;
        PopupManager.SharedManager().CreatePushNotificationPopup().Require<PushNotificationPopup>().Init(() => dismissals++);

        player.Tap($"{Popup}/{answer}");
        if (explains)
        {
            player.WaitUntil(() => NativeAlerts.Current is not null).Wait(1);
            Assert.False(PushNotificationPopup.IsNotificationAccepted());
            player.Tap(Assert.Single(player.ReachableButtons()));
        }

        player.WaitUntilGone(Popup).Step(2);
        Assert.Equal(1, dismissals);
        Assert.Equal(answer == "Yes", PushNotificationPopup.IsNotificationAccepted());
        Assert.Equal(answer == "Yes", RemoteNotificationsController.PlayerId is not null);
    }

    [Fact]
    public void The_question_returns_on_each_visit_until_it_is_answered_with_yes()
    {
        using var player = Player.Returning(setUp: () => DatabaseManager.SetLevelStars(1, 3));
        Assert.Contains(Pending, reminder => reminder.Id == 1);
        Prefs.Delete("ZubNotificationPopup");

        foreach (var answer in new[] { "No", "Yes", null })
        {
            Scene.Load(GameScene.Name);
            Assert.Equal(answer is not null, player.TryWaitUntil(() => player.Sees(Popup), seconds: 10));
            if (answer is not null)
                player.Tap($"{Popup}/{answer}").WaitUntilGone(Popup);
            Assert.False(Scene.Find<QueuedPopupManager>()!.IsQueuedPopUpShowing);
        }
    }
}
