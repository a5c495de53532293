/*
 * Moves a hand from one node to another in a loop for as long as both exist. Build makes it
 * hidden; Show sets the two ends and then enables the node, which starts the routine, and
 * disabling it kills the tweens.
 */
namespace Plumora.Game.Level;

/// <summary>A hand that acts out a drag, over and over.</summary>
public sealed class HandTutorial : Component
{
    private const float FadeSeconds = 0.2f, SlideSeconds = 0.7f, RestSeconds = 0.3f;
    private const float HoverScale = 1.2f;

    /// <summary>From the fingertip to the middle of the hand's picture.</summary>
    internal static readonly Vector2 PictureOffset = new(13, -59);

    /// <summary>The drag starts on this node.</summary>
    public Node From { get; private set; } = null!;

    public Node To { get; private set; } = null!;

    internal static Node Build() => new Node("Hand", new HandTutorial(), Ui.Picture("Picture", "Icons/hand").At(PictureOffset)).Hidden();

    public void Show(Node from, Node to)
    {
        (From, To) = (from, to);
        // Switched off and on so that OnEnabled runs even when the hand is already showing, and
        // the drag restarts with the new ends.
        Node.Active = false;
        Node.Active = true;
    }

    protected override void OnEnabled() => Run(AnimateHand());

    protected override void OnDisabled() => Node.KillTweens();

    private Routine AnimateHand()
    {
        Node.Alpha = 0;
        yield return Wait.Seconds(RestSeconds);
        // One pass takes 0.3 s to press, 0.7 to slide and 0.5 to rest and fade. The ends are
        // looked up again in each pass, so the hand follows nodes that have moved.
        while (From.Exists() && To.Exists())
        {
            Node.Position = From.Position;
            Node.Scaled(HoverScale).FadeTo(1, FadeSeconds);
            yield return Wait.For(Node.ScaleTo(1, RestSeconds));
            // The tween works in the parent's space, so the target's position is converted first.
            yield return Wait.For(Node.MoveLocalTo(Node.Parent!.ToLocal(To.Position), SlideSeconds).Eased(Ease.InOutSine));
            yield return Wait.For(Node.FadeTo(0, FadeSeconds).Delayed(RestSeconds));
        }
    }
}
