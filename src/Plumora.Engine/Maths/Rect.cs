/*
 * Gives the box arithmetic behind hit tests and clipping, with y growing upwards and Min expected
 * not to exceed Max.
 */
namespace Plumora.Engine;

/// <summary>An upright rectangle from its lower-left to its upper-right corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static readonly Rect Everything = new(new Vector2(float.MinValue), new Vector2(float.MaxValue));

    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>
    /// Rectangles that only share an edge do not overlap, though Contains counts edges as inside.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    /// <summary>
    /// Without a common area Min exceeds Max on some axis, and the result contains no point.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Grow(Vector2 margin) => new(Min - margin, Max + margin);

    /// <summary>The smallest upright rectangle around this one after <paramref name="matrix"/>.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        var half = Size / 2;
        // Adds the absolute reach of both half axes: half size (2, 1) after a quarter turn reaches
        // (1, 2).
        var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
        var center = Vector2.Transform(Center, matrix);
        return new Rect(center - reach, center + reach);
    }
}
