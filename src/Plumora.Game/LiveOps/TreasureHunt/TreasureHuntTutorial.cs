/*
 * Lifts the hunt button out of the map's side column into this popup and sets an arrow beside it.
 * OnEnabled notes the button's place before moving it. The OK button marks the tutorial as shown
 * and hides the popup; once that animation ends, the button goes back, the caller's callback runs
 * and the popup is removed, in that order.
 */
namespace Plumora.Game.LiveOps;

/// <summary>Points once at the hunt button: keys won on levels open a treasure map.</summary>
public sealed class TreasureHuntTutorial : Component
{
    private const string tutorialString = "Collect keys in each levels to unlock a megical world!";
    /// <summary>
    /// Measured in widths of the button, from its position: a button 100 wide has the arrow 125 to
    /// the right.
    /// </summary>
    private const float ArrowGap = 1.25f;

    /// <summary>
    /// Read only when the hiding has ended, so a caller may set it after the popup is made active,
    /// as TreasureHuntLevelWon.Fly does.
    /// </summary>
    public Action? OnTutorialShown;
    public Node? TreasureHuntICon;
    private Node? arrowTransform;
    /// <summary>
    /// Where the button hung before it was borrowed; null when no button was found, and then
    /// PutIconBack does nothing.
    /// </summary>
    private (Node Parent, int Index)? home;

    [Template("Popups/TreasureHuntTutorial")]
    private static Node Build() =>
        new Node("TreasureHuntTutorial",
            Theme.Dimmer(),
            Theme.Icon("Arrow", "Icons/arrow_pointer", 120).With(new MoveLeftRight(18, 0.5f)).Rotated(-90).Hidden(),
            Ui.Column("Column", Gap.Medium,
                Theme.Character(Mood.Pointing, 240),
                Theme.SpeechBubble("Bubble", null, 560),
                Theme.Button("OkButton", "Hunt_Ok")).At(60, -120).With(new PopupShow(), new PopupHide()),
            new TreasureHuntTutorial()).Stretch();

    protected override void OnEnabled()
    {
        var hunt = MiniChallengesController.SharedController();
        var text = hunt.GetTutorialText();
        // Only a text from the hunt has its key numbers filled in; the built-in one is shown as it
        // stands.
        Node.FindDeep("Bubble")?.FindDeep("Text")?.Get<Label>()?.Text =
            string.IsNullOrEmpty(text) ? tutorialString : TreasureHuntKeysController.WithKeyNumbers(text);
        arrowTransform = Node.FindDeep("Arrow");
        Node.FindDeep("OkButton")?.Require<Button>().Clicked += OnClickOKBtn;

        TreasureHuntICon = MapUIController.SharedController()?.GetLeftSideUIGameObject(LeftSideUIEnum.TreasureHunt);
        // Without the button the text and OK still work, and the arrow stays hidden.
        if (TreasureHuntICon is not { } icon) return;
        home = (icon.Parent!, icon.SiblingIndex);
        var where = icon.Position;
        icon.SetParent(Node, keepWorldPlacement: true);
        // The button is only on display here; PutIconBack makes it touchable again.
        icon.TouchTransparent = true;
        if (arrowTransform is { } arrow)
        {
            arrow.LocalPosition = Node.ToLocal(where) + new Vector2(icon.Width * ArrowGap, 0);
            arrow.Active = true;
        }
    }

    public void OnClickOKBtn()
    {
        var hunt = MiniChallengesController.SharedController();
        MiniChallengesController.PlayButtonClickSound();
        hunt.SetTreasureHuntTutorialShown();
        PopupHideManager.HidePopupWithAnim(Node, () =>
        {
            // Must come before the popup is removed, since the button is still its child until
            // then.
            PutIconBack();
            Guard.Run(OnTutorialShown);
            PopupManager.SharedManager().RemoveTreasureHuntTutorial();
        });
    }

    /// <summary>Back into the side column, right after the star tournament's button.</summary>
    private void PutIconBack()
    {
        if (TreasureHuntICon.OrNull() is not { } icon || home is not var (parent, index)) return;
        icon.TouchTransparent = false;
        icon.SetParent(parent);
        var tournament = MapUIController.SharedController()?.GetLeftSideUIGameObject(LeftSideUIEnum.StarTournament);
        // With the tournament's button at index 2 the hunt's goes to 3; without one it returns to
        // the index noted in OnEnabled.
        icon.SiblingIndex = tournament is not null ? tournament.SiblingIndex + 1 : index;
    }
}
