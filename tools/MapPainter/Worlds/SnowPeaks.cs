/*
 * Designs a snowy map in two storeys: a high plateau with a frozen tarn above, and lower ground
 * with igloo and chalet below. ShapeLand builds from the bottom up, each shape lying on the one
 * before, so its calls can't be reordered freely. Populate then sets the peaks, buildings and
 * penguins by hand and scatters firs, boulders and shrubs around them.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Snow peaks: an igloo, a chalet and a frozen tarn under the summits.</summary>
internal sealed class SnowPeaks : World
{
    public static Prop Fir { get; } = Trees.Conifer("snowy-fir", "#2c8a78", snowy: true);

    public static Prop Spruce { get; } = Trees.Conifer("blue-spruce", "#3f7fa8", snowy: true);

    public static Prop Boulder { get; } = Rocks.Boulder("snowy-boulder", "#8f9cbd", "#eef6ff");

    public override Palette Palette { get; } = new("#d2e6fd", "#f3e6d6", "#ab9cb5");

    public override Road Road { get; } = new("200,1185 130,1020 260,900 500,960 649,880 648,660 420,620 220,700 129,540 220,380 460,400 650,340 600,130");

    public override Border Below => Border.Treeline;

    public override Border Above => Border.Mist;

    /// <summary>
    /// World answers true unless a map says otherwise; the ground here is snow.
    /// </summary>
    public override bool IsGrassy => false;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        Colour rock = "#8c9ccb";
        land.Hill(560, 1130, 240, Palette.Ground);
        // The top and left sides lie outside the picture, so the edge that shows is the lower one,
        // between y 740 and 800.
        land.Plateau("-90,-60 890,-60 890,740 720,780 560,770 400,740 260,790 100,770 -90,800", 44, "#dfecfc", rock);
        // Lies on the plateau and so has to follow it, as does the tarn.
        land.Hill(250, 300, 260, Palette.Ground);
        land.Basin("250,490 400,465 560,460 700,420 880,420 880,600 720,600 600,560 420,565 260,600", 14, "#8fdcf8", "#9fb8e6", "#f4faff");
        // Glints on the ice, drawn after the tarn to stay on top. The first runs from 300,556 to
        // 340,512, and all of them must stay within the tarn's outline.
        art.Stroke("M300 556l40 -44M322 554l30 -32M600 530l44 -48M626 526l26 -28M720 560l60 -70", "#ffffff", 6, 0.4f);
    }

    public override void Populate(Scatter scenery)
    {
        // One prop serves four places; the scale, from 0.7 to 1.25, makes them look like different
        // summits.
        var peak = Rocks.Peak("peak", "#8d9cd0");
        scenery.Landmark(peak, 120, 290, 1.1f);
        scenery.Landmark(peak, 300, 306, 1.25f);
        scenery.Landmark(peak, 775, 330, 0.95f);
        scenery.Put(peak, 470, 310, 0.7f);
        scenery.Landmark(Buildings.Igloo("igloo"), 370, 1090, 1.05f);
        scenery.Landmark(Buildings.Cottage("chalet", "#c98a52", "#eef5ff"), 590, 1140);
        scenery.Landmark(Details.Snowman, 262, 1085, 0.9f);
        // The penguins stand on the ice: at x 420 the tarn spans about y 464 to 565.
        scenery.Landmark(Details.Penguin, 420, 540);
        scenery.Landmark(Details.Penguin, 462, 528, 0.8f);
        scenery.Landmark(Details.Penguin, 494, 532, 0.6f);
        scenery.Frame(46, 1, Fir, Spruce);
        scenery.OnGround(18, 0.72f, Fir, Spruce);
        scenery.OnGround(26, 0.75f, Boulder, Trees.Bush("snowy-shrub", "#d4e8ff"), Trees.Bush("holly", "#2c8a78", "#f2484f"));
        scenery.OnGround(12, 0.5f, Rocks.Crystals("icicles", "#8fdcff"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Snow(art, dice);
    }
}
