/*
 * Swings its node's local height between the given start and 0.14 below it, endlessly, until Stop
 * kills the node's tweens.
 */
namespace Plumora.Game.Map;

/// <summary>Bobs the marker over its level.</summary>
public sealed class LevelMarkerMoveUpDown : Component
{
    private const float Dip = 0.14f;
    private const float DipSeconds = 0.6f;

    public void Animate(float startingY) =>
        Node.MoveLocalYTo(startingY - Dip, DipSeconds).Eased(Ease.InOutSine).Loops(Tween.Forever, LoopKind.Yoyo);

    public void Stop() => Node.KillTweens();
}
