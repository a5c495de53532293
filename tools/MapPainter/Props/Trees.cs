/*
 * Builds trees, bushes and a cactus as Props standing with their foot at the origin, so heights
 * are negative y. Each callback paints from back to front: shadow, stem, then crown. Trunk and
 * Foliage hold what several sorts share, and the others shape their own crowns. Drawing.Use seeds
 * the Dice from the prop's id, so one id gives one fixed tree, and a changed number or order of
 * rolls alters its shape.
 */
namespace Plumora.Tools.MapPainter;

internal static class Trees
{
    private static readonly Colour Bark = "#94603a";

    public static Prop Broadleaf(string id, Colour leaves, Colour? fruit = null) => new(id, 48, 118, (art, dice) =>
    {
        Trunk(art);
        Foliage(art, dice, leaves, fruit, Curve.Parse("2,-92 -21,-80 24,-78 -28,-58 29,-55 2,-50 -4,-71"), 21);
    });

    public static Prop Poplar(string id, Colour leaves) => new(id, 30, 128, (art, dice) =>
    {
        // Scaling shrinks the trunk from 48 to about 34 units high; the lowest clump, centred near
        // -38 with a half height of about 14, hides its flat top.
        art.Moved(0, 0, 0.7f, () => Trunk(art));
        Foliage(art, dice, leaves, null, Curve.Parse("0,-38 12,-50 -12,-52 9,-72 -8,-72 2,-90 0,-106"), 16);
    });

    public static Prop Bush(string id, Colour leaves, Colour? berries = null) => new(id, 28, 38, (art, dice) =>
    {
        art.Shadow(26);
        Foliage(art, dice, leaves, berries, Curve.Parse("0,-22 -14,-11 15,-10 0,-8"), 13);
    });

    public static Prop Willow(string id, Colour leaves) => new(id, 54, 118, (art, dice) =>
    {
        Trunk(art);
        art.Fill("M-48 -40Q-54 -112 0 -112Q54 -112 48 -40Q0 -56 -48 -40Z", leaves.Dark(0.55f));
        // Three curtains from back to front, each shorter in reach, higher up and lighter than the
        // one before.
        foreach (var (reach, top, drop, tone) in (ReadOnlySpan<(int, int, int, float)>)[(44, -84, 62, 0), (35, -100, 54, 0.2f), (20, -114, 40, 0.42f)])
        {
            var fronds = Shape.Many(9, i =>
            {
                // Goes from the outer edges to the middle, alternating sides: 1, -1, 0.75, -0.75
                // and so on to 0 for the ninth frond. The first division is between integers,
                // which pairs the indices, so the middle fronds are painted last.
                var across = (i % 2 == 0 ? 1 : -1) * (1 - (i / 2 / 4f));
                return Shape.Leaf(new Vector2(across * reach * 0.85f, top + (across * across * 9)), new Vector2(across * 17, drop + dice.Spread(7) - (MathF.Abs(across) * 4)), 0.24f);
            });
            art.Outlined(fronds, art.Rounded(leaves.Light(tone + 0.2f), leaves.Light(tone * 0.6f), leaves.Dark(0.4f - (tone / 2))), leaves.Dark(0.5f), 1.1f);
        }
    });

    public static Prop Conifer(string id, Colour needles, bool snowy = false) => new(id, 36, 122, (art, dice) =>
    {
        art.Shadow(34);
        art.Solid("M-6 2L-5 -24H5L6 2Q0 5 -6 2Z", Bark);
        // Works upward so that each tier covers the tip of the one below: tier 0 has its hem at
        // -20 and its tip at -62, while tier 1 starts at -43.
        for (var tier = 0; tier < 4; tier++)
        {
            var (hem, reach) = (-20f - (tier * 23), 38 - (tier * 7.5f));
            art.Solid(Bough(hem, reach, 42 - (tier * 3)), needles.Light(tier * 0.05f));
            if (snowy)
            {
                // The cap starts 10 higher but rises 10 less, so its tip meets the bough's tip.
                // Its hem takes rolls too, so a snowy tree's upper hems differ from those of a
                // bare one with the same id.
                art.Outlined(Bough(hem - 10, reach * 0.76f, 32 - (tier * 3)), art.Linear("x2=\"1\"", (0.4f, "#ffffff", 1), (1, "#b4cdf2", 1)), "#8fb0dc", 0.8f);
            }
        }

        // Rises from the left end to the tip, falls to the right end, then returns in four
        // scallops. For a reach of 38 these end at x 19, 0, -19 and -38; the last lands on the hem
        // itself, so the outline closes without a step.
        string Bough(float hem, float reach, float rise) =>
            $"M{Shape.At(new(-reach, hem))}Q{Shape.At(new(reach * -0.4f, hem - (rise * 0.4f)))} 0 {hem - rise}Q{Shape.At(new(reach * 0.4f, hem - (rise * 0.4f)))} {Shape.At(new(reach, hem))}"
            + Shape.Many(4, i => $"Q{Shape.At(new(reach * (0.78f - (i * 0.52f)), hem + (i is 1 or 2 ? 13 : 9) + dice.Spread(2)))} {Shape.At(new(reach * (0.5f - (i * 0.5f)), hem + (i < 3 ? 3 : 0)))}") + "Z";
    });

    public static Prop Palm(string id, Colour leaves) => new(id, 44, 118, (art, dice) =>
    {
        art.Shadow(32);
        art.Solid("M-8 1Q-10 -50 4 -88L12 -86Q2 -48 7 1Q0 5 -8 1Z", "#c08c54");
        art.Stroke("M-7 -14l11 2M-7 -28l11 2M-5 -42l9 2M-3 -56l9 2M0 -70l8 2", Bark.Dark(0.2f), 1.4f);
        foreach (var tip in Curve.Parse("-26,-26 28,-26 -48,-4 48,-2 -40,24 40,26 -14,32"))
        {
            // Tips are relative to the crown at 8,-88, where the fronds begin.
            var reach = tip + dice.Offset(3, 3);
            var spine = $"M8 -88q{Shape.At((reach / 2) + new Vector2(0, -16))} {Shape.At(reach)}";
            // The upper edge arches above the spine and the lower edge returns beneath it. Both
            // edges and the spine must use the same rolled reach, or the rib would leave its leaf.
            art.Solid($"M8 -88q{Shape.At((reach * new Vector2(0.7f, 0.5f)) + new Vector2(0, -27))} {Shape.At(reach)}q{Shape.At((-reach * 0.4f) + new Vector2(0, 3))} {Shape.At(-reach)}Z", leaves.Light(tip.Y > 0 ? 0.12f : 0));
            art.Stroke(spine, leaves.Light(0.5f), 1, 0.7f);
        }

        art.Ball(Shape.Circle(5, -82, 5) + Shape.Circle(14, -81, 5), Bark);
    });

    public static Prop Saguaro(string id) => new(id, 27, 88, (art, _) =>
    {
        Colour flesh = "#5aa85a";
        art.Shadow(22);
        // The arms come before the body, whose fill hides where they join.
        art.Rod("M0 -30Q-21 -28 -21 -44V-56M0 -40Q20 -38 20 -54V-66", flesh, 11);
        art.Solid("M-10 1V-74a10 11 0 0 1 20 0V1Q0 6 -10 1Z", flesh);
        art.Stroke("M-4 -2V-76M4 -2V-76", flesh.Dark(0.4f), 1.1f, 0.7f);
        art.Ball(Shape.Circle(2, -86, 4.5f) + Shape.Circle(21, -73, 3.5f), "#ff7aa2");
    });

    private static void Trunk(Drawing art)
    {
        art.Shadow(46);
        art.Solid("M-15 3Q-6 -6 -7 -26L-17 -48H17L7 -26Q6 -6 16 3Q8 4 4 2Q0 8 -5 2Q-9 5 -15 3Z", Bark);
        art.Stroke("M-1 -4Q1 -16 -1 -28", Bark.Dark(0.45f), 1.2f);
    }

    /// <summary>
    /// Paints a crown of overlapping puffs with one outline around the whole. All puffs are first
    /// laid down dark with a thick stroke, then each is filled again without one, which covers the
    /// inner lines and leaves the outer rim. At least one clump is needed, as the mean of none
    /// fails.
    /// </summary>
    private static void Foliage(Drawing art, Dice dice, Colour leaves, Colour? fruit, Vector2[] clumps, float size)
    {
        // Kept as a list because the centres are read again for shading, dabs and fruit; a lazy
        // query would roll them anew each time.
        var centres = clumps.Select(clump => clump + dice.Offset(size / 7, size / 7)).ToList();
        var puffs = centres.Select(centre => Shape.Puff(centre, size, size * 0.86f, size > 15 ? 11 : 8, dice)).ToList();
        var middle = centres.Aggregate(Vector2.Add) / centres.Count;
        art.Outlined(string.Concat(puffs), leaves.Dark(0.66f), leaves.Dark(0.66f), 3.2f);
        foreach (var (centre, puff) in centres.Zip(puffs))
        {
            // Light comes from the upper left, so clumps lying far enough to the lower right of
            // the middle are darkened. With size 21 the limit is 6.3: before jitter, Broadleaf's
            // clump at 29,-55 scores about 28 and is shaded, while 2,-92 scores about -17 and
            // stays bright.
            var tone = Vector2.Dot(centre - middle, new Vector2(0.6f, 0.8f)) > size * 0.3f ? leaves.Dark(0.16f) : leaves;
            art.Fill(puff, art.Rounded(tone.Light(0.42f), tone, tone.Dark(0.42f)));
        }

        art.Fill(Dabs(4, -0.3f), leaves.Light(0.62f), 0.75f);
        art.Fill(Dabs(2, 0.3f), leaves.Dark(0.45f), 0.45f);
        // Fruit comes last, so adding it leaves the rolls for the leaves unchanged.
        if (fruit is { } colour)
        {
            art.Outlined(string.Concat(centres.Select(c => Shape.Many(2, i => Shape.Circle(c + new Vector2((i - 0.5f) * size * 0.8f, 0) + dice.Offset(3, size / 2), 3.1f)))), colour, colour.Dark(0.4f), 0.9f);
        }

        // Shift moves the dabs along the diagonal in parts of size: negative towards the light,
        // positive into the shade.
        string Dabs(int each, float shift) =>
            string.Concat(centres.Select(c => Shape.Many(each, _ => Shape.Leaf(c + new Vector2(shift * size) + dice.Offset(size * 0.45f, size * 0.35f), new Vector2(dice.Spread(5), 5), 0.5f))));
    }
}
