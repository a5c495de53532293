/*
 * Paints the cover as one SVG picture, 68 units taller than a map. Paint works from back to front:
 * the shadow and light behind the hem, the body, the banks from top to bottom, then the hem again
 * with puffs and motes over it. One set of dice runs through it all, so an added draw shifts
 * whatever is drawn after it.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>The bank of cloud that hides a map not yet reached.</summary>
internal static class CloudCover
{
    /// <summary>The game centres the cover 34 units below its map, so twice that hangs over the map beneath.</summary>
    private const int Overhang = 68;
    private const int RowHeight = 150;

    private static readonly Colour Lavender = "#b9bff5";

    public static string Paint()
    {
        var art = new Drawing(Scene.Width, Scene.Height + Overhang);
        var dice = new Dice("cloud cover");
        // Thirteen ovals 68 apart span 0 to 816 and so cover the width of 800. The same shape is
        // filled three times, which keeps shadow, light and hem aligned.
        var hem = Shape.Many(13, i => Shape.Oval((i * 68) + dice.Spread(12), Scene.Height + dice.Spread(9), dice.Between(46, 62), 44));
        art.Moved(0, 14, 1, () => art.Fill(hem, "#2a2f7f", 0.16f));
        art.Moved(-26, 8, 1, () => art.Fill(hem, "#ffffff", 0.5f));
        art.Fill(Scene.Everything, art.Downward(Lavender.Light(0.5f), Lavender));

        // Banks are painted from the farthest down, each fading into the shade behind the next.
        for (var crest = 110; crest < Scene.Height - 60; crest += RowHeight)
        {
            // The pink share follows half a sine wave: about 0.21 at the first crest, 110, and
            // 0.79 near the middle.
            Bank(art, dice, crest, Lavender.Mix("#f7bfdf", MathF.Sin(crest * MathF.PI / Scene.Height) * 0.8f));
        }

        art.Fill(hem, art.Linear("x2=\"0\" y2=\"1\"", (0, "#ffffff", 0), (0.3f, "#ffffff", 1), (0.6f, "#ffffff", 1), (1, Lavender.Light(0.4f), 1)));
        for (var x = -20f; x < Scene.Width + 40; x += dice.Between(80, 120))
        {
            var puff = Shape.Puff(new Vector2(x, Scene.Height - 22 + dice.Spread(14)), dice.Between(60, 80), 42, 8, dice);
            art.Fill(puff, art.Rounded("#ffffff", "#ffffff", Lavender.Light(0.35f)));
        }

        Sky.Motes(art, dice, 30, "#ffe08a");
        return art.ToSvg();
    }

    private static void Bank(Drawing art, Dice dice, int crest, Colour shade)
    {
        var swell = dice.Between(0, MathF.Tau);
        var heads = new List<string>();
        // Starts and ends beyond the sides so that no gap shows there.
        for (var x = dice.Between(-70, 0); x < Scene.Width + 70; x += dice.Between(110, 170))
        {
            var radius = dice.Between(85, 130);
            // The crest waves by 42 either way, but is held 85 above the map's foot: the last
            // bank, at 1160, could otherwise sink to 1247.
            var y = MathF.Min(crest + 45 + (MathF.Sin(swell + (x / 130)) * 42), Scene.Height - 85);
            heads.Add(Shape.Puff(new Vector2(x, y), radius, radius * 0.66f, 10, dice));
        }

        // Shuffles the heads, so that they do not overlap in order from left to right.
        foreach (var head in heads.OrderBy(_ => dice.Spread(1)))
        {
            art.Fill(head, art.Linear("x1=\"0.42\" x2=\"0.52\" y2=\"1\"", (0.08f, "#ffffff", 1), (0.55f, shade.Light(0.5f), 1), (0.9f, shade, 0)));
        }
    }
}
