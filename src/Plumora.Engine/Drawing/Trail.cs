/*
 * Records the node's position at each late update and joins the kept points, oldest first, with
 * lines that widen and grow more opaque towards the newest.
 */
namespace Plumora.Engine;

/// <summary>A tapering streak along the way its node has just come.</summary>
public sealed class Trail : Renderer
{
    private readonly List<Vector2> points = [];

    /// <summary>World units, at the head.</summary>
    public float Width { get; set; } = 0.2f;

    public float Seconds { get; set; } = 0.25f;

    internal override Rect? Bounds => null;

    /// <summary>
    /// Otherwise re-enabling would draw a streak from the old place to the new.
    /// </summary>
    protected override void OnDisabled() => points.Clear();

    protected override void OnLateUpdate()
    {
        points.Add(Node.Position);
        // At 60 frames a second, 0.25 seconds keeps 15 points.
        if (points.Count > Seconds * Time.FramesPerSecond)
            points.RemoveAt(0);
    }

    internal override void Draw(Painter painter)
    {
        painter.Place(painter.WorldToDevice);
        for (var index = 1; index < points.Count; index++)
        {
            var freshness = (float)index / points.Count;
            if (points[index - 1] != points[index])
                painter.DrawLine(points[index - 1], points[index], Width * freshness, Color.WithAlpha(Alpha * freshness));
        }
    }
}
