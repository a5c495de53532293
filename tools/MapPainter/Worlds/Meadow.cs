/*
 * Designs a green map with a stream running across it from side to side. ShapeLand raises hills
 * and a plateau, cuts the stream and lays out the flower field; Populate then puts the windmill on
 * the plateau and the swans and sailboat on the water by fixed coordinates. Its palette and some
 * of its props are static so that other code can share them: CloudIsles and SeaCliffs both scatter
 * its Daisies.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Flower meadow: a cottage, a windmill, a pond and a tulip bed.</summary>
internal sealed class Meadow : World
{
    /// <summary>
    /// Held apart from the Palette property so that it can be read without a Meadow; each instance
    /// returns this same object.
    /// </summary>
    public static Palette Colours { get; } = new("#8fd14c", "#f8e0a2", "#cfa264");

    public static Prop Oak { get; } = Trees.Broadleaf("oak", "#4fb03e");

    public static Prop Lime { get; } = Trees.Broadleaf("apple-tree", "#7cc63a", "#f2483f");

    public static Prop Cherry { get; } = Trees.Broadleaf("cherry-tree", "#ff9cc4", "#fff2f6");

    public static Prop Bush { get; } = Trees.Bush("rose-bush", "#48ab48", "#ff8fb4");

    /// <summary>
    /// A change to this prop also shows on CloudIsles and SeaCliffs.
    /// </summary>
    public static Prop Daisies { get; } = Plants.Flowers("daisies", "#ffffff");

    public override Palette Palette => Colours;

    /// <summary>
    /// Gives its number of levels outright, where Marsh, SeaCliffs and SnowPeaks leave it to the
    /// default. The road crosses the stream between 640,650 and 656,410.
    /// </summary>
    public override Road Road { get; } = new("600,1185 670,1020 540,900 300,980 140,880 170,680 420,660 640,650 656,410 440,350 250,440 130,320 200,150", levels: 21);

    public override Border Below => Border.Hedgerow;

    public override Border Above => Border.Waterside;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        var grass = Palette.Ground;
        land.Hill(170, 1130, 230, grass);
        land.Hill(560, 830, 230, grass);
        land.Hill(330, 290, 170, grass);
        // Slightly lighter than the ground, so that the raised top stands out from it. The
        // windmill at 610,262 stands inside this outline.
        land.Plateau("490,170 640,130 880,130 880,300 680,310 500,290", 34, grass.Light(0.08f), "#c79a62");
        // Runs from x -70 to 880 so that neither end of the stream shows. At x 400 the water spans
        // y 460 to 610, which holds the swan at 400,562.
        land.Basin("-70,500 90,470 220,500 400,460 520,505 660,510 760,450 880,450 880,540 760,540 660,580 520,570 400,610 230,595 110,570 90,700 -70,720", 13, "#45c0ec", "#b98a56", "#d9e08a");
        land.Field("120,1068 300,1052 330,1122 135,1142", "#a9784a", "#ff5a6a", "#ffd23c", "#ff9ad0", "#b07cf5", "#fff6ea");
    }

    public override void Populate(Scatter scenery)
    {
        scenery.Landmark(Buildings.Cottage("cottage", "#fdf0d2", "#e8604a"), 570, 838, 1.05f);
        scenery.Landmark(Buildings.Windmill("windmill"), 610, 262);
        scenery.Landmark(Details.Fence, 440, 826);
        scenery.Landmark(Details.Sheep, 330, 800);
        scenery.Landmark(Details.Sheep, 280, 848, 0.85f);
        scenery.Landmark(Details.Sheep, 470, 1070);
        scenery.Landmark(Details.Log, 340, 290, 0.9f);
        scenery.Landmark(Details.Swan, 400, 562);
        scenery.Landmark(Details.Swan, 452, 548, 0.6f);
        scenery.Landmark(Details.Sailboat, 250, 570, 0.62f);
        // Oak is two of the five entries, so it gets about two fifths of the frame if entries are
        // picked alike.
        scenery.Frame(40, 1, Oak, Lime, Cherry, Oak, Trees.Poplar("poplar", "#3fa552"));
        scenery.OnGround(9, 0.8f, Lime, Cherry);
        scenery.OnShore(8, 0.7f, Plants.Reeds("reeds"));
        scenery.Afloat(5, 0.65f, Plants.LilyPad("lily-pad"), Plants.LilyPad("lily", "#ff8fc0"));
        scenery.OnGround(22, 0.9f, Bush, Trees.Bush("box-bush", "#62bb42"), Rocks.Boulder("boulder", "#b9b4b0", "#8fce4c"));
        scenery.InDrifts(36, 1, Daisies, Plants.Flowers("buttercups", "#ffe14a"));
        scenery.InDrifts(30, 1, Plants.Flowers("poppies", "#ff6070"), Plants.Flowers("pinks", "#ffa6d4"));
        scenery.InDrifts(22, 1, Plants.Spires("lupins", "#9a6cf0"));
        scenery.OnGround(36, 0.8f, Plants.Grass("grass", "#62b83e"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        // The places are fixed and the dice are not rolled, so the butterflies come out alike each
        // time.
        Sky.Butterflies(art, "#ffb62e", "380,770 340,1070 500,540");
        Sky.Butterflies(art, "#7cc8ff", "300,250 700,900");
    }
}
