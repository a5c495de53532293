/*
 * Stores the running distance to each point, so that At can turn a fraction of the length into a
 * place by binary search. Smooth samples a curve into such points first, while ByIndex ignores
 * distances.
 */
namespace Plumora.Engine;

/// <summary>A path of straight pieces that can be walked at an even pace.</summary>
public sealed class Polyline
{
    private const int PiecesPerCurve = 12;

    private readonly Vector2[] points;
    private readonly float[] distances;

    public Polyline(Vector2[] points)
    {
        this.points = points;
        distances = new float[points.Length];
        for (var index = 1; index < points.Length; index++)
            distances[index] = distances[index - 1] + Vector2.Distance(points[index - 1], points[index]);
    }

    public float Length => distances[^1];

    /// <summary>A Catmull-Rom curve through the points.</summary>
    public static Polyline Smooth(Vector2[] through)
    {
        // Repeats the end points as missing neighbours, so the curve starts and ends exactly on
        // them.
        Vector2 Point(int index) => through[Math.Clamp(index, 0, through.Length - 1)];

        var curve = new Vector2[(through.Length - 1) * PiecesPerCurve + 1];
        for (var index = 0; index < curve.Length; index++)
        {
            // With 12 pieces a curve, index 30 is segment 2 at t 0.5.
            var (segment, t) = (index / PiecesPerCurve, index % PiecesPerCurve / (float)PiecesPerCurve);
            var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
            curve[index] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }

        return new Polyline(curve);
    }

    /// <summary>The point at a fraction of the length.</summary>
    public Vector2 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return points[found];

        // The first point beyond the distance: for distances 0, 3, 7 and distance 5 it is 2,
        // halfway along that piece. An exact match has returned already, so the divisor is not
        // zero.
        var next = ~found;
        return Vector2.Lerp(points[next - 1], points[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }

    /// <summary>Like <see cref="At"/>, but every piece takes the same time.</summary>
    internal static Vector2 ByIndex(Vector2[] points, float fraction)
    {
        var place = Math.Clamp(fraction, 0, 1) * (points.Length - 1);
        // Keeps fraction 1 on the last piece, at its end; needs two points or more.
        var index = Math.Min((int)place, points.Length - 2);
        return Vector2.Lerp(points[index], points[index + 1], place - index);
    }
}
