/*
 * Explains the sideways fall with a text and a character who rises once the panel has finished
 * showing. The text and the way she faces follow the board's falling direction, which
 * DirectionChangeManager sets before it asks for this popup. Continue records that the explanation
 * was seen, and when the panel has hidden, the wind vane is started and the popup removed.
 */
namespace Plumora.Game.Board;

/// <summary>Explains the wind on the first level whose pieces fall sideways.</summary>
public sealed class DirectionChangeInfoPopup(Label descriptionText, Node characterImage, PopupShow popupShow, PopupHide popupHide)
    : Component
{
    private const string ShownKey = "tollamere@DirectionChangeInfoPopup";
    private const float HiddenHeight = 200, PeekingHeight = 335;

    /// <summary>
    /// Only the presence of the key counts, not the value stored under it.
    /// </summary>
    public static bool IsDirectionChangeInfoPopupShown() => Prefs.Has(ShownKey);

    protected override void OnCreated()
    {
        var rightward = LevelManager.THIS.Falling == FallDirection.Right;
        // Any direction but Right is treated as leftward and mirrors the picture.
        characterImage.Scaled(rightward ? 1 : -1, 1);

        // Winds are named for where they come from.
        var wind = rightward ? "West" : "East";
        descriptionText.Text = DefaultData.SharedData().GetBasicTutorialText("DirectionChangeInfoText_" + wind);
        popupShow.OnShowComplete += AnimateCharacterUpward;
        After(0.6f, SoundController.SharedController().PlayWindBlowSound);
    }

    [Template("Popups/DirectionChangeInfoPopup")]
    private static Node Build()
    {
        var popup = Theme.Popup(nameof(DirectionChangeInfoPopup), "Board_WindTitle",
                Theme.Body("Description", null).KeepPart(out Label description),
                Theme.Button("Continue", "Board_WindContinue").OnClick<DirectionChangeInfoPopup>(info => info.OnContinueButtonPressed()))
            .KeepPart(out PopupShow show).KeepPart(out PopupHide hide);

        // She rises from behind the panel.
        var character = popup.Add(Theme.Character(Mood.Pointing).At(0, HiddenHeight).Hidden());
        // Add would leave her last, in front of the panel; taking the panel's own index moves her
        // before it.
        character.SiblingIndex = show.Node.SiblingIndex;
        return popup.With(new DirectionChangeInfoPopup(description, character, show, hide));
    }

    private void AnimateCharacterUpward()
    {
        SoundController.SharedController().PlaySwishSound();
        // She stays inactive through the delay of 0.25 s and is switched on only as the rise
        // begins.
        characterImage.MoveLocalYTo(PeekingHeight, 0.25f).Eased(Ease.OutBack).Delayed(0.25f).OnStart(() => characterImage.Active = true);
    }

    private void OnContinueButtonPressed()
    {
        // Continue can be pressed before the rise has begun. Without this the tween would start
        // later and make her visible again.
        characterImage.KillTweens();
        characterImage.Active = false;
        // Stored on Continue rather than on showing, so a player who quits with the popup open
        // gets it again.
        Prefs.SetInt(ShownKey, 1);
        Prefs.Save();
        popupHide.Hide(() =>
        {
            Shared<DirectionChangeManager>.Current?.InstantiateWindvane();
            PopupManager.SharedManager().RemoveDirectionChangeInfoPopup();
        });
    }
}
