/*
 * Checks signing in by name, what an account keeps and shows, and the features that hang on it:
 * friends, pictures, gift codes, the leaderboard and gift links. The settings sign-in runs through
 * a social login and then a cloud sign-in, and both have to end together on failure or sign-out;
 * the leaderboard has a sign-in of its own when the player has none. The cloud is a folder on disk
 * that belongs to one test, and players given the same folder meet there. Helpers at the end walk
 * the settings screens and make the right player's app current before reading shared objects.
 */
using System.Globalization;

namespace Plumora.Game.Tests.Online;

public sealed class SignInTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with an
    /// empty cloud of its own.
    /// </summary>
    private readonly string cloud = Directory.CreateTempSubdirectory("plumora-cloud-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when the players and trees declared there with
    /// using have already been disposed and no longer work in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(cloud, recursive: true);

    [Fact]
    public void A_player_signs_in_from_the_settings_by_name_and_stays_signed_in_after_a_kill()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        Assert.False(Server(player).IsLoggedIn());

        SignIn(player, "Quentin");
        // A kill gives the game no orderly end, so the sign-in has to be stored by the time the
        // helper returns.
        player.Kill().Launch().WaitForGame();

        Assert.True(Server(player).IsLoggedIn());
        using var tree = CloudTree.Open(cloud);
        // The account is read straight from the cloud folder, which shows that the name and the
        // level reached it and not just the game's own memory.
        var record = tree.Read(["Users", Server(player).GetMyId()])!;
        Assert.Equal(("Quentin", 5), (record["PlayerName"]!.GetValue<string>(), record["CurrentLevel"]!.GetValue<int>()));
    }

    [Fact]
    public void Signing_out_from_the_settings_ends_both_sign_ins_until_the_player_chooses_again()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        SignIn(player, "Quentin");

        OpenSettings(player).Tap("Settings/Facebook").WaitFor("FBAlertPopUP").Tap("FBAlertPopUP/Panel/SignOut");
        player.WaitUntil(() => !Server(player).IsLoggedIn()).Wait(1);
        // The relaunch checks that the sign-out was stored and that no saved login quietly signs
        // the player in again.
        player.Kill().Launch().WaitForGame().Wait(1);

        // Looks at the server, the social login and the cloud user separately, since any one of
        // them left over would mean a sign-out done by halves.
        Assert.False(Server(player).IsLoggedIn() || App.Service<ISocialLogin>().IsLoggedIn || Server(player).IsFirebaseUserSignedIn());
        Assert.False(player.Sees("AccountPickerSheet"));
    }

    /// <summary>
    /// The account button names what a press does, and the sign-in that it opens leads back to the settings, as the sign-out
    /// does; its popups say that the account is one on this computer, and the first sign-in what it paid.
    /// </summary>
    [Theory]
    [InlineData("English", "Sign In", "Sign in to keep your progress in an account on this computer and see how far your friends have come.",
        "Could not sign in. Please try again later.", "Signed in! For your first sign-in: 25 gems and an hour of unlimited lives!", "Sign Out",
        "Your progress will no longer be kept in your account on this computer. Do you really want to sign out?")]
    [InlineData("German", "Anmelden",
        "Melde dich an, um deinen Fortschritt in einem Konto auf diesem Computer zu sichern und zu sehen, wie weit deine Freunde sind.",
        "Anmeldung nicht möglich. Versuch es später noch mal.", "Angemeldet! Für deine erste Anmeldung: 25 Juwelen und eine Stunde unbegrenzte Leben!",
        "Abmelden",
        "Dein Fortschritt wird nicht mehr in deinem Konto auf diesem Computer gespeichert. Möchtest du dich wirklich abmelden?")]
    public void The_account_button_names_its_press_and_its_popups_lead_back_to_the_settings(
        string language, string signIn, string offer, string failed, string succeeded, string signOut, string question)
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, Language = language });
        // The texts from the case data are compared in full, so a change of wording in either
        // language has to be made here too.
        Assert.Equal(signIn, OpenSettings(player).TextOf("Settings/Facebook"));
        player.Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel").Wait(1);
        Assert.Equal(offer, player.TextOf("FacebookPopup/Panel/MessageText"));

        // Cancelling the picker must keep the popup open with the failure text, and the same
        // button must then allow another try.
        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/Cancel");
        player.WaitUntilGone("AccountPickerSheet").Wait(1);
        Assert.Equal(failed, player.TextOf("FacebookPopup/Panel/MessageText"));

        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        // NormalButton appears once the sign-in has succeeded, and pressing it leads back to the
        // settings, where the account button now offers the sign-out.
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1);
        Assert.Equal(succeeded, player.TextOf("FacebookPopup/Panel/MessageText"));

        player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup").WaitFor("Settings/Panel").Wait(1);
        Assert.Equal(signOut, player.TextOf("Settings/Facebook"));
        player.Tap("Settings/Facebook").WaitFor("FBAlertPopUP/Panel").Wait(1);
        Assert.Equal(question, player.TextOf("FBAlertPopUP/Panel/Message"));
        // Signing out shows a last notice; only its Ok returns to the settings, with the button's
        // first label restored.
        player.Tap("FBAlertPopUP/Panel/SignOut").WaitFor("FBAlertPopUP/FbWarningPopUp/Ok").Tap("FBAlertPopUP/FbWarningPopUp/Ok");
        Assert.Equal(signIn, player.WaitFor("Settings/Panel").Wait(1).TextOf("Settings/Facebook"));
    }

    /// <summary>
    /// Each case breaks one step of the chain: the login itself, its answer, the cloud's sign-in,
    /// the cloud's database, or the player's patience.
    /// </summary>
    [Theory]
    [InlineData("login fails")]
    [InlineData("login empty")]
    [InlineData("cloud refuses")]
    [InlineData("cloud offline")]
    [InlineData("player gave up")]
    public void A_sign_in_that_fails_at_any_step_leaves_both_sign_ins_ended_and_answers_false_once(string fault)
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var answers = new List<bool>();
        // Each service gets its outcome set explicitly, so in any one case only the named step
        // fails and the others succeed.
        App.Service<LocalSocialLogin>().Outcome = fault == "login fails" ? ServiceOutcome.Failed : ServiceOutcome.Succeeded;
        App.Service<LocalSocialLogin>().AnswersEmpty = fault == "login empty";
        App.Service<LocalAccountSignIn>().Outcome = fault == "cloud refuses" ? ServiceOutcome.Failed : ServiceOutcome.Succeeded;
        App.Service<LocalOnlineDatabase>().Outcome = fault == "cloud offline" ? ServiceOutcome.Failed : ServiceOutcome.Succeeded;

        // Starts the sign-in directly, without the settings popup, so that the callback's answers
        // can be collected and counted.
        InitScript.Instance.LoginWithReadPermissions(answers.Add);
        // Not every fault has to reach the sheet, so its absence after two seconds is accepted and
        // the typing is skipped.
        if (player.TryWaitUntil(() => player.Sees("AccountPickerSheet"), 2))
        {
            player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");

            // Giving up while the cloud's sign-in is still on its way ends the attempt at its next step.
            if (fault == "player gave up")
                player.WaitUntil(() => App.Service<ISocialLogin>().IsLoggedIn).App.MakeCurrent();
            // Set only after the social login has succeeded, so the timeout strikes between the
            // two sign-ins, and the one already made has to be undone.
            ServerController.IsTimeOut = fault == "player gave up";
        }

        player.Wait(2);
        // An empty login answer brings no callback at all; every other fault must bring false
        // exactly once.
        Assert.Equal(fault == "login empty" ? [] : [false], answers);
        Assert.False(Server(player).IsLoggedIn() || Server(player).IsFirebaseUserSignedIn() || App.Service<ISocialLogin>().IsLoggedIn);
    }

    [Fact]
    public void The_map_marker_shows_the_players_own_picture_while_signed_in_and_after_a_kill()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        // Signed out, the marker has no picture of its own. The same check at the end shows that
        // signing out takes the picture away again.
        Assert.Null(MarkerPicture(player));

        SignIn(player, "Quentin");
        player.WaitUntil(() => MarkerPicture(player) is not null);
        // After the relaunch the picture has to come back without a new sign-in.
        player.Kill().Launch().WaitForGame().WaitUntil(() => MarkerPicture(player) is not null);

        // A signed-in start may queue the invitation first.
        if (player.TryWaitUntil(() => player.Sees("InviteFriendsPopup/Panel/CloseButton"), 3))
            player.Tap("InviteFriendsPopup/Panel/CloseButton").WaitUntilGone("InviteFriendsPopup");
        OpenSettings(player).Tap("Settings/Facebook").WaitFor("FBAlertPopUP").Tap("FBAlertPopUP/Panel/SignOut");
        player.WaitFor("FBAlertPopUP/FbWarningPopUp/Ok").Tap("FBAlertPopUP/FbWarningPopUp/Ok").WaitUntilGone("FBAlertPopUP");
        Assert.Null(MarkerPicture(player));
    }

    [Fact]
    public void Pictures_come_at_the_sizes_asked_and_an_empty_id_answers_at_once_with_none()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        var server = ServerController.SharedController();
        // Holds the size of each picture in the order of arrival, with null for an answer without
        // a picture.
        var sizes = new List<Vector2?>();
        foreach (var side in (int[])[58, 62, 86, 90])
            server.DownloadFBProfilePic(Neighbours.All[0].SocialId, side, side, picture => sizes.Add(picture?.Size));
        server.DownloadFBProfilePic("", 62, 62, picture => sizes.Add(picture?.Size));
        // The empty id was asked last but is the only answer so far: its callback runs within the
        // call, while the four real pictures are still on their way.
        Assert.Equal([null], sizes);

        player.Wait(0.2);
        // The real pictures follow in the order asked, each at its own size, so a picture fetched
        // at one size must not be handed out for another.
        Assert.Equal([null, new(58, 58), new(62, 62), new(86, 86), new(90, 90)], sizes);
    }

    [Fact]
    public void Cancelling_the_sheet_leaves_the_player_signed_out_and_the_map_free()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });

        OpenSettings(player).Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel").Tap("FacebookPopup/Panel/FacebookButton")
            .WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/Cancel");

        player.WaitUntilGone("AccountPickerSheet").Wait(0.5);
        Assert.False(Server(player).IsLoggedIn());
        using var tree = CloudTree.Open(cloud);
        // Cancelling must not leave an empty account behind in the cloud.
        Assert.Empty(tree.Accounts());
    }

    [Theory]
    [InlineData("English", "Type a name first")]
    [InlineData("German", "Gib zuerst einen Namen ein")]
    public void Continue_without_a_name_keeps_the_sheet_and_says_that_a_name_is_needed(string language, string needed)
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, Language = language });
        OpenSettings(player).Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel").Tap("FacebookPopup/Panel/FacebookButton")
            .WaitFor("AccountPickerSheet").Wait(0.5);
        // Remembers the label as it stood before the failed press, so that the test can tell the
        // warning from a text that was there all along.
        var prompt = player.TextOf("AccountPickerSheet/Rows/NewNameLabel");

        // Three spaces must count as no name, just as an empty field would.
        player.Tap("AccountPickerSheet/Rows/NameField").Type("   ").Tap("AccountPickerSheet/Rows/Continue").Wait(0.5);
        Assert.True(player.Sees("AccountPickerSheet/Rows/Continue"));
        Assert.NotEqual(prompt, needed);
        Assert.Equal(needed, player.TextOf("AccountPickerSheet/Rows/NewNameLabel"));

        // The sheet has to stay usable after the warning: typing a real name into the same field
        // completes the sign-in.
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitUntil(() => Server(player).IsLoggedIn()).WaitFor("FacebookPopup/Panel/NormalButton");
    }

    [Fact]
    public void Two_data_folders_signed_in_on_one_cloud_are_friends_and_progress_follows_the_account()
    {
        using var ann = Player.AtLevel(8, options: new PlayerOptions { CloudFolder = cloud });
        SignIn(ann, "Ann");
        // Ben joins while Ann's game is still running. From here on two apps are alive, so each
        // reading goes through Server, which makes the right one current.
        using var ben = Player.AtLevel(3, options: new PlayerOptions { CloudFolder = cloud });
        SignIn(ben, "Ben");
        ben.WaitUntil(() => Server(ben).IsFriendsDataFetched());

        Assert.Contains(Server(ben).GetFriendsLevelData(), friend => friend is { name: "Ann", level: 8 });
        // The invented neighbours stay in the list beside real friends; an account on the same
        // cloud does not push them out.
        Assert.Contains(Server(ben).GetFriendsLevelData(), friend => Neighbours.Find(friend.facebookId) is not null);
        // Ann signed in before Ben had an account, so she restarts to fetch her friends again and
        // find him.
        ann.Restart().WaitForGame().WaitUntil(() => Server(ann).IsFriendsDataFetched());
        Assert.Contains(Server(ann).GetFriendsLevelData(), friend => friend is { name: "Ben", level: 3 });

        // Ann on a fresh data folder finds her levels open again.
        using var annElsewhere = Player.AtLevel(1, options: new PlayerOptions { CloudFolder = cloud });
        // Shows that level 7 is closed on the fresh folder, so that its opening below can only
        // come from the account.
        Assert.False(annElsewhere.CanOpen(7));
        // The name is typed in lower case on purpose: "ann" has to lead to the account made as
        // "Ann".
        SignIn(annElsewhere, "ann");
        Assert.True(annElsewhere.CanOpen(7));
    }

    [Fact]
    public void A_minted_gift_code_pays_once_through_the_settings()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        // The block closes the tree before the game redeems the code, so the code is in the folder
        // by then and the test does not hold the cloud open.
        using (var minted = CloudTree.Open(cloud))
            minted.Write(["Codes", "SPRING25"], 25);
        var gems = player.Gems;

        Redeem(player, "SPRING25");
        // The second try with the same code must pay nothing, and neither must the path-like text
        // after it, so the total rises by 25 and not by 50.
        Redeem(player, "SPRING25");
        Redeem(player, "../Users");

        Assert.Equal(gems + 25, player.Gems);
        using var tree = CloudTree.Open(cloud);
        // Redeeming removes the code from the cloud, which is why it cannot be used again.
        Assert.Null(tree.Read(["Codes", "SPRING25"]));
    }

    [Fact]
    public void The_leaderboard_signs_in_once_and_shows_the_player_among_the_neighbours()
    {
        using var player = Player.AtLevel(12, options: new PlayerOptions { CloudFolder = cloud });
        // Nobody is signed in yet, so the leaderboard opens the account picker first and its own
        // sheet only after a name is given.
        OpenSettings(player).Tap("Settings/Leaderboard").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");

        player.WaitFor("LeaderboardSheet");
        // One row for each neighbour and one for the player. The query is lazy and reads the rows
        // at the comparison, so that has to happen before the sheet is closed.
        var names = Enumerable.Range(1, Neighbours.All.Count + 1).Select(rank => player.TextOf($"LeaderboardSheet/Rows/List/Entries/Entry{rank}/Name"));
        // Both sides are sorted because the test asks who is on the board, not in which rank.
        Assert.Equal([.. Neighbours.All.Select(neighbour => neighbour.Name).Append("Quentin").Order()], names.Order());
        player.Tap("LeaderboardSheet/Rows/Close").WaitUntilGone("LeaderboardSheet");

        // The sheet must now open straight away, since the sign-in made for it is remembered.
        OpenSettings(player.Wait(1).Press(Key.Escape).Wait(1)).Tap("Settings/Leaderboard").WaitFor("LeaderboardSheet");
        Assert.False(player.Sees("AccountPickerSheet"));
    }

    [Fact]
    public void Signed_in_with_an_account_the_leaderboard_opens_at_once_on_the_player_s_stars_and_no_one_asks_them_to_join()
    {
        // A player who has bought the adverts away, so that none comes between the won level and the next one's popup.
        const int Level = 30;
        using var player = Player.AtLevel(Level, () =>
        {
            // With earlier answers forgotten, the invitation to join is not held back by them, so
            // its absence later is owed to the sign-in.
            Player.ForgetAccountAnswers();
            Prefs.SetInt(AdsManager.AdsRemovedPrefs, 1);
        }, new PlayerOptions { CloudFolder = cloud });
        SignIn(player, "Quentin");
        // A player at level 30 has 29 finished levels with three stars each, which makes 87.
        Assert.Equal(3 * (Level - 1), OwnRowOnTheLeaderboard(player));
        Assert.False(player.Sees("AccountPickerSheet"));
        player.Tap("LeaderboardSheet/Rows/Close").WaitUntilGone("LeaderboardSheet").Wait(1).Press(Key.Escape).Wait(1);

        // A won level's stars go to the board of a player who is on it, and the walk on asks nothing about joining it.
        player.ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Win(stars: 3).Tap("MenuComplete/Next");
        // Waits for either popup, so an unwanted invitation ends the wait and fails the next line
        // instead of running into a timeout.
        player.WaitUntil(() => player.Sees("MenuPlay") || player.Sees("LeaderboardAccountNotifPopup"), what: "the next level's popup");
        Assert.False(player.Sees("LeaderboardAccountNotifPopup"));
        player.Wait(1).Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").WaitUntil(player.IsMapFree);
        // The won level adds its three stars, so the row must read 90.
        Assert.Equal(3 * Level, OwnRowOnTheLeaderboard(player));
    }

    [Fact]
    public void A_player_who_cancelled_the_leaderboard_s_sign_in_is_not_shown_it_again_by_a_won_level()
    {
        const int Level = 8;
        using var player = Player.AtLevel(Level, options: new PlayerOptions { CloudFolder = cloud });
        // The refusal is given on the leaderboard's own sign-in, opened from the settings, before
        // any level is won.
        OpenSettings(player).Tap("Settings/Leaderboard").WaitFor("AccountPickerSheet").Wait(0.5);
        player.Tap("AccountPickerSheet/Rows/Cancel").WaitUntilGone("AccountPickerSheet").Wait(1).Press(Key.Escape).Wait(1);

        // The two extra seconds after the next level's popup give a sign-in sheet time to come up,
        // so that its absence means something.
        player.ReplaceLevel(Level, SampleLevels.Gems).EnterLevel(Level).Win().Tap("MenuComplete/Next").WaitFor("MenuPlay").Wait(2);
        Assert.False(player.Sees("AccountPickerSheet"));

        // The settings' button still signs in when pressed.
        player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").WaitUntil(player.IsMapFree);
        // The wait is the check itself: pressing the button by choice must still bring up the
        // sheet that the won level kept away.
        OpenSettings(player).Tap("Settings/Leaderboard").WaitFor("AccountPickerSheet");
    }

    [Theory]
    [InlineData("English", "Sign in to the Leaderboard",
        "No password. Only the leaderboard uses this name: to keep your progress, sign in from the settings.")]
    [InlineData("German", "Bei der Bestenliste anmelden",
        "Kein Passwort. Nur die Bestenliste nutzt diesen Namen: Um deinen Fortschritt zu sichern, melde dich in den Einstellungen an.")]
    public void Signed_out_the_leaderboard_s_own_sign_in_says_that_only_the_leaderboard_uses_it(string language, string title, string note)
    {
        using var player = Player.AtLevel(12, options: new PlayerOptions { CloudFolder = cloud, Language = language });
        OpenSettings(player).Tap("Settings/Leaderboard").WaitFor("AccountPickerSheet").Wait(0.5);
        Assert.Equal((title, note), (player.TextOf("AccountPickerSheet/Rows/Title"), player.TextOf("AccountPickerSheet/Rows/NoPassword")));
        player.Tap("AccountPickerSheet/Rows/Cancel").WaitUntilGone("AccountPickerSheet");
        // Neither the account's sign-in nor the leaderboard's may remain after the cancel.
        Assert.False(Server(player).IsLoggedIn() || GameCenterAuth.IsSignedIn);
    }

    [Fact]
    public void A_link_on_the_command_line_offers_its_gems_once_and_the_claim_is_paid_once()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, StartLink = "plumora://deeplink2" });
        // Read before the claim, so the sum at the end shows whether the gift was added exactly
        // once.
        var gems = player.Gems;
        player.WaitFor("DeepLinkPopup");
        Assert.Equal("Free Gems", player.TextOf("DeepLinkPopup/Panel/Ribbon/Title"));

        player.Tap("DeepLinkPopup/Panel/ClaimButton").WaitUntilGone("DeepLinkPopup");
        // Coming back from the background and starting again after a kill are both chances for the
        // link to be handled a second time.
        player.StayAway(TimeSpan.FromMinutes(1)).Wait(2);
        player.Kill().Launch().WaitForGame().Wait(2);

        Assert.Equal(gems + DefaultData.SharedData().GetDeepLinkGems("deeplink2"), player.Gems);
        Assert.False(player.Sees("DeepLinkPopup"));
    }

    [Fact]
    public void A_link_s_gift_stays_above_the_popups_that_greet_the_visit()
    {
        const string Claim = "DeepLinkPopup/Panel/ClaimButton";
        // Setup makes the visit bring a queued popup of its own, so there is something for the
        // gift to stay above.
        using var player = Player.AtLevel(15, () =>
        {
            Player.BringOffersBack();
            DefaultData.SharedData().queuedPopupsCount = new(1, []);
        }, new PlayerOptions { CloudFolder = cloud, StartLink = "plumora://deeplink2" });
        // Both popups have to be up before the check, or the gift would be on top merely for want
        // of a rival.
        player.WaitFor(Claim).WaitUntil(() => PopupQueue.IsQueuedPopUpShowing, what: "a popup of the visit").Wait(1.5);

        // Seeing the button is not enough: it has to take a tap, so nothing may lie over it. The
        // screen's description becomes the failure message.
        Assert.True(player.CanTap(player.Find(Claim)), player.DescribeScreen());
        player.Tap(Claim).WaitUntilGone("DeepLinkPopup");
        // Claiming the gift must leave the visit's own popup standing.
        Assert.True(PopupQueue.IsQueuedPopUpShowing);
    }

    /// <summary>
    /// Looked up in the scene at each use, so it follows the scene that is loaded.
    /// </summary>
    private static QueuedPopupManager PopupQueue => Scene.Find<QueuedPopupManager>()!;

    /// <summary>
    /// Shared controllers belong to the app that is current. Making the player's app current first
    /// keeps a test with several players from reading someone else's controller.
    /// </summary>
    private static ServerController Server(Player player)
    {
        player.App.MakeCurrent();
        return ServerController.SharedController();
    }

    /// <summary>
    /// Gives null while the marker carries no picture. As with the server, the player's app is made
    /// current before the shared map is read.
    /// </summary>
    private static Sprite? MarkerPicture(Player player)
    {
        player.App.MakeCurrent();
        return Shared<LevelsMap>.Required.Node.FindDeep("Character/ProfilePic")!.Require<SpriteRenderer>().Sprite;
    }

    /// <summary>
    /// Needs the settings button within reach, so popups over the map have to be closed first.
    /// Returns the player so that calls can be chained.
    /// </summary>
    private static Player OpenSettings(Player player) => player.Tap("SettingsButton").WaitFor("Settings/Panel");

    /// <summary>Opens the leaderboard from the settings and reads the stars on the player's own row, the one drawn as theirs.</summary>
    private static int OwnRowOnTheLeaderboard(Player player)
    {
        // The sheet is left open for the caller, who has to close it and the settings before going
        // on with the map.
        OpenSettings(player).Tap("Settings/Leaderboard").WaitFor("LeaderboardSheet").Wait(0.5);
        var entries = player.Find("LeaderboardSheet/Rows/List/Entries")!.Children;
        // The player's row is told by its bold name. Single fails when no row or more than one is
        // bold.
        var own = Assert.Single(entries, row => row.Find("Name")!.Require<Label>().Style.Weight == FontWeight.Bold);
        // Ties the helper to players who signed in as Quentin; another name would fail here.
        Assert.Equal("Quentin", own.Find("Name")!.Require<Label>().Text);
        return int.Parse(own.Find("Score")!.Require<Label>().Text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts from the map with the settings button free and ends there with the settings closed,
    /// so a test can go on playing at once. It waits for the success button, so it works only for
    /// sign-ins that are meant to succeed.
    /// </summary>
    private static void SignIn(Player player, string name)
    {
        OpenSettings(player).Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel").Tap("FacebookPopup/Panel/FacebookButton")
            .WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type(name).Tap("AccountPickerSheet/Rows/Continue");
        player.WaitUntil(() => Server(player).IsLoggedIn()).WaitFor("FacebookPopup/Panel/NormalButton").Wait(1);
        player.Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup").WaitFor("Settings/Panel").Wait(1);
        player.Tap("Settings/CloseButton").WaitUntilGone("Settings");
    }

    private static void Redeem(Player player, string code) => SocialTests.Redeem(player, code);
}
