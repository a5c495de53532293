namespace Plumora.Tools.MapPainter;

/// <summary>Snow peaks: an igloo, a chalet and a frozen tarn under the summits.</summary>
internal sealed class SnowPeaks : World
{
    public static Prop Fir { get; } = Trees.Conifer("snowy-fir", "#2c8a78", snowy: true);

    public static Prop Spruce { get; } = Trees.Conifer("blue-spruce", "#3f7fa8", snowy: true);

    public static Prop Boulder { get; } = Rocks.Boulder("snowy-boulder", "#8f9cbd", "#eef6ff");

    public override Palette Palette { get; } = new("#d6e6fa", "#b9c9ee", "#7f92c8");

    public override Road Road { get; } = new("200,1185 130,1020 260,900 500,960 649,880 648,660 420,620 220,700 129,540 220,380 460,400 650,340 600,130");

    public override Border Below => Border.Treeline;

    public override Border Above => Border.Mist;

    public override bool IsGrassy => false;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        Colour rock = "#8c9ccb";
        land.Hill(560, 1130, 240, Palette.Ground);
        land.Plateau("-90,-60 890,-60 890,740 720,780 560,770 400,740 260,790 100,770 -90,800", 44, "#dfecfc", rock);
        land.Hill(250, 300, 260, Palette.Ground);
        land.Basin("250,490 400,470 560,450 760,440 790,540 600,570 420,560 260,600", 14, "#7fd6f5", "#9fb8e6", "#ffffff");
    }

    public override void Populate(Scatter scenery)
    {
        var peak = Rocks.Peak("peak", "#8d9cd0");
        scenery.Landmark(peak, 120, 290, 1.1f);
        scenery.Landmark(peak, 300, 318, 1.25f);
        scenery.Landmark(peak, 760, 330, 0.95f);
        scenery.Put(peak, 470, 310, 0.7f);
        scenery.Landmark(Buildings.Igloo("igloo"), 370, 1090, 1.05f);
        scenery.Landmark(Buildings.Cottage("chalet", "#c98a52", "#eef5ff"), 590, 1140);
        scenery.Landmark(Details.Snowman, 262, 1085, 0.9f);
        scenery.Landmark(Details.Snowman, 540, 742, 0.75f);
        scenery.Frame(46, 1, Fir, Spruce);
        scenery.OnGround(18, 0.72f, Fir, Spruce);
        scenery.OnGround(26, 0.75f, Boulder, Trees.Bush("snowy-holly", "#dcecff", "#ea3c48"));
        scenery.OnGround(12, 0.5f, Rocks.Crystals("icicles", "#8fdcff"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Snow(art, dice);
    }
}
