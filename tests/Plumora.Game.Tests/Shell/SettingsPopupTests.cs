/*
 * Drives the settings popup as a player would, by taps and keys, and checks what shows, what
 * sounds and what lasts. The tests share a Player at level 5, and Open brings up the panel for the
 * taps that follow. Choices that must last are checked after a restart or a reopening; the gift
 * code and keypad tests work outside the popup.
 */
namespace Plumora.Game.Tests.Shell;

public sealed class SettingsPopupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case and disposes of it afterwards, so no case sees
    /// another's settings.
    /// </summary>
    private readonly Player player = Player.AtLevel(5);

    public void Dispose() => player.Dispose();

    [Fact]
    public void Mute_and_German_hold_at_once_and_survive_a_restart()
    {
        Open().Tap("Settings/Sound").Tap("Settings/Music").Tap("Settings/Language").Tap("German").Tap("OkayButton");
        Assert.Equal("Einstellungen", player.TextOf("Settings/Title"));

        player.Restart().WaitForGame();
        Open().Wait(1);

        Assert.Equal("Einstellungen", player.TextOf("Settings/Title"));
        Assert.True(player.Sees("SoundOff") && player.Sees("MusicOff"));
        Assert.Empty(player.Audio.AudibleLoops);
        // Open has just tapped a button, so an effect would have started here if the mute had not
        // survived the restart.
        Assert.DoesNotContain(player.Audio.Started, clip => clip.StartsWith("Effects/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hints_switch_is_remembered_and_its_tooltip_fades_after_the_last_press()
    {
        // Three presses turn the hints off, on and off again. At the check, 0.9 has passed since
        // the last press but 2.4 since the first, so a fade timed from the first press would show
        // in the alpha.
        Open().Tap("Settings/Hints").Wait(1.5).Tap("Settings/Hints").Tap("Settings/Hints").Wait(0.9);
        Assert.Equal(("Auto hints off", 1), (player.TextOf("AutoFadeTooltip"), player.Find("AutoFadeTooltip")!.Alpha));

        player.WaitUntilGone("AutoFadeTooltip", 1.2).Tap("Settings/CloseButton").WaitUntilGone("Settings/Panel");
        Assert.True(Open().Sees("HintsOff"));

        player.Wait(1).Press(Key.Escape).TapLevel(5).WaitFor("MenuPlay");
    }

    [Theory]
    [InlineData("https://example.org/help", "help", false)]
    [InlineData("", null, true)]
    [InlineData("file:///bin/sh", null, true)]
    [InlineData("ftp://help.example.org/\nWARN a forged line that the log must not show whole", null, true)]
    public void Support_opens_web_pages_in_the_browser_and_anything_else_as_our_own_page_in_the_window(string address, string? browsed, bool inWindow)
    {
        DefaultData.SharedData().AppSupportUrl = address;

        Open().Tap("Settings/Support").Wait(0.5);

        // SingleOrDefault throws if more than one link was opened, and gives null if there was
        // none.
        Assert.Equal(browsed, player.OpenedLinks.SingleOrDefault()?.Segments[^1]);
        Assert.Equal(inWindow ? "Support" : null, player.Sees("PageView/Page") ? player.TextOf("PageView/Title") : null);

        // An address from the settings reaches the log shortened and with its control characters masked.
        Assert.DoesNotContain(player.Log.Warnings, line => line.Contains('\n') || line.Contains("show whole"));
    }

    [Fact]
    public void A_rejected_gift_code_pays_nothing_and_frees_the_screen()
    {
        var gems = player.Gems;
        GiftCodeDialog.Open();

        // Opening a level at the end shows that nothing is left over the map to catch the tap.
        player.Step().Type("GEMS").Tap("OkButton").WaitFor("MessagePopup/Panel/MainButton").Tap("MessagePopup/Panel/MainButton")
            .WaitUntilGone("MessagePopup").TapLevel(5).WaitFor("MenuPlay");

        Assert.Equal(gems, player.Gems);
    }

    [Theory]
    [InlineData(false, "English")]
    [InlineData(true, "German")]
    public void The_keypad_switches_the_language_only_in_testing_mode(bool testing, string language)
    {
        player.Restart().WaitForGame();
        // Set once the game is up, so the mode has to be looked at when the key is pressed.
        DefaultData.SharedData().isTestModeEnabled = testing;

        player.Press(Key.Keypad4);

        Assert.Equal(language, Localization.CurrentLanguage);
    }

    private Player Open() => player.Tap("SettingsButton").WaitFor("Settings/Panel");
}
