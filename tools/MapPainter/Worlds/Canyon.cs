/*
 * Supplies the data and drawing steps of a desert map in the shape that World asks for. ShapeLand
 * lays out high ground and a gorge, Populate sets fixed landmarks and scattered props, and FillAir
 * adds light. The coordinates in these methods and in the road depend on each other, though
 * nothing in the code checks them.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Red canyon: mesas, a river gorge, a stone arch and an old mine.</summary>
internal sealed class Canyon : World
{
    public static Prop Boulder { get; } = Rocks.Boulder("red-boulder", "#d47c50");

    public static Prop Scrub { get; } = Trees.Bush("sagebrush", "#a2ad5c");

    public static Prop DryGrass { get; } = Plants.Grass("dry-grass", "#c9a548");

    public override Palette Palette { get; } = new("#eda462", "#fde3b2", "#c98552");

    public override Road Road { get; } = new("640,1190 652,980 400,960 165,1010 140,760 400,730 650,690 648,400 400,430 160,430 170,160");

    public override Border Below => Border.Dunes;

    public override Border Above => Border.Treeline;

    public override bool IsGrassy => false;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        // Shared by the plateaus and the basin so that their rock matches; change it here only.
        Colour rock = "#d2603a";
        Colour top = "#f2ae68";
        land.Hill(220, 1160, 220, Palette.Ground);
        land.Plateau("-90,-60 890,-60 890,250 700,280 520,290 380,270 260,240 100,270 -90,290", 66, top, rock);
        // The road crosses the gorge once, on its leg from 650,690 to 648,400, where the outline
        // spans about y 479 to 602.
        land.Basin("-90,500 100,520 300,500 480,520 640,480 890,450 890,600 660,600 480,630 300,650 120,660 -90,650", 66, "#30bfc4", rock, "#f6c484");
        land.Plateau("660,750 760,700 900,720 900,840 760,850 660,820", 74, top, rock);
        land.Plateau("-80,1050 40,1030 130,1070 100,1120 -80,1130", 56, top, rock);
    }

    public override void Populate(Scatter scenery)
    {
        var saguaro = Trees.Saguaro("saguaro");
        var hoodoo = Rocks.Hoodoo("hoodoo", "#dd7444");
        scenery.Landmark(Rocks.Arch("arch", "#d9643a"), 500, 900);
        // The foot lies inside the northern plateau's outline, whose lower side is near y 287
        // here.
        scenery.Landmark(Buildings.MineEntrance("mine", "#d9744a"), 570, 228, 0.95f);
        scenery.Landmark(Details.Wagon, 270, 1130);
        // Placed within the gorge, which runs from y 500 to 650 at this x; move it along with the
        // basin.
        scenery.Landmark(Rocks.Waterfall("falls", "#5fdce0", 44), 300, 578);
        scenery.Frame(14, 1, hoodoo, saguaro, Rocks.Hoodoo("pale-hoodoo", "#e8935a"));
        scenery.OnGround(16, 0.85f, saguaro, saguaro, hoodoo);
        scenery.OnGround(40, 0.85f, Boulder, Scrub, Plants.PricklyPear("prickly-pear"));
        // The same boulder again at less than half the size, which reuses its definition.
        scenery.OnGround(26, 0.4f, Boulder);
        scenery.OnGround(50, 0.9f, DryGrass, DryGrass, Plants.Flowers("desert-marigolds", "#ffe14a"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        // Centred near the left side and 380 wide each way, so part of it falls outside the
        // picture. It fades to nothing at its rim and takes no rolls from the dice.
        art.Glow(120, 400, 380, 300, "#ffe9a8", 0.22f);
    }
}
