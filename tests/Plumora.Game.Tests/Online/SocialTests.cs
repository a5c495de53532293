/*
 * Plays the game's social and online features through its screen and its services, then checks
 * what the player sees against what is stored in a temporary cloud folder. A test starts a player
 * on that folder, often through SignedIn, acts by taps or by calls on ServerController, and opens
 * the folder with CloudTree to read posts and records. Two players given the same folder meet as
 * friends, or as one account when they sign in under the same name. Faults come from outside the
 * game: a failed database outcome, a lost connection or a database that refuses deletes.
 */
using System.Text.Json.Nodes;

namespace Plumora.Game.Tests.Online;

public sealed class SocialTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so a case has a folder of its own, and
    /// checks such as Single and Empty on the posts count nothing from another case.
    /// </summary>
    private readonly string cloud = Directory.CreateTempSubdirectory("plumora-cloud-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already disposed
    /// the players and trees that work in this folder.
    /// </summary>
    public void Dispose() => Directory.Delete(cloud, recursive: true);

    /// <summary>The desktop has no share sheet: the press shows the words to pass on, and says that nothing went anywhere.</summary>
    [Theory]
    [InlineData("English", "Come play Plumora!", "I'm matching gems in Plumora. Join me!",
        "Nothing was sent from this computer. Pass this invitation on to a friend yourself.")]
    [InlineData("German", "Spiel Plumora mit mir!", "Ich spiele Plumora. Mach mit!",
        "Von diesem Computer wurde nichts gesendet. Gib diese Einladung selbst an einen Freund weiter.")]
    public void Share_in_the_settings_shows_the_invitation_and_says_that_nothing_was_sent(
        string language, string subject, string invitation, string nothingSent)
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, Language = language });
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Invite").WaitFor("Alert/Message").Wait(1);
        // The message is the invitation, a blank line and the notice in one label, so a missing
        // half or a different order fails as well.
        Assert.Equal((subject, $"{invitation}\n\n{nothingSent}"), (player.TextOf("Alert/Title"), player.TextOf("Alert/Message")));

        player.Tap("Alert/Button-1").WaitUntilGone("Alert");
        Assert.True(player.Sees("Settings/Panel"));
        // The words on the screen claim that nothing was sent; the cloud has to bear that out for
        // both kinds of post.
        using var tree = CloudTree.Open(cloud);
        Assert.Empty(tree.Posts("story"));
        Assert.Empty(tree.Posts("request"));
    }

    /// <summary>
    /// Follows the marks through three states: all on, all off, then all on but the first. The last
    /// state makes the sent request tell marked rows from unmarked ones; it needs at least two
    /// rows, since with a single one the button would be disabled again.
    /// </summary>
    [Fact]
    public void Invite_rows_start_marked_unmarking_the_last_disables_invite_and_sending_says_so_and_lets_the_map_go_on()
    {
        using var player = SignedIn("Quentin");
        // Opened by a direct call, so the test does not depend on which button of the map leads
        // here.
        PopupManager.SharedManager().CreateInvitePopup();
        player.WaitFor("InviteFriendsPopup/Panel/InviteButton").Wait(1);
        var rows = Scene.FindAll<InviteRow>();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.IsToggleOn()));
        // The flag is up while the popup is open and has to be down again after it, or the map
        // would go on ignoring taps.
        Assert.True(LeaderboardData.IsBackTouchDisable);

        // Every row starts marked, so one tap on each leaves none marked. That must disable the
        // invite button and also clear the select-all toggle.
        foreach (var row in rows) player.Tap(row.Toggle.Node);
        Assert.False(Scene.Find<InvitePopup>()!.Node.FindDeep("InviteButton")!.Require<Button>().Interactable);
        Assert.False(Scene.Find<InvitePopup>()!.Node.FindDeep("SelectAllToggle")!.Require<InviteToggle>().IsOn());

        // The toggle stands at off after the loop, so this tap turns it on and marks all the rows
        // again.
        player.Tap("InviteFriendsPopup/Panel/SelectAll/SelectAllToggle");
        Assert.All(rows, row => Assert.True(row.IsToggleOn()));
        player.Tap(rows[0].Toggle.Node).Tap("InviteFriendsPopup/Panel/InviteButton").WaitFor("MessagePopup/Panel");
        Assert.Equal(LocalizationController.GetTranslation("InvitePopup_Message2"), player.TextOf("MessagePopup/Panel/Message"));
        player.Tap("MessagePopup/Panel/MainButton").WaitUntilGone("InviteFriendsPopup").Wait(1);

        Assert.False(LeaderboardData.IsBackTouchDisable);
        using var tree = CloudTree.Open(cloud);
        // Single throws on none as on several, so this also checks that one press made one
        // request.
        var request = JsonNode.Parse(tree.Posts("request").Single().Body)!;
        // The ids are compared in the order of the rows. They are read here, after the popup has
        // gone, so a row must still know its id by then.
        Assert.Equal(rows.Skip(1).Select(row => row.InviteId()), request["to"]!.AsArray().Select(id => id!.GetValue<string>()));
        Assert.Equal("Come play Plumora", request["message"]!.GetValue<string>());
        // A tap on the map that opens the settings shows that the map really takes touches again,
        // beyond what the flag says.
        player.Tap("SettingsButton").WaitFor("Settings/Panel");
    }

    [Fact]
    public void Invitable_friends_come_with_pictures_that_the_pretend_network_serves()
    {
        using var player = SignedIn("Quentin");
        // Both answers arrive through callbacks while the player steps on, so null stands for "not
        // answered yet" and the waits end on the first value.
        List<InvitableFriend>? friends = null;
        ServerController.SharedController().GetInvitableFriends(list => friends = list);
        player.WaitUntil(() => friends is not null);
        WebRequest? picture = null;
        Web.Get(friends![0].pictureUrl, request => picture = request);
        player.WaitUntil(() => picture is not null);
        Assert.True(picture!.Succeeded);
        // A successful request could still carry bytes that are no picture, so they have to make a
        // sprite too.
        Assert.NotNull(Sprite.FromBytes("friend", picture.Bytes));
    }

    /// <summary>
    /// The fault text is both a label and a switch: four of the texts are compared in the body and
    /// set up a failure, the others merely describe the typed code. In each row paid and left add
    /// up to 25, as the gems are either with the player or still in the cloud.
    /// </summary>
    [Theory]
    [InlineData("SPRING25", 25, 0, "", "Your code brought you 25 gems!")]
    [InlineData("spring25", 25, 0, "it is typed in small letters", "Your code brought you 25 gems!")]
    [InlineData(" SPRING25 ", 25, 0, "it is typed between blanks", "Your code brought you 25 gems!")]
    [InlineData("spring", 0, 25, "there is no such code, in any letters", "Not a valid code.")]
    [InlineData("", 0, 25, "the code is empty", "Not a valid code")]
    [InlineData("NOPE", 0, 25, "there is no such code", "Not a valid code.")]
    [InlineData("TEXT", 0, 25, "the code's value is no number", "Not a valid code.")]
    [InlineData("SPRING25", 0, 25, "the game is offline", "Internet not available.")]
    [InlineData("SPRING25", 0, 25, "the code could not be used up", "Your code could not be checked. Please try again later.")]
    [InlineData("SPRING25", 0, 25, "the cloud could not be read", "Your code could not be checked. Please try again later.")]
    [InlineData("SPRING25", 0, 25, "the cloud's disk is full", "Your code could not be checked. Please try again later.")]
    public void A_gift_code_pays_only_once_it_is_used_up_and_every_answer_is_told(string code, int paid, int left, string fault, string answer)
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        using (var minted = CloudTree.Open(cloud))
        {
            // The value under a code is the number of gems it pays. TEXT holds a word instead, to
            // reach the case of a code that exists but has no amount.
            minted.Write(["Codes", "SPRING25"], 25);
            minted.Write(["Codes", "TEXT"], "lots");
        }

        var gems = player.Gems;
        var database = App.Service<LocalOnlineDatabase>();
        // Set before the code is typed, so even the game's first read fails. The full disk below
        // lets the read through and stops the removal of the code.
        if (fault == "the cloud could not be read") database.Outcome = ServiceOutcome.Failed;
        if (fault == "the cloud's disk is full") RefuseCloudWrites(true);
        App.Service<Connectivity>().IsReachable = fault != "the game is offline";

        // The game's read goes through; the take, asked for in its answer, comes after this read and fails.
        var (counted, shone) = ("", false);
        // The second callback looks at the top bar before the answer is tapped away. TryWaitUntil
        // gives false when its limit of 2 runs out, so an unpaid case records that no effect
        // played and does not fail there.
        var said = Redeem(player, code, fault == "the code could not be used up" ? () => database.Read("Codes", (_, _) => database.Outcome = ServiceOutcome.Failed) : null,
            () => (counted, shone) = (player.TextOf("Gems/Face/Text"), player.TryWaitUntil(Scene.Find<AnimatedGemIcon>()!.IsPlayingEffect, 2)));
        Assert.Equal(answer, said);
        Assert.Equal(gems + paid, player.Gems);
        // While the answer is up, the top bar counts the gems and its gem shines for them.
        Assert.Equal($"{gems + paid}", counted);
        Assert.Equal(paid > 0, shone);
        // The loading panel must be gone after failures too, or it would stay over the game.
        Assert.False(InitScript.Instance.loadingPanel!.IsVisible());
        // All three faults are lifted, whichever was set, so that the cloud can be inspected and
        // the second redemption meets a working service.
        database.Outcome = ServiceOutcome.Succeeded;
        RefuseCloudWrites(false);
        App.Service<Connectivity>().IsReachable = true;
        // A used code is gone from the tree, so the read gives null; one that was not paid still
        // holds its 25. For example, a failed take must leave 25 and not a code that is lost
        // without gems.
        using (var tree = CloudTree.Open(cloud))
            Assert.Equal(left == 0 ? null : left, tree.Read(["Codes", "SPRING25"])?.GetValue<int>());

        // A code that could not be checked is still there; a used one is told apart from one that never was, in either case.
        Assert.Equal(left == 0 ? "This code has already been used." : "Your code brought you 25 gems!", Redeem(player, left == 0 ? code : "SPRING25"));
        // Both ways end at the same sum: 25 + 0 when the first try paid, 0 + 25 when it did not.
        Assert.Equal(gems + 25, player.Gems);
    }

    /// <summary>
    /// The prompt opens after three taps near one corner and three near the other. The whole way is
    /// gone twice with the same code, so the balance must rise by 7 and not by 14.
    /// </summary>
    [Fact]
    public void The_hidden_code_prompt_redeems_a_code_once()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud });
        using (var minted = CloudTree.Open(cloud))
            minted.Write(["Codes", "HIDDEN7"], 7);
        var gems = player.Gems;
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // The corners are given as fractions of the screen and scaled by its size, so the taps
            // land right at any resolution.
            foreach (var corner in (Vector2[])[new(0.05f, 0.95f), new(0.95f, 0.95f)])
            {
                for (var tap = 0; tap < 3; tap++) player.TapAt(corner * Screen.Size).Step();
            }

            player.WaitFor("PasswordCanvas/Panel").Step().Type("HIDDEN7").Tap("PasswordCanvas/Panel/Buttons/OkButton").Wait(1);
        }

        Assert.Equal(gems + 7, player.Gems);
    }

    [Fact]
    public void A_link_pays_once_even_on_a_double_click()
    {
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, StartLink = "plumora://deeplink2" });
        var gems = player.Gems;
        player.WaitFor("DeepLinkPopup/Panel/ClaimButton").Wait(1);
        // The point is taken before the first tap, because later the button may be gone and could
        // not be found. The later taps still have to hit the place where it was.
        var claim = player.ScreenPointOf(player.Find("DeepLinkPopup/Panel/ClaimButton")!);
        // Two taps come with no step between them and a third one after a step, which covers a
        // repeat before the game has moved on and one just after.
        player.TapAt(claim).TapAt(claim).Step().TapAt(claim).WaitUntilGone("DeepLinkPopup");
        // Coming back after a while must not bring up the link's gift a second time.
        player.StayAway(TimeSpan.FromMinutes(5)).Wait(2);

        Assert.Equal(gems + 20, player.Gems);
        Assert.False(player.Sees("DeepLinkPopup"));
    }

    /// <summary>
    /// In the second case the first start goes without a link; the game is then quit, the clock put
    /// forward and the link used for the next start. The link is the same both times, so the title
    /// depends on the earlier start alone.
    /// </summary>
    [Theory]
    [InlineData(false, "Free Gems")]
    [InlineData(true, "Welcome Back")]
    public void A_link_s_gift_is_free_gems_only_on_the_very_first_start(bool startedBefore, string title)
    {
        const string Link = "plumora://deeplink2";
        using var player = Player.AtLevel(5, options: new PlayerOptions { CloudFolder = cloud, StartLink = startedBefore ? null : Link });
        if (startedBefore) player.Wait(2).Quit().JumpClock(TimeSpan.FromMinutes(10)).LaunchFromLink(Link).WaitForGame();

        player.WaitFor("DeepLinkPopup/Panel/ClaimButton");
        Assert.Equal(title, player.TextOf("DeepLinkPopup/Panel/Ribbon/Title"));
    }

    [Fact]
    public void Two_data_folders_see_each_other_on_the_map_and_the_markers_do_not_pile_up()
    {
        using var ann = SignedIn("Ann", level: 9);
        using var ben = SignedIn("Ben", level: 4);
        // Friends are fetched in the background, so the markers are read only once the data is
        // there and the map has had a moment to place them.
        ben.WaitUntil(() => ServerController.SharedController().IsFriendsDataFetched()).Wait(1);
        Assert.Contains(Markers(ben), id => Name(id) == "Ann");

        // Ann signed in before Ben had an account, so she starts again to fetch a list with him in
        // it.
        ann.Restart().WaitForGame().WaitUntil(() => ServerController.SharedController().IsFriendsDataFetched()).Wait(1);
        Assert.Contains(Markers(ann), id => Name(id) == "Ben");
        var count = Markers(ann).Count;
        // One marker for each friend's record: more would mean duplicates, fewer a friend left
        // out.
        Assert.Equal(ServerController.SharedController().GetFriendsLevelData().Length, count);

        var placer = Scene.Find<FriendsIconPlacer>()!;
        // Switching the node off and on sets the placer to work again. If it added markers without
        // clearing the old ones, the count would grow here.
        placer.Node.Active = false;
        placer.Node.Active = true;
        ann.Wait(1);
        Assert.Equal(count, Markers(ann).Count);

        InitScript.Instance.CallFBLogout();
        ann.Wait(1);
        // Friends belong to the signed-in account, so signing out has to clear their markers from
        // the map.
        Assert.Empty(Markers(ann));
    }

    /// <summary>
    /// Under a won level the bar shows the three best of the friends and the player, the player's own entry by a word of their
    /// language: a three-star win of a shipped level still lies below three of the made-up neighbours, and falls out.
    /// </summary>
    [Theory]
    [InlineData("English", false, new[] { "Mira Vale", "Pip Thistle", "Hazel Brook" })]
    [InlineData("English", true, new[] { "Me", "Mira Vale", "Pip Thistle" })]
    [InlineData("German", true, new[] { "Ich", "Mira Vale", "Pip Thistle" })]
    public void The_friends_scores_under_a_won_level_are_the_best_three_with_the_player_named_in_their_language(
        string language, bool highScoring, string[] names)
    {
        const int Level = 5;
        using var player = SignedIn("Ann", Level, language);
        // The replacement level yields a score above all three neighbours, so the player comes
        // first and Hazel Brook drops out as fourth.
        if (highScoring) player.ReplaceLevel(Level, SampleLevels.Gems);
        player.EnterLevel(Level).Win(stars: 3).WaitFor("MenuComplete").Wait(2);

        // Panels that are not active in the hierarchy are left out, since they are not on the
        // screen. The order found is compared with the expected ranking.
        var shown = Scene.FindAll<ScoreShowPanel>().Where(panel => panel.Node.ActiveInHierarchy);
        Assert.Equal(names, shown.Select(panel => panel.Node.Find("NameText")!.Require<Label>().Text));
    }

    /// <summary>
    /// The first player is disposed before the second starts, so progress can pass between them
    /// through the cloud alone. The second begins at level 1; that level 8 is open therefore proves
    /// that the win at level 7 arrived.
    /// </summary>
    [Fact]
    public void Progress_won_in_one_data_folder_is_there_in_another_after_signing_in()
    {
        using (var home = SignedIn("Ann", level: 7))
            home.ReplaceLevel(7, SampleLevels.Gems).EnterLevel(7).Win(stars: 2).Wait(3);

        using var elsewhere = SignedIn("Ann", level: 1);
        Assert.True(elsewhere.CanOpen(8));
        Assert.Equal(2, DatabaseManager.GetLevelStars(7));
    }

    /// <summary>
    /// Guards against taking a failed read for an empty record: the merge would then write the
    /// lower local score over the 900000 in the cloud.
    /// </summary>
    [Fact]
    public void A_failed_read_merges_nothing_so_higher_online_scores_stay()
    {
        using var player = SignedIn("Ann", level: 3);
        var server = ServerController.SharedController();
        using (var tree = CloudTree.Open(cloud))
            tree.Write(["Users", server.GetMyId(), "LevelScores", "Level_1"], 900_000);

        var database = App.Service<LocalOnlineDatabase>();
        // The order matters: the outcome is set to failed before the scores are asked for, and it
        // turns back in the answer to a read that the test asks for afterwards.
        database.Outcome = ServiceOutcome.Failed;
        var merged = false;
        server.FetchMyScores(() => merged = true);

        // The scores' read fails; the stars' read and the writes after it get through.
        database.Read("Users", (_, _) => database.Outcome = ServiceOutcome.Succeeded);
        // The callback must come although a read failed. The extra wait gives a wrong write time
        // to reach the cloud before it is checked.
        player.WaitUntil(() => merged).Wait(1);

        using var after = CloudTree.Open(cloud);
        Assert.Equal(900_000, after.Read(["Users", server.GetMyId(), "LevelScores", "Level_1"])!.GetValue<int>());
    }

    [Fact]
    public void The_gem_history_keeps_the_last_21_changes_and_goes_online_with_the_balance()
    {
        using var player = SignedIn("Ann", level: 3);
        var server = ServerController.SharedController();
        // Odd changes are negative and even ones positive: -1, 2, -3 and so on to -21, 22. With 22
        // added and 21 kept, the -1 at the front falls out and the list ends in -21, 22.
        for (var change = 1; change <= 22; change++) server.AddTransactionToHistory(change % 2 == 0 ? change : -change);
        var history = server.GetTransactionsHistory();
        Assert.Equal((21, -21, 22), (history.Count, history[^2].transactionValue, history[^1].transactionValue));

        InitScript.Instance.UploadGemsData();
        List<UsersGemsInfo>? records = null;
        player.Wait(1);
        server.FetchAllUsersGemsInfo(list => records = list);
        player.WaitUntil(() => records is not null);
        // Single also checks that the upload made one record for the player and not one for each
        // change.
        Assert.Equal(new UsersGemsInfo(server.GetMyId(), player.Gems), records!.Single());

        using var tree = CloudTree.Open(cloud);
        var record = tree.Read(["GemsData", server.GetMyId()])!;
        // The cloud keeps a list as a branch of numbered children.
        Assert.Equal(("Ann", 21), (record["username"]!.GetValue<string>(), new DataSnapshot("", record["transactions"]).Children.Count()));
    }

    /// <summary>
    /// Goes through three states of one account: push id stored, sign-out refused while the
    /// database fails, sign-out done once it works. A player let out despite the failure would
    /// leave an id on the record that still points to this device.
    /// </summary>
    [Fact]
    public void Signing_out_takes_the_push_id_off_the_record_and_a_failed_removal_keeps_the_player_in()
    {
        using var player = SignedIn("Ann", level: 3);
        RemoteNotificationsController.Initialize();
        player.WaitUntil(() => RemoteNotificationsController.PlayerId is not null);
        var server = ServerController.SharedController();
        var id = RemoteNotificationsController.PlayerId!;
        // Null means no answer yet, which keeps a refusal apart from silence. It is reset before
        // each sign-out, or the wait would end on the old answer.
        bool? answer = null;
        server.SetNotificationPlayerId(id, ok => answer = ok);
        player.WaitUntil(() => answer is not null);
        // An id is stored with an underscore behind it, so the expected text is the id and that
        // mark.
        using (var tree = CloudTree.Open(cloud))
            Assert.Equal(id + "_", tree.Read(["Users", server.GetMyId(), "NotificationPlayerIds"])!.GetValue<string>());

        App.Service<LocalOnlineDatabase>().Outcome = ServiceOutcome.Failed;
        answer = null;
        server.LogOut(ok => answer = ok);
        player.WaitUntil(() => answer is not null);
        Assert.False(answer);
        Assert.True(server.IsFirebaseUserSignedIn());

        App.Service<LocalOnlineDatabase>().Outcome = ServiceOutcome.Succeeded;
        answer = null;
        // Taken before signing out, because the record has to be found by this id afterwards.
        var me = server.GetMyId();
        server.LogOut(ok => answer = ok);
        player.WaitUntil(() => answer is not null);
        Assert.True(answer);
        Assert.False(server.IsFirebaseUserSignedIn());
        using var after = CloudTree.Open(cloud);
        Assert.Equal("", after.Read(["Users", me, "NotificationPlayerIds"])!.GetValue<string>());
    }

    /// <summary>
    /// The player is signed in, so the absence of a post cannot be put down to a missing account.
    /// </summary>
    [Fact]
    public void The_story_keys_post_nothing_for_a_player()
    {
        using var player = SignedIn("Ann", level: 3);
        player.Press(Key.S).Press(Key.B).Wait(1);
        using var tree = CloudTree.Open(cloud);
        Assert.Empty(tree.Posts("story"));
    }

    [Fact]
    public void A_friend_beaten_story_fills_its_texts_and_links_to_the_sharing_page()
    {
        using var player = SignedIn("Ann", level: 3);
        // The name has a blank in it on purpose of the check below: a link without blanks shows
        // that the text was escaped on its way in.
        ServerController.SharedController().ShareFriendBeatenStory(12, "Otto Burrow");
        player.Wait(1);
        using var tree = CloudTree.Open(cloud);
        var story = JsonNode.Parse(tree.Posts("story").Single().Body)!;
        Assert.StartsWith(Links.Pages + "share/index.html?title=", story["link"]!.GetValue<string>());
        Assert.DoesNotContain(" ", story["link"]!.GetValue<string>());
        // The description comes from a template, and its mark for the level must have been
        // replaced.
        Assert.DoesNotContain("#level", story["description"]!.GetValue<string>());
    }

    [Fact]
    public void The_connect_button_offline_and_signed_in_says_so_and_leaves_the_map_taking_taps()
    {
        using var player = SignedIn("Ann", level: 5);
        // The connection is cut only after SignedIn has finished, so the button meets a player who
        // has an account but no network.
        App.Service<Connectivity>().IsReachable = false;
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("WarningPopup/Panel");
        player.Wait(1).Tap("WarningPopup/Panel/Continue").WaitUntilGone("WarningPopup").Wait(1);

        Assert.False(LeaderboardData.IsBackTouchDisable || player.Sees("Settings/Panel"));
        // Level 4 lies below the player's level 5 and can be opened, so a menu that fails to
        // appear means that the map is still blocked.
        player.Tap("Level04").WaitFor("MenuPlay");
    }

    /// <summary>
    /// Signs in as a person would: settings, connect button, account sheet, name, confirmation, and
    /// back to the map with the settings closed. The same name on the same cloud folder gives the
    /// same account again. The caller owns the returned player and has to dispose it.
    /// </summary>
    private Player SignedIn(string name, int level = 5, string? language = null)
    {
        var player = Player.AtLevel(level, options: new PlayerOptions { CloudFolder = cloud, Language = language });
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel/FacebookButton");
        player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
        player.Tap("AccountPickerSheet/Rows/NameField").Type(name).Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        return player.WaitFor("Settings/Panel").Wait(1).Tap("Settings/CloseButton").WaitUntilGone("Settings");
    }

    /// <summary>
    /// Scene searches the app that is current, so the player's own app is made current first; with
    /// two players running, the other one's map might be read otherwise. The ids are copied into a
    /// new list, so a count taken earlier stays as it was.
    /// </summary>
    private static List<string> Markers(Player player)
    {
        player.App.MakeCurrent();
        return [.. Scene.FindAll<FriendMarker>().Select(marker => marker.Id)];
    }

    /// <summary>
    /// Markers carry ids, not names, so the name is looked up among the cloud's accounts. An
    /// unknown id gives an empty text, which matches no expected name.
    /// </summary>
    private string Name(string socialId)
    {
        using var tree = CloudTree.Open(cloud);
        return tree.Accounts().FirstOrDefault(account => account.SocialId == socialId)?.Name ?? "";
    }

    /// <summary>Types the code into the settings' entry; returns the answer that the game showed after it, if any.</summary>
    /// <param name="pressed">Runs right after the press, before the game's first request is answered.</param>
    /// <param name="answered">Runs while the answer is shown.</param>
    internal static string? Redeem(Player player, string code, Action? pressed = null, Action? answered = null)
    {
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Redeem").WaitFor("PasswordCanvas");
        player.Step().Type(code).Tap("OkButton");
        // No step lies between the press and this call, so what the callback asks for queues up
        // behind the game's own first request.
        pressed?.Invoke();
        player.WaitUntilGone("PasswordCanvas").Wait(1);
        string? said = null;
        // A paid code answers in the reward popup, any other result in the message popup. The loop
        // reads and closes whichever is there; with neither, the result stays null.
        foreach (var (popup, button) in ((string, string)[])[("GiftCodeReward", "Continue"), ("MessagePopup", "MainButton")])
        {
            if (!player.Sees(popup + "/Panel")) continue;
            said = player.TextOf(popup + "/Panel/Message");
            answered?.Invoke();
            player.Tap(popup + "/Panel/" + button).WaitUntilGone(popup);
        }

        // Leaves the player on the map, where the next call can begin with the settings button
        // again.
        if (player.Sees("Settings/Panel")) player.Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel");
        return said;
    }

    /// <summary>Has the cloud's file refuse every change while it reads as before, as when its disk is full.</summary>
    private void RefuseCloudWrites(bool refused)
    {
        using var file = SqliteFile.Open(Path.Combine(cloud, CloudTree.FileName), _ => { });
        // The trigger is stored in the database file, so it also acts on the game's own connection
        // after this one is closed. RAISE(FAIL) turns a delete on nodes into an error, while reads
        // fire no trigger. The two IF clauses allow repeated calls, including lifting a refusal
        // that was never set.
        file.Execute(refused
            ? "CREATE TRIGGER IF NOT EXISTS Full BEFORE DELETE ON nodes BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END"
            : "DROP TRIGGER IF EXISTS Full");
    }
}
