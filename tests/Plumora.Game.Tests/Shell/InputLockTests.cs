/*
 * Checks that the map, the play button and the popups take input again after a tutorial, a retry,
 * a top bar popup or a lesson. The tests go through the player's own taps and key presses, and set
 * static controllers and shared settings beforehand to bring the wanted popup up. Most end by
 * opening or finding a popup, which works only if nothing still holds the input.
 */
namespace Plumora.Game.Tests.Shell;

/// <summary>Whatever holds the player's input has to give it back.</summary>
public sealed partial class InputLockTests
{
    private const int Level = 27;

    private static Player OnMap() => Player.AtLevel(Level).ReplaceLevel(Level, SampleLevels.Gems);

    /// <summary>The hunt is on, and the player's level is the first to earn a key.</summary>
    private static Player OfferingTheFirstKey()
    {
        var player = OnMap();
        var settings = DefaultData.SharedData();
        // The starting level becomes 26, so level 27 is the first one past it. Deleting the stored
        // activation below makes the tutorial count as not yet played.
        settings.challengesInfo = settings.challengesInfo with { startingLevel = Level - 1 };
        Prefs.Delete("Zub_Key_Tutorial_Activation");
        MiniChallengesController.IsAvailable = true;
        return player;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_key_tutorial_releases_the_play_button_also_when_another_popup_keeps_it_from_starting(bool isCovered)
    {
        using var player = OfferingTheFirstKey().TapLevel(Level).WaitFor("MenuPlay").Wait(0.5);
        // The lesson lies over the buttons instead of switching them off, so a press on Play is never lost.
        var play = player.Find("MenuPlay/Play")!.Require<Button>();
        Assert.True(play.Interactable && player.Sees("MenuPlay/GenericInfoCharacterPopup"));

        if (isCovered)
        {
            // This popup comes over the lesson before either of its two presses, so the lesson is
            // never finished by the player.
            PopupManager.SharedManager().CreateMenuMapChallengePopup(2);
            player.Wait(1);
        }
        else
        {
            player.Tap("GenericInfoCharacterPopup/MainButton").Wait(1).Tap("GenericInfoCharacterPopup/MainButton").Wait(1);
        }

        Assert.True(play.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backing_out_of_a_try_for_the_key_takes_up_the_way_to_the_next_level(bool byEscape)
    {
        using var player = OnMap().EnterLevel(Level);
        MiniChallengesController.IsAvailable = DefaultData.SharedData().IsTryAgainEnabledAtLevelComplete = true;
        // The tutorial is marked as played so that it does not come between the win and the second
        // try.
        KeyTutorialController.PlayedKeyTutorial();
        player.Win(stars: 1).WaitFor("MenuComplete").Wait(1).Find("MenuComplete")!.Require<MenuComplete>().OnClickTryAgainNext();
        // MenuPlay has to go and come back: the first one offers level 27 again, and the one that
        // follows its closing belongs to level 28.
        player.Tap("MenuComplete/TryAgain").WaitFor("MenuPlay").Wait(1);
        (byEscape ? player.Press(Key.Escape) : player.Tap("MenuPlay/Close")).WaitUntilGone("MenuPlay").WaitFor("MenuPlay");
        Assert.Equal((Level + 1, Level + 1), (player.MarkerLevel, player.Level.currentLevel));
    }

    [Theory]
    [InlineData("SettingsButton", "Settings")]
    [InlineData("LivesPlus", "LiveShop")]
    public void Escape_closes_a_popup_of_the_top_bar_and_the_map_takes_clicks(string button, string popup)
    {
        using var player = OnMap();
        // One life is taken so that the lives are not full when the lives shop is asked for.
        InitScript.Instance.SpendLife(1);
        player.Tap(button).WaitFor(popup).Wait(1).Press(Key.Escape).WaitUntilGone(popup, 1).TapLevel(Level).WaitFor("MenuPlay", 1);
    }

    [Fact]
    public void Escape_with_nothing_open_leaves_the_map_as_it_is_and_over_a_page_closes_only_the_page()
    {
        using var player = OnMap();
        player.Press(Key.Escape).Wait(1);
        Assert.Equal((GameState.Map, false, false), (player.Level.gameStatus, player.App.IsPaused, PopupManager.IsAnyPopupVisible()));

        player.Tap("SettingsButton").WaitFor("Settings").Wait(1).Tap("Settings/Support").WaitFor("PageView/Page/Heading");
        // The extra second gives Settings time to vanish, should the same key press have closed it
        // too.
        player.Press(Key.Escape).WaitUntilGone("PageView", 1).Wait(1);
        Assert.True(player.Sees("Settings/Support"));
        player.Press(Key.Escape).WaitUntilGone("Settings", 1).TapLevel(Level).WaitFor("MenuPlay", 1);
    }

    [Fact]
    public void Escape_leaves_a_lesson_alone_and_its_close_button_closes_it()
    {
        using var player = Player.AtLevel(5);
        // Waits until Dismiss can be reached, not merely seen, so that Escape is tried on a lesson
        // that is ready to be answered.
        player.TapLevel(5).PressPlay().WaitUntil(() => player.ReachableButtons().Any(button => button.Name == "Dismiss"));

        player.Press(Key.Escape).Wait(1);
        Assert.True(player.Sees("Tutorial/Narrator/Background/Dismiss"));
        Assert.Equal((GameState.Playing, false), (player.Level.gameStatus, player.App.IsPaused));

        player.Tap("Tutorial/Narrator/Background/Dismiss").WaitUntilGone("Tutorial", 1);
    }
}
