/*
 * Plays the sign-in to an account from each place that offers it: the map, the settings, the
 * start-up popups, and won or lost levels. The usual path runs from an offer through the account
 * sheet, where a name is typed, to a popup with the result, and the gem count is compared along
 * the way. Many tests guard one promise: the first sign-in pays its gems and hour of lives once,
 * even if the game is killed, the back end stalls or the player gives up. Stalled local services
 * create those in-between moments, and a cloud folder of its own keeps each test's accounts apart.
 */
namespace Plumora.Game.Tests.Online;

public sealed class ConnectTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts with an empty
    /// cloud. The folder outlives a kill and relaunch of the game within the test, which is what
    /// lets an account be found again.
    /// </summary>
    private readonly string cloud = Directory.CreateTempSubdirectory("plumora-cloud-").FullName;

    /// <summary>The first level after which the shipped settings ask whether to join the leaderboard.</summary>
    private const int JoinLevel = 30;

    /// <summary>How long the game waits for the back end to finish a sign-in.</summary>
    private const float SignInPatience = 20;

    /// <summary>How long the scores bar under a level's popup waits before its buttons answer.</summary>
    private const float ScoresBarTouchDelay = 1.5f;

    /// <summary>
    /// Runs after the test method has ended, when the players declared with using have already been
    /// disposed, so no game of this test is still working in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(cloud, recursive: true);

    [Fact]
    public void The_first_connection_says_success_and_pays_gems_and_an_hour_of_lives_once_across_a_kill_and_a_second_connection()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var gems = player.Gems;

        // The connection that pays says what it paid for; a later one only that it went through.
        var reward = DefaultData.SharedData().FirstFBLoginGems;
        Connect(player, "Quentin");
        Assert.Equal(("Success!", RewardLine(reward)),
            (player.TextOf("FacebookPopup/Panel/Ribbon/Title"), player.TextOf("FacebookPopup/Panel/MessageText")));
        player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        Assert.Equal(gems + reward, player.Gems);
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);

        // The kill comes right after the popup closes, so the gems read after the launch show what
        // had been stored by then.
        player.Kill().Launch().WaitForGame().Wait(2);
        // The invitation may or may not come at this start. It is closed if it did, because it
        // would cover the settings button that the second connection needs.
        if (player.Sees("InviteFriendsPopup/Panel")) player.Tap("InviteFriendsPopup/Panel/CloseButton").WaitUntilGone("InviteFriendsPopup");
        Assert.Equal(gems + reward, player.Gems);
        InitScript.Instance.CallFBLogout();
        player.Wait(1);
        Connect(player, "Quentin");
        // Signing in again brings a message without a reward, and the gems stay at the amount
        // after the first payment.
        Assert.Equal("Signed in with your account on this computer!", player.TextOf("FacebookPopup/Panel/MessageText"));
        player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        Assert.Equal(gems + reward, player.Gems);
    }

    /// <summary>
    /// Whichever way the first sign-in comes, it pays its gems and its hour of unlimited lives at once, the map's lives bar shows
    /// the hour, and a kill right after pays neither twice nor takes them back.
    /// </summary>
    [Theory]
    [InlineData("map")]
    [InlineData("settings")]
    [InlineData("won level")]
    [InlineData("lost level")]
    public void Every_way_to_the_first_sign_in_pays_its_gems_and_hour_once_and_a_kill_keeps_them(string way)
    {
        const int Level = 5;
        // A won level is reached through a real first start, straight to the board. The other ways
        // begin on the map at level 5 with the answers about an account forgotten, so that the
        // questions and offers can come.
        using var player = way == "won level"
            ? Player.Start(new PlayerOptions { CloudFolder = cloud }).GoThroughFirstStart().WaitForBoard()
            : Player.AtLevel(Level, Player.ForgetAccountAnswers, new PlayerOptions { CloudFolder = cloud });
        var gems = player.Gems;
        var reward = DefaultData.SharedData().FirstFBLoginGems;
        // Each case walks up to the moment when the account sheet opens; from there on all four
        // share the same steps. The way through a lost level is the longest, with the account
        // question and the offer of gems before the sheet.
        switch (way)
        {
            case "map":
                player.Tap("MapConnect/ConnectButton").WaitFor("FacebookPopup3/Panel").Tap("FacebookPopup3/Panel/FacebookButton");
                break;
            case "settings":
                OpenConnect(player).Tap("FacebookPopup/Panel/FacebookButton");
                break;
            case "won level":
                player.Win().WaitFor("MenuComplete/FacebookPanel/Button").Wait(ScoresBarTouchDelay).Tap("MenuComplete/FacebookPanel/Button");
                break;
            default:
                player.ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Lose().WaitFor("PreFailed/GiveUp").Tap("PreFailed/GiveUp");
                player.WaitFor("FacebookAccountNotifPopup/Panel").Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton");
                player.WaitFor("FacebookPopupOnLvLFailed/Panel").Tap("FacebookPopupOnLvLFailed/Panel/FacebookButton");
                break;
        }

        player.WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitUntilGone("AccountPickerSheet").Wait(2);
        // After a lost level no result popup is expected, so waiting for its button would fail;
        // the payment itself is checked below for all ways.
        if (way != "lost level")
        {
            // The sign-in that pays says so, under a won level too, where no connect popup stood over it.
            player.WaitFor("FacebookPopup/Panel/NormalButton");
            Assert.Equal(RewardLine(reward), player.TextOf("FacebookPopup/Panel/MessageText"));
            player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        }

        // The payment is checked before the kill as well as after it. That way a reward that
        // arrives only at the next start would fail here and not pass unnoticed.
        Assert.Equal((gems + reward, true), (player.Gems, InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable));
        void TheMapShowsTheHour()
        {
            player.WaitFor("TopBar/Lives").Wait(2);
            Assert.True(Scene.Find<TopUI>()!.unlimitedLivesGameObject.Active);
            // The hour began a few seconds earlier, so the countdown has already dropped below 60
            // minutes and must begin with 59. The bar is looked up anew in each call, because the
            // relaunch builds a new scene.
            Assert.StartsWith("59m", Scene.Find<TopUI>()!.inifiniteTimerText.Text, StringComparison.Ordinal);
        }

        // A new player's next start goes straight into the next level, so the map is seen on the way back from this one.
        if (way == "won level")
        {
            player.Tap("MenuComplete/Close");
            TheMapShowsTheHour();
        }

        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal((gems + reward, true), (player.Gems, InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable));
        if (way != "won level") TheMapShowsTheHour();
    }

    /// <summary>
    /// A fresh player who signs in under their second won level, and is paid for it, still sees that level named over its score and
    /// over its board on the way out: the reward does not move the stored level on to the next one before the way on does.
    /// </summary>
    [Fact]
    public void A_sign_in_paid_under_a_won_level_leaves_the_popup_and_the_board_naming_that_level()
    {
        using var player = Player.Start(new PlayerOptions { CloudFolder = cloud }).GoThroughFirstStart().WaitForLevel().Win();
        // The first win is followed by the way on to level 2, so the sign-in below happens under a
        // level that was reached by playing and not set by hand.
        player.WaitFor("MenuComplete").Wait(3).Tap("MenuComplete/Next").WaitForBoard().WaitForLevel();
        var played = player.Level.currentLevel;
        Assert.Equal((2, "Level 2"), (played, player.TextOf("LevelTag/LevelZub")));
        var gems = player.Gems;

        // The delay has to pass before the tap, as the bar's buttons ignore touches until then.
        player.Win().WaitFor("MenuComplete/FacebookPanel/Button").Wait(ScoresBarTouchDelay).Tap("MenuComplete/FacebookPanel/Button");
        player.WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup").Wait(1);
        // The popup, the tag on the board and the stored number are compared together after the
        // reward was paid. If the payment moved the stored level on, one of the three would
        // already name level 3.
        Assert.Equal(("Level 2", "Level 2", played), (player.TextOf("MenuComplete/LevelZub"), player.TextOf("LevelTag/LevelZub"),
            player.Level.currentLevel));

        // The finished board stays behind the popup as it leaves for the map.
        player.Tap("MenuComplete/Next").Wait(0.2);
        // Only 0.2 seconds after the tap the board is still in sight on its way out, and its tag
        // must not have changed to the next level.
        Assert.Equal("Level 2", player.TextOf("LevelTag/LevelZub"));
        Assert.Equal((true, gems + DefaultData.SharedData().FirstFBLoginGems), (ServerController.SharedController().IsLoggedIn(), player.Gems));
    }

    /// <summary>
    /// Once the first sign-in has paid on this data folder, a signed-out player is no longer promised its gems: the map's button
    /// has no gems on it and opens the plain sign-in, and a lost level leads to the failed popup, not to an offer of gems nor to
    /// the account question that would come before it.
    /// </summary>
    [Fact]
    public void After_the_reward_was_paid_a_signed_out_player_is_promised_no_gems_for_signing_in()
    {
        const int Level = 5;
        using var player = Player.AtLevel(Level, Player.ForgetAccountAnswers, new PlayerOptions { CloudFolder = cloud });
        // The gems on the button are checked before the first sign-in too, so their absence later
        // is a real change.
        Assert.True(player.Sees("MapConnect/ConnectButton/Gems"));
        Connect(player, "Quentin");
        // Closing the result leaves the settings panel open underneath, which is where the
        // sign-out button is found.
        player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup").WaitFor("Settings/Panel").Wait(1);
        player.Tap("Settings/Facebook").WaitFor("FBAlertPopUP").Tap("FBAlertPopUP/Panel/SignOut");
        // Signing out takes a second confirmation, and the player returns to the settings
        // afterwards.
        player.WaitFor("FBAlertPopUP/FbWarningPopUp/Ok").Tap("FBAlertPopUP/FbWarningPopUp/Ok").WaitFor("Settings/Panel").Wait(1);
        player.Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel").Wait(1);

        Assert.True(player.Sees("MapConnect/ConnectButton"));
        Assert.False(player.Sees("MapConnect/ConnectButton/Gems"));
        // The same button now leads to the plain popup. Before the reward was paid it would have
        // opened the offer with the gems, FacebookPopup3.
        player.Tap("MapConnect/ConnectButton").WaitFor("FacebookPopup/Panel/FacebookButton").Wait(1);
        Assert.False(player.Sees("FacebookPopup3"));
        Assert.Equal(("Sign In!", "Sign in to keep your progress in an account on this computer and see how far your friends have come."),
            (player.TextOf("FacebookPopup/Panel/Ribbon/Title"), player.TextOf("FacebookPopup/Panel/MessageText")));
        player.Tap("FacebookPopup/Panel/CloseButton").WaitUntilGone("FacebookPopup").Wait(1);

        // Giving up must lead straight to the failed popup, with neither the question nor the
        // offer in between.
        player.ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Lose().WaitFor("PreFailed/GiveUp").Tap("PreFailed/GiveUp");
        player.WaitFor("MenuFailed").Wait(1);
        Assert.False(player.Sees("FacebookPopupOnLvLFailed") || player.Sees("FacebookAccountNotifPopup"));
    }

    /// <summary>
    /// Tests compare the whole sentence with the popup's text, so a change of its wording in the
    /// game has to be made here as well.
    /// </summary>
    private static string RewardLine(int gems) => $"Signed in! For your first sign-in: {gems} gems and an hour of unlimited lives!";

    [Fact]
    public void A_game_killed_between_the_kept_sign_in_and_its_reward_pays_and_announces_the_reward_at_the_next_start_once()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var gems = player.Gems;
        OpenConnect(player).Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        // The social graph is stalled only once the sheet is open. The sign-in itself then goes
        // through and is kept, while the step that leads to the reward hangs, which is the gap the
        // kill has to hit.
        App.Service<LocalSocialGraph>().Stalled = true;
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue").Wait(1);
        Assert.True(ServerController.SharedController().IsLoggedIn());
        Assert.Equal(gems, player.Gems);

        var reward = DefaultData.SharedData().FirstFBLoginGems;
        // The first start has to pay and announce the reward; the second must do neither again, so
        // the total stays at one reward in both rounds.
        for (var start = 0; start < 2; start++)
        {
            player.Kill().Launch().WaitForGame().Wait(2);
            Assert.True(ServerController.SharedController().IsLoggedIn());
            // The gems are there before the news is shown or closed, so the payment does not
            // depend on a tap on that popup.
            Assert.Equal(gems + reward, player.Gems);

            // The start-up popups come first; the news of the reward waits for them, and comes only once.
            if (player.TryWaitUntil(() => player.Sees("InviteFriendsPopup/Panel/CloseButton"), 3))
                player.Tap("InviteFriendsPopup/Panel/CloseButton").WaitUntilGone("InviteFriendsPopup");
            if (start > 0)
            {
                Assert.False(player.Wait(2).Sees("FacebookPopup"));
                continue;
            }

            player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1);
            Assert.Equal(("Success!", RewardLine(reward)),
                (player.TextOf("FacebookPopup/Panel/Ribbon/Title"), player.TextOf("FacebookPopup/Panel/MessageText")));
            player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
            Assert.Equal(gems + reward, player.Gems);
        }
    }

    [Fact]
    public void Closing_the_waiting_popup_says_failed_and_a_login_that_then_fails_does_not_spoil_the_next_one()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var gems = player.Gems;
        var cloudSignIn = App.Service<LocalAccountSignIn>();
        OpenConnect(player).Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        // The stall is set after the sheet has opened and before the account is confirmed, so the
        // attempt hangs with the waiting popup on screen.
        cloudSignIn.Stalled = true;
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue").Wait(0.5);

        player.Tap("LoadingPopup/Panel/CloseButton").WaitUntilGone("LoadingPopup");
        Assert.Equal("Failed!", player.TextOf("FacebookPopup/Panel/Ribbon/Title"));
        (cloudSignIn.Outcome, cloudSignIn.Stalled) = (ServiceOutcome.Failed, false);
        // The failure of the abandoned attempt arrives in this second, after the player has
        // already been told that it failed. It must change neither the sign-in state nor the gems.
        player.Wait(1);
        Assert.False(ServerController.SharedController().IsLoggedIn());
        Assert.Equal(gems, player.Gems);

        cloudSignIn.Outcome = ServiceOutcome.Succeeded;
        // The popup stayed open, so the next attempt starts from the same button. Its success
        // shows that nothing of the late answer was left waiting for it.
        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1);
        Assert.True(ServerController.SharedController().IsLoggedIn());
        Assert.Equal("Success!", player.TextOf("FacebookPopup/Panel/Ribbon/Title"));
    }

    [Fact]
    public void Giving_up_after_choosing_an_account_undoes_the_login_and_pays_nothing()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var gems = player.Gems;
        OpenConnect(player).Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        App.Service<LocalAccountSignIn>().Stalled = true;
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue").Wait(0.5);
        player.Tap("LoadingPopup/Panel/CloseButton").WaitUntilGone("LoadingPopup");
        // The stall is lifted without setting a failure, so the answer that arrives late is not a
        // refusal as in the test before. The login must be undone all the same.
        App.Service<LocalAccountSignIn>().Stalled = false;
        player.Wait(2);

        Assert.Equal("Failed!", player.TextOf("FacebookPopup/Panel/Ribbon/Title"));
        // Both the back end and the social login are checked, because an undo that reached just
        // one of them would leave the player half signed in.
        Assert.False(ServerController.SharedController().IsLoggedIn() || App.Service<ISocialLogin>().IsLoggedIn);
        Assert.Equal(gems, player.Gems);
    }

    [Fact]
    public void A_back_end_that_keeps_the_sign_in_waiting_is_given_up_with_a_notice_and_the_next_attempt_goes_through()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var gems = player.Gems;
        var cloudSignIn = App.Service<LocalAccountSignIn>();
        // Thirty seconds on the account sheet are longer than the whole patience of 20, yet the
        // attempt must go on: the time spent choosing does not count.
        OpenConnect(player).Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet").Wait(30);
        cloudSignIn.Stalled = true;
        // After 15 of the 20 seconds the waiting popup must still be there. The wait of up to 10
        // seconds below then reaches 25 in total, which takes in the moment of giving up.
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue").Wait(15);
        Assert.True(player.Sees("LoadingPopup/Panel/CloseButton"));

        player.WaitFor("FBLoginFailed/Panel/NextButton", seconds: 10).Wait(1);
        Assert.False(player.Sees("LoadingPopup"));
        player.Tap("FBLoginFailed/Panel/NextButton").WaitUntilGone("FBLoginFailed");
        // The held answer is let go after the notice was closed, and it must not sign the player
        // in behind their back.
        cloudSignIn.Stalled = false;
        player.Wait(2);
        Assert.False(ServerController.SharedController().IsLoggedIn() || App.Service<ISocialLogin>().IsLoggedIn);
        Assert.Equal(gems, player.Gems);

        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        // Another full 20 seconds pass after the success, so a timer left running from either
        // attempt would bring up the failure notice and be caught by the check below.
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(SignInPatience);
        Assert.Equal("Success!", player.TextOf("FacebookPopup/Panel/Ribbon/Title"));
        Assert.False(player.Sees("FBLoginFailed"));
        Assert.Equal(gems + DefaultData.SharedData().FirstFBLoginGems, player.Gems);
    }

    [Fact]
    public void The_start_up_offers_ask_about_an_account_once_and_closing_each_lets_the_queue_go_on()
    {
        using var player = Player.AtLevel(20, options: new PlayerOptions { CloudFolder = cloud }, setUp: ShowStartUpPopups);

        player.WaitFor("FacebookAccountNotifPopup/Panel").Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton");
        // The yes to the question brings the first offer, which is then closed without connecting.
        player.WaitFor("FacebookPopup2/Panel").Wait(1).Tap("FacebookPopup2/Panel/CloseButton");

        // The next offer takes its turn; closing it is the answer, and no offer of the same gems comes on top.
        player.WaitFor("FacebookPopup3/Panel").Wait(1).Tap("FacebookPopup3/Panel/CloseButton");
        player.WaitUntilGone("FacebookPopup3").Wait(1);

        Assert.False(player.Sees("FacebookPopup2") || player.Sees("FacebookAccountNotifPopup"));
        // The queue must report that it is done and the touch lock must be off. A popup that
        // closed without telling the queue would leave the map dead to touches.
        Assert.False(Scene.Find<QueuedPopupManager>()!.IsQueuedPopUpShowing);
        Assert.Equal(0, LeaderboardData.IsBackTouchDisable ? 1 : 0);
    }

    [Fact]
    public void A_connection_from_a_start_up_offer_is_paid_at_once_and_kept_by_a_kill_before_the_last_start_up_popup()
    {
        using var player = Player.AtLevel(20, options: new PlayerOptions { CloudFolder = cloud }, setUp: ShowStartUpPopups);
        var gems = player.Gems;
        var reward = DefaultData.SharedData().FirstFBLoginGems;
        player.WaitFor("FacebookAccountNotifPopup/Panel").Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton");
        player.WaitFor("FacebookPopup2/Panel").Wait(1).Tap("FacebookPopup2/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1);
        // The queue is still busy at this point, yet the gems have arrived, so the reward does not
        // wait for the last start-up popup. The kill that follows would otherwise lose it.
        Assert.Equal((true, gems + reward), (Scene.Find<QueuedPopupManager>()!.IsQueuedPopUpShowing, player.Gems));

        // Back with the same session, the offer's connection finds the account's progress online and pays nothing more.
        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal(gems + reward, player.Gems);
        // Takes up to four connect buttons in turn, as far as the start-up popups offer any. No
        // account sheet is expected, because the session was kept, and each connection must end in
        // the result popup without changing the gems.
        for (var popup = 0; popup < 4 && player.ReachableButtons().Find(button => button.Name == "FacebookButton") is { } connect; popup++)
            player.Tap(connect).WaitFor("FacebookPopup/Panel/NormalButton").Tap("FacebookPopup/Panel/NormalButton").Wait(1);
        player.CloseStartPopups().Wait(2);
        Assert.Equal(gems + reward, player.Gems);
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
    }

    [Fact]
    public void A_signed_in_player_who_was_never_asked_about_an_account_is_not_asked_by_the_start_up_offers()
    {
        // One data folder for both starts; it goes with the cloud folder.
        var options = new PlayerOptions { CloudFolder = cloud, DataFolder = Directory.CreateDirectory(Path.Combine(cloud, "home")).FullName };
        // The inner block disposes the first game before the second one starts, so the two never
        // use the data folder at the same time.
        using (var first = Player.AtLevel(20, Player.ForgetAccountAnswers, options))
        {
            Connect(first, "Quentin");
            first.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        }

        // The set-up forgets the answers once more, so the question can be held back only by the
        // kept sign-in and not by an earlier yes or no.
        using var player = Player.AtLevel(20, ShowStartUpPopups, options);
        Assert.True(ServerController.SharedController().IsLoggedIn());
        // Watches for a full 5 seconds, since a single look right after the start could come
        // before the popup does.
        Assert.False(player.TryWaitUntil(() => player.Sees("FacebookAccountNotifPopup"), 5));
    }

    [Fact]
    public void A_player_who_says_no_account_gets_no_offers_at_the_start()
    {
        using var player = Player.AtLevel(20, options: new PlayerOptions { CloudFolder = cloud }, setUp: ShowStartUpPopups);
        player.WaitFor("FacebookAccountNotifPopup/Panel").Tap("FacebookAccountNotifPopup/Panel/Buttons/NoButton");
        player.Wait(3);
        Assert.False(player.Sees("FacebookPopup2") || player.Sees("FacebookPopup3"));

        // The no has to last beyond this session: after the restart neither offer comes, and the
        // question is not asked again.
        player.Restart().WaitForGame().Wait(4);
        Assert.False(player.Sees("FacebookPopup2") || player.Sees("FacebookPopup3") || player.Sees("FacebookAccountNotifPopup"));
    }

    [Fact]
    public void After_a_lost_level_connecting_pays_the_gems_and_returns_to_the_offer_to_play_on()
    {
        const int Level = 5;
        using var player = Player.AtLevel(Level, Player.ForgetAccountAnswers, new PlayerOptions { CloudFolder = cloud })
            .ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Lose();
        // The gems are read after the level was lost and before the offer, so the difference below
        // is the reward alone.
        var gems = player.Gems;
        player.WaitFor("PreFailed/GiveUp").Tap("PreFailed/GiveUp");
        player.WaitFor("FacebookAccountNotifPopup/Panel").Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton");
        player.WaitFor("FacebookPopupOnLvLFailed/Panel");
        var reward = DefaultData.SharedData().FirstFBLoginGems;
        // The amount stands inside a colour tag in the label's raw text, so the test looks for the
        // tag and the number together.
        Assert.Contains($"<color=#FFD201FF>{reward}</color>", player.TextOf("FacebookPopupOnLvLFailed/Panel/GemsText"));

        player.Tap("FacebookPopupOnLvLFailed/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitUntilGone("FacebookPopupOnLvLFailed").Wait(1);
        Assert.Equal(gems + reward, player.Gems);
        // Either popup counts as a way on; the test fails only if the player is left with neither.
        Assert.True(player.Sees("PreFailed") || player.Sees("MenuFailed"));
    }

    /// <summary>
    /// Declining the gems for connecting leads on to the survey for moves where the settings offer one, and otherwise, as the
    /// game ships, straight to the failed popup.
    /// </summary>
    [Theory]
    [InlineData(true, "PollfishSurveyOfferPopup")]
    [InlineData(false, "MenuFailed")]
    public void Declining_the_offer_after_a_lost_level_leads_to_the_survey_if_offered_and_else_to_the_failed_popup(bool survey, string next)
    {
        const int Level = 16;
        // Switches the survey on or off for a lost game before the player starts, and forgets the
        // account answers so that the question leading to the offer is asked.
        void SetUp()
        {
            Player.ForgetAccountAnswers();
            DefaultData.SharedData().surveyEnabledDict[nameof(SurveyOfferType.GameOver)] = survey;
        }

        using var player = Player.AtLevel(Level, SetUp, new PlayerOptions { CloudFolder = cloud })
            .ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Lose();
        player.WaitFor("PreFailed/GiveUp").Tap("PreFailed/GiveUp");
        player.WaitFor("FacebookAccountNotifPopup/Panel").Tap("FacebookAccountNotifPopup/Panel/Buttons/YesButton");
        player.WaitFor("FacebookPopupOnLvLFailed/Panel").Tap("FacebookPopupOnLvLFailed/Panel/CloseButton");

        player.WaitFor(next).Wait(1);
        // Both popups are checked in both rows, so a survey that came together with the failed
        // popup would fail as well.
        Assert.Equal((survey, !survey), (player.Sees("PollfishSurveyOfferPopup"), player.Sees("MenuFailed")));
    }

    [Fact]
    public void The_join_prompt_answers_yes_and_no_and_the_player_goes_on_either_way()
    {
        // Three outcomes are played, each by a player of its own: yes with a sign-in, yes followed
        // by a cancelled sheet, and no. The answer alone does not tell the first two apart, hence
        // the second value.
        foreach (var (answer, signsIn) in new[] { ("YesButton", true), ("YesButton", false), ("NoButton", false) })
        {
            using var player = Player.AtLevel(JoinLevel, Player.ForgetAccountAnswers);
            var answered = 0;
            // The level is set by hand so that the prompt's threshold is met without playing a
            // level first.
            LevelManager.THIS.currentLevel = JoinLevel;
            LevelManager.THIS.LoginAndSubmitPendingStars(() => answered++);
            player.WaitFor("LeaderboardAccountNotifPopup/Panel").Tap($"LeaderboardAccountNotifPopup/Panel/Buttons/{answer}");
            if (answer == "YesButton" && signsIn)
                player.WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
            else if (answer == "YesButton")
            {
                // Continue without a name keeps the sheet, so the player can still type one or cancel.
                player.WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/Continue").Wait(0.5);
                player.Tap("AccountPickerSheet/Rows/Cancel");
            }
            // The callback must have come exactly once, whichever way the prompt ended, since the
            // game goes on from there.
            player.WaitUntil(() => answered == 1).WaitUntilGone("LeaderboardAccountNotifPopup");
            Assert.Equal(signsIn, GameCenterAuth.IsSignedIn);

            // A second call must not ask again. One frame is enough for its callback, which brings
            // the count to 2, also for the two players who did not sign in.
            LevelManager.THIS.LoginAndSubmitPendingStars(() => answered++);
            player.Step();
            Assert.Equal(2, answered);
        }
    }

    [Fact]
    public void The_map_offers_the_free_gems_until_the_player_connects_and_then_hides_its_button()
    {
        using var player = Player.AtLevel(5, Player.ForgetAccountAnswers, new PlayerOptions { CloudFolder = cloud });
        player.Tap("MapConnect/ConnectButton").WaitFor("FacebookPopup3/Panel");
        Assert.Contains(DefaultData.SharedData().FirstFBLoginGems.ToString(System.Globalization.CultureInfo.InvariantCulture),
            player.TextOf("FacebookPopup3/Panel/FreeGemsText"));

        player.Tap("FacebookPopup3/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton");
        // Both the result and the offer underneath must be gone before the map is judged, because
        // either would hide the button and make the check below pass for the wrong reason.
        player.WaitUntilGone("FacebookPopup").WaitUntilGone("FacebookPopup3").Wait(1);

        Assert.False(player.Sees("MapConnect/ConnectButton") || player.Sees("FacebookPopup2"));
        Assert.False(LeaderboardData.IsBackTouchDisable);
        // Opening the settings is the practical proof that the map takes touches again.
        player.Tap("SettingsButton").WaitFor("Settings/Panel");
    }

    /// <summary>A player who closes the map's offer has answered it, whatever they said or did not say about an account.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Yes")]
    public void Closing_the_map_s_offer_asks_nothing_more_and_offers_nothing_more(string? accountAnswer)
    {
        using var player = Player.AtLevel(5, () =>
        {
            Player.ForgetAccountAnswers();
            // Without an answer the row leaves the state just forgotten, as for a player who was
            // never asked; "Yes" stands for one who agreed to an account earlier and then closes
            // the offer.
            if (accountAnswer is not null) InitScript.SetFacebookPopupPermissionPrefs(accountAnswer);
        }, new PlayerOptions { CloudFolder = cloud });
        player.Tap("MapConnect/ConnectButton").WaitFor("FacebookPopup3/Panel").Wait(1).Tap("FacebookPopup3/Panel/CloseButton");
        player.WaitUntilGone("FacebookPopup3").Wait(2);

        Assert.False(player.Sees("FacebookAccountNotifPopup") || player.Sees("FacebookPopup2"));
        Assert.True(player.IsMapFree());
    }

    [Fact]
    public void Stars_won_while_signed_out_add_up_until_the_sign_in()
    {
        using var player = Player.AtLevel(10, options: new PlayerOptions());
        // Nobody is signed in, so the stars of the three calls are kept and summed: 2 + 1 + 0 = 3.
        // A call with zero adds nothing and must not clear the rest.
        LevelManager.THIS.SubmitStarsToLeaderboard(2);
        LevelManager.THIS.SubmitStarsToLeaderboard(1);
        LevelManager.THIS.SubmitStarsToLeaderboard(0);
        Assert.Equal(3, LevelManager.THIS.pendingStarsToSubmit);
    }

    /// <summary>The start-up popups that this visit shows are the connect offers and the invitation.</summary>
    internal static void ShowStartUpPopups()
    {
        Player.ForgetAccountAnswers();
        var settings = DefaultData.SharedData();
        // The position in this list becomes each popup's priority, from 0 for the first to 3 for
        // the invitation, so the tests that wait for the offers in turn depend on this order.
        QueuedPopupType[] order = [QueuedPopupType.kFacebookPopup1, QueuedPopupType.kFacebookPopup2, QueuedPopupType.kFacebookPopup3,
            QueuedPopupType.kInviteFriendsPopup];
        settings.queuedPopupsPriority = [.. order.Select((type, index) => new QueuedPopupPriority(type, index))];
        settings.queuedPopupsCount = new(3, []);
    }

    /// <summary>
    /// Needs the map's settings button within reach. It stops at the connect popup without tapping
    /// its button, so that callers can stall a service or choose a different ending first.
    /// </summary>
    private static Player OpenConnect(Player player) =>
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel/FacebookButton");

    /// <summary>
    /// Returns with the result popup still open, so that callers can read its title and message.
    /// They have to close it themselves, and the settings panel is still open beneath it.
    /// </summary>
    private static void Connect(Player player, string name)
    {
        OpenConnect(player).Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type(name).Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1);
    }
}
