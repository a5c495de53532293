/*
 * Designs a map of four islands hanging in a painted sky. ShapeLand paints the sky and marks which
 * parts of it are open or cliff before it adds the islands, Populate sets landmarks by hand and
 * scatters the rest, and FillAir adds gulls and motes. The road is borrowed from Cavern, so the
 * islands and landmarks have to suit a route that is defined there.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Cloud isles: a castle, balloons and a rainbow, along the cavern's road.</summary>
internal sealed class CloudIsles : World
{
    public override Palette Palette { get; } = new("#8fdc84", "#fff0cf", "#d9b08c");

    /// <summary>
    /// Moving a point of Cavern.Route moves this road too, while the islands and landmarks here
    /// stay where they are.
    /// </summary>
    public override Road Road { get; } = Cavern.Route;

    public override Border Below => Border.Mist;

    public override Border Above => Border.Mist;

    public override void ShapeLand(Drawing art, Terrain land)
    {
        var turf = Palette.Ground;
        Colour rock = "#c996c0";
        // Covers the whole scene, so it has to come before the glows and the rainbow or it would
        // hide them.
        art.Fill(Scene.Everything, art.Linear("x2=\"0\" y2=\"1\"", (0, "#8fb0f5", 1), (0.45f, "#74c8f8", 1), (0.8f, "#b5d4fb", 1), (1, "#f6c8e4", 1)));
        foreach (var spot in Curve.Parse("80,560 730,330 420,560 740,900 90,1100 330,1130 520,300 40,760"))
        {
            art.Glow(spot.X, spot.Y, 190, 60, "#ffffff", 0.6f);
        }

        Sky.Rainbow(art, 610, 320, 190);
        // Open reaches 8 units into the strip at either seam; both bounds are exclusive.
        land.Mark(Surface.Open, point => point.Y is > Scatter.SeamStrip - 8 and < Scene.Height - Scatter.SeamStrip + 8);

        // Keeps clouds from drifting over the rainbow.
        land.Mark(Surface.Cliff, point => point is { X: > 440, Y: > 110 and < 300 });
        land.FloatingIsle("50,230 200,130 380,160 380,300 340,430 120,460 40,370", 90, turf, rock);
        land.FloatingIsle("510,350 660,300 790,370 780,540 700,680 500,690 490,560", 100, turf, rock);
        land.FloatingIsle("50,740 190,630 340,680 440,770 420,900 300,1000 110,950", 90, turf, rock);
        land.FloatingIsle("520,930 650,880 780,950 770,1080 660,1180 500,1170 490,1050", 60, turf, rock);
    }

    public override void Populate(Scatter scenery)
    {
        var cloud = Sky.Cloud("white-cloud", "#eef0ff");
        var blossom = Trees.Broadleaf("blossom-tree", "#ffa6d0", "#ffffff");
        scenery.Landmark(Buildings.Castle("sky-castle"), 315, 886, 0.88f);
        scenery.Landmark(Buildings.Windmill("sky-mill"), 728, 470, 0.72f);
        scenery.Landmark(Sky.Balloon("red-balloon", "#ff6478"), 600, 292, 0.8f);
        scenery.Landmark(Sky.Balloon("gold-balloon", "#ffb830"), 340, 600, 0.72f);
        scenery.Landmark(Sky.Balloon("violet-balloon", "#a07cf5"), 110, 1150, 0.85f);
        scenery.Put(cloud, 452, 312, 0.62f);
        scenery.Put(cloud, 770, 300, 0.7f);
        scenery.Landmark(Details.Sheep, 290, 290);
        scenery.OnGround(18, 0.7f, blossom, Trees.Broadleaf("wisteria", "#b898f8", "#ffffff"), Trees.Poplar("mint-poplar", "#58cfa0"));
        // Afloat spreads lily pads over the water in Marsh; here it is given clouds, since the sky
        // is what was marked open.
        scenery.Afloat(14, 0.9f, cloud, Sky.Cloud("rosy-cloud", "#ffe6f4"));
        scenery.OnGround(12, 0.7f, Trees.Bush("mint-bush", "#58c98c", "#fff2a8"));
        scenery.OnGround(40, 0.8f, Meadow.Daisies, Plants.Flowers("pinks", "#ffa6d4"), Plants.Spires("sky-lupins", "#7c9cff"));
    }

    public override void FillAir(Drawing art, Dice dice)
    {
        Sky.Gulls(art, "450,240 490,215 90,560 480,800");
        Sky.Motes(art, dice, 22, "#fff6c0");
    }
}
