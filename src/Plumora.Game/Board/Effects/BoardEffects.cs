/*
 * Composes short-lived visual effects from particles, tinted sprites and tweens. Most go through
 * Show, which places the parts in the scene and schedules their removal, so callers can fire and
 * forget. Charge sets its own lifetime, and Highlight hands its node back to the caller. Sprites
 * made by Light are drawn one step above Order, and the bomb's shell one step above those.
 */
namespace Plumora.Game.Board;

/// <summary>The bursts, sweeps and rings that answer what happens on the board. None of them touches the rules.</summary>
internal static class BoardEffects
{
    /// <summary>In front of pieces, obstacles and flying layers.</summary>
    public const int Order = 12;

    private const float Cell = LevelManager.squareWidth;

    private static readonly Color Ice = Color.Hex(0xD8F4FF), Bramble = Color.Hex(0x9A6234);
    private static readonly Color Stone = Color.Hex(0xD9CDBB), Moss = Color.Hex(0x6FC443);

    /// <summary>A gem shatters in its own colour.</summary>
    public static void Burst(Vector2 position, int colorIndex, bool withFlash)
    {
        var color = Item.GetEffectColor(colorIndex);
        var glow = Sparks.Flash("Effects/glow", 1.7f, 0.3f, color);
        glow.Additive = true;
        Show("PieceBurst", position,
            glow,
            Sparks.Flash("Effects/ring", 1.15f, 0.34f, color.Lit(), delay: 0.04f),
            Sparks.Chips(8, 5.2f, color, "Effects/shard_1", "Effects/shard_2", "Effects/shard_3"),
            Sparks.Glitter(2, 2.6f, Color.White));
        // Spawned from a template outside the node that Show made, so it needs its own timed
        // removal.
        if (withFlash)
            Templates.Spawn(EffectTemplates.Replace, position).Destroy(Sparks.LongestLife);
    }

    /// <summary>
    /// Whatever is not glass, wire or solid gets the moss look, thriving blocks included.
    /// </summary>
    public static void Debris(Vector2 position, SquareTypes layer) => Show("Debris", position, layer switch
    {
        SquareTypes.BLOCK => [Sparks.Chips(8, 4, Ice, "Effects/glass_shard"), Sparks.Flash("Effects/glow", 1.3f, 0.25f, Ice)],
        SquareTypes.WIREBLOCK => [Sparks.Chips(5, 4, Bramble, "Effects/shard_2"), Sparks.Chips(4, 3, Moss, "Effects/leaf")],
        SquareTypes.SOLIDBLOCK => [Dust(Stone), Sparks.Chips(8, 4.5f, Stone, "Effects/stone_chip")],
        _ => [Dust(Moss.Lit()), Sparks.Chips(9, 3.5f, Moss, "Effects/leaf")],
    });

    public static void Firework(Vector2 position, Color color)
    {
        var firework = Templates.Spawn(EffectTemplates.Firework, position);
        firework.Require<Particles>().Color = color.Lit();
        firework.Destroy(Sparks.LongestLife);
    }

    /// <param name="size">1 covers three cells by three.</param>
    public static void ShockWave(Vector2 position, Color color, float size = 1) => Show("ShockWave", position,
        Sparks.Flash("Effects/glow", 4.2f * size, 0.3f, color.WithAlpha(0.7f)),
        Sparks.Flash("Effects/shock_wave", 3.8f * size, 0.5f, color.Lit()),
        Sparks.Flash("Effects/ring", 3 * size, 0.45f, Color.White, delay: 0.08f));

    /// <summary>A beam along a row or a column, with a comet racing to each end.</summary>
    public static void StrippedShow(Vector2 position, bool horizontal, int cellsBefore, int cellsAfter, Color color)
    {
        // The fired cell counts too: 2 cells before and 6 after give a beam 9 cells long.
        var length = (cellsBefore + cellsAfter + 1) * Cell;
        var beam = new Node("Beam",
            Light("Effects/sweep_beam", new Vector2(length + (2 * Cell), 1.3f), color),
            Light("Effects/sweep_beam", new Vector2(length + Cell, 0.45f), Color.White)).Scaled(1, 0.3f);
        // Moves the centre of the beam from the fired cell to the middle of the line. With 2 cells
        // before and 6 after, that is 2 cells towards the after side.
        var line = new Node("Line", beam, Sparks.Glitter(18, 1.6f, color.Lit(), new Vector2(length, 0.3f)))
            .At((cellsAfter - cellsBefore) * Cell / 2, 0);
        // Everything is laid out as a row. For a column the whole node turns by -90 degrees, which
        // points its right end down, so cellsAfter then counts the cells below.
        var flash = Show("StripeFlash", position, line, Sparks.Flash("Effects/glow", 2, 0.25f, color.Lit())).Rotated(horizontal ? 0 : -90);

        // Widens in 0.08 s, holds for as long, then thins to nothing over 0.26 s while keeping its
        // length.
        new Sequence(beam).Then(beam.ScaleTo(1, 0.08f)).Pause(0.08f).Then(beam.ScaleTo(new Vector2(1, 0), 0.26f).Eased(Ease.InQuad));
        // The extra half cell takes each comet to the outer edge of the last cell, and keeps its
        // reach from being zero when there are no cells on that side.
        Comet(flash, -(cellsBefore + 0.5f) * Cell, color);
        Comet(flash, (cellsAfter + 0.5f) * Cell, color);
    }

    /// <summary>The bomb swells and is gone, and lightning strikes every piece that it acts on.</summary>
    public static void BombFired(Vector2 position, IEnumerable<Vector2> targets, Color color)
    {
        var shell = new Node("Shell", new SpriteRenderer(PieceSprites.Of(ItemsTypes.BOMB, 0)) { SortingOrder = Order + 2 })
            .Scaled(Item.RestingScale);
        var bolts = new Node("Bolts");
        // Each bolt is stretched to the distance of its target. Without targets only the shell,
        // rays and ring are shown.
        foreach (var way in targets.Select(target => target - position))
        {
            // The picture is centred on its node, so the bolt sits halfway and is turned towards
            // the target. A target 3 right and 4 up gives length 5, centre (1.5, 2) and about 53
            // degrees.
            bolts.Add(new Node("Bolt",
                    Light("Effects/lightning", new Vector2(way.Length(), 0.65f), color),
                    Light("Effects/lightning", new Vector2(way.Length(), 0.6f), Color.White.WithAlpha(0.6f)))
                .At(way / 2).Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X))));
        }

        // The bolts share a parent at the bomb's centre, so scaling it from 0.2 to 1 makes them
        // all shoot outwards together.
        Show("BombFired", position, bolts.Scaled(0.2f), shell,
            Sparks.Flash("Effects/rays", 4, 0.55f, color.Lit()), Sparks.Flash("Effects/ring", 2.6f, 0.45f, Color.White));
        bolts.ScaleTo(1, 0.07f);
        bolts.FadeTo(0, 0.25f).Delayed(0.17f);
        shell.ScaleTo(1.1f, 0.4f);
        shell.FadeTo(0, 0.2f).Delayed(0.2f);
    }

    /// <summary>Light gathers behind two merging colour bombs.</summary>
    public static void Charge(Vector2 position, float seconds)
    {
        // Added to the scene directly rather than through Show, because it has to last just as
        // long as the caller's merge.
        var rays = Scene.Add(new Node("Charge",
            Light("Effects/rays", new Vector2(4.5f), Color.White), Light("Effects/glow", new Vector2(3), Color.White))
            .At(position).Scaled(0));
        rays.ScaleTo(1, seconds).Eased(Ease.InQuad);
        rays.RotateBy(-140, seconds).Eased(Ease.Linear);
        rays.Destroy(seconds);
    }

    /// <summary>A frame behind the piece that the pointer is holding.</summary>
    public static Node Highlight(Item piece)
    {
        // A child of the cell, not of the piece, so it stays put when the piece moves. Nothing
        // here removes it; that is left to the caller.
        var frame = piece.square.Node.Add(new Node("Highlight", new SpriteRenderer("Board/selection") { SortingOrder = 1 })
            .AtDepth(-0.1f).Scaled(1.25f));
        frame.ScaleTo(1, 0.12f);
        piece.anim.Trigger(PieceClips.Press);
        return frame;
    }

    private static void Comet(Node flash, float reach, Color color)
    {
        // The streak hangs on the left, behind a comet flying right. For a negative reach the sign
        // mirrors the node, which puts the streak on the right and so behind it again.
        var comet = flash.Add(new Node("Comet",
            new Node("Streak", Light("Effects/streak", new Vector2(2.6f, 0.9f), color.Lit())).At(-0.95f, 0))
            .Scaled(MathF.Sign(reach), 1));
        comet.MoveLocalXTo(reach, 0.24f);
        // Starts at 0.16 s, before the flight ends at 0.24 s, so the comet fades as it arrives and
        // is gone at 0.3 s.
        comet.FadeTo(0, 0.14f).Delayed(0.16f);
    }

    private static Particles Dust(Color color) => Sparks.Flash("Effects/smoke_puff", 1.5f, 0.5f, color.WithAlpha(0.8f));

    private static SpriteRenderer Light(string picture, Vector2 size, Color color) =>
        new(picture) { Size = size, Color = color, SortingOrder = Order + 1 };

    /// <summary>
    /// The removal time is fixed, so tweens that callers start on the returned node or its parts
    /// have to end within LongestLife.
    /// </summary>
    private static Node Show(string name, Vector2 position, params ReadOnlySpan<SceneObject?> parts)
    {
        var effect = Scene.Add(new Node(name, parts).At(position));
        effect.Destroy(Sparks.LongestLife);
        return effect;
    }
}
