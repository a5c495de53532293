namespace Plumora.Game;

/// <summary>Keeps a node gently alive. Only the motions that are given an amount touch the node.</summary>
public sealed class Idle : Component
{
    private float age;
    private float lift;

    /// <summary>How far it floats up and down.</summary>
    public float Bob { get; init; }

    /// <summary>By what fraction it grows and shrinks around a scale of 1.</summary>
    public float Swell { get; init; }

    /// <summary>By how many degrees it rocks.</summary>
    public float Sway { get; init; }

    /// <summary>Degrees a second that it turns.</summary>
    public float Spin { get; init; }

    /// <summary>Seconds of one float, swell or rock.</summary>
    public float Period { get; init; } = 2.4f;

    protected override void OnAnimate()
    {
        age = (age + Time.Delta) % Period;
        var wave = MathF.Sin(age / Period * MathF.Tau);
        Node.AnchoredPosition += new Vector2(0, wave * Bob - lift);
        lift = wave * Bob;
        if (Swell != 0)
            Node.Scale = new Vector2(1 + wave * Swell);
        if (Sway != 0)
            Node.Rotation = wave * Sway;
        if (Spin != 0)
            Node.Rotation = (Node.Rotation + Spin * Time.Delta) % 360;
    }
}
