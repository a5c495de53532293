using System.Globalization;
using Plumora.Game.Tests.Store;

namespace Plumora.Game.Tests.LiveOps;

public sealed class TreasureHuntTests
{
    private const string KeysText = "LeftSide/TreasureHunt/Face/KeysBar/KeysText";
    private const string ButtonCaption = "LeftSide/TreasureHunt/Face/Caption/Text";
    private const string KeysHeld = "LeftSide/TreasureHunt/Face/KeysHeld/Text";

    private static TreasureHuntChallenge? Running => MiniChallengesController.SharedController().challenegs.treasureHuntChallenge.OrNull();

    [Fact]
    public void Four_wins_with_two_stars_fill_the_bar_and_open_a_two_day_hunt_that_a_restart_takes_up()
    {
        // The events list introduces itself at level 6; it has its own tests.
        using var player = Player.AtLevel(5, () => Prefs.SetInt("letsp%^!!_+)!", 1));
        List<string> bar = [];
        for (var level = 5; level <= 8; level++)
        {
            player.EnterLevel(level).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next");
            if (level == 8) break;
            player.WaitFor("MenuPlay").Wait(1).Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");
            bar.Add(player.TextOf(KeysText));
        }

        player.WaitFor("TreasureMapUnloclkPopup").Wait(1);
        Assert.Equal(["1/4", "2/4", "3/4"], bar);
        Assert.True(player.Hunt.HasChallengeStarted);
        Assert.Equal(0, TreasureHuntKeysController.GetKeys());
        Assert.InRange(Running!.TotalSeconds, 48 * 3600 - 30, 48 * 3600 - 1);
        player.Tap("TreasureMapUnloclkPopup/CloseBtn").WaitFor("MenuPlay").Wait(1).Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");

        // A replay of a keyed level gives no second key.
        player.EnterLevel(6).Win(stars: 3).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next").WaitFor("MenuPlay");
        Assert.Equal(0, TreasureHuntKeysController.GetKeys());

        player.Quit().JumpClock(TimeSpan.FromHours(5)).Launch().WaitForGame().Wait(2);
        Assert.Equal("1d 18h", player.TextOf(ButtonCaption));
    }

    /// <summary>
    /// The count goes up as the key lands: the bar's, which stays up full for a moment when this key opens a map, or, while a hunt
    /// runs and its countdown has the button, the keys held in its corner. Those count towards the map after the hunt, out of what
    /// it takes once this hunt's chest has grown the goal (4 and 5 more), and stop at that goal, as the bar does: the keys beyond
    /// it belong to the map after that one.
    /// </summary>
    [Theory]
    [InlineData(false, 3, KeysText, "3/4", "4/4")]
    [InlineData(true, 0, KeysHeld, null, "1/9")]
    [InlineData(true, 8, KeysHeld, "8/9", "9/9")]
    [InlineData(true, 50, KeysHeld, "9/9", "9/9")]
    public void A_key_lands_on_a_count_that_goes_up_as_it_arrives(bool huntRuns, int held, string count, string? before, string after)
    {
        void Hold() => TreasureHuntKeysController.SetHardCodedKeys(held);
        using var player = huntRuns ? Player.InHunt(mapLevel: 7, setUp: Hold) : Player.AtLevel(7, Hold);
        player.EnterLevel(7).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next");
        player.WaitUntil(() => player.Find("Key") is { Scale.X: > 1 }, 10);
        Assert.Equal(before, player.Sees(count) ? player.TextOf(count) : null);

        player.WaitUntil(() => player.Find("Key") is null, 5);
        Assert.True(player.Sees(count), $"{count} is not in sight");
        Assert.Equal(after, player.TextOf(count));
    }

    /// <summary>
    /// The corner's count is the bar's once the chest is paid: the same keys out of the grown goal, or, when they already open
    /// the next map, the keys left over counted towards the one after it.
    /// </summary>
    [Theory]
    [InlineData(7, "7/9", KeysText, "7/9")]
    [InlineData(12, "9/9", KeysHeld, "3/14")]
    public void The_keys_held_in_a_hunt_read_the_same_after_its_chest(int held, string before, string count, string after)
    {
        using var player = Player.InHunt(10, setUp: () => TreasureHuntKeysController.SetHardCodedKeys(held));
        player.Wait(1);
        Assert.Equal(before, player.TextOf(KeysHeld));
        player.OpenHuntMap().WinHuntLevel().WaitFor("ChallengeWonPopup").Wait(1).Tap("ChallengeWonPopup/Open").Wait(1)
            .Tap("ChallengeWonPopup/Claim").WaitFor("ChallengeCongratsPopup").Wait(1).Tap("ChallengeCongratsPopup/Continue")
            .WaitUntilGone("ChallengeCongratsPopup").Wait(2);
        Assert.True(player.Sees(count), $"{count} is not in sight");
        Assert.Equal(after, player.TextOf(count));
    }

    [Fact]
    public void Winning_the_hunts_starting_level_points_at_the_hunt_button_and_puts_it_back()
    {
        using var player = Player.AtLevel(4);
        player.EnterLevel(4).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next").WaitFor("TreasureHuntTutorial").Wait(1);
        Assert.True(player.Find("TreasureHuntTutorial")!.FindDeep("TreasureHunt")!.ActiveInHierarchy);
        player.Tap("TreasureHuntTutorial/OkButton").WaitUntilGone("TreasureHuntTutorial").WaitFor("MenuPlay");
        Assert.True(player.Hunt.HasTutorialShown);
        Assert.True(player.Sees("LeftSide/TreasureHunt"));
        Assert.False(LeaderboardData.IsBackTouchDisable);
    }

    /// <summary>
    /// After the hunt's starting level each lesson tells one thing once, with its number: the button gathers the keys and so many
    /// open a map; the next level's key is won with so many stars; every level ahead has one, and a missed one can be won again.
    /// </summary>
    [Fact]
    public void The_lessons_after_the_starting_level_each_tell_their_own_thing_with_its_number()
    {
        using var player = Player.AtLevel(4);
        player.EnterLevel(4).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next").WaitFor("TreasureHuntTutorial/OkButton").Wait(1);
        List<string> told = [player.TextOf("TreasureHuntTutorial/Bubble/Text")];
        player.Tap("TreasureHuntTutorial/OkButton").WaitFor("MenuPlay/GenericInfoCharacterPopup/MainButton").Wait(1);
        told.Add(player.TextOf("GenericInfoCharacterPopup/Message"));
        player.Tap("GenericInfoCharacterPopup/MainButton").Wait(1);
        told.Add(player.TextOf("GenericInfoCharacterPopup/Message"));
        player.Tap("GenericInfoCharacterPopup/MainButton").WaitUntilGone("GenericInfoCharacterPopup");

        Assert.Equal(
            [
                "Your treasure keys gather here. Collect 4 to open a secret treasure map!",
                "Win this level with 2 stars to earn its key!",
                "Every level from here on has a key. Missed one? Win that level again with more stars!",
            ], told);
    }

    /// <summary>
    /// The button comes at the starting level, whose win gives no key (found in the window: a 2-star win at level 4 was told
    /// it would earn one). Until the next level is reached the popup names where keys start.
    /// </summary>
    [Fact]
    public void A_player_who_asked_the_hunt_button_is_not_told_its_lesson_again_after_the_starting_level()
    {
        using var player = Player.AtLevel(4);
        player.Tap("LeftSide/TreasureHunt").WaitFor("TreasureMapLockPopup/GreenButton").Wait(1);
        Assert.Equal("Keys start at level 5: win it with 2 stars to earn its key. 4 keys open the next treasure map!",
            player.TextOf("TreasureMapLockPopup/Message"));
        player.Tap("TreasureMapLockPopup/GreenButton").WaitUntilGone("TreasureMapLockPopup");

        player.EnterLevel(4).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next").WaitFor("MenuPlay");
        Assert.False(player.Sees("TreasureHuntTutorial"));
        Assert.Equal((5, 0), (Prefs.GetInt(InitScript.OpenLevelKey), TreasureHuntKeysController.GetKeys()));

        player.WaitUntil(() => !player.FollowTutorialStep() && player.Sees("MenuPlay"), what: "level 5's popup");
        player.Press(Key.Escape).WaitUntilGone("MenuPlay").WaitUntil(player.IsMapFree);
        player.Tap("LeftSide/TreasureHunt").WaitFor("TreasureMapLockPopup/GreenButton").Wait(1);
        Assert.Equal("Win a level with 2 stars to earn its key. 4 keys open the next treasure map!", player.TextOf("TreasureMapLockPopup/Message"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void The_hunt_map_offers_its_current_level_by_itself_after_the_first(int current, bool opensByItself)
    {
        using var player = Player.InHunt(current).OpenHuntMap();
        Assert.Equal(opensByItself, player.Sees("MenuPlay"));
        if (!opensByItself) player.Tap($"Level_{current:00}").WaitFor("MenuPlay");
    }

    [Fact]
    public void A_lost_level_is_offered_again_and_gives_no_life_back()
    {
        using var player = Player.InHunt(3).OpenHuntMap().WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel().Lose();
        player.FollowTutorial().WaitFor("PreFailed").Wait(1).Tap("PreFailed/GiveUp").Wait(2);
        if (player.Sees("PreFailed/GiveUp")) player.Tap("PreFailed/GiveUp");
        player.WaitFor("MenuFailed").Wait(1).Tap("MenuFailed/Close");
        player.WaitFor("MenuPlay").Wait(1);

        Assert.Equal((3, 4, 0), (player.Hunt.GetCurrentLevelNumber(), player.Lives, player.Hunt.GetStarsOnLevel()));
        Assert.Equal("4", player.TextOf("ChallengeButtonsParent/Lifes/Text"));
    }

    [Fact]
    public void The_failed_popup_of_a_hunt_level_lists_only_its_goal()
    {
        using var player = Player.InHunt(3).OpenHuntMap().WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel().Lose();
        player.FollowTutorial().WaitFor("PreFailed").Wait(1).Tap("PreFailed/GiveUp").Wait(2);
        if (player.Sees("PreFailed/GiveUp")) player.Tap("PreFailed/GiveUp");
        player.WaitFor("MenuFailed").Wait(1);

        Assert.NotEmpty(player.TextOf("MenuFailed/TargetDescription1"));
        Assert.False(player.Sees("MenuFailed/Target2"), "a row without a goal: a tick beside no words");
    }

    /// <summary>
    /// The failed popup's second row ticks the key only when the player holds it: a key comes with a win alone, so a lost level
    /// has it only from an earlier win, whatever stars its score reached. Below the first level with a key the row asks for one
    /// star, and the score ticks it.
    /// </summary>
    [Theory]
    [InlineData(16, 1, false, "Collect the key", false)]
    [InlineData(16, 3, false, "Collect the key", false)]
    [InlineData(16, 0, true, "Collect the key", true)]
    [InlineData(4, 1, false, "Get one star", true)]
    public void The_failed_popup_ticks_the_key_only_when_it_is_held(int level, int starsOfScore, bool earnedBefore, string goal, bool ticked)
    {
        using var player = Player.AtLevel(level, () =>
        {
            if (earnedBefore) TreasureHuntKeysController.SetKeyEarnedOnLevel(level);
        });
        MiniChallengesController.IsAvailable = true;
        player.EnterLevel(level).Wait(1).FollowTutorial();
        LevelManager.Score = starsOfScore switch { 0 => 0, 1 => player.Level.star1, 2 => player.Level.star2, _ => player.Level.star3 };
        var keys = TreasureHuntKeysController.GetKeys();
        player.Tap("MenuButton").Tap("QuitButton").Tap("QuitPopup/Quit").WaitFor("MenuFailed").Wait(1);

        Assert.Equal(Localization.Get(goal), player.TextOf("MenuFailed/TargetDescription2"));
        Assert.Equal((ticked, !ticked), (player.Sees("MenuFailed/TargetCheck2"), player.Sees("MenuFailed/TargetUnCheck2")));
        Assert.Equal(keys, TreasureHuntKeysController.GetKeys());
    }

    /// <summary>A booster opens at a level of the main map wherever it is locked, and its lock names that level on a hunt's level too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pre_level_popup_names_the_level_that_opens_each_locked_booster(bool inHunt)
    {
        using var player = inHunt ? Player.InHunt(mapLevel: 9).OpenHuntMap() : Player.AtLevel(9).TapLevel(9);
        if (!player.Sees("MenuPlay")) player.Tap("Level_01");
        var locked = player.WaitFor("MenuPlay").Wait(1).Find("MenuPlay")!.FindAll<BoostIcon>().Where(icon => icon.Tile.IsLocked).ToList();

        Assert.NotEmpty(locked);
        Assert.All(locked, icon => Assert.Equal($"LVL\n{BoosterCatalogue.UnlockLevel(icon.type)}", icon.Node.FindDeep("Level")!.Require<Label>().Text));
    }

    /// <summary>The life the start took comes back, also one of the prize lives past the cap, as after a win on the main map.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Winning_level_nine_gives_the_life_back_and_opens_level_ten(int prizeLives)
    {
        using var player = Player.InHunt(9);
        InitScript.Instance.AddPrizeLives(prizeLives);
        player.OpenHuntMap().WinHuntLevel();
        Assert.Equal((10, 5 + prizeLives), (player.Hunt.GetCurrentLevelNumber(), player.Lives));
        Assert.True(player.Sees("MenuPlay"));

        // The way back may come twice; the level is counted once, and the chest waits for level ten.
        player.Press(Key.Escape).WaitUntilGone("MenuPlay");
        player.Hunt.EnableMiniChallengeMap();
        player.Wait(3);
        Assert.Equal((10, 0), (player.Hunt.GetCurrentLevelNumber(), player.Hunt.GetStarsOnLevel()));
        Assert.False(player.Sees("ChallengeWonPopup"));
    }

    /// <summary>After a won level the marker walks on to the next node, or from the last to the chest, at two units a second throughout.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void The_marker_walks_on_at_an_even_pace_from_start_to_end(int level)
    {
        const double Step = 0.05;
        using var player = Player.InHunt(level).OpenHuntMap().WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel().Win(2);
        player.WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next").WaitUntil(() => player.Hunt.status == MiniChallengeStatus.MAP);

        var marker = player.Find("PlayerIcon")!;
        List<float> steps = [];
        for (var (last, still) = (marker.Position, 0); still < 10; player.Wait(Step))
        {
            var moved = Vector2.Distance(last, marker.Position);
            last = marker.Position;
            if (moved > 0.01f) (steps, still) = ([.. steps, moved], 0);
            else if (steps.Count > 0) still++;
        }

        // The first and the last step may hold part of a frame's walk; every whole step between covers as much ground.
        var whole = steps[1..^1];
        Assert.True(whole.Count >= 5, $"a walk of {steps.Count} steps");
        var pace = whole.Order().ElementAt(whole.Count / 2);
        Assert.All(whole, step => Assert.InRange(step, pace * 0.85f, pace * 1.15f));
        Assert.InRange(steps[0], 0, pace * 1.15f);
        Assert.InRange(pace / Step, 1.9, 2.1);
    }

    [Fact]
    public void Gems_bought_over_a_hunt_level_s_popups_show_the_store_s_sheet_and_the_thanks_over_them()
    {
        using var player = Player.InHunt(3, mapLevel: 30).OpenHuntMap().WaitFor("MenuPlay").Wait(1);
        var gems = player.Gems;
        player.Tap("MenuPlay/Image/Boost1").WaitFor("BoostShop").Wait(1).Tap("BoostShop/Panel/MultiplierBox_3/BuyBoost3");

        // Each tap finds what it presses in front; the thanks and its gem spin lead back to the store, and the store to the
        // booster shop.
        player.WaitFor("GemsStore").Wait(1.5).Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy");
        player.WaitFor("FreeCurrencyTutorial/BonusPopUp/GreenButton", 3).Wait(0.5);
        Assert.True(player.CanTap(player.Find("FreeCurrencyTutorial/BonusPopUp/GreenButton")));
        player.AcceptTheThanks();
        Assert.True(player.CanTap(player.Find("GemsStore/Panel/CloseBtn")));
        player.LeaveTheStore().Wait(0.5);
        Assert.True(player.CanTap(player.Find("BoostShop/Panel/CloseButton")));
        Assert.True(player.Gems >= gems + 10);
        Assert.False(LeaderboardData.IsBackTouchDisable);
    }

    [Fact]
    public void Leaving_the_hunt_map_and_coming_back_builds_it_anew_with_marker_ring_and_stars()
    {
        using var player = Player.InHunt(4).OpenHuntMap().Wait(1).Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(2);
        var first = player.Find("ChallengeMap")!;
        player.Tap("GoBackBtn").Wait(1);
        Assert.False(first.Exists());
        Assert.Equal(MiniChallengeStatus.None, player.Hunt.status);

        player.OpenHuntMap().Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(2);
        var (node, ring, marker) = (player.Find("Level_04")!, player.Find("ChallengeMap/RingEffect")!, player.Find("PlayerIcon")!);
        Assert.Equal(node.Position, ring.Position);
        Assert.InRange(marker.Position.Y - node.Position.Y, 0.1f, 2);
        Assert.Equal([2, 2, 2, 0], Enumerable.Range(1, 4).Select(level => player.Find($"Level_{level:00}")!.Require<LevelInfo>().MyStarsCount));
    }

    [Fact]
    public void A_hunt_level_pays_no_key_gems_or_stars_of_the_main_map()
    {
        using var player = Player.InHunt(1, mapLevel: 12).OpenHuntMap().Tap("Level_01").WinHuntLevel(stars: 3);
        Assert.Equal((0, 0, false), (DatabaseManager.GetLevelStars(12), DatabaseManager.GetLevelStars(1) - 3,
            TreasureHuntKeysController.HasKeyEarnedOnLevel(12)));
        Assert.Equal(2, player.Hunt.GetCurrentLevelNumber());
    }

    [Fact]
    public void The_chest_pays_once_through_a_double_click_and_a_kill_and_the_next_hunt_takes_the_other_map()
    {
        using var player = Player.InHunt(10).OpenHuntMap().WinHuntLevel().WaitFor("ChallengeWonPopup").Wait(1);
        var (gems, bombs) = (player.Gems, player.Stock(BoostType.Bomb));
        player.Tap("ChallengeWonPopup/Open").Wait(1);
        var claim = player.ScreenPointOf(player.Find("ChallengeWonPopup/Claim")!);
        player.TapAt(claim).TapAt(claim).WaitFor("ChallengeCongratsPopup");
        Assert.Equal((gems + 40, bombs + 2), (player.Gems, player.Stock(BoostType.Bomb)));

        // Gone before the congratulations were closed: the paid hunt ends at the next start, and pays nothing more.
        player.Kill().Launch().WaitForGame().Wait(2);
        Assert.Equal((gems + 40, bombs + 2), (player.Gems, player.Stock(BoostType.Bomb)));
        Assert.True(InitScript.Instance.giftBoxPopUpManager.IsInfinteLivesEnable);
        Assert.False(player.Hunt.HasChallengeStarted);
        Assert.Equal(("Lagoon", 9), (player.Hunt.CurrentMap, Prefs.GetInt("thtkcp)(*&!@#$^(!)")));
        player.Tap("LeftSide/TreasureHunt").WaitFor("TreasureMapLockPopup");
    }

    [Fact]
    public void A_kill_before_the_chest_is_claimed_leads_back_to_the_chest_and_not_to_level_ten()
    {
        using var player = Player.InHunt(10).OpenHuntMap().WinHuntLevel().WaitFor("ChallengeWonPopup").Wait(1);
        var gems = player.Gems;
        player.Tap("ChallengeWonPopup/Open").Wait(1).Kill().Launch().WaitForGame().Wait(2);

        // The won level keeps its stars, so the map that the start's hunt popup opens walks the marker on to the chest.
        player.WaitFor("ChallengeInfoPopup").Wait(1).Tap("ChallengeInfoPopup/Go").WaitFor("ChallengeMap").Wait(4);
        Assert.False(player.Sees("MenuPlay"));
        player.WaitFor("ChallengeWonPopup").Wait(1).Tap("ChallengeWonPopup/Open").Wait(1).Tap("ChallengeWonPopup/Claim").WaitFor("ChallengeCongratsPopup");
        Assert.Equal(gems + 40, player.Gems);
    }

    [Fact]
    public void A_hunt_that_runs_out_while_its_chest_is_open_ends_once_and_still_pays()
    {
        using var player = Player.InHunt(10, hoursAgo: 48 - 0.05).OpenHuntMap().WinHuntLevel().WaitFor("ChallengeWonPopup").Wait(1);
        var gems = player.Gems;
        player.Tap("ChallengeWonPopup/Open").Wait(1).WaitUntil(() => Running!.TotalSeconds < 0, 200).Wait(2);
        Assert.True(player.Hunt.HasChallengeStarted);
        player.Tap("ChallengeWonPopup/Claim").WaitFor("ChallengeCongratsPopup").Wait(1).Tap("ChallengeCongratsPopup/Continue")
            .WaitUntilGone("ChallengeCongratsPopup").Wait(2);

        Assert.Equal(gems + 40, player.Gems);
        Assert.Equal(("Lagoon", 1), (player.Hunt.CurrentMap, Prefs.GetInt("thmcp+)!%&*()_")));
        Assert.True(player.Level.LevelsMap.Active);
        Assert.False(player.Sees("ChallengeMap"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hunt_that_runs_out_moves_only_a_player_who_is_on_its_map(bool onHuntMap)
    {
        using var player = Player.InHunt(2, hoursAgo: 48 - 0.01);
        if (onHuntMap) player.OpenHuntMap().Tap("MenuPlay/Close").WaitUntilGone("MenuPlay");
        else player.EnterLevel(9);

        player.Wait(40);
        Assert.False(player.Hunt.HasChallengeStarted);
        Assert.Equal((onHuntMap, !onHuntMap), (player.Level.LevelsMap.Active, player.Level.gameStatus == GameState.Playing));
        Assert.Equal(MiniChallengeStatus.None, player.Hunt.status);
        Assert.False(player.Sees("ChallengeMap"));
    }

    [Fact]
    public void A_hunt_that_runs_out_under_a_popup_of_its_level_takes_the_popup_away_and_the_map_and_boards_take_touches()
    {
        using var player = Player.InHunt(3, hoursAgo: 48 - 0.01).OpenHuntMap().WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel();
        player.Tap("BoosterBar/Hand").WaitFor("GenericInfoPopup").Wait(40);
        Assert.Equal((false, GameState.Map), (player.Hunt.HasChallengeStarted, player.Level.gameStatus));

        Assert.False(player.Sees("GenericInfoPopup"));
        Assert.False(PopupManager.IsAnyPopupVisible());
        player.EnterLevel(9).PlayMove();
    }

    /// <summary>
    /// Found by the soak: the hunt ran out in the moment its loading screen covered the way into a level or back to its map. The
    /// screen stayed over everything, a warning shown later lay under it, and no tap could get past.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hunt_that_runs_out_behind_its_loading_screen_takes_the_screen_away(bool afterALevel)
    {
        using var player = Player.InHunt(3, hoursAgo: 47).OpenHuntMap().WaitFor("MenuPlay").Wait(1).PressPlay();
        if (afterALevel) player.WaitForLevel().Win(2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next");
        player.WaitFor("ChallengeLoading").StayAway(TimeSpan.FromHours(2)).Wait(5);
        Assert.Equal((false, MiniChallengeStatus.None), (player.Hunt.HasChallengeStarted, player.Hunt.status));
        Assert.False(player.Sees("ChallengeLoading"));

        App.Service<Connectivity>().IsReachable = false;
        player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel/FacebookButton");
        player.Wait(1).Tap("FacebookPopup/Panel/FacebookButton").WaitFor("WarningPopup/Panel").Wait(1).Tap("WarningPopup/Panel/Continue");
        player.WaitUntilGone("WarningPopup").Wait(1).Tap("FacebookPopup/Panel/CloseButton").WaitUntilGone("FacebookPopup")
            .WaitFor("Settings/Panel").Wait(1).Tap("Settings/CloseButton").WaitUntilGone("Settings");
        player.EnterLevel(9).PlayMove();
    }

    [Fact]
    public void A_pause_stops_the_countdown_and_only_a_running_hunt_counts_again_on_resume()
    {
        using var player = Player.InHunt(2).Wait(2);
        player.Pause().Wait(5);
        var paused = Running!.TotalSeconds;
        player.Wait(3);
        Assert.Equal(paused, Running!.TotalSeconds);
        player.Resume().Wait(2);
        Assert.InRange(Running!.TotalSeconds, 48 * 3600 - 20, 48 * 3600 - 5);

        player.StayAway(TimeSpan.FromHours(49)).Wait(2);
        Assert.False(player.Hunt.HasChallengeStarted);
        player.StayAway(TimeSpan.FromMinutes(1)).Wait(3);
        var after = Running!.TotalSeconds;
        Assert.Equal(after, player.Wait(3).Hunt.challenegs.treasureHuntChallenge!.TotalSeconds);
    }

    /// <summary>
    /// The hunt's news tells the time left as the hunt button counts it, in minutes and seconds, hours and minutes, or days and
    /// hours, and goes on with it while it is up; a clock set back before the start costs nothing.
    /// </summary>
    [Theory]
    [InlineData(47.975, "1m ")]
    [InlineData(46.99, "1h 00m")]
    [InlineData(0.5, "1d 23h")]
    [InlineData(-5, null)]
    public void The_hunt_news_tells_the_time_left_as_the_button_counts_it_and_a_clock_set_back_costs_nothing(double hoursAgo, string? clock)
    {
        using var player = Player.InHunt(2, hoursAgo: hoursAgo);
        player.Quit().Launch().WaitForGame().WaitFor("ChallengeInfoPopup/timerText").Wait(1);
        if (clock is not null) Assert.StartsWith(clock, player.TextOf(ButtonCaption), StringComparison.Ordinal);
        for (var look = 0; look < 3; look++, player.Wait(1.3))
            Assert.Equal($"{player.TextOf(ButtonCaption)} left", player.TextOf("ChallengeInfoPopup/timerText"));
        Assert.InRange(Running!.GetRemainingSecondsToEndChallenge(), int.MinValue, 48 * 3600);
    }

    [Fact]
    public void A_signed_in_player_sees_their_own_picture_in_the_marker()
    {
        var cloud = Directory.CreateTempSubdirectory("plumora-cloud-").FullName;
        try
        {
            using var player = Player.InHunt(2, options: new PlayerOptions { CloudFolder = cloud });
            player.Tap("SettingsButton").WaitFor("Settings/Panel").Tap("Settings/Facebook").WaitFor("FacebookPopup/Panel/FacebookButton");
            player.Tap("FacebookPopup/Panel/FacebookButton").WaitFor("AccountPickerSheet");
            player.Tap("AccountPickerSheet/Rows/NameField").Type("Quentin").Tap("AccountPickerSheet/Rows/Continue");
            player.WaitFor("FacebookPopup/Panel/NormalButton").Wait(1).Tap("FacebookPopup/Panel/NormalButton").WaitUntilGone("FacebookPopup")
                .WaitFor("Settings/Panel").Wait(1).Tap("Settings/CloseButton").WaitUntilGone("Settings");

            player.OpenHuntMap().Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(1);
            var picture = player.Find("PlayerIcon/CharacterImage")!;
            Assert.True(picture.ActiveInHierarchy);
            Assert.DoesNotContain("Heroine", picture.Require<Image>().Sprite!.Name, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(cloud, recursive: true);
        }
    }

    [Fact]
    public void A_prize_without_a_booster_shows_no_booster_picture()
    {
        using var player = Player.InHunt(3);
        var settings = DefaultData.SharedData();
        settings.challengesInfo = settings.challengesInfo with { challengPrize = new ChallengePrize(40, 2, []) };
        MiniChallengesController.SharedController().Init();
        player.OpenHuntMap().Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(1).Tap("TreasureChestBoxEnd").WaitFor("ChallengeInfoPopup");
        Assert.False(player.Find("ChallengeInfoPopup")!.FindDeep("BoosterImage")!.Active);
        Assert.True(player.Sees("ChallengeInfoPopup/Panel/Prizes/GemsCountText"));
    }

    [Theory]
    [InlineData("29.12.2029 10:00:00")]
    [InlineData("0001-01-01 00:00:00")]
    [InlineData("")]
    public void A_start_that_cannot_be_read_counts_as_none_and_a_new_hunt_opens(string stored)
    {
        using var player = Player.AtLevel(9, () =>
        {
            Prefs.SetInt("CH@r_)bu(uw_+<Kbj", 1);
            Prefs.SetString(TreasureHuntChallenge.StartMomentKey, stored);
        });
        Assert.True(player.Hunt.HasChallengeStarted);
        Assert.InRange(Running!.TotalSeconds, 48 * 3600 - 30, 48 * 3600 - 1);
        var start = CustomDateTime.Now.AddSeconds(-Running.GetPassedSecondsFromChallengeStarted());
        Assert.Equal(start.ToString(ChallengeTimeController.MomentFormat, CultureInfo.InvariantCulture),
            Prefs.GetString(TreasureHuntChallenge.StartMomentKey));
    }

    [Fact]
    public void A_new_hunt_reminds_at_a_day_and_an_hour_before_its_end()
    {
        using var player = Player.AtLevel(8, () => TreasureHuntKeysController.SetHardCodedKeys(3));
        player.EnterLevel(8).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next").WaitFor("TreasureMapUnloclkPopup");
        var reminders = App.Service<INotificationScheduler>().Pending.Where(reminder => reminder.Id is >= 3001 and <= 3004)
            .Select(reminder => (reminder.Id, Hours: (int)Math.Round((reminder.Due - player.Clock.GetUtcNow()).TotalHours)));
        Assert.Equal([(3002, 24), (3003, 47)], reminders.OrderBy(reminder => reminder.Id));
    }

    [Fact]
    public void Gems_run_short_in_a_hunt_level_are_bought_on_a_sheet_that_lies_over_the_hunt()
    {
        using var player = Player.InHunt(3).OpenHuntMap().WaitFor("MenuPlay").Wait(1).PressPlay().WaitForLevel();
        InitScript.Instance.SpendGems(InitScript.Gems);
        player.Lose().FollowTutorial().WaitFor("PreFailed").Wait(1).Tap("PreFailed/Buy").WaitFor("GemsStore").Wait(1);

        // The store comes up on the hunt's own layer, which its camera draws over the main one; the phone's sheet still
        // has to lie over both, or its Buy cannot be pressed.
        player.Tap("Gems10/GemsPack(Clone)/BuyButton").Tap("PurchaseSheet/Buy").WaitUntilGone("PurchaseSheet", 3).Wait(0.5);
        Assert.Equal(10, player.Gems);
        Assert.Empty(App.Service<LocalStoreBilling>().Unconfirmed);
    }

    /// <summary>Found by the soak's seed 1017: the hunt ran out while its unlocking popup was up, and its Go left the map locked.</summary>
    [Fact]
    public void Going_to_a_hunt_that_has_run_out_under_its_popup_leads_on_to_the_next_level()
    {
        using var player = Player.AtLevel(8, () => TreasureHuntKeysController.SetHardCodedKeys(3));
        player.EnterLevel(8).Win(stars: 2).WaitFor("MenuComplete").Wait(1).Tap("MenuComplete/Next").WaitFor("TreasureMapUnloclkPopup");
        player.StayAway(TimeSpan.FromDays(3)).Wait(1).Tap("TreasureMapUnloclkPopup/GreenButton").WaitUntilGone("TreasureMapUnloclkPopup");
        player.WaitFor("MenuPlay").Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").WaitUntil(player.IsMapFree);
        Assert.Equal(9, player.MarkerLevel);
    }

    /// <summary>
    /// Found by the soak: a level tapped while the start-up greetings waited opened under the hunt's news, whose Go led into
    /// a hunt level with the level's popup still up over the board, taking every tap.
    /// </summary>
    [Fact]
    public void A_level_opened_while_the_greetings_wait_comes_before_the_hunt_s_news()
    {
        using var player = Player.InHunt(5, mapLevel: 60).OpenHuntMap().WaitFor("MenuPlay").Wait(1.5).PressPlay().WaitForLevel().Wait(2);
        player.Kill().Launch().WaitForGame().WaitUntil(() => player.Find("Levels/Level60") is { ActiveInHierarchy: true });
        player.TapAt(player.ScreenPointOf(player.Find("Levels/Level60")!)).Wait(4);
        Assert.True(player.CanTap(player.Find("MenuPlay/Close")));
        Assert.False(player.Sees("ChallengeInfoPopup"));

        player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").WaitFor("ChallengeInfoPopup/Panel/Go");
    }
}
