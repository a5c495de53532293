namespace Plumora.Game.Tests.Kit;

/// <summary>A popup or a sheet takes no press that began before it had fully appeared.</summary>
public sealed class AppearingTests
{
    [Theory]
    [InlineData(false, "Settings/Panel/CloseButton", "Settings")]
    [InlineData(true, "AccountPickerSheet/Rows/Cancel", "AccountPickerSheet")]
    public void A_press_that_began_as_it_came_in_clicks_nothing_and_the_next_one_clicks(bool sheet, string button, string screen)
    {
        using var player = Player.AtLevel(5);
        player.Tap("SettingsButton");
        if (sheet)
            player.WaitFor("Settings/Panel").Tap("Settings/Facebook").Tap("FacebookPopup/Panel/FacebookButton");

        // The player's finger comes down on the button as soon as it shows, and goes with it until it has come to rest.
        player.WaitUntil(() => player.Find(button) is { } shown && new Rect(Vector2.Zero, Screen.Size).Contains(player.ScreenPointOf(shown)));
        var node = player.Find(button)!;
        player.PressAt(player.ScreenPointOf(node));
        for (var frame = 0; frame < 30; frame++)
            player.MoveTo(player.ScreenPointOf(node));
        player.ReleaseAt(player.ScreenPointOf(node)).Wait(1);

        Assert.True(player.Sees(screen));
        player.Tap(node).WaitUntilGone(screen);
    }
}
