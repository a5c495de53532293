/*
 * Builds the node trees for the events list, its information popup and its tutorial, and holds the
 * behaviour of the last two. LiveEventsController opens them and keeps the state: the list's close
 * button calls back into it, and the information popup reads its text from it. The tutorial only
 * places its arrow and bubble, when the controller hands it the button.
 */
namespace Plumora.Game.LiveOps;

/// <summary>The templates of the live events list, its information popup and its tutorial.</summary>
internal static class LiveEventsPopups
{
    /// <summary>
    /// The most the list may take: LoadEvents shrinks the scroll to its active rows when they need
    /// less, and longer lists scroll.
    /// </summary>
    public const float ListHeight = 900;

    [Template("Popups/" + LiveEventsController.ListName)]
    private static Node List() =>
        Theme.Popup(LiveEventsController.ListName, "LiveEvents_Title",
                Ui.Scroll("Scroll", Ui.Column("ContentList", Gap.Small)).Sized(Theme.ContentWidth, ListHeight))
            .WithClose(static (PopupShow _) => LiveEventsController.SharedController().OnClickCrossImage(), "CloseBtn");

    [Template("Popups/LiveEventsInfoPopup")]
    private static Node Info() =>
        Theme.Popup("LiveEventsInfoPopup", "LiveEvents_InfoTitle",
                Theme.Character(Mood.Happy, 200),
                Theme.Body("InfoText", null),
                Theme.Button("GotIt", "LiveEvents_GotIt").OnClick(static (LiveEventsInfoPopup popup) => popup.OnClickGotItButton())
                    .ClosesOnBackKey())
            .With(new LiveEventsInfoPopup());

    [Template("Popups/LiveEventsTutorial")]
    private static Node Tutorial() =>
        new Node("LiveEventsTutorial",
                Theme.Dimmer(),
                Ui.Picture("Arrow", "Icons/arrow_pointer", new Idle { Bob = 14, Period = 1.2f }).Sized(120).Rotated(-90).Keep(out var arrow),
                Theme.SpeechBubble("Bubble", null, 560, tailX: -180).At(60, 120),
                Theme.Character(Mood.Pointing, 300).At(-200, -260))
            .Stretch()
            .With(new LiveEventsTutorial(arrow));
}

/// <summary>Tells what an event is about; Got it shrinks it away.</summary>
public sealed class LiveEventsInfoPopup : Component
{
    private const float ShrinkSeconds = 0.2f;

    public void OnClickGotItButton()
    {
        LiveEventsController.SharedController().PlayButtonClickSound();
        var panel = Node.Find("Panel") ?? Node;
        // Blocks a second tap while the panel shrinks; the popup is removed only once the
        // animation completes.
        Node.Interactable = false;
        panel.ScaleTo(0, ShrinkSeconds).Eased(Ease.Linear).OnComplete(PopupManager.SharedManager().RemoveLiveEventsInfoPopup);
    }

    /// <summary>
    /// The text is read once per enabling, so LiveEventInfo must be set before the popup is
    /// activated, as OnButtonClick does.
    /// </summary>
    protected override void OnEnabled() =>
        Node.FindDeep("InfoText")?.Require<Label>().Text =
            TreasureHuntKeysController.WithKeyNumbers(LiveEventsController.SharedController().LiveEventInfo ?? "");
}

/// <summary>Points at the events button the first time the player may open the list.</summary>
public sealed class LiveEventsTutorial(Node arrowTransform) : Component
{
    private const float ArrowGap = 90;

    /// <summary>Sets the arrow beside the button, and the bubble's words.</summary>
    public void AdjustArrow(Node button)
    {
        // The button still sits in its own column at this point, so its position is converted into
        // this node's space first.
        var at = Node.ToLocal(button.Position);
        // Half the width reaches the button's edge and the gap goes beyond it: a button 100 wide
        // puts the arrow 140 along X.
        arrowTransform.LocalPosition = at + new Vector2(button.Width / 2 + ArrowGap, 0);
        var bubble = Node.FindDeep("Bubble");
        bubble?.LocalPosition = new Vector2(bubble.LocalPosition.X, at.Y - 260);
        Node.Find("Character")?.LocalPosition = new Vector2(-200, at.Y - 560);
        bubble?.FindDeep("Text")?.Require<Label>().Text =
            LocalizationController.GetTranslation(DefaultData.SharedData().LiveEventTutorialText) ?? "";

    }
}
