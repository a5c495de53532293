/*
 * Offers the way back once the current level is more than half a map's height from the view's
 * centre; MapCamera decides this and calls Show in its late update.
 */
namespace Plumora.Game.Map;

/// <summary>The button that brings the view back to the marker. Its arrow points the way.</summary>
public sealed class MoveToCurrentLevelButton(Node arrow) : Component
{
    private const float Size = 124;

    public void Show(bool isShown, bool pointsUp)
    {
        Node.Active = isShown;
        // The arrow's picture points up, so a vertical scale of -1 mirrors it to point down.
        arrow.Scale = new Vector2(1, pointsUp ? 1 : -1);
    }

    internal static Node Build() =>
        Theme.Pressable("MoveToCurrentLevel", Ui.Surface("Face", "Kit/round_plum",
                Theme.Icon("Marker", "Map/marker", 84).At(0, 4),
                Ui.Picture("Direction", "Kit/round_green", Theme.Icon("Arrow", "Kit/glyph_up", 32).At(0, 2).Keep(out var arrow))
                    .Sized(56).At(Anchor.TopRight, -12, -12)).Sized(Size))
            .At(Anchor.BottomRight, -Size / 2 - Gap.Large, Size / 2 + Gap.Medium)
            .With(new MoveToCurrentLevelButton(arrow)).Hidden();

    protected override void OnEnabled()
    {
        // Starting from zero makes the button grow anew whenever it is enabled.
        Node.Scale = Vector2.Zero;
        Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
