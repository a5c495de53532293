/*
 * Shows the safe's message with an arrow at its map button, and takes itself down when OK is
 * pressed. Build wires the label and arrow, OnEnabled fills the text and lifts the button, and
 * OnLateUpdate keeps the arrow in place until closing begins. The mark that the lesson was shown
 * lives in Prefs behind two static methods, which neither showing nor closing calls.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Introduces the gem safe once, pointing at its button on the map.</summary>
public sealed class BreakTheSafeTutorial : Component
{
    public const string Template = "Popups/BreakTheSafeGemTutorial";
    private const string _breakSafeTutorialShownPrefs = "wex_breaksafetutorialshownprefs_23423";
    private const string ShownMark = "1122";
    private const int SafeButtonOrder = 9;
    private const float ArrowShift = 1.25f;

    public string tutorialString = "Super Saver Safe activated! Earn stars to fill the safe. Then unlock it for a great price!";
    public Action? OnTutorialShown;
    private Node arrow = null!;
    private Label message = null!;
    private bool isClosing;

    private static Node? SafeButton => MapUIController.SharedController()?.GetRightSideUIGameObject(RightSideUIEnum.BreakTheSafe);

    /// <summary>
    /// Tests only that the key exists; the stored value does not matter.
    /// </summary>
    public static bool IsBreakTheSafeTutorialShown() => Prefs.Has(_breakSafeTutorialShownPrefs);

    public static void SetBreakTheSafeTutorialShown()
    {
        Prefs.SetString(_breakSafeTutorialShownPrefs, ShownMark);
        Prefs.Save();
    }

    public void OnClickOKBtn()
    {
        // The flag is not reset, so further presses do nothing and the arrow stops following the
        // button.
        if (isClosing) return;
        isClosing = true;
        Menu.Click();
        After(SoundController.SharedController().ButtonClickClip.Length, Menu.Swish);
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // Removes the Canvas that OnEnabled gave the button.
            if (SafeButton?.Get<Canvas>() is { } lifted) lifted.Destroy();
            // Cleared before it runs, so the callback cannot run twice; the popup is removed after
            // it.
            var shown = OnTutorialShown;
            OnTutorialShown = null;
            Guard.Run(shown);
            PopupManager.SharedManager().RemoveBreakTheSafeTutorial();
        });
    }

    protected override void OnEnabled()
    {
        var text = LocalizationController.GetTranslation(DefaultData.SharedData().breakTheSafeInfo.TutorialText);
        message.Text = string.IsNullOrEmpty(text) ? tutorialString : text;
        // Without a button the message still shows and the arrow stays hidden, as built.
        if (SafeButton is not { } button) return;
        // A button that already has a Canvas keeps it, so enabling again does not add a second.
        if (button.Get<Canvas>() is null) button.Add(new Canvas(SafeButtonOrder));
        button.Active = true;
        PointAt(button);
        arrow.Active = true;
    }

    /// <summary>The side column lays the button out again once it is shown, so the arrow follows it there.</summary>
    protected override void OnLateUpdate()
    {
        if (!isClosing && arrow.Active && SafeButton is { } button) PointAt(button);
    }

    /// <summary>
    /// Puts the arrow left of the button by 1.25 hundredths of its width: a width of 160 gives -1.6
    /// * 1.25, or 2 units.
    /// </summary>
    private void PointAt(Node button) =>
        arrow.Position = new Vector2(button.Position.X + button.Size.X / -100 * ArrowShift, button.Position.Y);

    [Template(Template)]
    private static Node Build()
    {
        var tutorial = new BreakTheSafeTutorial();
        var bubble = Theme.SpeechBubble("MessageBubble", null, 560);
        tutorial.message = bubble.FindDeep("Text")!.Named("MessageText").Require<Label>();
        tutorial.arrow = Ui.Picture("Arrow", "Icons/arrow_pointer").Sized(96).Rotated(90).Untouchable().Hidden();
        var panel = Ui.Column("Panel", Gap.Small,
            new PopupShow(), new PopupHide(),
            bubble,
            Theme.Character(Mood.Pointing, 260),
            Theme.Button("OkButton", "BreakSafe_InfoOk", ButtonKind.Go, 300).OnClick(tutorial.OnClickOKBtn)).At(0, -200);
        return Ui.Fill("BreakTheSafeGemTutorial", Palette.Dim, panel, tutorial.arrow).Stretch(-Gap.Small).With(tutorial);
    }
}
