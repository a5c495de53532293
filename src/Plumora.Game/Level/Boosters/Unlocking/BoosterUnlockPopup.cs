/*
 * Presents a newly unlocked booster with a short celebration. Open fills in the texts and picture
 * and hooks Celebrate to the end of the popup's own entrance; Continue hides the popup, destroys
 * it and then runs the caller's callback. It gives nothing itself: the gift is added by the caller
 * before Open.
 */
namespace Plumora.Game.Level;

/// <summary>Presents a booster that has just been unlocked.</summary>
public sealed class BoosterUnlockPopup : Component
{
    private Label boosterNameText = null!, boosterDescriptionText = null!;
    private Image boosterImage = null!;
    private Node effectTransform = null!;
    private Action? CloseCallback;

    public static void Open(BoosterUnlockData booster, Action close)
    {
        var popups = PopupManager.SharedManager();
        var popup = popups.CreatePrefab(nameof(BoosterUnlockPopup), popups.canvasGlobalTransform).Require<BoosterUnlockPopup>();
        popup.boosterNameText.Text = Localization.Get(booster.boosterTitle) ?? "";
        popup.boosterDescriptionText.Text = Localization.Get(booster.boosterDescription) ?? "";
        popup.boosterImage.Sprite = booster.boosterSprite;
        popup.CloseCallback = close;
        // Waits for the entrance to finish, as the picture and the rays are built at scale 0 and
        // would otherwise grow while the popup is still arriving.
        popup.Node.Find<PopupShow>()!.OnShowComplete += popup.Celebrate;
    }

    [Template("Popups/BoosterUnlockPopup")]
    private static Node Build()
    {
        var popup = new BoosterUnlockPopup();
        return Theme.Popup(nameof(BoosterUnlockPopup), "Booster_Unlocked",
            new Node("Stage",
                new Node("Effect", Theme.Rays(440), Theme.Sparkles(360, 260)).Scaled(0).Keep(out popup.effectTransform),
                Ui.Picture("Booster", (Sprite?)null,
                        Theme.Number("Gift", $"x{InGameBoosterUnlockerController.Gift}", 64).At(112, -84))
                    .Sized(230).Scaled(0).KeepPart(out popup.boosterImage)).Sized(Theme.ContentWidth, 300),
            Theme.Paragraph("Name", null, TextStyles.Heading.Sized(50)).KeepPart(out popup.boosterNameText),
            Theme.Body("Description", null).KeepPart(out popup.boosterDescriptionText),
            Theme.Button("Continue", "Booster_Continue").OnClick(popup.OnContinuePressed)).With(popup);
    }

    /// <summary>
    /// Plays in sequence: the picture grows for 0.5 seconds, and only then do the rays and sparkles
    /// grow for 1.5, about 2 seconds in all.
    /// </summary>
    private void Celebrate()
    {
        SoundController.SharedController().PlayPrizeOpenSound();
        // Added to the stage and not to the effect node, which is still at scale 0 and would
        // shrink the confetti to nothing.
        effectTransform.Parent!.Add(Theme.Confetti());
        boosterImage.Node.ScaleTo(1, 0.5f).Eased(Ease.OutBack).OnComplete(() => effectTransform.ScaleTo(1, 1.5f).Eased(Ease.OutCubic));
    }

    /// <summary>
    /// The callback comes last, so whatever the caller does next starts with this popup already
    /// inactive and destroyed.
    /// </summary>
    private void OnContinuePressed() => PopupHideManager.HidePopupWithAnim(Node, () =>
    {
        Node.Active = false;
        Node.Destroy();
        Guard.Run(CloseCallback);
    });
}
