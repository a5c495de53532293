/*
 * Plays through the popups before, during and after a level and checks what they show, what they
 * cost and where they lead. Most tests start on the map at level 27 with five lives and a sample
 * level in place of the real one, enter it, and win, lose or quit. Lives and gems are set by
 * spending them through InitScript, so the sums expected later follow from the five lives at the
 * start and the one that entering a level takes. Many tests end by opening a popup from the map,
 * which shows that the map takes clicks.
 */
namespace Plumora.Game.Tests.Shell;

/// <summary>The popups around a level, from the map and back to it.</summary>
public class LevelMenuTests
{
    private const int Level = 27;

    private static Player OnMap(string? text = null) => Player.AtLevel(Level).ReplaceLevel(Level, text ?? SampleLevels.Gems);

    /// <summary>
    /// Takes the way of the buttons, so the life is lost as it is in play. It returns as soon as
    /// MenuFailed appears, and callers that read the popup wait a second more.
    /// </summary>
    private static Player Quit(Player player) => player.Tap("MenuButton").Tap("QuitButton").Tap("QuitPopup/Quit").WaitFor("MenuFailed");

    /// <summary>
    /// Gives the texts under Goals in the order they are found: before a level the goals come first
    /// and the moves or the time last.
    /// </summary>
    private static string[] Tiles(Player player) => [.. player.Find("Goals")!.FindAll<Label>().Select(label => label.Text)];

    [Fact]
    public void The_pre_level_popup_shows_the_goal_of_the_level_just_picked_and_escape_frees_the_map()
    {
        using var player = OnMap();
        (string Text, string[] Tiles)[] levels =
        [
            (SampleLevels.Gems, ["30", "24", "25"]),
            (SampleLevels.GlassAgainstTheClock, ["49", "01:30"]),
            (SampleLevels.Score, ["1250", "25"]),
            (SampleLevels.Friends, ["2", "1", "25"]),
        ];
        foreach (var (text, tiles) in levels)
        {
            // The same level number gets a new text in each round, so a popup that kept the goals
            // of the round before would show the wrong tiles.
            player.ReplaceLevel(Level, text).TapLevel(Level).WaitFor("MenuPlay").Wait(1);
            Assert.Equal(tiles, Tiles(player));
            player.Press(Key.Escape).WaitUntilGone("MenuPlay", 1);
        }

        // Opening and closing the popup four times costs nothing; only Play takes a life.
        Assert.Equal(5, player.Lives);
    }

    [Fact]
    public void Play_spends_one_life_whatever_is_pressed_after_it()
    {
        using var player = OnMap().TapLevel(Level).WaitFor("MenuPlay").Wait(1);
        // The point is taken before the first tap, because the button may already be leaving when
        // the second one falls.
        var play = player.ScreenPointOf(player.Find("MenuPlay/Play")!);
        player.TapAt(play).TapAt(play).Press(Key.Escape).Wait(0.5).Press(Key.Escape).WaitForLevel();
        Assert.Equal((4, Level), (player.Lives, player.Level.currentLevel));
        Assert.False(PopupManager.IsAnyPopupVisible());
    }

    [Fact]
    public void Without_lives_play_leads_to_the_lives_shop_where_the_exact_price_is_enough()
    {
        using var player = OnMap();
        InitScript.Instance.SpendLife(5);
        player.TapLevel(Level).Tap("MenuPlay/Play").WaitFor("LiveShop").WaitUntilGone("MenuPlay");
        // Leaves exactly the price of a refill, so the purchase must end on 0 gems. The shop has
        // to be open by now, as the price is read from the LifeShop in the scene.
        InitScript.Instance.SpendGems(player.Gems - Scene.Find<LifeShop>()!.CostOfRefill);
        player.Tap("BuyLife").WaitUntilGone("LiveShop");
        Assert.Equal((0, 5), (player.Gems, player.Lives));
        Assert.Equal(("0", "5", "Full"), (player.TextOf("TopBar/Gems"), player.TextOf("LivesCount"), player.TextOf("LivesTimer").Trim()));
        // The refilled lives can be used at once: entering the level takes one of the five.
        Assert.Equal(4, player.EnterLevel(Level).Lives);
    }

    /// <summary>The back key is the close here, as on every popup that has one.</summary>
    [Theory]
    [InlineData("Next")]
    [InlineData("Close")]
    [InlineData("Escape")]
    public void A_win_shows_its_stars_and_score_and_leads_to_the_next_level(string button)
    {
        using var player = OnMap().ReplaceLevel(Level + 1, SampleLevels.Score).EnterLevel(Level).Win(stars: 2).Wait(3);
        var stars = Enumerable.Range(1, 3).Count(star => player.Sees($"MenuComplete/Star{star}"));
        // The stars seen are compared with those the level itself counted, so popup and level have
        // to agree.
        Assert.Equal((player.Level.stars, $"{LevelManager.Score}"), (stars, player.TextOf("MenuComplete/Score")));

        (button == "Escape" ? player.Press(Key.Escape) : player.Tap($"MenuComplete/{button}")).WaitFor("MenuPlay");
        // Five lives again: the one taken on entering came back with the win.
        Assert.Equal(("Level 28", 5), (player.TextOf("MenuPlay/LevelZub"), player.Lives));
        player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(5).TapLevel(Level).WaitFor("MenuPlay", 1);
    }

    [Fact]
    public void Winning_the_first_level_leads_straight_into_the_second_and_winning_that_to_the_map()
    {
        using var player = Player.AtLevel(1, () => DefaultData.ShowMapDirectly = false);
        // The start may end on the map or in the level, and only the map needs the jump.
        if (player.Level.gameStatus == GameState.Map) player.JumpIntoLevel(1);
        Assert.False(player.WaitForLevel().Find("BottomPanelMenuButton")!.FindDeep("QuitButton")!.Require<Button>().Interactable);

        player.Win().Tap("MenuComplete/Next").WaitForLevel();
        // Level 2 has started without a stop on the map and has already taken its own life, hence
        // 4.
        Assert.Equal((2, 4), (player.Level.currentLevel, player.Lives));
        // The first walk on the map introduces the features that introduce themselves before the next level's popup.
        player.Win().Tap("MenuComplete/Next").ThroughTheFirstWalksIntroductions().WaitFor("MenuPlay");
        Assert.Equal((GameState.Map, 3), (player.Level.gameStatus, player.MarkerLevel));
    }

    [Fact]
    public void Quitting_costs_the_life_shows_what_was_missing_and_offers_the_same_level_again()
    {
        using var player = OnMap().EnterLevel(Level);
        LevelManager.Score = player.Level.star1;
        // With the first of the two targets met, only the second is missing, so the tiles shrink
        // from 30 and 24 to 24 alone.
        player.Level.ingrCountTarget[0] = 0;
        Quit(player).Wait(1);
        Assert.Equal(["24"], Tiles(player));
        // A lost level gives no key, whatever its score.
        Assert.Equal((false, false), (player.Sees("MenuFailed/TargetCheck1"), player.Sees("MenuFailed/TargetCheck2")));
        Assert.Equal((true, true), (player.Sees("MenuFailed/TargetUnCheck1"), player.Sees("MenuFailed/TargetUnCheck2")));

        player.Tap("MenuFailed/TryAgain").Tap("MenuPlay/Play").WaitForLevel().PlayMove();
        // Two lives are gone from five: one with the level that was quit, one with the new try.
        Assert.Equal((Level, 3), (player.Level.currentLevel, player.Lives));
        Assert.False(player.Sees("MenuPanel"));
    }

    /// <summary>
    /// The way on from a lost level says what its press leads to: another try while a life is left; with none, the offer of
    /// lives when one is due, which leads on to the level again; else the map.
    /// </summary>
    [Theory]
    [InlineData(1, true, "Try Again", "MenuPlay")]
    [InlineData(0, true, "More Lives", "SpecialOfferUmlimitedLives")]
    [InlineData(0, false, "To the Map", null)]
    public void The_way_on_from_a_lost_level_names_what_it_leads_to(int livesLeft, bool offerDue, string label, string? next)
    {
        using var player = OnMap();
        if (!offerDue) NoLifeOfferDue();
        // Entering the level takes one more life. For livesLeft 1 this spends 3 of 5, and entering
        // leaves 1; for 0 it spends 4, and entering takes the last.
        InitScript.Instance.SpendLife(4 - livesLeft);
        Quit(player.EnterLevel(Level)).Wait(1);
        Assert.Equal(label, player.TextOf("MenuFailed/TryAgain"));

        player.Tap("MenuFailed/TryAgain").WaitUntilGone("MenuFailed").Wait(1.5);
        // The possible screens are looked for together, so the expected one must stand alone, and
        // a null means that none may show.
        string[] screens = ["MenuPlay", "SpecialOfferUmlimitedLives", "SpecialOffer1LifeRV"];
        Assert.Equal(next is null ? [] : [next], screens.Where(player.Sees));
        // Turning the offer down must still lead on to the level's popup, although no life is
        // left.
        if (next == "SpecialOfferUmlimitedLives")
            player.Tap("SpecialOfferUmlimitedLives/CloseButton").WaitFor("MenuPlay");
    }

    [Fact]
    public void A_life_that_comes_back_under_the_lost_level_turns_its_way_on_into_another_try()
    {
        using var player = OnMap();
        NoLifeOfferDue();
        InitScript.Instance.SpendLife(4);
        Quit(player.EnterLevel(Level)).Wait(1);
        Assert.Equal("To the Map", player.TextOf("MenuFailed/TryAgain"));

        // The life arrives while the popup is open, and one step later the button must carry its
        // new label without the popup being opened again.
        InitScript.Instance.AddLife(1);
        Assert.Equal("Try Again", player.Step().TextOf("MenuFailed/TryAgain"));
        player.Tap("MenuFailed/TryAgain").WaitFor("MenuPlay");
    }

    /// <summary>Both offers of lives were made a moment ago, so neither comes now.</summary>
    private static void NoLifeOfferDue()
    {
        // The two offers store different moments: the first when it was last shown, so the present
        // will do, the second when it may next be shown, so that lies a day ahead.
        StoredMoment.Write(SpecialOfferUnlimitedLives.LastShownKey, CustomDateTime.Now);
        StoredMoment.Write(SpecialOffer1LifeRV.NextShowKey, StoredMoment.Plus(CustomDateTime.Now, TimeSpan.FromDays(1)));
        Prefs.Save();
    }

    [Theory]
    [InlineData("TryAgain")]
    [InlineData("Close")]
    public void Losing_the_last_life_ends_on_a_map_that_takes_clicks(string button)
    {
        using var player = OnMap();
        // One life remains for entering the level, and quitting it leaves none.
        InitScript.Instance.SpendLife(4);
        Quit(player.EnterLevel(Level)).Tap($"MenuFailed/{button}").WaitUntilGone("MenuFailed").Wait(1);

        // Out of lives, the player turns down unlimited lives for gems and then a life for a video.
        player.Tap("SpecialOfferUmlimitedLives/CloseButton").WaitUntilGone("SpecialOfferUmlimitedLives").Wait(0.5)
            .Tap("SpecialOffer1LifeRV/CloseButton").WaitUntilGone("SpecialOffer1LifeRV").Wait(0.5);
        // Only TryAgain goes on to the level's popup after both offers were refused; Close ends on
        // the map, with nothing left to shut.
        if (button == "TryAgain") player.Tap("MenuPlay/Close").WaitUntilGone("MenuPlay").Wait(0.5);
        Assert.Equal(GameState.Map, player.Level.gameStatus);
        player.Tap("LivesPlus").WaitFor("LiveShop", 1).Wait(1).Press(Key.Escape).WaitUntilGone("LiveShop", 1).TapLevel(Level)
            .WaitFor("MenuPlay", 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_pre_level_popup_over_a_level_takes_the_level_down_and_leaves_a_map_that_takes_clicks(bool byEscape)
    {
        using var player = OnMap().EnterLevel(Level);

        // As a flow does that offers the level again before its screen has gone.
        InitScript.OpenLevel(Level);
        player.WaitFor("MenuPlay").Wait(1);
        (byEscape ? player.Press(Key.Escape) : player.Tap("MenuPlay/Close")).WaitUntilGone("MenuPlay", 1).Wait(0.5);

        // The status alone would not show a level left standing behind the map, so its node must
        // be inactive as well.
        Assert.Equal((GameState.Map, false), (player.Level.gameStatus, player.Level.Level.Active));
        Assert.True(player.Sees("RightSide") && player.Sees("LeftSide"));
        player.TapLevel(Level).WaitFor("MenuPlay", 1);
    }

    [Fact]
    public void The_popups_of_a_lost_level_go_with_it_and_the_last_one_still_slides_away()
    {
        using var player = OnMap().EnterLevel(Level).Lose().Wait(1);
        // A tenth of a second is too short for the slide, so MenuFailed must still be visible
        // although the level is being taken down.
        player.Tap("PreFailed/GiveUp").WaitFor("MenuFailed").Wait(1).Tap("MenuFailed/Close").Wait(0.1);
        Assert.True(player.Sees("MenuFailed"));

        player.WaitUntilGone("MenuFailed", 1).Wait(0.5);
        // The canvas's children are searched by name, so a PreFailed that was merely hidden and
        // left there would be found too.
        Assert.DoesNotContain(PopupManager.SharedManager().canvasGlobalTransform.Children, popup => popup.Name == "PreFailed");
        Assert.Equal(GameState.Map, player.Level.gameStatus);
    }

    [Fact]
    public void Escape_leaves_the_quit_question_and_the_popups_of_a_lost_level_where_they_are()
    {
        using var player = OnMap().EnterLevel(Level).Tap("MenuButton").Tap("QuitButton").WaitFor("QuitPopup").Wait(1);
        // The second of waiting gives a popup that wrongly answers Escape the time to leave before
        // it is looked for.
        Assert.True(player.Press(Key.Escape).Wait(1).Sees("QuitPopup"));
        player.Tap("QuitPopup/KeepPlaying").WaitUntilGone("QuitPopup").Lose().Wait(1);

        Assert.True(player.Press(Key.Escape).Wait(1).Sees("PreFailed"));
        player.Tap("PreFailed/GiveUp").WaitFor("MenuFailed").Wait(1);
        Assert.True(player.Press(Key.Escape).Wait(1).Sees("MenuFailed"));
        player.Tap("MenuFailed/Close").WaitUntilGone("MenuFailed");
        // One life is lost for the whole level; the three presses of Escape neither cost another
        // nor give one back.
        Assert.Equal((GameState.Map, 4), (player.Level.gameStatus, player.Lives));
    }

    [Fact]
    public void Continuing_is_paid_once_and_without_gems_the_offer_stays_and_can_be_declined()
    {
        using var player = OnMap().EnterLevel(Level).Lose().Wait(1);
        var buy = player.ScreenPointOf(player.Find("PreFailed/Buy")!);
        // Leaves exactly the price of continuing, so one payment brings the gems to 0. The point
        // of the button was taken beforehand, as it has to serve for two taps.
        InitScript.Instance.SpendGems(player.Gems - player.Level.FailedCost);
        player.TapAt(buy).TapAt(buy).WaitForLevel();
        Assert.Equal((0, 5), (player.Gems, player.Level.Limit));

        // With 0 gems Buy leads to the gems store, and closing that must leave PreFailed open, as
        // GiveUp is pressed next.
        player.Lose().Tap("PreFailed/Buy").WaitFor("GemsStore").Wait(1).Tap("GemsStore/Panel/CloseBtn").WaitUntilGone("GemsStore", 1);
        player.Tap("PreFailed/GiveUp").Tap("MenuFailed/Close").WaitUntilGone("MenuFailed");
        Assert.Equal((0, 4, GameState.Map), (player.Gems, player.Lives, player.Level.gameStatus));
    }

    [Fact]
    public void Rating_is_remembered_and_the_walk_to_the_next_level_goes_on()
    {
        using var player = OnMap();
        InitScript.Instance.ShowRate();
        player.Tap("Panel/Rate").WaitFor("MenuPlay");
        Assert.Equal((1, true), (Prefs.GetInt("Rated"), player.Sees("StorePageSheet")));
        Assert.False(InitScript.Instance.isRatePopUpActive);
    }

    /// <summary>The menu has no close of its own: Escape answers as Resume does.</summary>
    [Fact]
    public void The_menu_stops_the_clock_and_every_way_back_starts_it_again()
    {
        using var player = OnMap(SampleLevels.GlassAgainstTheClock).EnterLevel(Level);
        // The ways back run one after another in the same level, so each also has to leave the
        // menu ready to be opened again.
        foreach (var wayBack in (Func<Player, Player>[])[
                     menu => menu.Tap("Resume"), menu => menu.Tap("QuitButton").Tap("KeepPlaying"), menu => menu.Press(Key.Escape)])
        {
            var left = player.Tap("MenuButton").Level.Limit;
            // On this timed level the limit counts seconds, and five of them pass here without
            // changing it.
            Assert.Equal(left, player.Wait(5).Level.Limit);
            wayBack(player).Wait(0.5);
            Assert.False(player.Sees("MenuPanel"));
            // About five and a half seconds have run since the way back, so the range leaves room
            // for where a whole second falls.
            Assert.InRange(left - player.Wait(5).Level.Limit, 4, 6);
            // One of the ways goes through the quit question, and turning that down must leave no
            // trace of quitting.
            Assert.False(LevelManager.hasUserQuitGame);
            player.PlayMove();
        }
    }

    /// <summary>The first two levels lead to the map and keep the player in; a greyed Quit says so, and an open one needs no word.</summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(Level, true)]
    public void Quit_opens_after_the_second_level_and_says_so_while_it_is_greyed(int level, bool canQuit)
    {
        using var player = level == Level ? OnMap().EnterLevel(Level) : Player.AtLevel(level).JumpIntoLevel(level).WaitForBoard();
        player.Tap("MenuButton").Wait(1);
        Assert.Equal((canQuit, !canQuit), (player.Find("MenuPanel/QuitButton")!.Require<Button>().Interactable, player.Sees("MenuPanel/QuitLater")));
        if (!canQuit) Assert.Equal("You can quit a level once you have won level 2.", player.TextOf("MenuPanel/QuitLater"));
    }

    [Fact]
    public void A_level_won_behind_the_menu_puts_the_menu_away()
    {
        using var player = OnMap().EnterLevel(Level).Tap("MenuButton").Tap("QuitButton").Wait(1);
        // The status is set directly, so the win comes while both the menu and the quit question
        // are open.
        player.Level.gameStatus = GameState.PreWinAnimations;
        player.Step(2);
        Assert.False(player.Sees("MenuPanel") || player.Sees("BlackPanel") || player.Sees("QuitPopup"));
    }

    [Fact]
    public void The_switches_of_the_menu_survive_a_restart()
    {
        using var player = OnMap().EnterLevel(Level).Tap("MenuButton").Tap("MenuPanel/Sound").Tap("MenuPanel/Music").Tap("MenuPanel/Hint");
        Assert.Empty(player.Audio.AudibleLoops);

        player.Restart().WaitForGame().Wait(1);
        // This popup may or may not come up after the restart, and it would lie over the map.
        if (player.Sees("BoosterRefilPopup(Clone)")) player.Tap("CloseButton");
        player.EnterLevel(Level).Tap("MenuButton").Wait(1);
        Assert.True(player.Sees("SoundOff") && player.Sees("MusicOff") && player.Sees("HintOff"));
        Assert.Empty(player.Audio.AudibleLoops);
        // Turning the music on again brings its loop back, which shows that the silence before
        // came from the stored switch.
        Assert.Equal(["Music/play"], player.Tap("MenuPanel/Music").Wait(1).Audio.AudibleLoops);
    }

    [Fact]
    public void The_facebook_button_pressed_offline_does_not_leave_the_map_locked()
    {
        using var player = Player.AtLevel(Level, options: new PlayerOptions { Offline = true }).Tap("SettingsButton").WaitFor("Settings");
        var settings = player.Find("Settings")!.Require<AnimationManager>();
        settings.IsFBRedBtnEnabled = false;
        // The handler is called directly; despite its name it is the one that answers the Facebook
        // button here.
        settings.ShowMoreGames();
        Assert.True(player.Step().Sees("WarningPopup"));
        Assert.False(LeaderboardData.IsBackTouchDisable);
    }
}
