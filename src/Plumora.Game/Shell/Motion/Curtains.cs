/*
 * Builds five hidden drapes and closes them in two waves: top, left and right together, then the
 * back pair, whose end runs the caller's callback. Build docks each drape at its closed place, and
 * SlideIn reads that place as its goal, so Init has to start while the drapes stand there.
 */
namespace Plumora.Game.Shell;

/// <summary>Draws theatre curtains over the screen before a video.</summary>
public sealed class Curtains(Node topCurtain, Node leftCurtain, Node rightCurtain, Node backLeftCurtain, Node backRightCurtain) : Component
{
    private const float AnimDuration = 0.35f;
    private const float FoldWidth = 50;
    private static readonly Color Velvet = Color.Hex(0xB3213F);

    public static Node Build()
    {
        var (backLeft, backRight) = (Drape("BackLeft", 8, 0.25f).Dock(Anchor.Left), Drape("BackRight", 8, 0.25f).Dock(Anchor.Right));
        var (left, right) = (Drape("Left", 3, 0).Dock(Anchor.Left), Drape("Right", 3, 0).Dock(Anchor.Right));
        var top = Drape("Top", 16, 0, height: 200).Dock(Anchor.Top, 0, FoldWidth);
        return Ui.Fill(nameof(Curtains), Color.Clear, backLeft, backRight, left, right, top,
            new Curtains(top, left, right, backLeft, backRight));
    }

    /// <summary>Calls back when the screen is covered.</summary>
    public void Init(Action callback)
    {
        SoundController.SharedController().PlayCurtainsSound();
        backLeftCurtain.Active = backRightCurtain.Active = false;
        SlideIn(topCurtain, Vector2.UnitY);
        SlideIn(leftCurtain, -Vector2.UnitX);
        // One completion is enough to start the second wave, as the three front drapes take
        // equally long.
        SlideIn(rightCurtain, Vector2.UnitX).OnComplete(() =>
        {
            SlideIn(backLeftCurtain, -Vector2.UnitX).Delayed(AnimDuration);
            // With the front slide, this delay and the back slide, the callback comes after about
            // 3 × 0.35 = 1.05 seconds.
            SlideIn(backRightCurtain, Vector2.UnitX).Delayed(AnimDuration).OnComplete(callback);
        });
    }

    private static Tween SlideIn(Node curtain, Vector2 side)
    {
        var place = curtain.AnchoredPosition;
        // Starts one drape size outwards: the left one, 3 × 50 = 150 wide, begins 150 to the left.
        curtain.At(place + side * curtain.Size).Active = true;
        return curtain.MoveAnchoredTo(place, AnimDuration).Eased(Ease.Linear);
    }

    private static Node Drape(string name, int folds, float shade, float height = Canvas.Height + 2 * FoldWidth) =>
        new Node(name, [.. Enumerable.Range(0, folds).Select(fold =>
            new Node("Fold", new Image { Color = Color.Lerp(Velvet, Palette.Night, shade + fold % 2 * 0.18f),
                CornerRadius = FoldWidth / 2 })
                .Sized(FoldWidth + 2, height).At(Anchor.Left, (fold + 0.5f) * FoldWidth, 0))]).Sized(folds * FoldWidth, height).Hidden();
}
