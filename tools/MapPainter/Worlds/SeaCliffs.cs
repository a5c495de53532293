/*
 * Designs a map that is mostly sea, with two tall stacks carrying much of the road. ShapeLand cuts
 * the sea first and raises the stacks out of it, and Populate sets the lighthouse on the right
 * stack, the cottage on the shore and the boats and whale in the water between. These coordinates
 * follow the outlines, so the two must change together.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Sea cliffs: rope bridges from stack to stack, a lighthouse and a whale.</summary>
internal sealed class SeaCliffs : World
{
    public static Prop Palm { get; } = Trees.Palm("palm", "#3fb050");

    public static Prop Gorse { get; } = Trees.Bush("gorse", "#5aab4c", "#ffe14a");

    public static Prop Boulder { get; } = Rocks.Boulder("chalk-boulder", "#d9cfbf");

    public override Palette Palette { get; } = new("#98d25c", "#fbe9bc", "#cfab74");

    /// <summary>
    /// The point 420,660 lies over open sea between the stacks, so the road has to bridge the gap
    /// there.
    /// </summary>
    public override Road Road { get; } = new("170,1190 150,950 400,930 640,965 650,700 420,660 160,650 152,380 400,400 630,385 620,140");

    public override Border Below => Border.Heath;

    public override Border Above => Border.Dunes;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        Colour sea = "#25b2e2";
        Colour chalk = "#dcb987";
        var turf = Palette.Ground;
        // The sea spans nearly the whole picture and must be cut before the plateaus, which would
        // otherwise be lost under it.
        land.Basin("-120,130 120,150 300,170 470,200 500,290 490,420 600,455 710,420 745,290 720,150 920,140 920,1190 700,1160 540,1110 400,1090 340,1010 400,900 300,850 120,880 60,1000 -120,1060", 58, sea, chalk, "#cfe08a");
        // The plateaus take the sea's colour as well, from the same local, so that it matches the
        // water around them.
        land.Plateau("80,370 230,320 340,350 320,450 260,520 330,620 290,720 120,690 60,540", 52, turf, chalk, sea);
        land.Plateau("500,650 640,610 790,640 790,800 730,900 660,1010 510,1000 490,900 540,790", 52, turf, chalk, sea);
    }

    public override void Populate(Scatter scenery)
    {
        scenery.Landmark(Buildings.Lighthouse("lighthouse"), 728, 770, 1.05f);
        scenery.Landmark(Buildings.Cottage("fisher-cottage", "#fffaf0", "#3f8fd6"), 290, 1095, 0.72f);
        scenery.Landmark(Details.Sailboat, 450, 585, 0.95f);
        // Close to land: at x 370 the shore lies near y 885, so a whale placed much lower would be
        // aground.
        scenery.Landmark(Details.Whale, 370, 842, 0.95f);
        scenery.Landmark(Details.Sailboat, 110, 305, 0.6f);
        scenery.Frame(11, 0.95f, Palm, Trees.Palm("date-palm", "#68bd40"));
        scenery.OnGround(12, 0.78f, Palm);
        scenery.Afloat(9, 0.75f, Rocks.Boulder("skerry", "#9aa0ae", "#7cc46a"));
        scenery.OnGround(22, 0.8f, Gorse, Boulder);
        scenery.OnGround(44, 0.85f, Plants.Flowers("thrift", "#ff9cc8"), Meadow.Daisies, Plants.Grass("marram", "#8fbf4a"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Gulls(art, "350,270 395,295 640,540 690,515 60,800 740,1040");
    }
}
