/*
 * Produces path text for Drawing to paint. At formats points, and the other methods build closed
 * figures from it that can be strung together, since each starts with its own move. Puff places
 * jittered points around an oval and hands them to Billows, which joins them with arcs.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>SVG path data. Shapes of one colour are joined into one path, which keeps the pictures quick to draw.</summary>
internal static class Shape
{
    public static string At(Vector2 point) => $"{point.X:0.#} {point.Y:0.#}";

    public static string Line(params IEnumerable<Vector2> points) => "M" + string.Join("L", points.Select(At));

    public static string Polygon(params IEnumerable<Vector2> points) => Line(points) + "Z";

    public static string Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Circle(Vector2 centre, float radius) => Oval(centre, radius, radius);

    public static string Oval(float x, float y, float radiusX, float radiusY) => Oval(new Vector2(x, y), radiusX, radiusY);

    public static string Oval(Vector2 centre, float radiusX, float radiusY)
    {
        // Rounded before doubling so that radius and width agree in print: 3.14 becomes 3.1 and
        // 6.2, whereas doubling first would print 6.3, too wide for its arc.
        var radii = new Vector2(MathF.Round(radiusX, 1), MathF.Round(radiusY, 1));
        return $"M{At(centre - new Vector2(radii.X, 0))}a{At(radii)} 0 0 1 {radii.X * 2:0.#} 0a{At(radii)} 0 0 1 {radii.X * -2:0.#} 0Z";
    }

    /// <summary>A pointed leaf or blade from its stalk to its tip.</summary>
    public static string Leaf(Vector2 stalk, Vector2 reach, float plumpness)
    {
        // At right angles to the reach. Plumpness is the greatest width as a share of the length:
        // 0.5 makes a leaf of 10 about 5 wide.
        var side = new Vector2(reach.Y, -reach.X) * plumpness;
        return $"M{At(stalk)}q{At((reach / 2) + side)} {At(reach)}q{At((-reach / 2) - side)} {At(-reach)}Z";
    }

    /// <summary>
    /// Runs from the top through right, bottom and left; the centre as control point pulls the
    /// sides inwards.
    /// </summary>
    public static string Sparkle(Vector2 centre, float size) =>
        $"M{At(centre - new Vector2(0, size))}" + Many(4, i => $"Q{At(centre)} {At(centre + Curve.Polar(i / 4f, size, size))}") + "Z";

    /// <summary>An oval with a billowing edge: foliage, wool, cloud.</summary>
    public static string Puff(Vector2 centre, float radiusX, float radiusY, int billows, Dice dice)
    {
        var phase = dice.Between(0, 1);
        // The jitter is at most 0.22 of a slot each way, so neighbouring points cannot change
        // places and the outline stays clockwise.
        return Billows([.. Enumerable.Range(0, billows).Select(i => centre + Curve.Polar(phase + ((i + dice.Spread(0.22f)) / billows), radiusX, radiusY))]);
    }

    /// <summary>
    /// Arcs bulge outwards only if the outline runs clockwise. A radius of 0.6 of the gap exceeds
    /// the half that an arc needs to span it.
    /// </summary>
    public static string Billows(Vector2[] outline) =>
        $"M{At(outline[0])}"
        + string.Concat(Curve.Legs([.. outline, outline[0]]).Select(leg => $"A{At(new Vector2(Vector2.Distance(leg.From, leg.To) * 0.6f))} 0 0 1 {At(leg.To)}"))
        + "Z";

    public static string Many(int count, Func<int, string> shape) => string.Concat(Enumerable.Range(0, count).Select(shape));
}
