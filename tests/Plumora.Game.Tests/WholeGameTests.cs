using Xunit.Abstractions;

namespace Plumora.Game.Tests;

/// <summary>
/// One player from the first start to level 40 with the shipped settings, by the mouse and the clock alone: every feature comes
/// their way or is sought out, no screen holds them, and between the map and a board they close no more popups than they would bear.
/// </summary>
public class WholeGameTests(ITestOutputHelper output)
{
    private const int Destination = 40;
    private const int MostAttempts = 30;
    private const int MostTapsToBoard = 40;
    private const double MarkerWalk = 4;
    private const int LookEvery = 10;
    private const int VideosAnHour = 3;
    private const int MostHuntPlays = 40, HuntLevelToLeave = 5;
    private const int GiftCodeGems = 25;
    private const string GiftCode = "WELCOMEBACK";
    private const string Link = "plumora://deeplink2";
    private const int MostPopupsOnTheWay = 2;
    private const int MostPopupsAfterADay = 3;
    private const int MostPopupsBeforeFailed = 2;

    /// <summary>The taps of a lesson that comes on the way, over and above the popups.</summary>
    private const int MostLessonSteps = 3;

    /// <summary>
    /// Where the player leaves the game, for days: the journey starts on a Wednesday, the short box challenge opens on Fridays and
    /// a tournament on Mondays. An hour's break at level 10 lets the challenges see a player who has cleared enough levels for them.
    /// </summary>
    private static readonly Dictionary<int, double> DaysAway = new() { [5] = 1, [10] = 0.05, [15] = 1, [30] = 3 };

    /// <summary>What a player presses to get a popup out of the way, the first that a popup offers.</summary>
    private static readonly string[] WaysOut =
    [
        "Claim", "ClaimButton", "Open", "Collect", "Continue", "ContinueButton", "GreenButton", "OK", "Ok", "OkButton", "InfoOk",
        "NoButton", "LetsGo", "CloseButton", "CloseBtn", "Close",
    ];

    /// <summary>How each feature that comes by itself shows that the player has met it, looked at all the way.</summary>
    private static readonly Dictionary<string, Func<Player, bool>> Features = new()
    {
        ["daily bonus"] = player => player.Sees("DailyBonusPopup/Claim"),
        ["live events"] = player => player.Sees("LeftSide/LiveEvents"),
        ["tournament joined"] = player => player.Sees("LeftSide/StarTournament") && StarTournamentController.instance.IsStarTournamentStarted(),
        ["star chest"] = player => player.ChestGems > 0 || player.ChestBoosters.Count > 0,
        ["gift box"] = player => player.Sees("GiftBoxAchivePopUp/Claim"),
        ["wheel"] = player => player.Sees("LuckySpinPopup/Award") || player.Sees("GemsLuckySpinPopup/Award"),
    };

    /// <summary>What the player sets out to do on the way, each checked where it is done.</summary>
    private static readonly string[] Deeds =
    [
        "purchase", "cancelled purchase", "advert watched", "advert skipped", "treasure hunt", "connect", "gift code", "survey", "link",
        "safe", "tournament", "disconnect", "level rush",
    ];

    /// <summary>Where the player leaves the way to a level's board for something else.</summary>
    private Dictionary<int, Action<Player, int>> SideTrips() => new()
    {
        [8] = VisitTheStore,
        [11] = PlayTheHunt,
        [12] = Connect,
        [14] = RedeemACode,
        [17] = AnswerASurvey,
        [20] = FollowALink,
        [33] = BreakTheSafe,
        [37] = EndTheTournament,
        [38] = Disconnect,
    };

    /// <summary>Per level, the popups that stood between the player and the level's board; after days away, those of the return.</summary>
    private readonly Dictionary<int, List<string>> shown = [], shownOnReturn = [];

    /// <summary>For each lost play, the popups between giving up and the level-failed popup.</summary>
    private readonly List<(int Level, List<string> Popups)> shownOnLoss = [];

    private readonly HashSet<string> met = [];

    /// <summary>Whether the player, asked if they have a social account, answers yes.</summary>
    private bool hasAnAccount;

    private readonly HashSet<Node> calendars = [], claimedCalendars = [];

    /// <summary>Where the popups that come now are noted, while the player is on the way to a board.</summary>
    private List<string>? counting;

    [Fact]
    public void A_player_meets_every_feature_on_the_way_to_level_40_and_is_never_held()
    {
        using var player = Player.Start().GoThroughFirstStart();

        // A popup that a lesson closes as soon as it comes counts as much as one that the player closes.
        player.Stepped += () =>
        {
            if (player.Frames % LookEvery != 0) return;
            Look(player, counting);

            // Each daily bonus that opens is seen through to its claim button, which the player presses.
            if (player.Find("DailyBonusPopup") is { } calendar)
            {
                calendars.Add(calendar);
                if (player.Sees("DailyBonusPopup/Claim")) claimedCalendars.Add(calendar);
            }
        };
        for (var level = 1; level <= Destination; level++)
        {
            if (SideTrips().TryGetValue(level, out var trip)) trip(player, level);
            if (DaysAway.TryGetValue(level, out var days)) ComeBackLater(player, level, days);
            WinInTheEnd(player, level);
        }

        // The last win completes the level rush, whose prize comes on the way to the next level.
        var gems = player.Gems;
        ReachTheMap(player, Destination + 1);
        Assert.True(LevelRushController.SharedInstance().HasLevelRushFinished());
        Assert.True(player.Gems > gems);
        met.Add("level rush");

        foreach (var (level, popups) in shown.OrderBy(level => level.Key))
            output.WriteLine($"Before level {level}: {string.Join(", ", popups)}");
        foreach (var (level, popups) in shownOnReturn.OrderBy(level => level.Key))
            output.WriteLine($"Back at level {level}: {string.Join(", ", popups)}");
        foreach (var (level, popups) in shownOnLoss)
            output.WriteLine($"Lost level {level}: {string.Join(", ", popups)}");
        Assert.Equal([.. Features.Keys, .. Deeds], [.. Features.Keys.Concat(Deeds).Where(met.Contains)]);
        Assert.InRange(calendars.Count, DaysAway.Values.Count(days => days >= 1) + 1, int.MaxValue);
        Assert.Equal(calendars.Count, claimedCalendars.Count);
        Assert.True(player.CanOpen(Destination + 1));

        // Between the map and the next level a player closes a popup or two, never a row of them: after a win, and on a return.
        // A lesson comes once in a game, and may add a few taps more.
        Assert.Superset(DaysAway.Keys.ToHashSet(), shownOnReturn.Keys.ToHashSet());
        Assert.Superset(Enumerable.Range(1, Destination).ToHashSet(), shown.Keys.ToHashSet());
        Assert.All(shown, level => Bearable(level, "Before", MostPopupsOnTheWay));
        Assert.All(shownOnReturn, level => Bearable(level, "Back at", MostPopupsAfterADay));

        // A lost level asks a question or two at most before it says so.
        Assert.All(shownOnLoss, loss => Bearable(new(loss.Level, loss.Popups), "Lost level", MostPopupsBeforeFailed));
    }

    /// <summary>
    /// A player who never paid, and closed a daily bonus before, comes back to the map days later: the bonus is followed by the
    /// video that such a player is offered after every second bonus, which takes the place of the start-up popup, so that with
    /// the comeback award the return asks for three taps at most. The long journey buys in the store early, and so never meets
    /// that video.
    /// </summary>
    [Theory]
    [InlineData(15, 2)]
    [InlineData(30, 6)]
    public void A_player_who_never_paid_closes_at_most_three_popups_on_coming_back(int level, double days)
    {
        using var player = Player.AtLevel(level, () => DailyBonusController.DailyBonusPopuFrequencyCount = 1);
        player.Stepped += () =>
        {
            if (player.Frames % LookEvery == 0 && counting is not null) Look(player, counting);
        };
        ReachTheMap(player, level);
        ComeBackLater(player, level, days);

        var popups = shownOnReturn[level];
        output.WriteLine($"Back at level {level} after {days} days: {string.Join(", ", popups)}");
        Assert.Contains("DailyBonusPopup", popups);
        Assert.Contains("SpecialVideoBonusPopup", popups);
        Bearable(new(level, popups), "Back at", MostPopupsAfterADay);
    }

    /// <summary>
    /// A player who is not connected, and has an account, loses twice in a day: the first loss asks whether they have one and
    /// offers gems for connecting it, the second, answered already that day, goes straight to the level-failed popup.
    /// </summary>
    [Fact]
    public void A_lost_level_asks_at_most_two_questions_before_it_says_so_and_none_again_that_day()
    {
        const int Level = 20;
        using var player = Player.AtLevel(Level, Player.ForgetAccountAnswers);
        hasAnAccount = true;
        player.Stepped += () =>
        {
            if (player.Frames % LookEvery == 0 && counting is not null) Look(player, counting);
        };

        for (var loss = 0; loss < 2; loss++)
        {
            GoOnToBoard(player, Level, []);
            player.Lose();
            LeaveTheLostLevel(player);
        }

        var (first, second) = (shownOnLoss[0].Popups, shownOnLoss[1].Popups);
        output.WriteLine($"First loss: {string.Join(", ", first)}; second: {string.Join(", ", second)}");
        Assert.Equal(["FacebookAccountNotifPopup", "FacebookPopupOnLvLFailed"], first);
        Assert.Empty(second);
    }

    /// <summary>
    /// At most <paramref name="most"/> popups, and the few taps of a lesson more. The sheet of a stand-in service that a popup's
    /// yes brings up, such as the account picker, is part of that answer.
    /// </summary>
    private static void Bearable(KeyValuePair<int, List<string>> level, string when, int most)
    {
        var closed = level.Value.Where(popup => !popup.EndsWith("Sheet", StringComparison.Ordinal)).ToList();
        var lessonSteps = closed.Count(IsLesson);
        Assert.True(closed.Count - lessonSteps <= most && lessonSteps <= MostLessonSteps,
            $"{when} level {level.Key}: {string.Join(", ", level.Value)}");
    }

    /// <summary>A lesson: the first sight of a feature, a booster or a piece, which explains it once in a game.</summary>
    private static bool IsLesson(string popup) =>
        popup.Contains("Tutorial", StringComparison.Ordinal) || popup is "BoosterUnlockPopup" or "DirectionChangeInfoPopup" or "DirectionChangeAlertPopup";

    /// <summary>
    /// On the map: buys gems on the store's sheet, cancels a second purchase, watches the store's free video and skips it the
    /// next time.
    /// </summary>
    private void VisitTheStore(Player player, int level)
    {
        ReachTheMap(player, level);
        var gems = player.Gems;
        player.Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5).Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy")
            .WaitFor("BonusPopUp", 3);
        Assert.True(player.Gems >= gems + 10);
        CloseAll(player);

        gems = player.Gems;
        player.Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5).Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Cancel")
            .WaitUntilGone("PurchaseSheet").Wait(1);
        Assert.Equal(gems, player.Gems);
        met.UnionWith(["purchase", "cancelled purchase"]);
        player.Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").SitThroughAdvert(3);
        player.WaitUntil(() => player.Gems > gems, 5, "the video's gems");
        met.Add("advert watched");

        gems = player.Gems;
        player.Wait(1).Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").WaitFor("SampleAdvert/Skip").Wait(1)
            .Tap("SampleAdvert/Skip").WaitUntilGone("SampleAdvert").Wait(2);
        Assert.Equal(gems, player.Gems);
        met.Add("advert skipped");
        CloseAll(player);
    }

    /// <summary>On the map: connects with the map's button, as a new account.</summary>
    private void Connect(Player player, int level)
    {
        ReachTheMap(player, level);
        player.Tap("MapConnect/ConnectButton").WaitFor("FacebookPopup3/Panel").Tap("FacebookPopup3/Panel/FacebookButton")
            .WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/NameField").Type("Wren").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        CloseAll(player);
        Assert.True(ServerController.SharedController().IsLoggedIn());
        met.Add("connect");
    }

    /// <summary>In the settings: signs out of the account.</summary>
    private void Disconnect(Player player, int level)
    {
        ReachTheMap(player, level);
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FBAlertPopUP").Tap("FBAlertPopUP/Panel/SignOut");
        player.WaitUntil(() => !ServerController.SharedController().IsLoggedIn()).Wait(1);
        CloseAll(player);
        met.Add("disconnect");
    }

    /// <summary>In the settings: types a gift code that the game's makers have handed out, once more to no avail.</summary>
    private void RedeemACode(Player player, int level)
    {
        ReachTheMap(player, level);
        using (var codes = CloudTree.Open(player.CloudFolder))
            codes.Write(["Codes", GiftCode], GiftCodeGems);
        var gems = player.Gems;
        foreach (var answer in (string[])["GiftCodeReward/Panel/Continue", "MessagePopup/Panel/MainButton"])
        {
            player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Redeem").WaitFor("PasswordCanvas");
            player.Step().Type(GiftCode).Tap("OkButton").WaitFor(answer).Wait(1).Tap(answer).WaitUntilGone(answer);
            CloseAll(player);
        }

        Assert.Equal(gems + GiftCodeGems, player.Gems);
        met.Add("gift code");
    }

    /// <summary>Leaves the game, and comes back by a link that gives gems.</summary>
    private void FollowALink(Player player, int level)
    {
        ReachTheMap(player, level);
        var gems = player.Gems;
        const string Claim = "DeepLinkPopup/Panel/ClaimButton";
        player.Quit().JumpClock(TimeSpan.FromMinutes(10)).LaunchFromLink(Link).WaitForGame().WaitFor(Claim).Wait(1);
        player.Tap(Claim).WaitUntilGone("DeepLinkPopup");
        Assert.Equal(gems + DefaultData.SharedData().GetDeepLinkGems("deeplink2"), player.Gems);
        CloseAll(player);
        met.Add("link");
    }

    /// <summary>On the map: buys the gem safe open on the store's sheet, and takes what it has saved.</summary>
    private void BreakTheSafe(Player player, int level)
    {
        ReachTheMap(player, level);
        var (gems, saved) = (player.Gems, BreakSafeController.GetGems());
        Assert.True(saved > 0);
        player.Tap("RightSide/BreakTheSafe").WaitFor("BreakSafePopup").Wait(1);
        if (player.Sees("BreakSafePopup/InfoOk")) player.Tap("BreakSafePopup/InfoOk").Wait(1);
        player.Tap("BreakSafePopup/PurchaseButton").Tap("PurchaseSheet/Buy").WaitUntilGone("BreakSafePopup", 5);
        Assert.Equal((gems + saved, 0), (player.Gems, BreakSafeController.GetGems()));
        CloseAll(player);
        met.Add("safe");
    }

    /// <summary>
    /// Leaves the game for the two days that the tournament runs, and takes its result from the trophy: a prize, or a place
    /// below the prizes, which is settled by a second look.
    /// </summary>
    private void EndTheTournament(Player player, int level)
    {
        ReachTheMap(player, level);
        var tournament = StarTournamentController.instance;
        Assert.True(tournament.IsStarTournamentStarted());
        player.Quit().JumpClock(TimeSpan.FromDays(2)).Launch().WaitForGame();
        CloseAll(player);
        Assert.True(tournament.IsStarTournamentFinished());

        var gems = player.Gems;
        for (var look = 0; look < 2 && player.Sees("LeftSide/StarTournament"); look++)
        {
            player.Tap("LeftSide/StarTournament").WaitFor("StarTournamentLeaderboard/Content").Wait(1);
            if (player.Sees("StarTournamentLeaderboard/ClaimButton"))
            {
                player.Tap("StarTournamentLeaderboard/ClaimButton").Wait(1.5);
                Assert.True(player.Gems > gems);
            }

            CloseAll(player);
        }

        Assert.False(tournament.IsStarTournamentStarted() || tournament.starTournament1.IsUnsettled() || tournament.starTournament2.IsUnsettled());
        met.Add("tournament");
    }

    /// <summary>From the hunt's button: plays the hunt's levels until its chest is won, and opens it.</summary>
    private void PlayTheHunt(Player player, int level)
    {
        ReachTheMap(player, level);
        Assert.True(player.Hunt.HasChallengeStarted);
        var (gems, hasLeftTheHunt) = (player.Gems, false);
        player.OpenHuntMap();
        for (var play = 0; play < MostHuntPlays && !player.Sees("ChallengeWonPopup"); play++)
        {
            // Half-way the player leaves, and comes back to the hunt where it was.
            if (player.Hunt.GetCurrentLevelNumber() == HuntLevelToLeave && !hasLeftTheHunt)
            {
                hasLeftTheHunt = true;
                player.Quit().JumpClock(TimeSpan.FromHours(1)).Launch().WaitForGame();
                CloseAll(player);
                Assert.Equal(HuntLevelToLeave, player.Hunt.GetCurrentLevelNumber());
                player.OpenHuntMap();
            }

            if (player.Lives == 0) player.StayAway(TimeSpan.FromHours(1)).Wait(1);
            if (!player.TryWaitUntil(() => player.Sees("MenuPlay/Play"), 3))
                player.Tap($"Level_{player.Hunt.GetCurrentLevelNumber():00}");
            player.WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel();
            if (player.PlaySensibly().Level.gameStatus == GameState.PreFailed)
            {
                LeaveTheLostLevel(player);
                continue;
            }

            player.WaitForWin().Wait(2.5).Tap("MenuComplete/Next")
                .WaitUntil(() => player.Hunt.status == MiniChallengeStatus.MAP || player.Sees("ChallengeWonPopup")).Wait(4);
        }

        player.WaitFor("ChallengeWonPopup").Wait(1).Tap("ChallengeWonPopup/Open").Wait(1).Tap("ChallengeWonPopup/Claim")
            .WaitFor("ChallengeCongratsPopup").Wait(1);
        Assert.True(player.Gems > gems);
        CloseAll(player);
        met.Add("treasure hunt");
    }

    /// <summary>Leaves the game from the map, and starts it again days later.</summary>
    private void ComeBackLater(Player player, int level, double days)
    {
        ReachTheMap(player, level);
        player.Quit().JumpClock(TimeSpan.FromDays(days));
        counting = shownOnReturn[level] = [];
        player.Launch().WaitForGame();
        GoOnToBoard(player, level, counting);
    }

    /// <summary>
    /// Lets the marker walk on, and closes the level's popup that it opens, to stay on the map. What comes before it counts
    /// against the level that the marker walks to.
    /// </summary>
    private void ReachTheMap(Player player, int level)
    {
        var list = counting = Shown(level);
        for (var tap = 0; tap < MostTapsToBoard; tap++)
        {
            if (player.FollowTutorialStep()) continue;
            if (player.Wait(1).FollowTutorialStep()) continue;
            if (player.Find("MenuPlay/Close") is { } close && player.CanTap(close))
                player.Tap(close).WaitUntilGone("MenuPlay");
            else if (WayOut(player) is { } button)
                Close(player, button, list);
            else if (player.IsMapFree() && !player.TryWaitUntil(() => !player.IsMapFree(), MarkerWalk))
            {
                counting = null;
                return;
            }
        }

        throw new PlayException($"The map does not come.\n{player.DescribeScreen()}");
    }

    /// <summary>
    /// In the store: watches the free gems video to its hourly limit, and takes the survey that the limit offers for a day of
    /// videos without one.
    /// </summary>
    private void AnswerASurvey(Player player, int level)
    {
        const string Video = "GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo";
        ReachTheMap(player, level);
        player.Tap("GemsPlus").WaitFor(Video).Wait(1.5);
        for (var video = 0; video < VideosAnHour && !player.Sees("AlertPopup"); video++)
            player.Tap(Video).SitThroughAdvert(3).Wait(1);

        player.Tap(Video).WaitFor("AlertPopup").Tap("AlertPopup/Button-2").WaitFor("PollfishSurveyOfferPopup").Wait(1)
            .Tap("PollfishSurveyOfferPopup/OK");
        player.Tap("PretendSurvey/Answer1").Tap("PretendSurvey/Answer3").WaitFor("PollfishSurveyRewardPopup").Wait(1);
        player.Tap("PollfishSurveyRewardPopup/OK").WaitUntilGone("PollfishSurveyRewardPopup");
        Assert.True(PollfishSurveyController.SharedController().IsRewardedVideoAvailableFor24Hours());
        CloseAll(player);
        met.Add("survey");
    }

    /// <summary>Closes what a side trip left open until the map is free again.</summary>
    private void CloseAll(Player player)
    {
        for (var tap = 0; tap < MostTapsToBoard && !player.Wait(1).IsMapFree(); tap++)
        {
            if (player.FollowTutorialStep()) continue;
            if (WayOut(player) is { } button) Close(player, button, null);
        }

        Assert.True(player.IsMapFree(), player.DescribeScreen());
    }

    private void WinInTheEnd(Player player, int level)
    {
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            GoOnToBoard(player, level);
            Assert.Equal(level, player.Level.currentLevel);
            if (player.PlaySensibly().Level.gameStatus == GameState.PreFailed)
            {
                LeaveTheLostLevel(player);
                continue;
            }

            player.WaitForWin().Wait(2.5);
            if (!LevelRushController.SharedInstance().IsLevelRushAwardReady()) player.Tap("MenuComplete/Next");
            player.WaitUntilGone("MenuComplete");
            return;
        }

        throw new PlayException($"Level {level} was lost {MostAttempts} times.");
    }

    private void LeaveTheLostLevel(Player player)
    {
        // What comes after the offer to continue, until the level-failed popup says that the level is lost.
        var loss = (player.Level.currentLevel, Popups: new List<string>());
        shownOnLoss.Add(loss);
        List<string>? beforeFailed = loss.Popups;
        for (var tap = 0; tap < MostTapsToBoard && player.Level.gameStatus != GameState.Map; tap++)
        {
            player.Wait(1.5);
            if (player.Sees("MenuFailed")) beforeFailed = null;
            if (player.FollowTutorialStep()) continue;
            if (player.Sees("PreFailed/GiveUp")) player.Tap("PreFailed/GiveUp");
            else if (player.Sees("MenuFailed/ExtraMovesOffer")) player.Tap("ExtraMovesOffer/CloseButton");
            else if (player.Sees("MenuFailed/TryAgain") && !Covered(player)) player.Tap("MenuFailed/TryAgain");
            else if (WayOut(player) is { } button) Close(player, button, beforeFailed);
        }

        loss.Popups.RemoveAll(popup => popup is "PreFailed" or "MenuFailed");
    }

    private static bool Covered(Player player) => !player.CanTap(player.Find("MenuFailed/TryAgain"));

    /// <summary>From the map or a won level's end, closes what comes until the level's board is up.</summary>
    private void GoOnToBoard(Player player, int level, List<string>? list = null)
    {
        list = counting = list ?? Shown(level);
        if (player.Lives == 0 && player.Level.gameStatus == GameState.Map)
            player.StayAway(TimeSpan.FromHours(1));

        for (var tap = 0; tap < MostTapsToBoard; tap++)
        {
            Look(player, list);
            if (player.Level.gameStatus == GameState.Playing) break;
            if (player.FollowTutorialStep()) continue;

            // What comes next may be on its way: a popup comes in before its buttons, and a lesson may take a popup over.
            if (player.Wait(1).FollowTutorialStep()) continue;
            if (player.Level.gameStatus == GameState.Playing) break;
            if (player.Find("AccountPickerSheet/Rows/Account0") is { } account)
                player.Tap(account).Wait(0.5).WaitUntilGone("AccountPickerSheet");
            else if (WayOut(player) is { } button)
                Close(player, button, list);
            else if (player.Sees("MenuPlay/Play") && player.CanTap(player.Find("MenuPlay/Play")))
            {
                player.Tap("MenuPlay/Play").Wait(1);
            }
            else if (player.IsMapFree() && !player.TryWaitUntil(() => !player.IsMapFree(), MarkerWalk))
            {
                // The marker walks on to the next level and opens it by itself; a player left on the map picks it.
                player.TapLevel(level);
            }
        }

        counting = null;
        if (player.Level.gameStatus != GameState.Playing) throw new PlayException($"No way into level {level}.\n{player.DescribeScreen()}");
    }

    private List<string> Shown(int level) => shown.TryGetValue(level, out var known) ? known : shown[level] = [];

    /// <summary>The button that closes the popup on top, other than the pre-level popup's.</summary>
    private Node? WayOut(Player player)
    {
        // The lessons on their own canvas are the tutorials' to follow.
        var buttons = player.ReachableButtons()
            .Where(button => PopupOf(button) is { } popup && popup.Name != "MenuPlay" && !IsOnLessonCanvas(popup)).ToList();

        // The daily bonus is claimed once its rewards have come in, not closed while they come.
        if (buttons.Exists(button => PopupOf(button)!.Name == "DailyBonusPopup")) return player.Find("DailyBonusPopup/Claim");

        // A player who is asked to join the tournament's leaderboard joins it.
        if (buttons.Find(button => button.Name == "YesButton" && PopupOf(button)!.Name == "LeaderboardAccountNotifPopup") is { } join)
            return join;

        // A player who has an account says so when asked.
        if (hasAnAccount && buttons.Find(button => button.Name == "YesButton" && PopupOf(button)!.Name == "FacebookAccountNotifPopup") is { } yes)
            return yes;
        foreach (var name in WaysOut)
        {
            if (buttons.Find(button => button.Name == name) is { } found) return found;
        }

        // A popup that is touched anywhere to go on.
        return buttons.Find(button => PopupOf(button) == button);
    }

    private void Close(Player player, Node button, List<string>? list)
    {
        Look(player, list);
        player.Tap(button).Wait(1);
    }

    /// <summary>Notes the features on the screen, and the popups that stand between the player and the level.</summary>
    private void Look(Player player, List<string>? list)
    {
        foreach (var (feature, isMet) in Features)
        {
            if (!met.Contains(feature) && isMet(player)) met.Add(feature);
        }

        var popups = player.ReachableButtons().Select(PopupOf).OfType<Node>().Select(NameOf)
            .Where(name => name is not ("MenuPlay" or "MenuComplete" or "CanvasMap" or "Level" or "Tutorials")).Distinct();
        foreach (var popup in popups)
        {
            if (list is not null && !list.Contains(popup)) list.Add(popup);
        }
    }

    /// <summary>
    /// The popup that a button belongs to: the child of a canvas on the screen, or a step of the welcome gift, whose steps
    /// share one child of the lessons' canvas and each ask for a tap.
    /// </summary>
    private static Node? PopupOf(Node button)
    {
        for (var node = button; node.Parent is { } parent; node = parent)
        {
            if (parent.Get<FreeCurrencyTutorial>() is not null) return node;
            if (parent.Get<Canvas>() is not null && parent.Parent?.Parent is null) return node;
        }

        return null;
    }

    private static bool IsOnLessonCanvas(Node popup) => popup.Parent is { Name: "CanvasPell" } or { Parent.Name: "CanvasPell" };

    /// <summary>A step of the welcome gift goes by the gift's name and its own, so that it counts as a lesson.</summary>
    private static string NameOf(Node popup) =>
        popup.Parent?.Get<FreeCurrencyTutorial>() is not null ? $"{popup.Parent.Name}/{popup.Name}" : popup.Name;
}
