/*
 * Moves its node from where it stands to a target along a cubic curve in one eased tween, then
 * destroys the node and runs the callback.
 */
namespace Plumora.Game.Map;

/// <summary>Flies its node along a curve, once: the node is gone when it has arrived.</summary>
public sealed class BezierMove : Component
{
    public void MoveCurvePath(Action? callback, Vector2 target, Vector2 control1, Vector2 control2, float time)
    {
        var start = Node.Position;
        Tween.Value(this, 0, 1, time, t => Node.Position = Cubic(start, control1, control2, target, t)).Eased(Ease.InOutQuart)
            .OnComplete(() =>
            {
                Node.Hidden().Destroy();
                Guard.Run(callback);
            });
    }

    private static Vector2 Cubic(Vector2 start, Vector2 control1, Vector2 control2, Vector2 end, float t)
    {
        var rest = 1 - t;
        // Weights the four points by powers of t: at t = 0.5 they count 1/8, 3/8, 3/8 and 1/8.
        return rest * rest * (rest * start + 3 * t * control1) + t * t * (3 * rest * control2 + t * end);
    }
}
