namespace Plumora.Game.Board;

/// <summary>
/// The effects that level play, the boosters and the menus share with the board. Each plays as soon as it is in the scene.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Tint the particles on its top node. Whoever makes it removes it.</summary>
    public const string Firework = "Effects/Firework";

    /// <summary>Whoever makes it removes it.</summary>
    public const string Replace = "Effects/Replace";

    /// <summary>A still picture, to be scaled and turned.</summary>
    public const string Sparkle = "Effects/Sparkle";

    /// <summary>One golden pulse, which removes itself.</summary>
    public const string CircleGlow = "Effects/CircleGlow";

    /// <summary>The sparks of a burning fuse.</summary>
    public const string Flare = "Effects/FlareMobile";

    /// <summary>A pulsing frame, sized to be the child of a piece.</summary>
    public const string AnimatedBox = "Effects/AnimatedBox";

    internal const string DoubleBomb = "DoubleBombEffect";

    internal static readonly Color Gold = Color.Hex(0xFFD95A);

    private static readonly Clip Pulse = new("pulse", 0.6f)
    {
        Loops = true,
        Tracks = [Track.Scale((0, 1), (0.3f, 0.9f), (0.6f, 1)).On("Frame")],
    };

    [Template(Firework)]
    private static Node BuildFirework() => new(Firework,
        Sparks.Flash("Effects/firework", 3.2f, 0.6f, Color.White), Sparks.Glitter(14, 7, Gold.Lit()));

    [Template(Replace)]
    private static Node BuildReplace() => new(Replace, Sparks.Flash("Effects/sparkle", 1.2f, 0.3f, Color.White));

    [Template(Sparkle)]
    private static Node BuildSparkle() =>
        new(Sparkle, new SpriteRenderer("Effects/sparkle") { Size = new Vector2(0.85f), SortingOrder = BoardEffects.Order });

    [Template(CircleGlow)]
    private static Node BuildCircleGlow() => new(CircleGlow,
        Sparks.Flash("Effects/glow", 2.8f, 0.7f, Gold),
        Sparks.Flash("Effects/ring", 2, 0.5f, Gold.Lit()),
        Sparks.Glitter(10, 4, Color.White),
        new DestroyAfter(2));

    [Template(Flare)]
    private static Node BuildFlare()
    {
        var sparks = Sparks.Wake(rate: 70, size: 0.4f, Gold);
        (sparks.Speed, sparks.SortingLayer, sparks.SortingOrder) = ((1, 2.5f), SortingLayer.UI, BoardEffects.Order);
        return new Node(Flare, sparks);
    }

    [Template(AnimatedBox)]
    private static Node BuildAnimatedBox() => new(AnimatedBox, new Animator(Pulse) { PlayOnEnable = Pulse.Name },
        new Node("Frame", new SpriteRenderer("Board/selection")
        {
            Size = new Vector2(LevelManager.squareWidth / Item.RestingScale),
            SortingOrder = Item.SortingOrder - 1,
        }));

    [Template(DoubleBomb)]
    private static Node BuildDoubleBomb()
    {
        var confetti = Sparks.Chips(46, 16, Color.White, "Effects/star", "Effects/confetti");
        confetti.Palette = [.. Enumerable.Range(0, PieceSprites.ColorCount).Select(PieceSprites.EffectColor)];
        return new Node(DoubleBomb,
            Sparks.Flash("Effects/glow", 14, 0.35f, Color.White.WithAlpha(0.8f)),
            Sparks.Flash("Effects/shock_wave", 15, 0.8f, Gold.WithAlpha(0.8f)),
            Sparks.Flash("Effects/ring", 10, 0.75f, Color.Hex(0xD9A6FF), delay: 0.12f),
            confetti,
            new DestroyAfter(Sparks.LongestLife));
    }
}
