namespace Plumora.Game.Board;

/// <summary>The emitters that the board's effects are put together from. Lengths are in world units.</summary>
internal static class Sparks
{
    /// <summary>No effect that is made of these outlasts this.</summary>
    public const float LongestLife = 1;

    private static readonly Curve Swell = new((0, 0.15f), (1, 1)) { Ease = Ease.OutCubic };
    private static readonly Curve Dwindle = new((0.3f, 1), (1, 0.2f));
    private static readonly Curve Twinkle = new((0, 0), (0.3f, 1), (1, 0));
    private static readonly Curve FadeEarly = new((0.2f, 1), (1, 0));

    /// <summary>
    /// One picture that swells and fades: a glow, a ring, a shock wave. It is painted, not added as light,
    /// because dozens overlap in a big blast and would burn out to white.
    /// </summary>
    public static Particles Flash(string picture, float size, float seconds, Color color, float delay = 0) => new(picture)
    {
        Burst = 1,
        Delay = delay,
        Lifetime = seconds,
        Size = size,
        SizeOverLife = Swell,
        AlphaOverLife = FadeEarly,
        Color = color,
        SortingOrder = BoardEffects.Order,
    };

    /// <summary>Solid bits that fly apart and fall.</summary>
    public static Particles Chips(int count, float speed, Color color, params string[] pictures) => new(pictures)
    {
        Burst = count,
        Lifetime = (0.45f, 0.75f),
        Radius = (0.05f, 0.22f),
        Speed = (speed / 2, speed),
        Drag = 3.5f,
        Gravity = 6,
        Size = (0.16f, 0.32f),
        SizeOverLife = Dwindle,
        StartRotation = (0, 360),
        Spin = (-500, 500),
        Color = color,
        SortingOrder = BoardEffects.Order,
    };

    /// <summary>Points of light that drift apart.</summary>
    public static Particles Glitter(int count, float speed, Color color, Vector2 area = default) => new("Effects/sparkle")
    {
        Burst = count,
        Area = area,
        Lifetime = (0.35f, 0.7f),
        Speed = (speed / 3, speed),
        Drag = 4,
        Size = (0.25f, 0.55f),
        SizeOverLife = Twinkle,
        Spin = (-120, 120),
        Color = color,
        Additive = true,
        SortingOrder = BoardEffects.Order + 1,
    };

    /// <summary>Glitter that is left behind along the way of a moving node.</summary>
    public static Particles Wake(float rate, float size, Color color) => new("Effects/sparkle", "Effects/dot")
    {
        Rate = rate,
        WorldSpace = true,
        Area = new Vector2(size / 2),
        Lifetime = (0.25f, 0.5f),
        Speed = (0, 0.6f),
        Size = (size / 2, size),
        SizeOverLife = Dwindle,
        Color = color,
        Additive = true,
        SortingOrder = BoardEffects.Order,
    };

    /// <summary>Moves an effect in front of the counters and the rest of the level screen.</summary>
    public static Node OverInterface(this Node effect)
    {
        effect.FindAll<Renderer>(includeInactive: true).ForEach(part => part.SortingLayer = SortingLayer.UI);
        return effect;
    }

    /// <summary>A paler form of a colour, for light.</summary>
    public static Color Lit(this Color color) => Color.Lerp(color, Color.White, 0.45f);
}
