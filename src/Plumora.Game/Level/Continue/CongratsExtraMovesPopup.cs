/*
 * Builds the popup that confirms extra moves, and the prize picture that the video offer shows
 * too.
 */
namespace Plumora.Game.Level;

/// <summary>Confirms the moves that a video has earned.</summary>
internal static class CongratsExtraMovesPopup
{
    public static Node Build(int moves, Action closed)
    {
        var popup = Theme.Popup(nameof(CongratsExtraMovesPopup), "CongratsExtraMovesPopup_Title",
            Prize(moves),
            Theme.Body("Description", "CongratsExtraMovesPopup_DescriptionText"),
            Theme.Button("Continue", "Booster_Continue").Keep(out var button),
            Theme.Confetti());
        // The popup is destroyed only once its hiding animation has ended, and the caller's action
        // runs after that.
        button.OnClick(() => PopupHideManager.HidePopupWithAnim(popup, () =>
        {
            popup.Destroy();
            closed();
        }));
        return popup;
    }

    /// <summary>
    /// The showcase's own picture is swapped for the moves icon, with the count, such as "+5",
    /// beside it.
    /// </summary>
    public static Node Prize(int moves)
    {
        var prize = BoosterShowcase.Build(190, out var picture).With(Theme.Number("Count", $"+{moves}", 64).At(110, -70));
        picture.Sprite = Sprite.Load("Icons/moves");
        return prize;
    }
}
