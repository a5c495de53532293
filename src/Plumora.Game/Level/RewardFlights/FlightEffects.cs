namespace Plumora.Game.Level;

/// <summary>What flies from a level to an icon of the map, and the bursts where it lands, in canvas units.</summary>
internal static class FlightEffects
{
    public const string Gem = "Pell/Gem";
    public const string Star = "Pell/Star";

    /// <summary>A gem that flies to the gem counter.</summary>
    [Template(Gem)]
    private static Node BuildGem() => Ui.Picture("Gem", "Icons/gem", new BezierMove()).Sized(56).Untouchable();

    /// <summary>A star that flies from a level to the trophy or the chest.</summary>
    [Template(Star)]
    private static Node BuildStar() => Ui.Picture("Star", "Icons/star").Sized(64).Untouchable();

    /// <summary>Sparks where a star arrives.</summary>
    public static Node Fireworks() => Burst("Fireworks", "Effects/firework", 14, (140, 320), (24, 52), [Palette.Gold, Color.White]);

    /// <summary>A warm glow behind an icon that has taken something.</summary>
    public static Node Glow() => new Node("Glow", new Particles("Effects/glow")
    {
        Burst = 2,
        Lifetime = (0.5f, 0.7f),
        Size = (150, 190),
        Palette = [Palette.Gold.WithAlpha(0.8f)],
    }, new DestroyAfter(1)).Untouchable();

    /// <summary>The smoke and the ring that a prize rises out of.</summary>
    public static Node Smoke() => Burst("Smoke", "Effects/smoke_puff", 9, (120, 280), (40, 80), [Color.White, Palette.Gold]);

    public static Node Ring() => Burst("Ring", "Effects/ring", 3, (20, 60), (90, 160), [Palette.Gold, Color.White]);

    /// <summary>The glitter at the end of a filling bar.</summary>
    public static Node BarSparkle() => Burst("Sparkle", "Effects/sparkle", 8, (60, 160), (18, 34), [Color.White, Palette.Gold]);

    private static Node Burst(string name, string picture, int count, Spread speed, Spread size, Color[] colours) =>
        new Node(name, new Particles(picture)
        {
            Burst = count,
            Speed = speed,
            Drag = 3,
            Lifetime = (0.4f, 0.8f),
            Size = size,
            Palette = colours,
        }, new DestroyAfter(1.2f)).Untouchable();
}
