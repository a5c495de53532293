/*
 * Designs a map where the road winds between three basins of water. ShapeLand cuts the basins, and
 * the coordinates in Populate and FillAir depend on them: house, frogs, swan, great lily and mist
 * are all placed over water. Moving a basin therefore means moving what stands in it.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Lily marsh: willows, boardwalks and a house on stilts.</summary>
internal sealed class Marsh : World
{
    /// <summary>
    /// Static, like Bush, so that the same prop can be used without making a Marsh.
    /// </summary>
    public static Prop Alder { get; } = Trees.Broadleaf("alder", "#35a070");

    public static Prop Bush { get; } = Trees.Bush("bog-myrtle", "#3fa877", "#d9c4ff");

    public override Palette Palette { get; } = new("#58b068", "#e6d3a0", "#ab9468");

    /// <summary>
    /// Runs from the foot of the picture, y 1190, up to y 140. Between 380,360 and 560,440 it
    /// crosses the neck of the third basin.
    /// </summary>
    public override Road Road { get; } = new("190,1190 130,990 300,900 520,1000 666,880 620,680 360,680 155,630 150,400 380,360 560,440 670,310 600,140");

    public override Border Below => Border.Waterside;

    public override Border Above => Border.WoodsEdge;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        Colour water = "#38bdc0";
        Colour bank = "#8a7048";
        Colour shore = "#a9d470";
        land.Basin("250,1040 420,1050 560,1075 700,990 880,980 880,1170 640,1160 470,1120 270,1120", 12, water, bank, shore);
        // The outline starts at x -80, beyond the left edge, so the water runs out of the picture
        // instead of ending in a bank there.
        land.Basin("-80,690 120,700 300,740 480,720 570,800 520,900 340,830 200,850 90,920 -80,930", 12, water, bank, shore);
        land.Basin("220,470 380,440 400,300 250,310 60,330 40,170 260,150 480,190 520,330 540,480 700,440 880,420 880,660 660,630 440,620 220,590", 12, water, bank, shore);
    }

    public override void Populate(Scatter scenery)
    {
        var willow = Trees.Willow("willow", "#7cc24e");
        scenery.Landmark(Buildings.StiltHouse("stilt-house"), 630, 612, 0.95f);
        scenery.Landmark(Details.Frog, 430, 810, 1.5f);
        scenery.Landmark(Details.Frog, 660, 1110, 1.1f);
        scenery.Landmark(Plants.LilyPad("great-lily", "#ff7ab8"), 230, 262, 2.1f);
        scenery.Landmark(Details.Swan, 340, 548);
        // Willow fills two of the four entries, which gives it half of the frame if entries are
        // picked alike. The plain lily pad is listed twice below to the same effect.
        scenery.Frame(30, 1, willow, Alder, willow, Trees.Poplar("cypress", "#2f9468"));
        scenery.OnGround(6, 0.8f, willow);
        scenery.Afloat(46, 0.85f, Plants.LilyPad("lily-pad"), Plants.LilyPad("lily-pad"), Plants.LilyPad("pink-lily", "#ff8fc0"), Plants.LilyPad("white-lily", "#ffe9a8"));
        scenery.OnShore(52, 0.9f, Plants.Reeds("reeds"), Plants.Reeds("rushes"), Plants.Spires("irises", "#8a6cf5"));
        scenery.OnGround(20, 0.85f, Bush, Rocks.Boulder("mossy-stone", "#98a5a8", "#74c058"), Plants.Toadstools("bog-caps", "#b07cf0"));
        scenery.InDrifts(24, 0.9f, Plants.Flowers("marigolds", "#ffe14a"));
        scenery.OnGround(36, 0.9f, Plants.Grass("sedge", "#48a85e"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        // The two glows lie over water: this one on the second basin, the next on the third.
        art.Glow(120, 780, 220, 60, "#eafff4", 0.3f);
        art.Glow(420, 560, 240, 56, "#eafff4", 0.25f);
        Sky.Motes(art, dice, 34, "#f6ff9a");
    }
}
