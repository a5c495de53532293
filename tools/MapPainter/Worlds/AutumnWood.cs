/*
 * Describes one map as a World: colours, road and borders as properties, and three methods that
 * shape the land, place the scenery and fill the air. Sizes and positions are picture coordinates,
 * with y growing downwards and the road listed from bottom to top. Land outlines, road and
 * landmarks are separate numbers that must agree, so moving one usually means checking the others.
 * Prop ids must stay distinct within the picture, as Drawing.Use defines each id once.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Autumn wood: a toadstool house, a lodge and pumpkins under falling leaves.</summary>
internal sealed class AutumnWood : World
{
    public static Prop Beech { get; } = Trees.Broadleaf("beech", "#f58a28");

    public static Prop Birch { get; } = Trees.Broadleaf("birch", "#f8c432");

    public static Prop Fir { get; } = Trees.Conifer("fir", "#3f8a58");

    public static Prop Toadstools { get; } = Plants.Toadstools("toadstools", "#e8423c");

    public override Palette Palette { get; } = new("#c9ad48", "#f8e2b4", "#b98a58");

    public override Road Road { get; } = new("645,1195 650,930 420,880 250,970 140,820 170,600 400,560 560,670 664,520 620,320 380,340 190,340 200,130");

    public override Border Below => Border.WoodsEdge;

    public override Border Above => Border.Heath;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        Colour water = "#48b0d4";
        land.Hill(200, 1130, 240, Palette.Ground);
        land.Hill(400, 800, 200, Palette.Ground);
        // Negative coordinates push the outline past the picture's edge. The road's last leg, from
        // 190,340 to 200,130, crosses its lower side.
        land.Plateau("-90,-60 890,-60 890,210 720,230 560,220 420,240 300,200 100,220 -90,230", 40, "#d6b04c", "#a97c58");
        // The road crosses this water on its leg from 664,520 to 620,320, so shift the two
        // together.
        land.Basin("-80,400 120,420 300,410 460,405 560,450 680,420 880,380 880,470 690,495 580,540 480,550 300,500 120,520 -80,540", 14, water, "#94683f", "#e6c66c");
        land.Basin("560,770 700,720 880,700 880,850 720,860 570,850", 14, water, "#94683f", "#e6c66c");
    }

    public override void Populate(Scatter scenery)
    {
        var maple = Trees.Broadleaf("maple", "#e2492f");
        // One prop serves the three landmarks and the drifts, so it is defined once and only
        // scaled.
        var pumpkin = Plants.Pumpkin("pumpkin");
        scenery.Landmark(Buildings.ToadstoolHouse("toadstool-house"), 340, 826, 1.15f);
        scenery.Landmark(Buildings.Cottage("lodge", "#e9c08a", "#7a62b5"), 230, 1140, 0.95f);
        scenery.Landmark(pumpkin, 400, 1070, 1.5f);
        scenery.Landmark(pumpkin, 448, 1092, 1.1f);
        scenery.Landmark(pumpkin, 360, 1104);
        // Stands inside the upper water's outline, which spans about y 419 to 549 at this x.
        scenery.Landmark(Details.Swan, 490, 492, 0.9f);
        scenery.Landmark(Details.Log, 480, 810);
        scenery.Frame(50, 1.02f, Beech, maple, Birch, Fir, Trees.Poplar("aspen", "#f7b02e"));
        scenery.OnGround(16, 0.82f, Beech, maple, Birch);
        scenery.OnGround(26, 0.9f, Trees.Bush("bramble", "#cf6a2c", "#7a2c6a"), Trees.Bush("hazel", "#b0ac38"), Rocks.Boulder("mossy-stone", "#ada098", "#aab844"));
        scenery.InDrifts(24, 0.85f, Toadstools, Plants.Toadstools("penny-buns", "#c9823c"), pumpkin);
        scenery.OnShore(10, 0.7f, Plants.Reeds("reeds"));
        scenery.OnGround(44, 0.9f, Plants.Grass("bracken", "#c98a30"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Leaves(art, dice, 80, "#ea5a2c");
        // Continues with the same dice, so these leaves fall in other places than the red ones and
        // are painted over them.
        Sky.Leaves(art, dice, 80, "#ffcf45");
    }
}
