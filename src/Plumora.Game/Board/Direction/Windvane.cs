namespace Plumora.Game.Board;

/// <summary>A wind vane that swings to and fro and comes to rest pointing the way the pieces fall.</summary>
public sealed class Windvane : Component
{
    private const float Hesitation = 0.01f;

    private static readonly float[] RightwardAngles = [130, -25, 20, -15, 5, 0];

    /// <summary>For the mirrored picture.</summary>
    private static readonly float[] LeftwardAngles = [230, 400, 340, 385, 365, 360];

    /// <summary>The vane on its post.</summary>
    public static Node Build() => new Node("Windvane",
        Ui.Picture("Post", "Board/wind_vane_post").At(0, -58),
        Ui.Picture("Vane", "Board/wind_vane", new Windvane()).At(0, 40)).Sized(340);

    /// <param name="seconds">How long each of the six turns takes.</param>
    public Tween Swing(float[] seconds)
    {
        var rightward = LevelManager.THIS.Falling == FallDirection.Right;
        var angles = rightward ? RightwardAngles : LeftwardAngles;
        Node.Scaled(rightward ? 1 : -1, 1).Rotated(angles[0]);

        var swing = new Sequence(Node);
        foreach (var (angle, duration) in angles.Zip(seconds))
            swing.Then(Node.RotateTo(angle, duration).Delayed(Hesitation));

        return swing;
    }
}
