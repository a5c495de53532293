/*
 * Runs the local online services on a simulated phone and compares what they answer with fixed
 * text. Most tests follow one path: set up players or cloud data, ask, step frames so that queued
 * callbacks run, then compare the collected answers as one list, which also catches repeats and
 * wrong order. App.Service resolves against the current app, so tests with two phones depend on
 * which app was made current last. Two tests use CloudTree directly, one from parallel connections
 * and one from a child process that is killed while it writes.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Plumora.Platform.Tests;

public class OnlineServiceTests
{
    /// <summary>
    /// Only Failed and Cancelled become a forced ServiceOutcome. Stalled and Offline leave the
    /// outcome at Succeeded and act through the Stalled flag and the Connectivity switch, so an
    /// Offline row that expects "Failed" proves that the service looks at the connection itself.
    /// </summary>
    public enum Condition
    {
        Succeeded,
        Failed,
        Cancelled,
        Stalled,
        Offline,
    }

    /// <summary>Each service, asked once under each condition, and what it answered; "" is no answer at all.</summary>
    public static TheoryData<string, Condition, string> Outcomes => new()
    {
        { "read", Condition.Succeeded, "Succeeded 42" },
        { "read", Condition.Failed, "Failed" },
        { "read", Condition.Cancelled, "Cancelled" },
        { "read", Condition.Stalled, "" },
        { "read", Condition.Offline, "Failed" },
        { "read absent", Condition.Succeeded, "Succeeded absent" },
        { "login", Condition.Succeeded, "token Quentin public_profile,user_friends,publish_actions" },
        { "login", Condition.Failed, "error" },
        { "login", Condition.Cancelled, "cancelled" },
        { "login", Condition.Stalled, "" },
        { "login", Condition.Offline, "error" },
        { "login cancelled on the sheet", Condition.Succeeded, "cancelled" },
        { "login empty", Condition.Succeeded, "empty" },
        { "sign-in", Condition.Succeeded, "Succeeded same id" },
        { "sign-in", Condition.Failed, "Failed" },
        { "sign-in", Condition.Cancelled, "Cancelled" },
        { "sign-in", Condition.Offline, "Failed" },
        { "sign-in forged", Condition.Succeeded, "Failed" },
        { "friends", Condition.Succeeded, "Hazel Brook,Otto Fern,Mira Vale,Pip Thistle,Rosa" },
        { "friends", Condition.Failed, "error" },
        { "friends", Condition.Cancelled, "cancelled" },
        { "friends", Condition.Stalled, "" },
        { "friends signed out", Condition.Succeeded, "error" },
        { "invitable", Condition.Succeeded, "invite-0 Rosa Finch plumora://pictures/invite-0,invite-1 Tomas Reed plumora://pictures/invite-1" },
        { "picture", Condition.Offline, "Failed" },
        { "picture unknown", Condition.Succeeded, "Failed" },
        { "request", Condition.Succeeded, "sent to 900000000000001" },
        { "request", Condition.Cancelled, "cancelled" },
        { "leaderboard", Condition.Succeeded, "Succeeded, 1 Quentin 90 me" },
        { "leaderboard", Condition.Failed, "Failed" },
        { "leaderboard", Condition.Cancelled, "Cancelled" },
        { "leaderboard", Condition.Stalled, "" },
    };

    /// <summary>
    /// Setup runs under normal conditions, and the row's condition is applied just before the
    /// request. If it were applied earlier, the sign-ins that the request depends on would fail or
    /// stall too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_stand_in_answers_each_outcome_once_on_a_later_frame(string request, Condition condition, string expected)
    {
        using var phone = new Phone();
        var tree = App.Service<CloudTree>();
        // Written straight to the tree, so that the "read" row finds 42 without going through the
        // database under test.
        tree.Write(["Users", "someone"], 42);
        var token = SignIn(phone, "Rosa"); // Another player on this computer, who is a friend.
        App.Service<LocalSocialLogin>().LogOut();
        // In the signed-out row nobody is logged in at this point and the token stays that of the
        // earlier player. In the other rows it is replaced by the second player's.
        if (!request.Contains("signed out"))
            token = SignIn(phone, "Quentin");

        // All five share the LocalService base, so one loop can set the same outcome and stall on
        // each, whichever of them the request reaches.
        LocalService[] services =
        [
            App.Service<LocalOnlineDatabase>(), App.Service<LocalSocialLogin>(), App.Service<LocalAccountSignIn>(),
            App.Service<LocalSocialGraph>(), App.Service<LocalGameServices>(),
        ];
        // A login row has to start logged out, since setup has just logged a player in.
        if (request.StartsWith("login", StringComparison.Ordinal))
            App.Service<LocalSocialLogin>().LogOut();
        // A score needs an authenticated player. Doing this before the outcomes are forced means
        // that a failed or cancelled row tests SubmitScore and not the authentication.
        if (request == "leaderboard")
            App.Service<LocalGameServices>().Authenticate(false, _ => { });
        // Steps two frames in every row. The leaderboard row picks its player on the sheet, and
        // the others cancel a picker if setup left one open.
        Answer(phone, request == "leaderboard" ? "Quentin" : null);
        foreach (var service in services)
        {
            service.Outcome = condition switch
            {
                Condition.Failed => ServiceOutcome.Failed,
                Condition.Cancelled => ServiceOutcome.Cancelled,
                _ => ServiceOutcome.Succeeded,
            };
            service.Stalled = condition == Condition.Stalled;
        }

        // Offline is a property of the phone and not of a service, so it is set once here, outside
        // the loop.
        App.Service<Connectivity>().IsReachable = condition != Condition.Offline;
        var answers = new List<string>();
        Ask(request, token, answers.Add);
        Assert.Empty(answers); // Never inside the asking call.
        // Of the three login requests these two are answered on the sheet, one with a name and one
        // by cancelling. "login empty" gets no choice, because its empty result comes from the
        // AnswersEmpty flag.
        if (request is "login" or "login cancelled on the sheet")
            Answer(phone, request == "login" ? "Quentin" : null);
        phone.Step(4);

        // Comparing the whole list checks the text and the count together: a second callback would
        // fail here, and "" stands for a list with nothing in it.
        Assert.Equal(expected == "" ? [] : [expected], answers);
        // A stall delays an answer and does not lose it. Once the flag is cleared, the held
        // request has to answer exactly once. A login may show its sheet only now, hence the
        // choice; for the other requests no picker is open and Answer merely steps.
        if (condition == Condition.Stalled)
        {
            foreach (var service in services)
                service.Stalled = false;
            Answer(phone, "Quentin");
            phone.Step(4);
            Assert.Single(answers);
        }
    }

    [Fact]
    public void Answers_come_in_the_order_asked_across_reads_and_writes()
    {
        using var phone = new Phone();
        var database = App.Service<IOnlineDatabase>();
        var seen = new List<string>();
        // Four billion is beyond the range of a 32-bit integer, so reading it back shows that
        // numbers are kept as 64-bit values.
        database.Set("Users/a/CurrentLevel", JsonValue.Create(4_000_000_000L), outcome => seen.Add($"set {outcome}"));
        database.Read("Users/a/CurrentLevel", (_, value) => seen.Add($"read {value.Number}"));
        // Writing raw JSON replaces the whole node: CurrentLevel, set two calls earlier, is gone
        // from the read that follows.
        database.SetRawJson("Users/a", """{"LevelScores":{"Level_2":9}}""", outcome => seen.Add($"raw {outcome}"));
        database.Read("Users/a", (_, value) => seen.Add($"read {value.Value!.ToJsonString()}"));
        // LevelScores is the only child left, so removing it also ends its parent, and the last
        // read finds that Users/a does not exist.
        database.Remove("Users/a/LevelScores", outcome => seen.Add($"remove {outcome}"));
        database.Read("Users/a", (_, value) => seen.Add($"read {value.Exists}"));
        phone.Step(2);

        Assert.Equal(
            ["set Succeeded", "read 4000000000", "raw Succeeded", """read {"LevelScores":{"Level_2":9}}""", "remove Succeeded", "read False"],
            seen);
    }

    [Fact]
    public void Children_and_queries_read_a_branch_in_key_order_within_the_limit()
    {
        using var phone = new Phone();
        var database = App.Service<IOnlineDatabase>();
        // The keys are written out of order, so a sorted answer cannot come from insertion order.
        // "d" is a bare number without fields, which Children lists but a query by field has to
        // pass over.
        database.SetRawJson("Scratch", """{"c":{"Team":"red","N":3},"a":{"Team":"red","N":1},"b":{"Team":"blue","N":2},"d":7}""");
        var found = new List<string>();
        database.Children("Scratch", (_, children) => found.Add(string.Join(',', children.Select(child => child.Key))));
        database.Query("Scratch", "Team", JsonValue.Create("red"), 5, (_, matches) => found.Add(string.Join(',', matches.Select(m => m.Key))));
        // Both "a" and "c" match, and a limit of 1 keeps "a", the first by key.
        database.Query("Scratch", "Team", JsonValue.Create("red"), 1, (_, matches) => found.Add(string.Join(',', matches.Select(m => m.Key))));
        database.Query("Scratch", "N", JsonValue.Create(2), 5, (_, matches) => found.Add(string.Join(',', matches.Select(m => m.Key))));
        phone.Step(2);

        Assert.Equal(["a,b,c,d", "a,c", "a", "b"], found);
    }

    /// <summary>
    /// The rows cover parent steps, empty segments, a dot inside a key, a control character,
    /// brackets and a leading space. Each path starts under Codes, so a lenient parser could land
    /// on a real node.
    /// </summary>
    [Theory]
    [InlineData("Codes/../Users")]
    [InlineData("Codes/a/../../Users")]
    [InlineData("Codes/")]
    [InlineData("Codes//x")]
    [InlineData("Codes/a.b")]
    [InlineData("Codes/new\nline")]
    [InlineData("Codes/a[0]")]
    [InlineData("Codes/ spaced")]
    public void A_key_that_is_not_plain_fails_without_reading_or_writing_another_node(string path)
    {
        using var phone = new Phone();
        var tree = App.Service<CloudTree>();
        tree.Write(["Codes", "a"], 50);
        var database = App.Service<IOnlineDatabase>();
        var outcomes = new List<string>();
        database.Read(path, (outcome, value) => outcomes.Add($"{outcome} {value.Exists}"));
        database.Set(path, JsonValue.Create(1), outcome => outcomes.Add($"{outcome}"));
        database.Remove(path, outcome => outcomes.Add($"{outcome}"));
        phone.Step(2);

        // A refused read still calls back, with a value that reports it does not exist, so callers
        // get an answer for each of the three calls.
        Assert.Equal(["Failed False", "Failed", "Failed"], outcomes);
        Assert.Equal("""{"a":50}""", tree.Read(["Codes"])!.ToJsonString());
        // This test writes nothing under Users, so the branch is there from the phone's start. A
        // Remove that followed ".." out of Codes would have deleted it.
        Assert.NotNull(tree.Read(["Users"]));
        Assert.Equal(3, phone.Warnings.Count);
    }

    [Fact]
    public void Two_data_folders_on_one_cloud_folder_see_each_other_and_keep_their_ids()
    {
        using var first = new Phone();
        var firstToken = SignIn(first, "Quentin");
        var firstId = App.Service<LocalAccountSignIn>().CurrentUserId;

        // A second data folder, as a second player or the same one on a fresh install, on the same cloud.
        using var second = new Phone(cloud: first.Cloud);
        // Creating the second phone made its app the current one, so this asks the new data folder
        // and shows that a login is not shared through the cloud.
        Assert.False(App.Service<ISocialLogin>().IsLoggedIn);
        SignIn(second, "Rosa");
        string[] neighbours = [.. Neighbours.All.Select(neighbour => neighbour.Name)];
        Assert.Equal([.. neighbours, "Rosa"], Friends(first));
        Assert.Equal([.. neighbours, "Quentin"], Friends(second));

        // Friends made the second app current in the line above, so this logs out the second phone
        // and leaves the first alone.
        App.Service<LocalSocialLogin>().LogOut();
        // The name is typed in lower case on purpose: it has to lead to the same account, with the
        // same token and user id, as on the first phone.
        Assert.Equal(firstToken, SignIn(second, "quentin"));
        Assert.Equal(firstId, App.Service<LocalAccountSignIn>().CurrentUserId);
    }

    [Fact]
    public void Two_connections_that_take_and_raise_at_once_neither_share_a_take_nor_lose_a_rise()
    {
        using var phone = new Phone();
        var folder = Path.Combine(phone.Root, "shared-cloud");
        const int Codes = 150;
        // The minting connection is closed before the two games open theirs, so all codes are in
        // the folder before either starts to take them.
        using (var minting = CloudTree.Open(folder))
        {
            foreach (var code in Enumerable.Range(0, Codes))
                minting.Write(["Codes", $"C{code}"], code + 1);
        }

        // Each game has a connection of its own, as two processes would, and tries every code and counts every code it sees.
        var taken = new List<string>[2];
        Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, game =>
        {
            using var tree = CloudTree.Open(folder);
            // Each game writes only its own slot of the array, so the lists need no lock.
            taken[game] = [];
            foreach (var code in Enumerable.Range(0, Codes))
            {
                // Move returns null when the code is already gone, which is how the slower game
                // learns that it lost. The claim's key carries the game's number, so a code taken
                // twice would leave two claims and raise the count above 150.
                if (tree.Move(["Codes", $"C{code}"], ["CodeClaims", $"G{game}C{code}"]) is not null)
                    taken[game].Add($"C{code}");
                // Reading and adding have to happen as one step. If both games read 10 and both
                // wrote 11, the final count would fall short of 2 * 150 = 300.
                tree.Update(["Seen"], seen => (seen?.GetValue<long>() ?? 0) + 1);
            }
        });

        using var after = CloudTree.Open(folder);
        Assert.Equal(Enumerable.Range(0, Codes).Select(code => $"C{code}").Order(), taken[0].Concat(taken[1]).Order());
        Assert.Null(after.Read(["Codes"]));
        Assert.Equal(Codes, after.Read(["CodeClaims"])!.AsObject().Count);
        Assert.Equal(2 * Codes, after.Read(["Seen"])!.GetValue<long>());
    }

    [Fact]
    public void A_kill_during_a_database_write_leaves_the_old_record_or_the_new_one()
    {
        using var phone = new Phone();
        var folder = Path.Combine(phone.Root, "killed-cloud");
        // The attempts share one folder, so each writer carries on from the round that the killed
        // one before it left behind.
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            // Starts this test assembly itself as a separate process in its cloud mode, because a
            // real kill cannot be done to a thread of the test run.
            var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, Program.CloudMode, folder]) { RedirectStandardOutput = true };
            using var writer = Process.Start(start)!;
            // Waits for 5, 10, 15 or 20 printed rounds. A round is printed only after its write
            // returned, so the highest number read is one that must survive the kill.
            var confirmed = Enumerable.Range(0, attempt * 5).Max(_ => long.Parse(writer.StandardOutput.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture));
            // A slightly longer pause on each attempt moves the kill to a different moment of the
            // write.
            Thread.Sleep(attempt);
            writer.Kill();
            writer.WaitForExit();

            using var tree = CloudTree.Open(folder);
            var record = tree.Read(Program.CloudRecord.Split('/'))!;
            long[] leaves = [record["CurrentLevel"]!.GetValue<long>(), .. record["LevelScores"]!.AsObject().Select(pair => pair.Value!.GetValue<long>())];
            Assert.Equal(Program.Keys + 1, leaves.Length);
            // All 301 leaves must hold the same number, since a half-written record would mix two
            // rounds. That number may be above the confirmed one, because the writer goes on after
            // the last line read here, but not below it.
            Assert.True(Assert.Single(leaves.Distinct()) >= confirmed);
        }
    }

    [Fact]
    public void A_link_from_the_command_line_is_handed_over_once()
    {
        using var phone = new Phone(startLink: "plumora://deeplink2");
        var links = new List<string>();
        var graph = App.Service<LocalSocialGraph>();
        graph.Outcome = ServiceOutcome.Failed;
        graph.FetchDeferredAppLink(link => links.Add(link.Url));
        // Lets the failed answer arrive before the outcome is switched back. It carries an empty
        // address and must not use up the link.
        phone.Step();
        graph.Outcome = ServiceOutcome.Succeeded;
        graph.FetchDeferredAppLink(link => links.Add(link.Url));
        // Asked in the same frame as the call above: the first gets the link and the second finds
        // it already handed over.
        graph.FetchDeferredAppLink(link => links.Add(link.Url));
        phone.Step();

        Assert.Equal(["", "plumora://deeplink2", ""], links);
    }

    /// <summary>
    /// Makes the phone's app current and leaves it so, which callers rely on afterwards. The list
    /// is filled by the callback during the two steps, and an answer without a body would throw
    /// there.
    /// </summary>
    private static List<string> Friends(Phone phone)
    {
        phone.App.MakeCurrent();
        var friends = new List<string>();
        App.Service<ISocialGraph>().Get("/me/friends", null, answer =>
            friends.AddRange(answer.Body!["data"]!.AsArray().Select(friend => friend!["name"]!.GetValue<string>())));
        phone.Step(2);
        return friends;
    }

    private static string SignIn(Phone phone, string name) => SignIn(phone.App, name);

    private static string SignIn(App app, string name)
    {
        app.MakeCurrent();
        string? token = null;
        App.Service<ISocialLogin>().LogIn(["user_friends"], result => token = result.Token?.TokenString);
        // The picker opens some frames after the request, so each frame is stepped first and a
        // name is chosen if the picker is then on screen.
        for (var frame = 0; frame < 4; frame++)
        {
            app.Step();
            (App.Service<ServiceSheets>().Current as AccountPicker)?.Choose(name);
        }

        // Needs the login to have answered within the four frames above, or the token is null. The
        // result of the account sign-in is ignored, and the two steps after it let CurrentUserId
        // settle.
        App.Service<IAccountSignIn>().SignInWithSocialToken(token!, (_, _) => { });
        app.Step();
        app.Step();
        return token!;
    }

    private static void Answer(Phone phone, string? name)
    {
        phone.Step(2);
        // Skips a picker that has already been answered, and does nothing when no picker is open,
        // so it can be called after any request.
        if (App.Service<ServiceSheets>().Current is AccountPicker { IsAnswered: false } picker)
        {
            if (name is null)
                picker.Cancel();
            else
                picker.Choose(name);
        }
    }

    /// <summary>
    /// Makes one request and turns its answer into the short text used in Outcomes. It does not
    /// step frames, so the caller can check that nothing was answered inside the call.
    /// </summary>
    private static void Ask(string request, string token, Action<string> answered)
    {
        var database = App.Service<IOnlineDatabase>();
        var graph = App.Service<ISocialGraph>();
        switch (request)
        {
            case "read":
                database.Read("Users/someone", (outcome, value) => answered($"{outcome}{(value.Exists ? " " + value.Number : "")}"));
                break;
            case "read absent":
                database.Read("Users/nobody", (outcome, value) => answered($"{outcome} {(value.Exists ? "present" : "absent")}"));
                break;
            case "login" or "login cancelled on the sheet" or "login empty":
                App.Service<LocalSocialLogin>().AnswersEmpty = request == "login empty";
                // The order of the checks matters: the token is read only after error,
                // cancellation and an empty result are ruled out.
                App.Service<ISocialLogin>().LogIn(["user_friends", "publish_actions"], result => answered(
                    result.Error != "" ? "error" : result.Cancelled ? "cancelled" : result.RawResult == "" ? "empty"
                    : $"token {App.Service<ISocialLogin>().UserName} {string.Join(',', result.Token!.Permissions)}"));
                break;
            case "sign-in" or "sign-in forged":
                // The player is already signed in, so the current id is what a second sign-in with
                // the same token has to return.
                var expected = App.Service<IAccountSignIn>().CurrentUserId;
                App.Service<IAccountSignIn>().SignInWithSocialToken(request == "sign-in" ? token : "pretend.123", (outcome, id) =>
                    answered(outcome == ServiceOutcome.Succeeded ? $"{outcome} {(id == expected ? "same id" : id)}" : $"{outcome}"));
                break;
            case "friends" or "friends signed out":
                graph.Get("/me/friends", null, result => answered(!result.Succeeded ? (result.Cancelled ? "cancelled" : "error")
                    : string.Join(',', result.Body!["data"]!.AsArray().Select(friend => friend!["name"]!.GetValue<string>()))));
                break;
            case "invitable":
                graph.Get("/me/invitable_friends", new Dictionary<string, string> { ["limit"] = "2" }, result => answered(string.Join(',',
                    result.Body!["data"]!.AsArray().Select(person =>
                        $"{person!["id"]} {person["name"]} {person["picture"]!["data"]!["url"]}"))));
                break;
            case "picture" or "picture unknown":
                graph.Picture(request == "picture" ? Neighbours.All[0].SocialId : "42", 58, 58,
                    (outcome, picture) => answered($"{outcome}{(picture is null ? "" : $" {picture.Size.X}x{picture.Size.Y}")}"));
                break;
            case "request":
                // Two neighbours are offered with a limit of 1, so the answer names a single
                // recipient.
                graph.SendRequest("Come play", [Neighbours.All[0].SocialId, Neighbours.All[1].SocialId], 1, result =>
                    answered(result.Cancelled ? "cancelled" : $"sent to {string.Join(',', result.Body!["to"]!.AsArray())}"));
                break;
            case "leaderboard":
                App.Service<IGameServices>().SubmitScore("Stars", 90, outcome =>
                {
                    var sheet = outcome == ServiceOutcome.Succeeded ? App.Service<CloudTree>().Scores("Stars") : [];
                    // The rank 1 and the word "me" are fixed text here. Only the name and score
                    // come from the stored sheet, so one row gives ", 1 name 90 me", and an extra
                    // row would show up as a longer answer.
                    answered($"{outcome}{string.Concat(sheet.Select(row => $", 1 {row.Name} {row.Score} me"))}");
                });
                break;
        }
    }
}
