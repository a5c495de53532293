/*
 * Lifts the gem icon to another parent, swells it and shows its particles until Return, a second
 * later, puts it back under the parent remembered at creation.
 */
namespace Plumora.Game.Shell;

/// <summary>The flourish of the gem counter's icon when gems are added.</summary>
/// <param name="newParentTransform">Holds the icon meanwhile, above any popup.</param>
public sealed class AnimatedGemIcon(Node particleEffect, Node newParentTransform) : Component
{
    private const float ShakeSeconds = 1.2f;
    private const float Swell = 0.6f;
    private const int Shakes = 5;
    private const float LiftedSeconds = 1;

    private Node? home;

    public bool IsPlayingEffect() => particleEffect.Active;

    public void PlayEffect()
    {
        particleEffect.Active = true;
        Node.SetParent(newParentTransform, keepWorldPlacement: true);
        Node.MoveToBack();
        SoundController.SharedController().PlayCoinGainSound();
        Node.KillTweens();
        // Five bumps fade out with 1 - t: at t = 0.1 the scale is 1 + 0.6 * 0.9 = 1.54, and at t =
        // 1 it is 1.
        Tween.Value(Node, 0, 1, ShakeSeconds, t => Node.Scaled(1 + Swell * (1 - t) * MathF.Abs(MathF.Sin(t * Shakes * MathF.PI))))
            .Eased(Ease.Linear);
        // A replay drops the earlier pending Return, which would otherwise cut the new flourish
        // short.
        CancelCalls(Return);
        After(LiftedSeconds, Return);
    }

    protected override void OnCreated() => home = Node.Parent;

    private void Return()
    {
        particleEffect.Active = false;
        Node.SetParent(home, keepWorldPlacement: true);
    }
}
