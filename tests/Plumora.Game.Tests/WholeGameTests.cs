namespace Plumora.Game.Tests;

/// <summary>
/// One player from the first start to level 40 with the shipped settings, by the mouse and the clock alone: every feature comes
/// their way, and no screen holds them.
/// </summary>
public class WholeGameTests
{
    private const int Destination = 40;
    private const int MostAttempts = 30;
    private const int MostTapsToBoard = 40;
    private const double MarkerWalk = 4;
    private const int StoreVisit = 8, Connecting = 12;
    private const int MostPopupsOnTheWay = 2;
    private const int MostPopupsAfterADay = 3;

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

    /// <summary>How each feature shows that the player has met it, looked at whenever the player looks for the way on.</summary>
    private static readonly Dictionary<string, Func<Player, bool>> Features = new()
    {
        ["daily bonus"] = player => player.Sees("DailyBonusPopup"),
        ["live events"] = player => player.Sees("LeftSide/LiveEvents"),
        ["level rush"] = player => player.Sees("LeftSide/LevelRush") && LevelRushController.SharedInstance().IsLevelRushActive(),
        ["tournament"] = player => player.Sees("LeftSide/StarTournament") && StarTournamentController.instance.IsStarTournamentStarted(),
        ["treasure hunt"] = player => player.Sees("LeftSide/TreasureHunt") && player.Hunt.HasChallengeStarted,
        ["star chest"] = player => player.ChestGems > 0 || player.ChestBoosters.Count > 0,
        ["gift box"] = player => player.Sees("GiftBox1") || player.Sees("GiftBox2") || player.Sees("GiftBox3"),
        ["wheel"] = player => player.Sees("LuckySpinPopup") || player.Sees("GemsLuckySpinPopup"),
        ["safe"] = player => player.Sees("RightSide/BreakTheSafe"),
    };

    /// <summary>Per level, the popups that stood between the player and the level's board; after days away, those of the return.</summary>
    private readonly Dictionary<int, List<string>> shown = [], shownOnReturn = [];

    private readonly HashSet<string> met = [];

    [Fact]
    public void A_player_meets_every_feature_on_the_way_to_level_40_and_is_never_held()
    {
        using var player = Player.Start().GoThroughFirstStart();
        for (var level = 1; level <= Destination; level++)
        {
            if (level == StoreVisit) VisitTheStore(player);
            if (level == Connecting) Connect(player);
            if (DaysAway.TryGetValue(level, out var days)) ComeBackLater(player, level, days);
            WinInTheEnd(player, level);
        }

        Assert.Equal(Features.Keys.Order(), Features.Keys.Where(met.Contains).Order());
        Assert.True(player.CanOpen(Destination + 1));

        // Between the map and the next level a player closes a popup or two, never a row of them.
        Assert.All(shown, level =>
            Assert.True(level.Value.Count <= MostPopupsOnTheWay, $"Before level {level.Key}: {string.Join(", ", level.Value)}"));
        Assert.All(shownOnReturn, level =>
            Assert.True(level.Value.Count <= MostPopupsAfterADay, $"Back at level {level.Key}: {string.Join(", ", level.Value)}"));
    }

    /// <summary>On the map: buys gems on the store's sheet, cancels a second purchase, and watches the store's free video.</summary>
    private void VisitTheStore(Player player)
    {
        ReachTheMap(player);
        var gems = player.Gems;
        player.Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5).Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy")
            .WaitUntilGone("GemsStore", 3);
        Assert.True(player.Gems >= gems + 10);
        CloseAll(player);

        gems = player.Gems;
        player.Tap("GemsPlus").WaitFor("GemsStore").Wait(1.5).Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Cancel")
            .WaitUntilGone("PurchaseSheet").Wait(1);
        Assert.Equal(gems, player.Gems);
        player.Tap("GemsStore/Panel/FreeGemsVideoSlot/FreeGemsVideo").SitThroughAdvert(3);
        player.WaitUntil(() => player.Gems > gems, 5, "the video's gems");
        CloseAll(player);
    }

    /// <summary>On the map: connects with the map's button, as a new account.</summary>
    private void Connect(Player player)
    {
        ReachTheMap(player);
        player.Tap("MapConnect/ConnectButton").WaitFor("FacebookPopup3/Panel").Tap("FacebookPopup3/Panel/FacebookButton")
            .WaitFor("AccountPickerSheet").Tap("AccountPickerSheet/Rows/NameField").Type("Wren").Tap("AccountPickerSheet/Rows/Continue");
        player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup");
        CloseAll(player);
        Assert.True(ServerController.SharedController().IsLoggedIn());
    }

    /// <summary>Leaves the game from the map, and starts it again days later.</summary>
    private void ComeBackLater(Player player, int level, double days)
    {
        ReachTheMap(player);
        player.Quit().JumpClock(TimeSpan.FromDays(days)).Launch().WaitForGame();
        GoOnToBoard(player, level, shownOnReturn[level] = []);
    }

    /// <summary>Lets the marker walk on, and closes the level's popup that it opens, to stay on the map.</summary>
    private void ReachTheMap(Player player)
    {
        for (var tap = 0; tap < MostTapsToBoard; tap++)
        {
            if (player.FollowTutorialStep()) continue;
            if (player.Wait(1).FollowTutorialStep()) continue;
            if (player.Find("MenuPlay/Close") is { } close && player.CanTap(close))
                player.Tap(close).WaitUntilGone("MenuPlay");
            else if (WayOut(player) is { } button)
                Close(player, button, null);
            else if (player.IsMapFree() && !player.TryWaitUntil(() => !player.IsMapFree(), MarkerWalk))
                return;
        }

        throw new PlayException($"The map does not come.\n{player.DescribeScreen()}");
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
        for (var tap = 0; tap < MostTapsToBoard && player.Level.gameStatus != GameState.Map; tap++)
        {
            player.Wait(1.5);
            if (player.FollowTutorialStep()) continue;
            if (player.Sees("PreFailed/GiveUp")) player.Tap("PreFailed/GiveUp");
            else if (player.Sees("MenuFailed/ExtraMovesOffer")) player.Tap("ExtraMovesOffer/CloseButton");
            else if (player.Sees("MenuFailed/TryAgain") && !Covered(player)) player.Tap("MenuFailed/TryAgain");
            else if (WayOut(player) is { } button) Close(player, button, null);
        }
    }

    private static bool Covered(Player player) => !player.CanTap(player.Find("MenuFailed/TryAgain"));

    /// <summary>From the map or a won level's end, closes what comes until the level's board is up.</summary>
    private void GoOnToBoard(Player player, int level, List<string>? list = null)
    {
        list ??= shown.TryGetValue(level, out var known) ? known : shown[level] = [];
        if (player.Lives == 0 && player.Level.gameStatus == GameState.Map)
            player.StayAway(TimeSpan.FromHours(1));

        for (var tap = 0; tap < MostTapsToBoard; tap++)
        {
            Look(player, list);
            if (player.Level.gameStatus == GameState.Playing) return;
            if (player.FollowTutorialStep()) continue;

            // What comes next may be on its way: a popup comes in before its buttons, and a lesson may take a popup over.
            if (player.Wait(1).FollowTutorialStep()) continue;
            if (player.Level.gameStatus == GameState.Playing) return;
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

        throw new PlayException($"No way into level {level}.\n{player.DescribeScreen()}");
    }

    /// <summary>The button that closes the popup on top, other than the pre-level popup's.</summary>
    private static Node? WayOut(Player player)
    {
        // The lessons on their own canvas are the tutorials' to follow.
        var buttons = player.ReachableButtons()
            .Where(button => PopupOf(button) is { } popup && popup.Name != "MenuPlay" && popup.Parent!.Name != "CanvasPell").ToList();

        // A player who is asked to join the tournament's leaderboard joins it.
        if (buttons.Find(button => button.Name == "YesButton" && PopupOf(button)!.Name == "LeaderboardAccountNotifPopup") is { } join)
            return join;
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

        var popups = player.ReachableButtons().Select(PopupOf).OfType<Node>().Select(popup => popup.Name)
            .Where(name => name is not ("MenuPlay" or "MenuComplete" or "CanvasMap" or "Level" or "Tutorials")).Distinct();
        foreach (var popup in popups)
        {
            met.Add(popup);
            if (list is not null && !list.Contains(popup)) list.Add(popup);
        }
    }

    /// <summary>The popup that a button belongs to: the child of a canvas on the screen.</summary>
    private static Node? PopupOf(Node button)
    {
        for (var node = button; node.Parent is { } parent; node = parent)
        {
            if (parent.Get<Canvas>() is not null && parent.Parent?.Parent is null) return node;
        }

        return null;
    }
}
