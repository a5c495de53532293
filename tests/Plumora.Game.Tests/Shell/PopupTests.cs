/*
 * Checks how popups are created, replaced, removed and closed. The first test makes the lives shop
 * through PopupManager and looks at the scene; the second builds a small popup on an empty stage
 * and taps it while it closes. A Step or Wait after each change lets the scene catch up before it
 * is examined.
 */
namespace Plumora.Game.Tests.Shell;

public sealed class PopupTests
{
    [Theory]
    [InlineData(MiniChallengeStatus.None, "CanvasGlobal")]
    [InlineData(MiniChallengeStatus.MAP, "MiniChallengesCanvas")]
    public void A_popup_replaces_its_older_copy_and_is_removed_from_the_canvas_it_was_made_on(MiniChallengeStatus hunt, string canvas)
    {
        using var player = Player.AtLevel(12);
        var popups = PopupManager.SharedManager();
        MiniChallengesController.SharedController().status = hunt;
        popups.CreateLivesShopPopup();
        var newer = popups.CreateLivesShopPopup();
        player.Step();
        // Inactive nodes are searched too, so an older copy that was merely hidden would fail
        // here.
        Assert.Equal(newer, Assert.Single(Scene.FindAll<LifeShop>(includeInactive: true)).Node);
        Assert.Equal(canvas, newer.Parent!.Name);
        Assert.True(PopupManager.IsAnyPopupVisible());

        popups.RemoveLivesShopPopup();
        player.Step();
        Assert.False(newer.Exists() || PopupManager.IsAnyPopupVisible());
    }

    [Fact]
    public void A_closing_popup_takes_no_second_click_and_works_again_when_reopened()
    {
        using var player = Player.OnEmptyStage();
        var (clicks, closes) = (0, 0);
        var popup = Theme.Popup("Prize", null, Theme.Button("Claim", null).Keep(out var claim));
        popup.Find<PopupHide>()!.delay = 0.2f;
        claim.OnClick(() =>
        {
            clicks++;
            PopupHideManager.HidePopupWithAnim(popup, () => (closes, popup.Active) = (closes + 1, false));
        });
        Scene.Add(Canvas.OnScreen("Canvas", 0, popup));

        var point = player.Wait(1).ScreenPointOf(claim);
        // The second tap lands while the popup is still closing, and must neither count as a click
        // nor run the closing callback again.
        player.TapAt(point).TapAt(point).Wait(1);
        Assert.Equal((1, 1), (clicks, closes));

        popup.Active = true;
        // Both counts rise by exactly one more, so the block on clicks ended with the first
        // closing.
        player.Wait(1).TapAt(point).Wait(1);
        Assert.Equal((2, 2), (clicks, closes));
    }
}
