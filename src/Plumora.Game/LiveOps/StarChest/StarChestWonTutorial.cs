namespace Plumora.Game.LiveOps;

/// <summary>Points at a full chest, once: the heroine says to open it.</summary>
public sealed class StarChestWonTutorial(Node arrowTransform, Node characterTransform) : Component
{
    private const float ArrowShift = 1.5f;

    public float targetYPos = 235;

    [Template("Popups/StarChestWonTutorial")]
    private static Node Build() => new Node("StarChestWonTutorial",
        Theme.Dimmer(),
        new Node("Bubble",
            Theme.Character(Mood.Pointing, 300).At(-120, 0).Keep(out var character),
            Theme.SpeechBubble("Speech", "StarChest_Tutorial", 420, tailX: -150).At(120, 240)).Sized(Theme.PanelWidth, 520).At(0, -240),
        Ui.Picture("Arrow", "Icons/arrow_pointer").Sized(110).Rotated(90).Hidden().Keep(out var arrow)).Stretch()
        .With(new PopupShow(), new StarChestWonTutorial(arrow, character));

    private Node? pointedAt;

    /// <summary>
    /// The arrow stands beside the chest's button, on its left, one and a half of the button's heights away; the height is in
    /// canvas units and the position in world units, a hundred canvas units apiece.
    /// </summary>
    public void AdjustArrow(Node icon)
    {
        pointedAt = icon;
        arrowTransform.Position = icon.Position + new Vector2(icon.Height / -100 * ArrowShift, 0);
        arrowTransform.Active = true;
        arrowTransform.Require<Image>().Color = Color.White;
    }

    /// <summary>A tutorial made this frame has not been laid out yet, so the arrow is placed again once it has.</summary>
    protected override void OnLateUpdate()
    {
        if (pointedAt.OrNull() is { } icon) arrowTransform.Position = icon.Position + new Vector2(icon.Height / -100 * ArrowShift, 0);
    }

    protected override void OnEnabled()
    {
        characterTransform.Active = false;
        Node.Get<PopupShow>()?.OnShowComplete = () =>
        {
            characterTransform.Active = true;
            characterTransform.LocalY = 0;
            characterTransform.MoveLocalYTo(targetYPos - 235, 0.2f).Eased(Ease.Linear);
        };
    }
}
