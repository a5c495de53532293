/*
 * Drives the running game to a level's popup and checks the treasure key shown there. A key still
 * to be earned starts hidden, then appears on the second star and bobs; one already earned stays
 * hidden. On the first level with a key a two-page explanation comes up first, and Play has to
 * work once it is gone.
 */
namespace Plumora.Game.Tests.Level;

public sealed class KeyOnPreLevelTests
{
    [Fact]
    public void The_key_a_level_can_earn_pops_onto_its_star_and_bobs_there_with_its_glow_and_sparkles()
    {
        using var player = Player.AtLevel(6).TapLevel(6).WaitFor("MenuPlay");
        var key = player.Find("MenuPlay")!.FindDeep("KeyImageBlank")!;
        Assert.False(key.ActiveInHierarchy);

        player.Wait(1.6);
        Assert.True(key.ActiveInHierarchy);
        Assert.Equal("Star2Blank", key.Parent!.Name);
        Assert.Equal(1, key.Scale.X, 0.01f);
        Assert.True(key.Parent.Find("Effects")!.ActiveInHierarchy);
        Assert.Contains(Enumerable.Range(1, 3), number => key.Find($"Sparkle{number}")!.Require<Image>().Enabled);

        List<float> heights = [];
        // Forty frames are two thirds of a second, in which the key must get at least 3 below and
        // 3 above zero, so one that stands still fails.
        for (var frame = 0; frame < 40; frame++) heights.Add(player.Wait(1 / 60.0).Find("MenuPlay")!.FindDeep("KeyImageBlank")!.LocalY);
        Assert.InRange(heights.Min(), -5.01f, -3);
        Assert.InRange(heights.Max(), 3, 5.01f);
    }

    [Fact]
    public void On_the_first_level_with_a_key_the_keys_are_explained_as_its_popup_comes_and_then_one_press_on_Play_starts_it()
    {
        // The shipped hunt gives keys from the level after its starting level on.
        const int level = 5;
        using var player = Player.AtLevel(level);
        Assert.Equal(level, KeyHint.StartingLevel + 1);
        Prefs.Delete("Zub_Key_Tutorial_Activation");
        MiniChallengesController.IsAvailable = true;

        player.TapLevel(level).WaitFor("MenuPlay/Play").Wait(0.5);
        Assert.True(player.Sees("MenuPlay/GenericInfoCharacterPopup"));
        player.Tap("GenericInfoCharacterPopup/MainButton").Wait(1).Tap("GenericInfoCharacterPopup/MainButton").WaitUntilGone("GenericInfoCharacterPopup");

        // Presses the point, not the named button: a layer left over Play would take the press.
        player.TapAt(player.ScreenPointOf(player.Find("MenuPlay/Play")!));
        Assert.Equal(level, player.WaitForLevel().Level.currentLevel);
    }

    [Fact]
    public void A_level_whose_key_is_earned_shows_no_key_on_its_popup()
    {
        // Two seconds outlast the 1.6 after which an unearned key is in sight, so this one is
        // absent, not late.
        using var player = Player.AtLevel(7, () => TreasureHuntKeysController.SetKeyEarnedOnLevel(6)).TapLevel(6).WaitFor("MenuPlay").Wait(2);
        Assert.False(player.Find("MenuPlay")!.FindDeep("KeyImageBlank")!.ActiveInHierarchy);
    }
}
