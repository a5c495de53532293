/*
 * Draws a booster's tutorial in two boxes, of which one shows at a time. Show opens the first,
 * with the arrow over the booster's button; UpdateTutorialOnBoostPressed swaps to the second, with
 * a hand over the target cell; Hide ends either. The panel does not decide when to move on:
 * InGameBoosterUnlocker makes these calls, and closing by hand only runs the callback given to
 * Show.
 */
namespace Plumora.Game.Level;

/// <summary>The two steps of a booster's tutorial: an arrow at its button, and then a hand at the board.</summary>
public sealed class BoosterTutorialPanel : Component
{
    private const float ArrowLift = 150;

    private Node mainBoxObj = null!, textBoxObj = null!, arrowRect = null!, pointer = null!, tappingHand = null!, slidingHand = null!;
    private Label titleText = null!, descriptionText = null!, messageBoxText = null!;
    private Action? OnDismiss;

    public static Node Build()
    {
        var panel = new BoosterTutorialPanel();
        var bubble = Theme.SpeechBubble("Bubble", null, 620, tailX: -170).KeepPart(out panel.descriptionText).Dock(Anchor.Bottom, 0, 620);
        // Index 0 puts the title ahead of what the bubble already holds, so it comes before the
        // description.
        bubble.Add(Theme.Paragraph("Title", null, TextStyles.Heading, 500).KeepPart(out panel.titleText)).SiblingIndex = 0;
        // The use that the lesson asks for takes nothing from the player's stock, which the count on the button would not tell.
        bubble.Add(Theme.Paragraph("Free", "BoosterTutorial_Free", TextStyles.Body with { Weight = FontWeight.Bold, Color = Palette.Plum }, 540));
        // A lesson is closed by hand only.
        bubble.Add(Theme.CloseButton(backKey: false).At(Anchor.TopRight, -22, -18).OnClick(() => Guard.Run(panel.OnDismiss)));

        // The close button sits in the bubble and so in this box, which means that it disappears
        // with the first step.
        panel.mainBoxObj = new Node("MainBox",
            Theme.Character(Mood.Pointing, 320).At(Anchor.Bottom, -200, 450), bubble,
            SetArrowPosition.Arrow("Arrow", 112)
                .Keep(out panel.arrowRect)).Stretch();
        // Both hands are children of the pointer, so moving the pointer to a cell carries
        // whichever one is showing.
        panel.textBoxObj = new Node("TextBox",
            Theme.Panel("Message", 720, 200,
                Ui.Text("Text", TextStyles.Heading.Sized(36)).Stretch(new Insets(56, 40, 56, 44)).KeepPart(out panel.messageBoxText))
                .At(Anchor.Top, 0, -140),
            new Node("Pointer", new Canvas(Spotlight.OverCells),
                Hand(new Idle { Bob = 8, Period = 0.8f }).Keep(out panel.tappingHand),
                Hand(new MoveLeftRight(82, 0.6f)).Keep(out panel.slidingHand)).Keep(out panel.pointer)).Stretch();
        // Built hidden; it appears only through Show.
        return new Node("BoosterTutorial", panel, Theme.Dimmer(), panel.mainBoxObj, panel.textBoxObj).Stretch().Hidden();
    }

    /// <param name="dismiss">Runs when the player closes the first step without trying the booster.</param>
    public void Show(BoosterUnlockData booster, Node button, Action dismiss)
    {
        // The close button reads this field when pressed, so one panel can serve several boosters,
        // each with its own callback.
        OnDismiss = dismiss;
        titleText.Text = Localization.Get(booster.boosterTitle) ?? "";
        descriptionText.Text = Localization.Get(booster.boosterDescription) ?? "";
        messageBoxText.Text = Localization.Get(booster.boosterSecondDescription) ?? "";
        // Paired with DisableCanvasPell in Hide, so every Show needs a later Hide.
        InitScript.Instance.EnableCanvasPell();
        (Node.Active, mainBoxObj.Active, textBoxObj.Active) = (true, true, false);
        // The button lives under another parent, so its position is converted to this box's space
        // before the lift is added. A local result of (40, -500) puts the arrow at (40, -350).
        arrowRect.LocalPosition = mainBoxObj.ToLocal(button.Position) + new Vector2(0, ArrowLift);
        mainBoxObj.Faded(0).FadeTo(1, 0.25f);
    }

    /// <summary>
    /// Moves on to the second step. The Hand booster gets the sliding hand because it is used by a
    /// swap; the others get the tapping hand.
    /// </summary>
    public void UpdateTutorialOnBoostPressed(Vector2 position, bool enableLeftRight)
    {
        // Puts the sliding hand back at the offset it was built with before it is shown.
        slidingHand.At(HandTutorial.PictureOffset);
        (tappingHand.Active, slidingHand.Active) = (!enableLeftRight, enableLeftRight);
        (mainBoxObj.Active, textBoxObj.Active) = (false, true);
        pointer.Position = position;
    }

    public void Hide()
    {
        Node.Active = false;
        // Uses Current with a null check, unlike Show, because Hide can also be reached while an
        // unlocker is being disabled, when InitScript may no longer be there.
        Shared<InitScript>.Current?.DisableCanvasPell();
    }

    private static Node Hand(Component motion) => Ui.Picture("Hand", "Icons/hand", motion).At(HandTutorial.PictureOffset);
}
