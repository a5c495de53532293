/*
 * Shows the level-up challenge's three boxes with a countdown, or drops out of the popup queue
 * when the weekly challenge has nothing to announce. ShowPopup decides that and hands the popup to
 * GiftBoxPopUpManager, which writes the time into its TimerText label and blocks the back touch.
 * The Continue and close buttons both slide the popup out, lift that block and only then dismiss
 * it.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Marks the root of a gift-box popup, for its buttons to find it.</summary>
public sealed class GiftBoxPopupRoot : Component;

/// <summary>The start-up queue's greeting while a level-up challenge runs: its three boxes and the time left.</summary>
public sealed class GiftBoxQueuedPopup : QueuedPopup
{
    private static GiftBoxPopUpManager Manager => InitScript.Instance.giftBoxPopUpManager;

    public override QueuedPopupType MyType() => QueuedPopupType.kGiftBoxPopup;

    public override void ShowPopup()
    {
        var map = Shared<LevelsMap>.Current;
        if (MiniLevelUpChallenge.SharedController().HasMiniLvlUpChallengeStarted())
        {
            map?.CheckLevelUpChallengeBoxOnResume();
        }
        else
        {
            // Initialize copies the settings into the weekly challenge and looks at its window, so
            // it has to come before the availability check below.
            Manager.Initialize();
            map?.CheckLevelUpChallengeBoxOnResume();
            if (!InitScript.Instance.placeGiftBoxes.IsStartChallengePopUpAvailable())
            {
                // The popup has not been handed to the manager yet, so there is no back-touch
                // block to lift on this way out.
                Dismiss(isInstant: true);
                return;
            }
        }

        SoundController.SharedController().PlaySwishSound();
        Node.Active = true;
        Manager.EnableChallengeStartPopUp(this);
    }

    /// <summary>
    /// Does not lift the back-touch block itself: a popup that was shown must go through
    /// CloseChallengeStartPopUp first.
    /// </summary>
    public override void Dismiss(bool isInstant)
    {
        Node.Active = false;
        Node.Destroy();
        OnDismiss(isInstant);
    }

    [Template(GiftBoxPopUpManager.StartPopupTemplate)]
    private static Node Build() =>
        Theme.Popup("GiftBoxStartPopUp", "GiftBox_StartTitle",
                Ui.Row("Boxes", Gap.Medium,
                    Theme.Icon("Purple", GiftBoxPopUpManager.ClosedBoxes[0], 150).With(new Idle { Bob = 5, Period = 2.1f }),
                    Theme.Icon("Green", GiftBoxPopUpManager.ClosedBoxes[1], 170).With(new Idle { Bob = 5, Period = 2.4f }),
                    Theme.Icon("Blue", GiftBoxPopUpManager.ClosedBoxes[2], 190).With(new Idle { Bob = 5, Period = 2.7f })),
                Theme.Body("Message", "GiftBox_StartMessage"),
                Ui.Surface("Timer", "Kit/pill",
                    Theme.Icon("Clock", "Icons/clock", 52).At(Anchor.Left, 34, 0),
                    Theme.Number("TimerText", "").Stretch(new Insets(76, 4, 24, 4))).Sized(320, 72),
                Theme.Button("Continue", "GiftBox_Continue").OnClick((GiftBoxQueuedPopup popup) => popup.OnClickContinueButton()))
            .WithClose((GiftBoxQueuedPopup popup) => popup.OnClickContinueButton())
            .With(new GiftBoxQueuedPopup());

    private void OnClickContinueButton()
    {
        Manager.PlayButtonClickSound();
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            Manager.CloseChallengeStartPopUp();
            Dismiss(isInstant: false);
        });
    }
}
