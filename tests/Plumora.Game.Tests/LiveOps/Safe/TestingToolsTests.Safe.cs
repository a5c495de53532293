/*
 * Opens the cheats panel by knock and password, sets the safe's gems to 37 and checks the stored
 * count and the button's text alike.
 */
namespace Plumora.Game.Tests.Map;

public partial class TestingToolsTests
{
    [Fact]
    public void Gems_put_in_the_safe_show_on_its_button_at_once()
    {
        using var player = Tester();
        Knock(player, "LRLR").Type(Password).Press(Key.Enter).WaitFor("AllInOneCheats/Panel").Wait(0.5);
        player.Tap("AllInOneCheats/UpdateGemsInSafe").WaitFor("PasswordCanvas").Type("37").Press(Key.Enter).Step(2);

        Assert.Equal((37, "37"), (BreakSafeController.GetGems(), player.TextOf("BreakTheSafe/Face/Count/Text")));
    }
}
