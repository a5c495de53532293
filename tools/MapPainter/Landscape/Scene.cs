/*
 * Builds the SVG picture of a world in four layers: land, road, scenery and air. Paint creates the
 * drawing, dice, terrain and scatter and hands the same ones to the world, its borders and the
 * road painter. The steps depend on each other: the land gives the terrain its surfaces, which the
 * road and the scattering then query. The dice are shared too, so an extra draw in an early step
 * changes the later ones.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Paints one world, layer upon layer.</summary>
internal static class Scene
{
    public const int Width = 800;
    public const int Height = 1280;

    public static string Everything { get; } = $"M0 0H{Width}V{Height}H0Z";

    /// <summary>A point on the picture or just past its sides.</summary>
    public static Vector2 Anywhere(Dice dice) => new(dice.Between(-15, Width + 15), dice.Between(0, Height));

    public static string Paint(World world)
    {
        var art = new Drawing(Width, Height);
        // Taken from the type's name, so renaming a world can rearrange its picture.
        var dice = new Dice(world.GetType().Name);
        var terrain = new Terrain(art, dice);
        var scatter = new Scatter(world.Road, terrain, dice);

        art.Layer("land", () =>
        {
            Dapple(art, dice, world.Palette.Ground);
            world.ShapeLand(art, terrain);
            // Follows ShapeLand because the marks look up the surface, and precedes the fades so
            // that these cover the marks near the seams.
            Grain(art, dice, terrain, world);
            world.Above.FadeGround(art, 0);
            world.Below.FadeGround(art, Height);
        });
        art.Layer("road", () => new RoadPainter(art, world.Road, terrain, dice).Paint(world.Below.Palette, world.Palette, world.Above.Palette, world.IsGrassy));

        // Borders plant first and without tests, as their props must match the neighbour's. What
        // Populate scatters then keeps its distance from them.
        world.Above.Plant(scatter, 0);
        world.Below.Plant(scatter, Height);
        world.Populate(scatter);
        art.Layer("scenery", () =>
        {
            foreach (var (prop, foot, scale) in scatter.InDepthOrder)
            {
                art.Use(prop, foot, scale);
            }
        });
        art.Layer("air", () =>
        {
            world.FillAir(art, dice);
            Colour dusk = "#0c2060";
            // Darkens the left 96 units and the right 104, leaving the middle untouched.
            art.Fill(Everything, art.Linear("x2=\"1\"", (0, dusk, 0.12f), (0.12f, dusk, 0), (0.87f, dusk, 0), (1, dusk, 0.17f)));
        });
        return art.ToSvg();
    }

    private static void Dapple(Drawing art, Dice dice, Colour ground)
    {
        art.Fill(Everything, ground);
        for (var i = 0; i < 28; i++)
        {
            var (at, radius) = (Anywhere(dice), dice.Between(90, 190));
            // Light and dark patches alternate, 14 of each, which keeps the overall tone near that
            // of the ground.
            art.Glow(at.X, at.Y, radius, radius * 0.6f, i % 2 == 0 ? ground.Light(0.36f) : ground.Dark(0.3f), 0.6f);
        }
    }

    /// <summary>Brush marks over all level ground: flecks of light and shade, and blades where grass grows.</summary>
    private static void Grain(Drawing art, Dice dice, Terrain terrain, World world)
    {
        var ground = world.Palette.Ground;
        art.Fill(Marks(170, Fleck), ground.Light(0.7f), 0.17f);
        art.Fill(Marks(170, Fleck), ground.Dark(0.6f), 0.1f);
        Func<Vector2, string> mark = world.IsGrassy ? Blades : p => Shape.Oval(p, dice.Between(1.5f, 3.4f), 1.4f);
        art.Fill(Marks(420, mark), (world.IsGrassy ? ground.Mix("#4c9a3a", 0.4f) : ground).Dark(0.5f), 0.4f);
        art.Fill(Marks(320, mark), ground.Light(0.7f), 0.55f);

        string Fleck(Vector2 p) => Shape.Oval(p, dice.Between(9, 22), dice.Between(3, 7));

        string Blades(Vector2 p) => $"M{Shape.At(p)}l-4 -7l5 4l1 -8l2 8l5 -5l-3 8Z";

        // The count is the number of tries, not of marks. Two points, to the right and the left,
        // must be level ground, so that no mark hangs over an edge. Each spot is drawn, tested and
        // shaped before the next one, and the shapes may roll dice too, so buffering the spots
        // would change the picture.
        string Marks(int count, Func<Vector2, string> shape) => string.Concat(
            Enumerable.Range(0, count).Select(_ => Anywhere(dice))
                .Where(p => terrain.SurfaceAt(p + new Vector2(14, 4)) == Surface.Ground && terrain.SurfaceAt(p - new Vector2(14, 8)) == Surface.Ground)
                .Select(shape));
    }
}
