namespace Plumora.Game.Map;

/// <summary>Walks the marker along the road. However a walk ends, its completion runs exactly once.</summary>
public sealed class WaypointsMover : Component
{
    /// <summary>World units per second.</summary>
    private const float Speed = 2;

    private Action? finishedAction;
    private Tween? walk;

    /// <summary>Follows a curve through the waypoints. With nowhere to go, or out of sight, it arrives within the call.</summary>
    public void Move(Vector2[] waypoints, Action finished)
    {
        Finish();
        finishedAction = finished;
        if (waypoints.Length < 2 || !IsRunning)
        {
            Finish();
            return;
        }

        var path = Polyline.Smooth(waypoints);
        walk = Tween.Value(this, 0, 1, path.Length / Speed, progress => Node.Position = path.At(progress))
            .Eased(Ease.InOutSine).OnComplete(Finish);
    }

    /// <summary>Ends the walk in progress, if any, as if the marker had arrived.</summary>
    public void Finish()
    {
        var finished = finishedAction;
        finishedAction = null;
        walk?.Kill();
        Guard.Run(finished);
    }
}
