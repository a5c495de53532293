namespace Plumora.Tools.MapPainter;

/// <summary>A piece of scenery, drawn once around its foot at the origin and then placed many times.</summary>
/// <param name="Id">Its name in the picture, which also seeds its irregularities.</param>
/// <param name="Radius">Half its width.</param>
/// <param name="Height">How far it rises above its foot.</param>
/// <param name="Draw">Paints it.</param>
internal sealed record Prop(string Id, float Radius, float Height, Action<Drawing, Dice> Draw);

internal readonly record struct PlacedProp(Prop Prop, Vector2 Foot, float Scale)
{
    public float Radius => Prop.Radius * Scale;

    public float Height => Prop.Height * Scale;

    /// <summary>The distance from a point to the upright capsule that stands for the prop's silhouette.</summary>
    public float DistanceTo(Vector2 point)
    {
        var rounding = MathF.Min(Radius, Height / 2);
        var (low, high) = (new Vector2(rounding - Radius, rounding - Height), new Vector2(Radius - rounding, -rounding));
        return Vector2.Distance(point - Foot, Vector2.Clamp(point - Foot, low, Vector2.Max(low, high))) - rounding;
    }
}
