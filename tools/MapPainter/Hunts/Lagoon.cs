/*
 * Supplies the road, colours, borders and scenery that Scene.Paint combines into one map.
 * ShapeLand must run before Populate, because Scatter tests its random spots against the surface
 * that the terrain reports. FillAir comes last and paints over the scenery.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>The lagoon hunt: sandbars across a turquoise lagoon, a wreck and a palm island with the chest on its crown.</summary>
internal sealed class Lagoon : World
{
    public override Palette Palette { get; } = new("#e9cf86", "#fff1c8", "#d0a468");

    /// <summary>
    /// Runs from the bottom up, and Road adds the crossings of both seams itself. Its constructor
    /// throws if a node comes within 150 of either side or within 105 of another, so check that
    /// after moving a corner.
    /// </summary>
    public override Road Road { get; } = new("250,1160 170,980 390,930 620,900 640,720 420,680 180,620 190,440 430,420 640,330 540,190", levels: 11);

    public override Border Below => Border.Dunes;

    public override Border Above => Border.Dunes;

    /// <summary>
    /// Keeps grass tufts off the road's edges and makes Scene sprinkle small ovals instead of
    /// blades.
    /// </summary>
    public override bool IsGrassy => false;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        Colour sea = "#2cc4d8";
        Colour sand = "#e2c27e";
        Colour shallows = "#8fe3df";
        land.Basin("-120,760 60,790 120,860 60,930 -120,950", 30, sea, sand, shallows);
        land.Basin("280,780 480,800 520,840 460,880 300,860", 24, sea, sand, shallows);
        land.Basin("760,960 900,940 920,1200 700,1210 640,1120 700,1020", 30, sea, sand, shallows);
        land.Basin("300,520 520,540 560,600 440,640 280,600", 24, sea, sand, shallows);
        land.Basin("-120,250 80,230 120,330 40,400 -120,420", 30, sea, sand, shallows);
        land.Basin("700,420 920,400 920,640 760,620 690,540", 30, sea, sand, shallows);
    }

    public override void Populate(Scatter scenery)
    {
        // Landmarks go first, because scattered props keep clear only of what is already placed.
        // Their own positions are not tested.
        scenery.Landmark(Details.Sailboat, 400, 830, 0.9f);
        scenery.Landmark(Details.Whale, 800, 1080, 0.8f);
        scenery.Landmark(Buildings.Lighthouse("beacon"), 90, 300, 0.8f);
        scenery.Landmark(Details.Sailboat, 800, 520, 0.6f);
        scenery.Frame(12, 0.95f, SeaCliffs.Palm, Trees.Palm("coconut-palm", "#55b845"));
        scenery.OnGround(14, 0.8f, SeaCliffs.Palm);
        scenery.Afloat(10, 0.75f, Rocks.Boulder("reef-rock", "#c9a58a", "#ff9c9c"));
        scenery.OnGround(22, 0.8f, Rocks.Boulder("shell-stone", "#f3e6d0"), Plants.Grass("dune-grass", "#a8c25a"));
        scenery.OnGround(28, 0.85f, Plants.Flowers("sea-pinks", "#ff9cc8"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Gulls(art, "300,300 345,325 620,760 660,735 120,1000");
        art.Glow(400, 640, 300, 80, "#eaffff", 0.25f);
    }
}
