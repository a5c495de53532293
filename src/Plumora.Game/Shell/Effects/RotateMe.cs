/*
 * Chains a linear turn and a linear shrink on its own node, one after the other or together, and
 * hides the node at the end. The image is switched on only when the delayed turn starts.
 */
namespace Plumora.Game.Shell;

/// <summary>Spins a sparkle or an icon once round and shrinks it away.</summary>
public sealed class RotateMe : Component
{
    private const float FullTurn = 359;
    private const float RepeatSeconds = 0.2f;

    /// <summary>Turns, then shrinks; each takes <paramref name="animTime"/>.</summary>
    public void Rotate(float delay, Action? callback, float animTime) =>
        Turn(delay, animTime).OnStart(ShowImage).OnComplete(() => Shrink(animTime).OnComplete(() =>
        {
            // Runs while the node is still active; RotateAndScale hides the node first.
            Guard.Run(callback);
            Node.Active = false;
        }));

    public void RotateInfinite(float delay, float animTime) =>
        Turn(delay, animTime).OnStart(Appear).OnComplete(() => Shrink(animTime).OnComplete(() =>
        {
            Node.Active = false;
            // Starts the next round with the same delay, but each phase now takes 0.2 seconds
            // whatever the first animTime was.
            RotateInfinite(delay, RepeatSeconds);
        }));

    /// <summary>Turns and shrinks at once.</summary>
    public void RotateAndScale(float delay, Action? callback, float animTime)
    {
        Turn(delay, animTime).OnStart(Appear);
        // Shares the turn's delay and length, so both run in step.
        Shrink(animTime).Delayed(delay).OnComplete(() =>
        {
            Node.Rotation = 0;
            Node.Active = false;
            Guard.Run(callback);
        });
    }

    private Tween Turn(float delay, float seconds) => Node.RotateBy(FullTurn, seconds).Eased(Ease.Linear).Delayed(delay);

    private Tween Shrink(float seconds) => Node.ScaleTo(0, seconds).Eased(Ease.Linear);

    private void Appear()
    {
        // A finished shrink leaves the scale at 0, so a repeat would be invisible without this.
        Node.Scale = Vector2.One;
        Node.Active = true;
        ShowImage();
    }

    private void ShowImage() => Node.Require<Image>().Enabled = true;
}
