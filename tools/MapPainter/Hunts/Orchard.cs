/*
 * Supplies one map's land, road and scenery to Scene.Paint, which calls ShapeLand, Populate and
 * FillAir in that order. The road and the scattering share the terrain shaped here, so moving a
 * hill or the basin can also move props.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>The orchard hunt: a walled garden of fruit trees, a well and a scarecrow's barn, the chest at the old oak.</summary>
internal sealed class Orchard : World
{
    /// <summary>
    /// Held once for the type, so that the frame and the loose trees below use the same prop.
    /// </summary>
    private static Prop Pear { get; } = Trees.Broadleaf("pear-tree", "#6cbf3c", "#f4d64a");

    public override Palette Palette { get; } = new("#9ed255", "#f6dfa6", "#c69c62");

    public override Road Road { get; } = new("560,1160 640,1000 420,930 200,900 170,730 400,700 620,640 600,470 360,430 170,360 260,210", levels: 11);

    public override Border Below => Border.Hedgerow;

    public override Border Above => Border.Hedgerow;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        var grass = Palette.Ground;
        land.Hill(180, 1080, 210, grass);
        land.Hill(640, 820, 190, grass);
        land.Hill(200, 520, 200, grass);
        land.Basin("600,260 700,250 760,330 720,400 620,390 570,330", 10, "#4cc0d0", "#8a7048", "#b9dc74");
    }

    public override void Populate(Scatter scenery)
    {
        scenery.Landmark(Buildings.Cottage("barn", "#e05a3a", "#7a4a2a"), 670, 1100, 0.9f);
        scenery.Landmark(Buildings.Windmill("mill"), 120, 600, 0.8f);
        scenery.Landmark(Details.Wagon, 480, 560, 0.9f);
        scenery.Landmark(Details.Sheep, 330, 1080, 1.1f);
        scenery.Landmark(Details.Sheep, 700, 560, 1);
        // Counts are upper limits: Scatter tries 60 random spots per prop, here 1560 for 26, and
        // then gives up without an error. Earlier calls take the room first, so the trees precede
        // the bushes and flowers.
        scenery.Frame(26, 1, Meadow.Lime, Pear, Meadow.Cherry, Meadow.Oak);
        scenery.OnGround(16, 0.85f, Meadow.Lime, Pear);
        scenery.OnGround(20, 0.85f, Meadow.Bush, Details.Fence, Details.Log);
        scenery.InDrifts(26, 0.9f, Meadow.Daisies, Plants.Flowers("poppies", "#ff5a4a"));
        scenery.OnGround(36, 0.9f, Plants.Grass("clover", "#5fb04a"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Butterflies(art, "#ffd84a", "300,820 520,760 230,420 610,300");
        Sky.Motes(art, dice, 26, "#fff6b0");
    }
}
