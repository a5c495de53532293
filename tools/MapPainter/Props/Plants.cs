/*
 * Creates plant props in the colours the caller chooses; the drawing code runs when a prop is
 * painted, with its foot at the origin. Grass, flowers, spires and reeds begin with a tuft from
 * Blades, which takes its uneven lengths from the dice, and blossoms or stalks then cover it. The
 * other plants are drawn without the dice and look the same each time.
 */
namespace Plumora.Tools.MapPainter;

internal static class Plants
{
    private static readonly Colour Stem = "#3f9a44";

    public static Prop Grass(string id, Colour colour) => new(id, 13, 22, (art, dice) =>
        art.Outlined(Blades(dice, 7, 20), art.Downward(colour.Light(0.4f), colour.Dark(0.3f)), colour.Dark(0.45f), 0.7f));

    public static Prop Flowers(string id, Colour petals) => new(id, 16, 26, (art, dice) =>
    {
        // The three heads are used twice, for petals and then for the yellow centres, which have
        // to lie on top.
        var heads = Curve.Parse("-10,-11 1,-20 11,-9");
        art.Outlined(Blades(dice, 5, 15), Stem, Stem.Dark(0.4f), 0.7f);
        art.Outlined(string.Concat(heads.Select(head => Shape.Puff(head, 4.6f, 4.2f, 5, dice))), petals, petals.Dark(0.3f), 0.8f);
        art.Fill(string.Concat(heads.Select(head => Shape.Circle(head, 2.2f))), "#f7a521");
    });

    public static Prop Spires(string id, Colour petals) => new(id, 14, 36, (art, dice) =>
    {
        art.Outlined(Blades(dice, 5, 16), Stem, Stem.Dark(0.4f), 0.7f);
        // Five florets per stalk, each 4 higher and 0.6 narrower than the last, from 4.2 down to
        // 1.8. The shift grows with the stalk's own x, so the outer stalks lean outwards and the
        // middle one stays upright.
        var florets = string.Concat(Curve.Parse("-8,-10 0,-16 8,-9").Select(foot => Shape.Many(5, i => Shape.Oval(foot + new Vector2(foot.X * i * 0.08f, i * -4), 4.2f - (i * 0.6f), 2.8f))));
        art.Outlined(florets, art.Downward(petals.Light(0.5f), petals), petals.Dark(0.4f), 0.7f);
    });

    public static Prop Reeds(string id) => new(id, 17, 52, (art, dice) =>
    {
        art.Outlined(Blades(dice, 7, 36), art.Downward("#b5dc62", "#2f8a52"), "#25704c", 0.8f);
        art.Stroke("M-3 0L-8 -46M2 0L3 -54M5 0L13 -41", "#3f7a3c", 1.5f);
        art.Stroke("M-6.5 -32L-7.6 -42M2.7 -39L2.9 -49M10.5 -28L12.3 -37", "#7c4a2c", 5);
    });

    public static Prop LilyPad(string id, Colour? blossom = null) => new(id, 24, 20, (art, _) =>
    {
        art.Fill(Shape.Oval(1, -1, 24, 13), "#0c4a66", 0.25f);
        art.Ball("M0 -5L13 4A21 11.5 0 1 1 19 0Z", "#6cc650");
        art.Stroke("M0 -5L-15 -9M0 -5L-13 2M0 -5L0 -14M0 -5L14 -11", "#c5ee8e", 0.9f, 0.8f);
        // Without a blossom the bare pad is left; Radius and Height are the same either way.
        if (blossom is { } colour)
        {
            var petals = string.Concat(Curve.Parse("-16,-3 16,-3 -13,-12 13,-12 -6,-18 6,-18 0,-15").Select(tip => Shape.Leaf(new Vector2(0, -4), tip, 0.42f)));
            art.Outlined(petals, art.Downward("#ffffff", colour), colour.Dark(0.25f), 0.8f);
            art.Fill(Shape.Oval(0, -7, 3.5f, 2.4f), "#ffd23c");
        }
    });

    public static Prop Toadstools(string id, Colour cap, bool glowing = false) => new(id, 20, 32, (art, _) =>
    {
        if (glowing)
        {
            art.Glow(0, -12, 44, 34, cap, 0.45f);
        }

        art.Shadow(15);
        // The small toadstool comes second because its foot is 4 lower, and so nearer to the
        // viewer.
        foreach (var (x, y, scale) in (ReadOnlySpan<(int, int, float)>)[(-4, 0, 1), (13, 4, 0.58f)])
        {
            art.Moved(x, y, scale, () =>
            {
                art.Solid("M-5 0L-3 -17H3L5 0Q0 3 -5 0Z", "#fbeed2");
                art.Ball("M-15 -16C-14 -36 14 -36 15 -16Q0 -9 -15 -16Z", cap);
                art.Fill(Shape.Oval(-7, -21, 3, 2.3f) + Shape.Oval(2, -26, 2.6f, 1.8f) + Shape.Oval(7, -18, 2.8f, 2), "#fff8e8");
            });
        }
    });

    public static Prop Pumpkin(string id) => new(id, 18, 28, (art, _) =>
    {
        art.Shadow(16);
        art.Ball(Shape.Oval(0, -10, 17, 12), "#f98a22");
        art.Stroke(Shape.Oval(0, -10, 10.5f, 11.6f) + Shape.Oval(0, -10, 3.8f, 11.6f), "#b9541a", 1, 0.7f);
        art.Stroke("M0 -20q0 -6 4 -7", "#4d7a2c", 3.4f);
    });

    public static Prop PricklyPear(string id) => new(id, 19, 40, (art, _) =>
    {
        art.Shadow(15);
        // The lowest pad comes last, to cover the places where the upper two grow out of it.
        foreach (var pad in (string[])[Shape.Oval(-11, -23, 7, 9), Shape.Oval(9, -26, 7.5f, 10), Shape.Oval(0, -10, 10, 12)])
        {
            art.Ball(pad, "#6fb562");
        }

        art.Ball(Shape.Circle(-13, -33, 3) + Shape.Circle(11, -37, 3.4f), "#ff5c8a");
    });

    /// <summary>
    /// Fans the blades out evenly and makes the outer ones shorter. Five blades get -1, -0.5, 0,
    /// 0.5 and 1; at height 20 the middle one is about 20 tall and the outer ones about 11, give or
    /// take 2.4. The last argument to Leaf shrinks as the height grows, from 0.18 at 20 to 0.1 at
    /// 36. The count must be at least 2.
    /// </summary>
    private static string Blades(Dice dice, int count, float height) => Shape.Many(count, i =>
    {
        var across = (i * 2f / (count - 1)) - 1;
        return Shape.Leaf(new Vector2(across * 4, 1), new Vector2(across * 12, -height * (1 - (MathF.Abs(across) * 0.45f) + dice.Spread(0.12f))), 3.6f / height);
    });
}
