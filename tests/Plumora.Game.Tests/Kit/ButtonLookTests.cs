/*
 * Follows one buy button in the lives shop through usable, unusable and usable again, comparing
 * its sprite and label outline with those noted at the start. The shared InitScript changes the
 * lives while the shop stays open.
 */
namespace Plumora.Game.Tests.Kit;

public sealed class ButtonLookTests
{
    [Fact]
    public void A_button_that_cannot_be_used_turns_grey_label_and_all_and_gets_its_colours_back()
    {
        using var player = Player.AtLevel(3);
        InitScript.Instance.SpendLife(5);
        player.TapLevel(3).Tap("MenuPlay/Play").WaitFor("LiveShop").Wait(1);
        var face = player.Find("BuyLife/Face")!.Require<Image>();
        var label = player.Find("BuyLife/Face/Text")!.Require<Label>();
        var (picture, outline) = (face.Sprite!.Name, label.Style.OutlineColor);

        // Lives that come back while the shop is open leave nothing to buy.
        InitScript.Instance.AddLife(5);
        // The look is read only after a frame has run, since the button has to notice the new life
        // count.
        player.Step();
        Assert.Equal("button_grey", face.Sprite!.Name);
        Assert.NotEqual(outline, label.Style.OutlineColor);

        InitScript.Instance.SpendLife(1);
        player.Step();
        Assert.Equal((picture, outline), (face.Sprite!.Name, label.Style.OutlineColor));
        player.Tap("BuyLife").WaitUntilGone("LiveShop");
        Assert.Equal(5, player.Lives);
    }
}
