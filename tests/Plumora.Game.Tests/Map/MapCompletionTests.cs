namespace Plumora.Game.Tests.Map;

public sealed class MapCompletionTests
{
    private const string Celebration = "MapCompletedCeleberations";
    private const string Introduction = "MenuMapChallangePopup";

    [Fact]
    public void Winning_21_celebrates_once_and_the_next_run_introduces_the_next_map()
    {
        using var player = Player.AtLevel(21);
        Celebrate(player.EnterLevel(21)).WaitUntilGone(Celebration, 9).WaitFor("MenuPlay", 1);
        Assert.Equal((22, false, false), (player.MarkerLevel, player.Sees("MapCompletionPopup"), player.Sees(Introduction)));
        player.Tap("MenuPlay/Close");

        WinOn(player.EnterLevel(21)).WaitFor("MenuPlay");
        Assert.False(player.Sees(Celebration) || player.Sees(Introduction));

        // This run has had its pre-level popup; the introduction waits for the first one of the next.
        NextRun(player.Tap("MenuPlay/Close")).TapLevel(22).WaitFor(Introduction);
        player.Tap($"{Introduction}/Continue").WaitFor("MenuPlay");
        Assert.False(player.Sees(Introduction));
    }

    [Fact]
    public void Winning_141_leads_through_the_chest_into_the_downloaded_map_which_survives_a_restart()
    {
        using var player = Player.AtLevel(141);
        Celebrate(player.EnterLevel(141)).Tap("OpenChest");
        var (gems, bombs) = (player.Gems, InitScript.GetBoostCount(BoostType.Bomb));

        // The first press comes before the prizes are out; the double click after it pays once.
        player.Tap("Claim").Wait(1.5);
        Assert.Equal(gems, player.Gems);
        var claim = player.ScreenPointOf(player.Find("Claim")!);
        player.TapAt(claim).TapAt(claim).WaitFor("MenuPlay").Wait(1.5);
        Assert.Equal((gems + 10, bombs + 1), (player.Gems, InitScript.GetBoostCount(BoostType.Bomb)));
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);

        WinOn(player.Tap("MenuPlay/Play").WaitForLevel()).WaitFor("MenuPlay");
        player.Quit().Launch(() =>
        {
            App.Service<Connectivity>().IsReachable = false;
            DefaultData.OnDefaultDataDownloadingCompleted += _ => DefaultData.SharedData().queuedPopupsCount = null;
        });
        Assert.Equal(143, player.WaitForGame().EnterLevel(143).Level.currentLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_that_a_kill_left_unclaimed_is_paid_once_at_the_next_start(bool isOpened)
    {
        using var player = Player.AtLevel(141);
        Celebrate(player.EnterLevel(141)).WaitFor("OpenChest");
        if (isOpened) player.Tap("OpenChest").WaitFor("Claim");
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Bomb));

        player.Kill().Launch().WaitForGame().Kill().Launch().WaitForGame();
        Assert.Equal((gems + 10, bombs + 1), (player.Gems, player.Stock(BoostType.Bomb)));
    }

    /// <summary>A chest that comes owed again for a map already paid, as after progress brought back from elsewhere, pays nothing.</summary>
    [Fact]
    public void A_map_pays_its_chest_once()
    {
        using var player = Player.AtLevel(141);
        Celebrate(player.EnterLevel(141)).Tap("OpenChest").Wait(1.5).Tap("Claim").WaitFor("MenuPlay");
        var gems = player.Gems;

        // The map's last level is the one in play when its chest comes owed again.
        player.Level.currentLevel = 141;
        MapCompletionAwardsController.GetAchivedPrizeObject();
        player.Kill().Launch().WaitForGame().Kill().Launch().WaitForGame();
        Assert.Equal(gems, player.Gems);
        Assert.False(Prefs.Has("MapChestOwed"));
    }

    [Fact]
    public void An_empty_chest_is_skipped_and_a_map_that_arrives_after_the_celebration_still_opens()
    {
        using var player = Player.AtLevel(141, () => DefaultData.SharedData().mapCompletionChestList = [new(0, 0, 1, [])]);
        App.Service<WebService>().Stalled = true;
        Celebrate(player.EnterLevel(141)).WaitUntilGone(Celebration).Wait(1);
        Assert.False(player.Sees("MapCompletionPopup") || player.Sees("MenuPlay"));

        App.Service<WebService>().Stalled = false;
        Assert.Equal(142, player.Wait(1).MarkerLevel);
    }

    [Fact]
    public void Winning_141_offline_ends_at_the_download_button_which_brings_the_next_map_later()
    {
        using var player = Player.AtLevel(141, options: new PlayerOptions { Offline = true });
        Celebrate(player.EnterLevel(141)).Tap("OpenChest").Wait(2).Tap("Claim").WaitUntil(player.IsMapFree);
        Assert.Null(player.Wait(2).MarkerLevel);

        App.Service<Connectivity>().IsReachable = true;
        player.Tap("Download Button/PlayButton").Tap("Alert/Button0").TapLevel(142).WaitFor("MenuPlay");
    }

    /// <summary>
    /// Found by the soak: the hunt's news came up on the way from level 141, its Go opened the hunt map over the celebration, and
    /// the way back from the hunt, which starts the map afresh, ended the celebration half way: its dimmer stayed up for good.
    /// </summary>
    [Fact]
    public void A_celebration_goes_on_to_its_wheel_and_chest_after_a_visit_to_the_hunt_map()
    {
        // Go as the celebration comes up, a tenth of a second before it shows: the hunt map opens over it, and its way back is
        // pressed before the wheel. The news comes on a tick of its own, so the moment is counted from Next; the celebration
        // comes once what the features fly from the win has landed, so a first play measures when.
        var celebration = FramesToTheCelebration();
        using var player = OnTheLastLevelInAHunt();
        var next = WinOn(player).Frames;
        player.WaitUntil(() => player.Sees("ChallengeInfoPopup/Panel/Go"), what: "the hunt's news")
            .WaitUntil(() => player.Frames - next >= celebration - (0.1 * Time.FramesPerSecond));
        player.TapAt(player.ScreenPointOf(player.Find("ChallengeInfoPopup/Panel/Go")!));
        player.WaitUntil(() => player.Hunt.status == MiniChallengeStatus.MAP && player.Sees(Celebration)).Tap("GoBackBtn");
        Assert.False(player.Sees("LuckySpinPopup"));

        player.SpinTheWheel().WaitFor("OpenChest");
        Assert.False(player.Sees(Celebration));
    }

    /// <summary>
    /// Found by the soak: the hunt map was opened on the way from a map's last level, and the celebration came up on its screen. The
    /// hunt then ran out, or the player went back, and the wheel and the warnings after it opened on the regular map, beneath
    /// the celebration's shade: none could be answered.
    /// </summary>
    [Theory]
    [InlineData("goes back")]
    [InlineData("runs out")]
    [InlineData("runs out at the wheel")]
    public void A_celebration_that_begins_over_the_hunt_map_leaves_its_wheel_within_reach(string then)
    {
        using var player = Player.InHunt(1, mapLevel: 141, options: new PlayerOptions { Offline = true });
        player.Kill().Launch().WaitForGame().WaitUntil(() => player.Find("Levels/Level141") is { ActiveInHierarchy: true });
        player.TapAt(player.ScreenPointOf(player.Find("Levels/Level141")!)).WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel();

        WinOn(player).WaitUntil(() => player.Sees("ChallengeInfoPopup/Panel/Go"), what: "the hunt's news").Wait(1);
        player.TapAt(player.ScreenPointOf(player.Find("ChallengeInfoPopup/Panel/Go")!));
        player.WaitUntil(() => player.Hunt.status == MiniChallengeStatus.MAP && player.Sees(Celebration), what: "the celebration");
        if (then == "goes back") player.Tap("GoBackBtn");
        if (then == "runs out at the wheel") player.WaitFor("LuckySpinPopup/Panel/FreeTurnButton");
        if (then != "goes back") player.StayAway(TimeSpan.FromHours(49)).Wait(1);

        player.WaitUntil(() => player.Hunt.status == MiniChallengeStatus.None, what: "the regular map");
        player.SpinTheWheel().WaitFor("OpenChest").Tap("OpenChest").Wait(2).Tap("Claim").WaitUntil(player.IsMapFree);
        Assert.False(player.Sees(Celebration));
    }

    [Theory]
    [InlineData("3 1 2", "1 2 3 2 3 2")]
    [InlineData("0 5", "5 5 5 5 5 5")]
    public void The_chest_gives_its_first_prize_once_and_then_the_others_in_turn(string gemsByOrder, string expected)
    {
        using var player = Player.AtLevel(3);
        DefaultData.SharedData().mapCompletionChestList =
            [.. gemsByOrder.Split(' ').Select(int.Parse).Select(gems => new MapCompletionChestPrizes(gems, 0, orderToShow: gems, []))];
        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 6).Select(_ => OpenChest())));

        static int OpenChest()
        {
            var prize = MapCompletionAwardsController.GetAchivedPrizeObject();
            MapCompletionAwardsController.AddAwardsIntoInventory();
            return prize.gems;
        }
    }

    [Fact]
    public void The_introduction_explains_the_blockers_of_its_map_and_locks_the_others()
    {
        using var player = Player.AtLevel(63, () => DefaultData.SharedData().blocksTutorialInfo =
            [new(ZubBlockType.kThriving, "", "", [4]), new(ZubBlockType.kSolid, "", "", [3])]);
        player.TapLevel(62).Tap("thrivingBlock");
        Assert.Equal(["thrivingBlock", "Locked", "Locked", "Locked"],
            player.Find("Cards")!.Children.SelectMany(row => row.Children).Select(card => card.Name));
        Assert.Equal("Creeping Moss", player.TextOf("Explanation/Name"));

        player.Wait(1).Press(Key.Escape).WaitUntilGone("Explanation").Press(Key.Escape).Tap("MenuPlay/Play").WaitForLevel();
        Assert.Equal((62, false), (player.Level.currentLevel, PopupManager.IsAnyPopupVisible()));

        NextRun(player).TapLevel(61).WaitFor("MenuPlay");
        Assert.False(player.Sees(Introduction));
    }

    [Theory]
    [InlineData(7, "5,7,7", 2)]
    [InlineData(9, "5,7,9", null)]
    [InlineData(0, "0,-1,3", null)]
    [InlineData(7, "", null)]
    public void The_first_available_gift_box_on_a_level_is_the_one_that_opens(int level, string boxLevels, int? box) =>
        Assert.Equal(box, LevelUpBoxes.BoxOn(level, boxLevels, true, true, false));

    /// <summary>Starts the game again, without the start-up popups that would stand between the player and the map.</summary>
    private static Player NextRun(Player player) => player.Quit().Launch(() =>
        DefaultData.OnDefaultDataDownloadingCompleted += _ => DefaultData.SharedData().queuedPopupsCount = null).WaitForGame();

    private static Player WinOn(Player player) => player.Win(stars: 3).Tap("MenuComplete/Next");

    /// <summary>In a hunt, on the main map's level 141 with its popup open and played, offline, as a player who came back.</summary>
    private static Player OnTheLastLevelInAHunt()
    {
        var player = Player.InHunt(1, mapLevel: 141, options: new PlayerOptions { Offline = true });
        player.Kill().Launch().WaitForGame().WaitUntil(() => player.Find("Levels/Level141") is { ActiveInHierarchy: true });
        return player.TapAt(player.ScreenPointOf(player.Find("Levels/Level141")!)).WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel();
    }

    /// <summary>The frames from Next on the win of level 141 in a hunt to the first in which the celebration shows.</summary>
    private static long FramesToTheCelebration()
    {
        using var player = OnTheLastLevelInAHunt();
        var next = WinOn(player).Frames;
        return player.WaitUntil(() => player.Sees(Celebration), what: "the celebration").Frames - next;
    }

    /// <summary>A map's last level won: after the banner and the congratulations the prize wheel gives its free turn.</summary>
    private static Player Celebrate(Player player) => WinOn(player).WaitFor(Celebration).SpinTheWheel();
}
