/*
 * Creates props of stone, crystal and falling water, drawn around a foot at the origin when they
 * are painted. Most start from one solid silhouette, with translucent light and dark shapes laid
 * over it, so a single stone colour gives all the shades. Where there are lit and shaded sides,
 * light falls from the left, and new shapes should keep to that. Only the crystals and the
 * waterfall use the dice.
 */
namespace Plumora.Tools.MapPainter;

internal static class Rocks
{
    /// <summary>A boulder and its pebble; <paramref name="cap"/> is moss or snow.</summary>
    public static Prop Boulder(string id, Colour stone, Colour? cap = null) => new(id, 28, 36, (art, _) =>
    {
        art.Shadow(26);
        art.Solid("M-26 -2L-23 -19L-10 -33L9 -34L22 -21L26 -3L12 4L-12 4Z", stone);
        art.Fill("M-22 -19L-10 -32L9 -33L12 -21L-5 -14Z", stone.Light(0.45f), 0.85f);
        art.Fill("M12 -21L9 -33L21 -21L25 -3L12 3L6 -7Z", stone.Dark(0.45f), 0.5f);
        art.Stroke("M-5 -14L-9 -4L-6 2", stone.Dark(0.5f), 1.1f, 0.6f);
        // No cap leaves the stone bare. The cap follows the shading, so that its colour stays
        // clear, and the pebble stands in front of everything.
        if (cap is { } colour)
        {
            art.Outlined("M-24 -19L-11 -35Q0 -38 10 -35L21 -23Q16 -17 9 -22Q3 -13 -6 -19Q-15 -11 -24 -19Z", art.Downward(colour.Light(0.4f), colour), colour.Dark(0.35f), 1);
        }

        art.Solid("M15 6L17 -4L26 -8L33 -2L33 6L24 9Z", stone.Light(0.1f));
    });

    public static Prop Hoodoo(string id, Colour stone) => new(id, 34, 128, (art, _) =>
    {
        art.Shadow(34);
        art.Solid("M-32 0Q-18 -24 -19 -46Q-24 -60 -15 -74Q-8 -90 -12 -104H12Q9 -88 17 -72Q24 -58 19 -44Q20 -22 33 0Q0 14 -32 0Z", stone);
        art.Stroke("M-21 -20Q0 -11 22 -19M-18 -56Q0 -48 19 -55", stone.Light(0.5f), 5, 0.5f);
        art.Stroke("M-19 -42Q0 -34 19 -41M-14 -74Q0 -68 15 -73M-26 -8Q0 2 27 -8", stone.Dark(0.5f), 1.5f, 0.6f);
        // The capstone overlaps the top of the column at -104, so it has to come after it.
        art.Solid("M-25 -106L-20 -121L2 -127L22 -120L26 -106Q0 -94 -25 -106Z", stone.Dark(0.08f));
        art.Fill("M-19 -120L2 -126L21 -119Q0 -110 -19 -120Z", stone.Light(0.5f));
    });

    public static Prop Arch(string id, Colour stone) => new(id, 100, 140, (art, _) =>
    {
        // Used both as the painted shape and as the clip, so the two cannot drift apart.
        const string span = "M-98 0Q-82 -30 -84 -66Q-80 -122 -24 -134Q30 -142 62 -118Q90 -96 86 -56Q86 -24 100 2Q70 14 40 2Q50 -40 36 -70Q20 -94 -10 -90Q-44 -82 -44 -44Q-46 -20 -38 2Q-68 14 -98 0Z";
        art.Shadow(88);
        // The far inner side of the arch goes first; the span then covers all but what shows
        // through the opening.
        art.Solid("M-44 0Q-56 -100 0 -100Q40 -96 44 -60L24 -66Q10 -82 -8 -76Q-34 -66 -24 -6Z", stone.Dark(0.4f));
        art.Solid(span, stone);
        // The layers are drawn right across, from -100 to 100; the clip keeps them out of the
        // opening and off the sky.
        art.Clipped(span, () =>
        {
            art.Stroke("M-100 -26Q0 -6 100 -28M-100 -72Q0 -56 100 -74M-100 -116Q0 -98 100 -116", stone.Light(0.55f), 8, 0.45f);
            art.Stroke("M-100 -12Q0 8 100 -12M-100 -50Q0 -32 100 -52M-100 -96Q0 -80 100 -96M-64 -44v24M66 -88v20M-40 -110v18M64 -44v18", stone.Dark(0.5f), 1.6f, 0.6f);
            art.Fill("M-80 -108Q-10 -150 70 -116Q0 -128 -80 -108Z", stone.Light(0.6f), 0.8f);
        });
    });

    public static Prop Peak(string id, Colour stone) => new(id, 104, 176, (art, _) =>
    {
        art.Shadow(92);
        art.Outlined("M-106 0L-74 -62L-58 -70L-8 -174L24 -122L40 -128L76 -58L108 0Q0 26 -106 0Z", art.Downward(stone.Light(0.3f), stone), stone.Dark(0.5f));
        art.Fill("M-55 -76L-8 -173L24 -121L40 -127L64 -80L44 -90L34 -66L16 -88L-2 -62L-16 -90L-38 -68L-38 -88Z", "#ffffff");
        // Translucent and laid over the snow, so that it darkens snow and rock alike on the
        // right-hand side.
        art.Fill("M-8 -174L24 -122L40 -128L76 -58L108 0Q60 12 14 13L26 -34L2 -70L10 -108L-8 -132Z", "#34489a", 0.33f);
        art.Fill("M-58 -68L-48 -36L-62 4L-36 -30ZM-18 -58L-8 -24L-20 8L2 -22ZM50 -66L56 -30L74 2L64 -36Z", stone.Dark(0.5f), 0.35f);
        // The drift comes last and hides the straight base of the mountain.
        art.Fill("M-112 3Q-90 -20 -66 -8Q-44 -22 -20 -4Q8 -18 34 -3Q62 -20 84 -7Q102 -12 114 4Q0 36 -112 3Z", art.Downward("#ffffff", "#dceafb", 1, 0.6f));
    });

    public static Prop Stalagmites(string id, Colour stone) => new(id, 34, 104, (art, _) =>
    {
        art.Shadow(32);
        // The tall one is painted first; the smaller two have their feet lower, at 3 and 5, and so
        // stand in front.
        foreach (var (x, y, scale) in (ReadOnlySpan<(int, int, float)>)[(0, -3, 1), (-21, 3, 0.55f), (20, 5, 0.68f)])
        {
            art.Moved(x, y, scale, () =>
            {
                art.Solid("M-24 0Q-13 -22 -13 -42Q-7 -58 -6 -78Q-3 -104 3 -99Q9 -84 10 -66Q16 -50 16 -34Q19 -14 26 0Q0 11 -24 0Z", stone);
                art.Stroke("M-19 -2Q-10 -22 -10 -42Q-4 -58 -3 -78L0 -95", stone.Mix("#9ff0ff", 0.6f), 2, 0.8f);
                art.Stroke("M-14 -20Q0 -14 13 -21M-10 -44Q0 -39 9 -45M-5 -68Q0 -65 5 -69", stone.Light(0.5f), 1.8f, 0.45f);
            });
        }
    });

    public static Prop Crystals(string id, Colour gem) => new(id, 32, 78, (art, dice) =>
    {
        art.Glow(0, -20, 74, 58, gem, 0.45f);
        // All five are scaled and turned about the shared foot, the most slanted ones last and in
        // front. The one at -58 is 78 * 0.44, about 34, long, so its tip reaches some 29 sideways,
        // within the Radius of 32.
        foreach (var (lean, scale) in (ReadOnlySpan<(int, float)>)[(-27, 0.72f), (29, 0.78f), (0, 1), (-58, 0.44f), (56, 0.46f)])
        {
            art.Turned(lean + dice.Spread(6), () => art.Moved(0, 0, scale, () =>
            {
                art.Outlined("M-7 0L-13 -58L0 -78L13 -58L7 0Z", art.Downward(gem.Light(0.25f), gem.Dark(0.3f)), gem.Dark(0.65f), 1.8f);
                art.Fill("M-6 0L-12 -58L0 -77L-4 -54L-2 0Z", "#ffffff", 0.55f);
                art.Fill("M7 0L13 -58L0 -78L5 -54L3 0Z", gem.Dark(0.6f), 0.45f);
            }));
        }

        // The rubble hides the spot where the crystals run together, so it has to follow them.
        art.Solid("M-19 4L-14 -5L-4 -3L3 -8L14 -4L20 4Q0 11 -19 4Z", "#75689f");
        art.Fill(Shape.Sparkle(new Vector2(-6, -60), 10), "#ffffff");
    });

    /// <summary>A spring pouring from a cleft in a cliff, standing in its own spray.</summary>
    public static Prop Waterfall(string id, Colour water, int height) => new(id, 30, height, (art, dice) =>
    {
        // The cleft rises 14 above the given height: at height 100 its sides end at -92 and its
        // arch at -114, leaving dark rock visible over the water's lip.
        art.Fill($"M-24 {8 - height}q2 -22 24 -22t24 22Z", "#2a1638", 0.8f);
        art.Outlined($"M-24 0Q-22 {-height} -16 {-height}Q0 {-height - 4} 16 {-height}Q22 {-height} 24 0Z", art.Downward(water, water.Light(0.75f)), water.Light(0.6f));
        // Nine streaks, 4 apart, from x -16 to 16. At height 100 they start between -100 and -45
        // and run 40 down, so the lowest ends at -5, just above the foot.
        art.Stroke(Shape.Many(9, i => $"M{(i * 4) - 16} {dice.Between(-height, height * -0.45f):0}v{height * 0.4f:0}"), "#ffffff", 1.8f, 0.7f);
        art.Glow(0, 0, 56, 26, "#ffffff", 0.7f);
        // The spray covers the lower edge of the water and therefore comes last.
        art.Fill(Shape.Puff(Vector2.Zero, 29, 7, 11, dice), art.Downward("#ffffff", water.Light(0.7f)));
    });
}
