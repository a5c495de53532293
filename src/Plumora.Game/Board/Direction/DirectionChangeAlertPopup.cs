/*
 * Shows the reminder in a fixed order: Build assembles the popup with the vane hidden, OnCreated
 * fills in the text, and the vane appears and swings only once the show animation has completed.
 * Continue hides the vane and plays the hide animation, after which PopupManager removes the
 * popup.
 */
namespace Plumora.Game.Board;

/// <summary>A short reminder, with a wind vane, that this level's pieces fall sideways.</summary>
public sealed class DirectionChangeAlertPopup(Label alertText, Windvane vane, PopupShow popupShow, PopupHide popupHide) : Component
{
    /// <summary>
    /// Paired one to one with the six angles in Windvane. A shorter list would drop the last turns
    /// and leave the vane short of its resting angle.
    /// </summary>
    private static readonly float[] SwingSeconds = [0.5f, 0.45f, 0.4f, 0.3f, 0.2f, 0.08f];

    protected override void OnCreated()
    {
        alertText.Text = DefaultData.SharedData().GetBasicTutorialText("DirectionChangeAlertText");
        popupShow.OnShowComplete += ActivateWindvaneImage;
    }

    [Template("Popups/DirectionChangeAlertPopup")]
    private static Node Build()
    {
        var popup = Theme.Popup(nameof(DirectionChangeAlertPopup), "Board_WindTitle",
                Windvane.Build().KeepPart(out Windvane vane),
                Theme.Body("Alert", null).KeepPart(out Label alert),
                Theme.Button("Continue", "Board_WindContinue").OnClick<DirectionChangeAlertPopup>(reminder => reminder.OnPressedContinue()))
            .KeepPart(out PopupShow show).KeepPart(out PopupHide hide);
        vane.Node.Hidden();
        return popup.With(new DirectionChangeAlertPopup(alert, vane, show, hide));
    }

    private void ActivateWindvaneImage()
    {
        vane.Node.Active = true;
        vane.Swing(SwingSeconds);
        After(0.5f, SoundController.SharedController().PlayWindvaneSwoshSound);
        After(0.6f, SoundController.SharedController().PlayWindBlowSound);
    }

    private void OnPressedContinue()
    {
        vane.Node.Active = false;
        popupHide.Hide(PopupManager.SharedManager().RemoveDirectionChangeAlertPopup);
    }
}
