/*
 * Holds the colours and props of each kind of seam and paints them into a map. Scene.Paint calls
 * FadeGround while it paints the land and Plant before it scatters other scenery, with seam 0 for
 * the top border and the picture's height for the bottom one. Positions are measured from the
 * seam, so two neighbours that name the same border draw matching halves.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>The colours of a stretch of country.</summary>
internal sealed record Palette(Colour Ground, Colour Road, Colour Kerb);

/// <summary>
/// The strip where two maps meet. Both fade to its colours and both draw its props, each its own half,
/// so that the seam cannot be found.
/// </summary>
internal sealed record Border(string Name, Palette Palette, Prop[] Large, Prop[] Small)
{
    /// <summary>
    /// The reach of the fade to either side of the seam, so the whole band is twice as high.
    /// </summary>
    private const int FadeHeight = 130;

    public static Border Hedgerow { get; } = new("hedgerow", Meadow.Colours, [Meadow.Oak, Meadow.Cherry, Meadow.Lime], [Meadow.Bush, Meadow.Daisies]);

    public static Border Waterside { get; } = new("waterside", new("#72bf58", "#efd9a0", "#c0a06a"), [Meadow.Oak, Marsh.Alder, Meadow.Lime], [Marsh.Bush, Meadow.Daisies]);

    public static Border WoodsEdge { get; } = new("woods-edge", new("#9bb04c", "#efd6a2", "#b8966a"), [Marsh.Alder, AutumnWood.Birch, AutumnWood.Beech], [Marsh.Bush, AutumnWood.Toadstools]);

    public static Border Heath { get; } = new("heath", new("#b5bf55", "#f7e0b0", "#c29c6c"), [AutumnWood.Birch, AutumnWood.Fir, AutumnWood.Beech], [SeaCliffs.Gorse, SeaCliffs.Boulder]);

    public static Border Dunes { get; } = new("dunes", new("#e8c678", "#fdeabc", "#cf9c64"), [SeaCliffs.Palm, Canyon.Boulder], [Canyon.Scrub, Canyon.DryGrass]);

    public static Border Treeline { get; } = new("treeline", new("#f0d2bc", "#f8e6cc", "#c29c84"), [SnowPeaks.Fir, Canyon.Boulder, SnowPeaks.Spruce], [SnowPeaks.Boulder, Canyon.DryGrass]);

    /// <summary>Shared by every seam from the cavern on, because the cavern also stands in for any later map.</summary>
    public static Border Mist { get; } = new("mist", new("#a79fe2", "#e4daf6", "#9a88cc"), [Sky.Cloud("mist-bank", "#cfc6f6"), Sky.Cloud("mist-roll", "#ddd3fa")], [Sky.Cloud("mist-wisp", "#d3c9f7") with { Radius = 54 }]);

    public void FadeGround(Drawing art, int seam)
    {
        var ground = Palette.Ground;
        // Half of the band falls outside the picture. The colour is solid for 2% of the 260 units
        // on either side of the seam, about 5 units, and thins to a quarter some 83 units away.
        art.Fill(
            $"M0 {seam - FadeHeight}h{Scene.Width}v{FadeHeight * 2}H0Z",
            art.Linear("x2=\"0\" y2=\"1\"", (0, ground, 0), (0.18f, ground, 0.25f), (0.48f, ground, 1), (0.52f, ground, 1), (0.82f, ground, 0.25f), (1, ground, 0)));
    }

    public void Plant(Scatter scatter, int seam)
    {
        // Made from the border's name alone, not taken from the map's own dice, because both
        // neighbours must draw the same props and offsets. For the same reason the order of the
        // draws below matters.
        var dice = new Dice(Name);
        foreach (var side in (int[])[-1, 1])
        {
            // Large props shrink towards the road: 392 from the middle gives a scale of 1.03, and
            // 250 gives 0.66.
            foreach (var (distance, drop) in (ReadOnlySpan<(int, int)>)[(392, 4), (318, 34), (385, 84), (250, -6)])
            {
                Put(dice.Pick(Large), side * distance, drop, distance / 380f);
            }

            foreach (var (distance, drop) in (ReadOnlySpan<(int, int)>)[(104, -10), (122, 40), (176, -4), (206, 52)])
            {
                var prop = dice.Pick(Small);
                // Limits the radius to 36 this close to the road: a radius of 54 is scaled by
                // 0.67, and smaller props keep their size.
                Put(prop, side * distance, drop, MathF.Min(1, 36 / prop.Radius));
            }
        }

        void Put(Prop prop, float x, float y, float scale) => scatter.Put(prop, (Scene.Width / 2f) + x + dice.Spread(8), seam + y + dice.Spread(8), scale);
    }
}
