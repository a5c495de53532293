namespace Plumora.Engine;

/// <summary>
/// Keyed curves and timed events for an <see cref="Animator"/>. A clip holds no state, so one instance serves every node.
/// </summary>
public sealed class Clip(string name, float length)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public bool Loops { get; init; }

    /// <summary>While a clip plays, triggers of a lower priority are ignored.</summary>
    public int Priority { get; init; }

    /// <summary>The clip that follows when this one ends.</summary>
    public string? Next { get; init; }

    public Track[] Tracks { get; init; } = [];

    /// <summary>In rising order of time. They are given the animator's node.</summary>
    public (float Time, Action<Node> Call)[] Events { get; init; } = [];
}

/// <summary>One curve of a clip and the property that it drives.</summary>
public sealed record Track(Action<Node, float> Write, Curve Curve)
{
    /// <summary>The path of the descendant to animate; null is the animator's own node.</summary>
    public string? Child { get; init; }

    public static Track Y(params (float, float)[] keys) => new(static (node, value) => node.LocalY = value, new Curve(keys));

    public static Track Scale(params (float, float)[] keys) =>
        new(static (node, value) => node.Scale = new Vector2(value), new Curve(keys));

    public static Track ScaleX(params (float, float)[] keys) =>
        new(static (node, value) => node.Scale = node.Scale with { X = value }, new Curve(keys));

    public static Track ScaleY(params (float, float)[] keys) =>
        new(static (node, value) => node.Scale = node.Scale with { Y = value }, new Curve(keys));

    public static Track Rotation(params (float, float)[] keys) => new(static (node, value) => node.Rotation = value, new Curve(keys));

    public static Track Alpha(params (float, float)[] keys) => new(static (node, value) => node.Alpha = value, new Curve(keys));

    public Track On(string child) => this with { Child = child };
}
