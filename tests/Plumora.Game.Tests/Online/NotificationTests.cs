/*
 * Checks the reminders that the game sets for itself: which are planned, which appear as a banner
 * in play, and how the player's consent governs them. Each test builds a simulated player, sets
 * reminders through the controller or by visiting the map, then moves that player's clock and
 * reads either the scheduler's pending list or the banner on screen. Consent has to come first,
 * because planning without it leaves the list empty. The last two tests follow the consent popup
 * itself, from its buttons to the stored answer.
 */
using Plumora.Game.Tests.Settings;

namespace Plumora.Game.Tests.Online;

public class NotificationTests
{
    private const string Popup = "PushNotificationPopup";

    /// <summary>
    /// Asks the current app's scheduler anew on each use, so a test sees the list as it stands at
    /// that moment.
    /// </summary>
    private static IReadOnlyList<ScheduledNotification> Pending => App.Service<INotificationScheduler>().Pending;

    [Fact]
    public void Reminders_need_consent_and_each_start_sets_them_anew()
    {
        using var player = Player.OnEmptyStage();
        var controller = NotificationsController.SharedController();
        // The expected list follows from these entries. Notification1 is hidden and takes up
        // neither an id nor a day, so Notification2 becomes id 1 after one day and Notification3
        // id 2 after two. The unknown message key falls back to "Have time for a quick game?". The
        // inactivity award gets id 10101 after 1.5 days, which is 129600 seconds.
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
        // This reminder stands for a leftover. It must be missing from the list below, which shows
        // that scheduling clears what was pending before it adds its own.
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
        // Index() pairs each entry with its position, so the ids are 0, 1 and 2. Two reminders
        // share the same second to show that they queue up instead of replacing each other.
        foreach (var (id, (seconds, text)) in new[] { (30, "missed"), (65, "first"), (65, "second") }.Index())
            NotificationsController.AddNotificationAndroid(seconds, text, id);

        // One minute away plus four seconds of play makes 64 seconds: the reminder at 30 fell due
        // during the absence and must stay silent, and those at 65 are still one second ahead.
        Assert.False(player.StayAway(TimeSpan.FromMinutes(1)).Wait(4).Sees("NotificationBanner"));
        Assert.Equal("first", player.WaitFor("NotificationBanner").TextOf("NotificationBanner/Message"));
        // A tap must clear the banner within a second, and only then does the second one get its
        // turn. That one is left untouched further down, to show that a banner also goes by
        // itself.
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
        // After a jump of 604800 seconds the last reminder is only 30 seconds late, while the
        // others are between six and seven days late. Only the late-by-seconds one may still be
        // shown.
        foreach (var (id, (seconds, text)) in new[] { (60, "old"), (3600, "older"), (86400, "oldest"), (7 * 86400 - 30, "timely") }.Index())
            NotificationsController.AddNotificationAndroid(seconds, text, id);

        player.JumpClock(TimeSpan.FromDays(7));
        Assert.Equal("timely", player.WaitFor("NotificationBanner").TextOf("NotificationBanner/Message"));
        player.WaitUntilGone("NotificationBanner");
        // The extra three seconds would reveal an old reminder waiting in line behind the timely
        // one.
        Assert.False(player.Wait(3).Sees("NotificationBanner"));
    }

    /// <summary>
    /// Found in the window: a German player was reminded in English of a hunt set up before the switch. The texts come
    /// translated from the features, so the switch has to find them again in the tables.
    /// </summary>
    [Fact]
    public void Pending_reminders_change_to_the_language_chosen_after_they_were_set_unless_they_hold_a_number()
    {
        using var player = Player.Returning(setUp: () =>
        {
            Player.TakeTodaysDailyBonus();
            foreach (var level in Enumerable.Range(1, 4))
                DatabaseManager.SetLevelStars(level, 3);
        });
        player.CloseStartPopups().WaitUntil(player.IsMapFree);
        // A text with a level number filled in is no fixed entry that can be looked up by its
        // wording, so it is expected to stay English after the switch.
        NotificationsController.AddNotificationAndroid(3600, "Level 5 is waiting for you!", index: 77);
        // ToList takes the snapshot now. Left as a lazy query, it would run only at the
        // comparison, after the language had changed.
        var times = Pending.Select(reminder => (reminder.Id, reminder.Due, reminder.Title)).ToList();
        Assert.Contains(Pending, reminder => reminder is { Id: 1, Message: "Have time for a quick game?" });

        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Language").Tap("German").Tap("OkayButton")
            .Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel");
        // Ids, due times and titles must survive the switch; the message is left out because it is
        // what should change.
        Assert.Equal(times, Pending.Select(reminder => (reminder.Id, reminder.Due, reminder.Title)));

        foreach (var (id, text) in new[]
        {
            (77, "Level 5 is waiting for you!"),
            (1, "Zeit für eine schnelle Runde?"),
            (3, "Halte den Kopf fit. Komm spielen!"),
            (10101, "Wir vermissen dich! Komm zurück und hol dir Juwelen und eine Bombe."),
        })
        {
            var due = Pending.Single(reminder => reminder.Id == id).Due;
            // Landing one second past the due time makes the reminder fresh enough to be shown
            // rather than dropped as long overdue.
            player.JumpClock(due - player.Clock.GetUtcNow() + TimeSpan.FromSeconds(1));
            Assert.Equal(text, player.WaitFor("NotificationBanner").TextOf("NotificationBanner/Message"));
            player.Tap("NotificationBanner").WaitUntilGone("NotificationBanner", seconds: 1);
        }
    }

    /// <summary>
    /// With the extra explanation switched on, a yes is followed by an alert, and consent counts
    /// only once that alert is answered.
    /// </summary>
    [Theory]
    [InlineData("No", false)]
    [InlineData("Yes", false)]
    [InlineData("Yes", true)]
    public void Only_a_yes_accepts_and_starts_the_push_service(string answer, bool explains)
    {
        using var player = Player.AtLevel(5, () => DefaultData.SharedData().ShouldShowNotificationExtraPopup = explains);
        AlertPresenter.Install();
        Prefs.Delete("ZubNotificationPopup");
        // Counts the calls instead of setting a flag, so that a popup reporting its dismissal
        // twice fails the test.
        var dismissals = 0;
        PopupManager.SharedManager().CreatePushNotificationPopup().Require<PushNotificationPopup>().Init(() => dismissals++);

        player.Tap($"{Popup}/{answer}");
        if (explains)
        {
            player.WaitUntil(() => NativeAlerts.Current is not null).Wait(1);
            Assert.False(PushNotificationPopup.IsNotificationAccepted());
            // Exactly one button may be reachable here, so the alert must also block the popup's
            // own buttons beneath it.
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
        // A pending reminder shows that this player starts with consent given; removing the pref
        // afterwards makes the question open again.
        Assert.Contains(Pending, reminder => reminder.Id == 1);
        Prefs.Delete("ZubNotificationPopup");

        // The null stands for the visit after the yes, on which the popup has to stay away for the
        // full ten seconds.
        foreach (var answer in new[] { "No", "Yes", null })
        {
            Scene.Load(GameScene.Name);
            Assert.Equal(answer is not null, player.TryWaitUntil(() => player.Sees(Popup), seconds: 10));
            if (answer is not null)
                player.Tap($"{Popup}/{answer}").WaitUntilGone(Popup);
            // The queue must be released after each answer, or later popups would wait behind one
            // that is gone.
            Assert.False(Scene.Find<QueuedPopupManager>()!.IsQueuedPopUpShowing);
        }
    }
}
