/*
 * Holds one ready-made Prop for each animal or object, created once and shared by all users, so
 * the ids and colours are fixed. The drawing code in each runs later, when the prop is painted,
 * with the foot at the origin and upward as negative y. Order within a drawing matters: shadow or
 * foam comes first, then the parts that others must overlap, then the features on top. Only the
 * sheep and the frog pass the dice on.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Animals and the small things that people leave about.</summary>
internal static class Details
{
    private static readonly Colour Timber = "#b97f46";

    public static Prop Sheep { get; } = new("sheep", 22, 34, (art, dice) =>
    {
        art.Shadow(19);
        // The legs precede the wool, which hides their upper ends.
        art.Stroke("M-8 -8v9M-2 -8v10M8 -8v9M12 -9v8", "#4a3a48", 3);
        art.Ball(Shape.Puff(new Vector2(2, -17), 16, 10, 10, dice), "#fffaf2");
        art.Ball(Shape.Oval(-24, -22, 4, 2) + Shape.Oval(-16, -18, 6.5f, 7.5f), "#6a5666");
        // The tuft has to follow the head it sits on; the eyes share its white fill.
        art.Fill(Shape.Puff(new Vector2(-15, -26), 5, 2.5f, 5, dice) + Shape.Circle(-19, -19, 1.3f) + Shape.Circle(-14, -19, 1.3f), "#ffffff");
    });

    public static Prop Frog { get; } = new("frog", 26, 34, (art, dice) =>
    {
        // Calls only the drawing code of the pad, so the id given here has no effect, and the
        // frog's own Radius and Height apply to the whole.
        Plants.LilyPad("pad").Draw(art, dice);
        art.Ball(Shape.Oval(-10, -8, 6, 4.5f) + Shape.Oval(10, -8, 6, 4.5f), "#8fd030");
        // The two large arcs in the outline are the eye bulges; the whites and pupils below are
        // centred on them at x -6.5 and 6.5.
        art.Ball("M-11 -8Q-15 -20 -10 -24a5 5 0 1 1 8 -2h4a5 5 0 1 1 8 2Q15 -20 11 -8Q0 -2 -11 -8Z", "#a5de3a");
        art.Fill(Shape.Circle(-6.5f, -28, 3.2f) + Shape.Circle(6.5f, -28, 3.2f) + Shape.Oval(0, -10, 6, 4), "#fffbe0");
        art.Stroke("M-6 -28v0.6M6 -28v0.6", "#24402a", 3);
        art.Stroke("M-6 -20q6 5 12 0", "#24402a", 1.2f);
    });

    public static Prop Fence { get; } = new("fence", 44, 30, (art, _) =>
    {
        art.Stroke("M-38 0L46 8", "#16204a", 7, 0.14f);
        art.Rod("M-42 -19L42 -11M-42 -10L42 -2", "#f6e6c4", 3);
        // Pickets start at x -39, -21, -3, 15 and 33 and drop 2 at each step, close to the slope
        // of the rails they cover.
        art.Solid(Shape.Many(5, i => $"M{-39 + (i * 18)} {-3 + (i * 2)}v-21l3.5 -5l3.5 5v21Z"), "#fff6e0");
    });

    public static Prop Log { get; } = new("log", 36, 28, (art, _) =>
    {
        art.Shadow(32);
        art.Solid("M-24 -19L26 -28Q38 -18 30 -7L-22 4Z", "#94603a");
        art.Stroke("M-10 -15L20 -21M-4 -6L26 -13", "#5a3a2c", 1.2f);
        art.Ball(Shape.Oval(-23, -7.5f, 9, 11.5f), "#f0cd90");
        // Shares its centre with the cut end above, at half the size, so the two have to move
        // together.
        art.Stroke(Shape.Oval(-23, -7.5f, 4.5f, 6), "#b5834c", 1.1f);
    });

    public static Prop Sailboat { get; } = new("sailboat", 44, 96, (art, _) =>
    {
        art.Fill(Shape.Oval(2, 0, 50, 10), "#ffffff", 0.45f);
        art.Rod("M0 -14V-92", Timber, 2.6f);
        art.Solid("M4 -86Q34 -60 38 -26L4 -23Z", "#fffaf0");
        art.Solid("M-4 -78Q-28 -54 -36 -25L-4 -24ZM1 -97l15 4l-15 5Z", "#ff7a62");
        // The hull goes over the foot of the mast, which ends at -14, between the hull's top at
        // -20 and its bottom at 3. The origin is thus near the waterline, amid the foam.
        art.Solid("M-42 -20Q0 -12 44 -20Q36 2 22 3H-22Q-36 0 -42 -20Z", Timber);
        art.Stroke("M-37 -14Q0 -7 39 -14", "#fff0d0", 2.6f);
    });

    public static Prop Whale { get; } = new("whale", 54, 70, (art, _) =>
    {
        art.Fill(Shape.Oval(0, 0, 62, 12), "#ffffff", 0.5f);
        art.Ball("M-46 0C-50 -46 8 -46 22 -12Q34 -8 36 -24Q24 -28 26 -38Q36 -38 40 -31Q48 -38 57 -34Q54 -24 44 -23Q46 0 26 2Q-10 8 -46 0Z", "#5b82d6");
        art.Stroke("M-44 -8Q-32 -2 -22 -9", "#243a78", 1.5f);
        art.Fill(Shape.Circle(-20, -17, 2.5f), "#1c2850");
        art.Stroke("M-16 -38Q-16 -66 -31 -56M-15 -38Q-14 -68 0 -57M-15.5 -40V-67", "#e8fbff", 3);
    });

    public static Prop Snowman { get; } = new("snowman", 28, 80, (art, _) =>
    {
        art.Shadow(22);
        // The arms start inside the body, which is painted next and hides their inner ends.
        art.Stroke("M-14 -28L-32 -42m6 5l-8 1M14 -28L32 -40m-6 4l1 -8", "#6a4630", 2.2f);
        art.Ball(Shape.Oval(0, -17, 21, 20), "#f0f7ff");
        art.Ball(Shape.Circle(0, -47, 14), "#f0f7ff");
        // The head reaches down to -33 and the body up to -37; the scarf covers this overlap, so
        // it has to follow both.
        art.Rod("M-11 -36Q0 -30 11 -36L13 -21", "#ea4a48", 4.5f);
        art.Solid("M-15 -57l5 -3l1 -16h18l1 16l5 3Q0 -52 -15 -57Z", "#4c4478");
        art.Fill(Shape.Circle(-6, -49, 1.7f) + Shape.Circle(4, -49, 1.7f) + Shape.Circle(-2, -22, 2) + Shape.Circle(-2, -13, 2), "#34304e");
        art.Fill("M-1 -47L-15 -42L0 -42Z", "#fb8a24");
    });

    public static Prop Penguin { get; } = new("penguin", 17, 42, (art, _) =>
    {
        art.Shadow(14);
        // The feet come before the body, so that only their front parts show.
        art.Fill(Shape.Oval(-6, 0, 6, 2.6f) + Shape.Oval(6, 0, 6, 2.6f), "#fb9a24");
        art.Ball("M-11 -26Q-22 -20 -21 -12L-12 -16Q-14 0 0 -1Q14 0 12 -16L21 -12Q22 -20 11 -26C12 -46 -12 -46 -11 -26Z", "#3c4678");
        art.Fill(Shape.Oval(0, -13, 9, 11) + Shape.Circle(-4, -30, 5) + Shape.Circle(4, -30, 5), "#ffffff");
        art.Fill(Shape.Circle(-4, -31, 1.5f) + Shape.Circle(4, -31, 1.5f), "#22264a");
        art.Fill("M-3.5 -28h7l-3.5 4.5Z", "#fb9a24");
    });

    public static Prop Swan { get; } = new("swan", 24, 42, (art, _) =>
    {
        art.Stroke(Shape.Oval(1, -1, 27, 7), "#ffffff", 1.6f, 0.7f);
        // The beak goes under the head, whose outline covers its base.
        art.Fill("M-19 -37L-28 -32L-18 -31Z", "#fb8a24");
        art.Ball("M-17 -6Q-19 -16 -12 -26Q-10 -31 -19 -31Q-22 -41 -12 -41Q0 -39 -6 -25Q-10 -16 -3 -15Q10 -27 24 -22Q22 2 0 2Q-14 2 -17 -6Z", "#fbfcff");
        art.Stroke("M-3 -9Q8 -3 17 -15M-15 -36v0.4", "#6f7fb0", 1.6f);
    });

    public static Prop Wagon { get; } = new("wagon", 54, 86, (art, _) =>
    {
        art.Shadow(48);
        art.Rod("M-40 -20L-64 -4", Timber, 3);
        art.Solid("M-42 -36H44L40 -14H-38Z", Timber);
        art.Solid("M-42 -35Q-58 -76 -34 -84Q0 -76 34 -84Q56 -76 44 -35Z", "#fff3dc");
        art.Stroke("M-12 -36Q-4 -60 -12 -80M14 -36Q22 -60 13 -80", "#c4a888", 1.6f);
        art.Fill(Shape.Oval(-37, -57, 7, 19), "#6a4638");
        // Painted last, in front of the wagon bed. The spokes cross at the wheel centres, (-24,
        // -11) and (26, -12). With radii 12 and 14 the wheels end at 1 and 2, level with the
        // ground, so a new radius needs a new centre and new spokes.
        art.Rod(Shape.Circle(-24, -11, 12) + Shape.Circle(26, -12, 14) + "M-36 -11h24m-12 -12v24M12 -12h28m-14 -14v28", "#8a5632", 2.4f);
    });

    public static Prop GemCart { get; } = new("gem-cart", 34, 56, (art, _) =>
    {
        art.Shadow(32);
        art.Glow(0, -38, 52, 38, "#ffe27a", 0.5f);
        // Listed from back to front. Each gem is 22 wide and 20 high, measured down from y, so the
        // lower three reach below the cart's rim at -35 and are hidden there by the body.
        foreach (var (x, y, gem) in (ReadOnlySpan<(int, int, string)>)[(0, -56, "#ffd23c"), (-16, -49, "#ff6cb0"), (16, -49, "#52e0f0"), (1, -45, "#7cea78")])
        {
            art.Solid($"M{x - 6} {y}h12l5 7l-11 13l-11 -13Z", gem);
        }

        art.Solid("M-31 -35H31L24 -7H-24Z", Timber);
        art.Rod("M-32 -35H32M-14 -33L-12 -9M14 -33L12 -9", "#9aa3c4", 3);
        art.Ball(Shape.Circle(-15, -4, 7.5f) + Shape.Circle(15, -4, 7.5f), "#666c94");
    });
}
