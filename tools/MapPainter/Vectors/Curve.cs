/*
 * Turns lists of corners into evenly spaced points and answers simple questions about outlines.
 * Round bends the corners into dense curves and passes them to Divide, which walks them by length;
 * RoundLoop does the same for closed outlines. Legs supplies the neighbouring pairs that measuring
 * and dividing rely on.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Geometry of polylines. Outlines run clockwise on the picture, where y points down.</summary>
internal static class Curve
{
    private const int StepsPerCorner = 32;

    /// <summary>Reads points written as in SVG: "x,y x,y".</summary>
    public static Vector2[] Parse(string points) =>
        [.. points.Split(' ').Select(pair => pair.Split(',').Select(float.Parse).ToArray()).Select(xy => new Vector2(xy))];

    /// <summary>Rounds every corner; the result runs from the middle of the first leg to the middle of the last.</summary>
    public static Vector2[] Round(IReadOnlyList<Vector2> corners, float step)
    {
        var dense = new List<Vector2>();
        // Only inner corners are bent, so at least three are needed; with fewer, dense stays empty
        // and Divide fails on its first point.
        for (var i = 1; i < corners.Count - 1; i++)
        {
            // A quadratic curve runs between the middles of the two legs with the corner as its
            // control point. Neighbouring curves meet in the same middle, which enters the list
            // twice.
            var (from, to) = ((corners[i - 1] + corners[i]) / 2, (corners[i] + corners[i + 1]) / 2);
            for (var part = 0; part <= StepsPerCorner; part++)
            {
                var t = (float)part / StepsPerCorner;
                dense.Add(Vector2.Lerp(Vector2.Lerp(from, corners[i], t), Vector2.Lerp(corners[i], to, t), t));
            }
        }

        return Divide(dense, (int)(Length(dense) / step));
    }

    /// <summary>
    /// Repeating the first two corners bends each corner once and makes the curve end where it
    /// began; the duplicate end point is cut off.
    /// </summary>
    public static Vector2[] RoundLoop(Vector2[] corners, float step) => Round([.. corners, corners[0], corners[1]], step)[..^1];

    /// <summary>The ends of <paramref name="pieces"/> stretches of equal length.</summary>
    public static Vector2[] Divide(IReadOnlyList<Vector2> line, int pieces)
    {
        var step = Length(line) / pieces;
        var points = new List<Vector2> { line[0] };
        var walked = 0f;
        foreach (var (from, to) in Legs(line))
        {
            var length = Vector2.Distance(from, to);
            // The count of points is also the number of the next mark: on a line of 10 in 5
            // pieces, the second point is due at 1 × 2. A leg of no length never enters the loop,
            // so the division is sound.
            while (points.Count < pieces && walked + length > points.Count * step)
            {
                points.Add(Vector2.Lerp(from, to, ((points.Count * step) - walked) / length));
            }

            walked += length;
        }

        return [.. points, line[^1]];
    }

    public static IEnumerable<(Vector2 From, Vector2 To)> Legs(IReadOnlyList<Vector2> line) => line.Zip(line.Skip(1));

    public static Vector2[] Shift(IEnumerable<Vector2> points, float x, float y) => [.. points.Select(p => p + new Vector2(x, y))];

    public static Vector2 Polar(float turns, float radiusX, float radiusY) =>
        new(MathF.Cos(turns * MathF.Tau) * radiusX, MathF.Sin(turns * MathF.Tau) * radiusY);

    /// <summary>
    /// Counts the edges crossed to the right of the point; an odd number means inside. Starting
    /// from the last corner includes the closing edge, and the height test rules out level edges
    /// before the division.
    /// </summary>
    public static bool Encloses(Vector2[] outline, Vector2 point)
    {
        var inside = false;
        var a = outline[^1];
        foreach (var b in outline)
        {
            inside ^= (a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            a = b;
        }

        return inside;
    }

    private static float Length(IReadOnlyList<Vector2> line) => Legs(line).Sum(leg => Vector2.Distance(leg.From, leg.To));
}
