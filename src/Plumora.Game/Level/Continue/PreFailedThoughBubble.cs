namespace Plumora.Game.Level;

/// <summary>The heroine's plea when the player is about to give up close to the goal.</summary>
public sealed class PreFailedThoughBubble(Label text, Node replaced) : Component
{
    /// <param name="replaced">What the bubble takes the place of.</param>
    public static Node Build(Node replaced) =>
        Ui.Surface("ThoughtBubble", "Kit/bubble",
                Ui.Picture("Tail", "Kit/bubble_tail").At(Anchor.Left, -5, 0).Rotated(-90),
                Ui.Text("Text", TextStyles.Body.Sized(30)).Stretch(Gap.Large).KeepPart(out Label text))
            .Sized(384, 200).With(new PreFailedThoughBubble(text, replaced)).Hidden();

    public void Init(int remainingTarget)
    {
        text.Text = Localization.Get("PreFailedThought_Text2")
            ?.Replace("_placeholder_", $"{remainingTarget}", StringComparison.Ordinal) ?? "";
        (Node.Active, replaced.Active) = (true, false);
        Node.Scaled(0.4f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }
}
