/*
 * Tries the hidden ways into the testing tools: patterns of taps on the screen's left and right
 * edges, and a button that wants ten quick taps. Each pattern opens a password prompt, and the
 * right password leads to its own tool, such as unlocking levels or adding gems. The players come
 * from one helper that sets testing mode and writes the password into the data folder, so a test
 * can leave out either of them.
 */
namespace Plumora.Game.Tests.Map;

public partial class TestingToolsTests
{
    private const string Password = "sesame";

    /// <summary>
    /// Each row lacks one of the two conditions: testing mode is off, or the password is empty. The
    /// hidden button depends on testing mode alone, so it still shows in the second row.
    /// </summary>
    [Theory]
    [InlineData(false, Password)]
    [InlineData(true, "")]
    public void The_gates_stay_shut_without_testing_mode_or_a_password(bool isTesting, string password)
    {
        using var player = Tester(isTesting, password);
        Assert.False(Knock(player, "LLRR").Sees("PasswordCanvas"));
        Assert.Equal(isTesting, player.Sees("HiddenButton"));
    }

    [Fact]
    public void The_right_password_and_a_number_unlock_levels()
    {
        using var player = Tester();
        // An empty entry and then "sesam" are both refused, and the prompt still asks for the
        // password.
        Knock(player, "LLRR").Tap("OkButton").Type(Password[..^1]).Tap("OkButton").Step();
        Assert.Equal(Localization.Get("Testing_Password"), player.TextOf("Placeholder"));

        // Typing just the last letter completes "sesame", so the refused text must have stayed in
        // the field. The number 45 then counts as levels done, which puts the marker on 46.
        player.Type(Password[^1..]).Tap("OkButton").Tap("OkButton").Type("45").Tap("OkButton").Step();
        Assert.False(player.Sees("PasswordCanvas"));
        Assert.Equal(46, player.MarkerLevel);
    }

    [Fact]
    public void The_second_gate_unlocks_every_map_on_the_device()
    {
        using var player = Tester();
        Knock(player, "RRRLR").Type(Password).Press(Key.Enter);
        // Level 141 is the last one of map 7, so the marker stands at the end of the maps on the
        // device.
        Assert.Equal((141, 1), (player.MarkerLevel, Prefs.GetInt("UnlimitedLives")));
    }

    [Fact]
    public void The_third_gate_downloads_every_published_map()
    {
        using var player = Tester();
        Knock(player, "LLLRRR").Type(Password).Press(Key.Enter).WaitFor("Alert");
        Assert.Equal((8, false), (Prefs.GetInt(LevelsUpdater.serverLevelKey), player.Sees("LoadingPanel")));
    }

    [Fact]
    public void Only_ten_quick_taps_open_the_hidden_panel()
    {
        using var player = Tester();
        // Pauses of 0.7 seconds are too long for the taps to count as one series, while the 0.5
        // seconds of the next round are short enough.
        for (var tap = 0; tap < 10; tap++) player.Tap("HiddenButton").Wait(0.7);
        Assert.False(player.Sees("TestingPanel"));

        for (var tap = 0; tap < 10; tap++) player.Tap("HiddenButton").Wait(0.5);
        player.Type("70").Tap("TestingPanel/Enter");
        Assert.Equal(71, player.MarkerLevel);

        // Entering a level starts the count again; closing the panel does not.
        for (var tap = 0; tap < 10; tap++) player.Tap("HiddenButton").Wait(0.2);
        player.Tap("TestingPanel/CloseButton").WaitUntilGone("TestingPanel");
        for (var tap = 0; tap < 10; tap++) player.Tap("HiddenButton").Wait(0.2);
        Assert.False(player.Sees("TestingPanel"));
    }

    [Fact]
    public void The_all_in_one_panel_takes_only_plain_numbers_and_refuses_an_empty_password()
    {
        using var player = Tester();
        // Enter on the empty field must leave the prompt open and not count as a match.
        Knock(player, "LRLR").Press(Key.Enter).Step();
        Assert.True(player.Sees("PasswordCanvas"));
        player.Type(Password).Press(Key.Enter).WaitFor("AllInOneCheats/Panel").Wait(0.5);

        var gems = player.Gems;
        player.Tap("AllInOneCheats/GetGems").WaitFor("PasswordCanvas");
        foreach (var refused in new[] { "", "-50", "abc", "5e3" })
        {
            player.Type(refused).Press(Key.Enter).Step();
            Assert.True(player.Sees("PasswordCanvas"), refused);
            // The refused text is deleted letter by letter, so that the next entry does not get
            // appended to it: "50" after a leftover "5e3" would be refused as well.
            for (var letter = 0; letter < refused.Length; letter++) player.Press(Key.Backspace);
        }

        player.Type("50").Press(Key.Enter).Step(2);
        Assert.Equal((gems + 50, false), (player.Gems, player.Sees("PasswordCanvas")));
    }

    [Fact]
    public void The_frame_rate_line_shows_only_in_testing_mode()
    {
        using var tester = Tester();
        tester.Step(5);
        Assert.EndsWith(" (fps) with High Quality Graphics-Testing Mode-", tester.TextOf("FPSDisplay/Line"));

        using var player = Tester(isTesting: false);
        Assert.False(player.Step(5).Find("FPSDisplay")!.Require<FPSDisplay>().Enabled);
        Assert.Equal("", player.TextOf("FPSDisplay/Line"));
    }

    /// <summary>
    /// The settings and the password file are written in the set-up step, so a test has to choose
    /// both when it creates the player.
    /// </summary>
    private static Player Tester(bool isTesting = true, string password = Password) =>
        Player.AtLevel(12, () =>
        {
            DefaultData.SharedData().isTestModeEnabled = isTesting;
            File.WriteAllText(Path.Combine(Folders.Persistent, Secrets.FileName), $"TestingPassword={password}");
        });

    /// <summary>Taps the middle of the left and right edge.</summary>
    private static Player Knock(Player player, string sides) =>
        sides.Aggregate(player, (_, side) => player.TapAt(Screen.Size * new Vector2(side == 'L' ? 0.02f : 0.98f, 0.5f)));
}
