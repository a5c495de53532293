/*
 * Builds the narrator's bubble with the lesson's title and text. Its button calls
 * OnContinuePressed, which slides the popup out, runs the callback and then destroys the node.
 */
namespace Plumora.Game.Level;

/// <summary>The heroine's words on an obstacle.</summary>
/// <param name="OnButtonAction">Runs when the popup has slid out.</param>
public sealed class InGameBlocksTutorialPopup(Action OnButtonAction) : Component
{
    internal static Node Build(InGameBlockTutorialData lesson, Action closed)
    {
        // Made before the nodes because the button below binds to its method.
        var popup = new InGameBlocksTutorialPopup(closed);
        var narrator = Narrator.Build(out var bubble, out var msgText);
        msgText.Text = lesson.Description;
        // Index 0 puts the title ahead of the text already in the bubble.
        bubble.Add(Theme.Paragraph("Title", null, TextStyles.Heading, Narrator.TextWidth).KeepPart(out Label title)).SiblingIndex = 0;
        title.Text = lesson.Title;
        bubble.Add(Narrator.ContinueButton(popup.OnContinuePressed));
        var slide = new PopupShow { animType = PopupShow.AnimType.kBottomToTop };
        return new Node(nameof(InGameBlocksTutorialPopup), popup, slide, new PopupHide(), narrator).Stretch();
    }

    public void OnContinuePressed() => Node.Require<PopupHide>().Hide(() =>
    {
        OnButtonAction();
        Node.Destroy();
    });
}
