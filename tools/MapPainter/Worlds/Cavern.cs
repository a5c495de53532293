/*
 * Supplies a cave map to World: its land, its scenery and the specks of light in its air. Much of
 * the lighting is painted by hand in ShapeLand as soft glows, whose places and colours match props
 * that Populate sets later. Moving or recolouring a glowing landmark therefore means changing its
 * glow as well.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Crystal cavern: glowing pools and a gem mine. Every later map repeats its road.</summary>
internal sealed class Cavern : World
{
    /// <summary>
    /// Static so that the road can be read without creating a Cavern; the instance property returns
    /// this same object.
    /// </summary>
    public static Road Route { get; } = new("620,1190 668,990 480,900 260,980 130,840 200,650 450,690 655,630 642,400 420,370 170,420 155,170");

    public override Palette Palette { get; } = new("#483a88", "#bfb0ea", "#7c69bd");

    public override Road Road { get; } = Route;

    public override Border Below => Border.Mist;

    public override Border Above => Border.Mist;

    public override bool IsGrassy => false;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        Colour rock = "#7058b8";
        Colour ledge = "#6a58b8";
        Colour water = "#2fd0e0";
        land.Plateau("470,170 640,130 890,120 890,270 700,290 480,270", 44, ledge, rock);
        // The road crosses this pool on its leg from 655,630 to 642,400. The lower pool ends at x
        // 480 and stays clear of the road.
        land.Basin("-90,460 120,480 320,470 520,460 600,500 720,450 890,450 890,570 700,560 520,610 320,590 120,600 -90,640", 40, water, rock, "#7a6cc4");
        land.Basin("-90,1000 100,1010 280,1040 440,1020 480,1100 300,1140 100,1130 -90,1150", 34, water, rock, "#7a6cc4");
        // Carries the colour of the large rose quartz at 560,850 and lies around it.
        art.Glow(540, 810, 260, 150, "#ff74c0", 0.3f);
        // Belongs to the great glowcap at 310,300 and has its colour.
        art.Glow(320, 260, 200, 110, "#4fe6c8", 0.22f);
        // This glow and the next lie over the two pools and reuse the water colour, so they follow
        // a change of it.
        art.Glow(320, 560, 380, 110, water, 0.3f);
        art.Glow(220, 1100, 300, 90, water, 0.3f);
    }

    public override void Populate(Scatter scenery)
    {
        var amethyst = Rocks.Crystals("amethyst", "#c478ff");
        var rose = Rocks.Crystals("rose-quartz", "#ff74c0");
        var aquamarine = Rocks.Crystals("aquamarine", "#4fdcf5");
        var stalagmites = Rocks.Stalagmites("stalagmites", "#8468c8");
        scenery.Landmark(rose, 560, 850, 1.75f);
        // Flanks the rose quartz, 70 units to its left, with the amethyst 72 to its right; move
        // the three together.
        scenery.Put(aquamarine, 490, 846, 0.9f);
        scenery.Put(amethyst, 632, 868, 1.05f);
        scenery.Landmark(Buildings.MineEntrance("gem-mine", "#8f7ad0"), 620, 240, 0.95f);
        scenery.Landmark(Details.GemCart, 330, 840, 1.1f);
        scenery.Landmark(Plants.Toadstools("great-glowcap", "#4fe6c8", glowing: true), 310, 300, 2.6f);
        // Stands inside the lower pool, which spans about y 1035 to 1137 here.
        scenery.Landmark(Rocks.Waterfall("spring", "#5fe0f0", 26), 250, 1076);
        scenery.Frame(34, 1.05f, stalagmites, rose, Rocks.Stalagmites("dark-stalagmites", "#6058b8"), amethyst, aquamarine);
        scenery.OnGround(18, 0.66f, amethyst, rose, aquamarine, Rocks.Crystals("citrine", "#ffcc4a"));
        scenery.Afloat(4, 0.45f, amethyst);
        // These glowcaps need an id of their own: under the great one's id they would repeat its
        // drawing.
        scenery.OnGround(44, 0.7f, Rocks.Boulder("cave-boulder", "#7468ae"), Plants.Toadstools("glowcaps", "#4fe6c8", glowing: true), Plants.Grass("cave-fern", "#4fb0b8"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Motes(art, dice, 50, "#b8f0ff");
    }
}
