/*
 * Draws hills, fields, basins, plateaus and sky islands, and keeps a list of regions that
 * SurfaceAt searches to tell what lies at a point. For rocky landforms, Outline turns the corner
 * string into a rim, Faces hangs rock facets from it, Chisel breaks up the tall ones and Turf lays
 * the top. In the picture and in the region list alike, whatever comes later covers what came
 * before, so landforms must be added from back to front, and the steps inside the methods keep to
 * that order too. Coordinates have y growing downwards.
 */
namespace Plumora.Tools.MapPainter;

internal enum Surface
{
    /// <summary>
    /// Has to stay first, with value 0: where no region covers a point, SurfaceAt reads a default
    /// entry and so answers with this surface.
    /// </summary>
    Ground,
    Field,
    Cliff,

    /// <summary>Water or sky: whatever the road needs a bridge for.</summary>
    Open,
}

/// <summary>Paints the lie of the land, back to front, and remembers what is where.</summary>
internal sealed class Terrain(Drawing art, Dice dice)
{
    private const float FacetWidth = 17;
    private const float LowestCliff = 25;

    /// <summary>
    /// Kept in order of marking, which is also the order of precedence, since the search starts
    /// from the newest entry.
    /// </summary>
    private readonly List<(Func<Vector2, bool> Covers, Surface Surface)> _regions = [];

    public Surface SurfaceAt(Vector2 point) => _regions.FindLast(region => region.Covers(point)).Surface;

    public void Mark(Surface surface, Func<Vector2, bool> covers) => _regions.Add((covers, surface));

    /// <summary>A swell in the ground, lit along its crest.</summary>
    public void Hill(float x, float y, float radius, Colour ground)
    {
        art.Glow(x + (radius * 0.25f), y - (radius * 0.36f), radius * 1.05f, radius * 0.36f, ground.Dark(0.6f), 0.4f);
        // Both control points lie 0.6 of the radius up, and such a curve peaks at three quarters
        // of that: radius 100 gives a crest 45 high and 200 wide. The fill fades out towards the
        // base, so the hill has no hard lower edge. A hill marks no region.
        var crest = $"M{x - radius} {y}c{radius * 0.5f:0} {radius * -0.6f:0} {radius * 1.5f:0} {radius * -0.6f:0} {radius * 2} 0Z";
        art.Fill(crest, art.Linear("x2=\"0\" y2=\"1\"", (0, ground.Light(0.4f), 1), (0.35f, ground.Light(0.2f), 0.8f), (1, ground, 0)));
    }

    /// <summary>A bed of crops or flowers in rows.</summary>
    public void Field(string corners, Colour soil, params Colour[] rows)
    {
        // Four corners are expected in order round the field: rows start on the side between the
        // first and the last and end on the side between the second and the third.
        var c = Curve.Parse(corners);
        art.Stroke(Shape.Polygon(c), soil.Dark(0.3f), 24);
        art.Outlined(Shape.Polygon(c), soil, soil, 19);
        for (var row = 0; row < rows.Length; row++)
        {
            // Three rows get 0, 0.5 and 1, so the outer two lie right on the field's edges.
            var t = row / (rows.Length - 1f);
            Vector2[] line = [Vector2.Lerp(c[0], c[3], t), Vector2.Lerp(c[1], c[2], t)];
            // The list fixes the random offsets. It is read twice below, and each flower has to
            // land on the leaves drawn for it. A row 95 long is divided by 9.
            var plants = Curve.Divide(line, (int)(Vector2.Distance(line[0], line[1]) / 10)).Select(p => p + dice.Offset(1, 1.5f)).ToList();
            art.Outlined(string.Concat(plants.Select(p => Shape.Oval(p, 7, 5.5f))), "#4fa83c", "#2f7a38", 1);
            art.Outlined(string.Concat(plants.Select(p => $"M{Shape.At(p)}q-6 -1 -4 -10l2 3l2 -4l2 4l2 -3q2 9 -4 10Z")), rows[row], rows[row].Dark(0.35f), 0.9f);
        }

        var middle = c.Aggregate(Vector2.Add) / c.Length;
        // Pulling the tested point 30% of the way to the middle widens the region: a point still
        // counts at up to 1 / 0.7, about 1.43 times, the distance of the field's edge.
        Mark(Surface.Field, p => Curve.Encloses(c, Vector2.Lerp(p, middle, 0.3f)));
    }

    /// <summary>Water sunk below the ground: its far bank shows as a cliff of the given depth.</summary>
    public void Basin(string corners, float depth, Colour water, Colour rock, Colour shore)
    {
        // Shallow basins get a smooth bank: depth 15 gives 1.5, below the 2 at which Outline
        // starts dropping points. From depth 40 on, the roughness stays at 4.
        var rim = Outline(corners, MathF.Min(depth / 10, 4));
        var shape = Shape.Polygon(rim);
        var waterline = Curve.Shift(rim, 0, depth);
        art.Stroke(shape, shore, 34, 0.3f);
        art.Stroke(shape, shore, 17, 0.8f);
        // The clip hides the near part of the waterline, which is shifted down past the rim, and
        // the foam and facets that would spill over the bank.
        art.Clipped(shape, () =>
        {
            art.Fill(shape, art.Downward(water.Dark(0.22f), water.Dark(0.08f)));
            Shallows(waterline, water);
            Ripples(waterline, water);
            // Reversing the rim makes its far side run right to left, which is the direction Faces
            // looks for; unreversed, the near side would get the rock.
            Faces([.. rim.AsEnumerable().Reverse()], p => p + new Vector2(0, depth), rock, facingOut: false);
            // The reversed copy winds the other way and cancels the fill where the two overlap.
            // Within the clip, that leaves a shadow 5 deep under the far edge.
            art.Fill(Shape.Polygon(rim) + Shape.Polygon(Curve.Shift(rim, 0, 5).AsEnumerable().Reverse()), shore.Dark(0.3f));
        });
        art.Stroke(shape, shore.Dark(0.4f), 3);
        art.Stroke(Shape.Polygon(Curve.Shift(rim, 0, -1.5f)), shore.Light(0.25f), 2);
        Mark(Surface.Cliff, p => Curve.Encloses(rim, p));
        // Has to follow the cliff mark, which covers the whole basin. At depth 40, a point 10
        // below the far edge stays cliff, while one 60 below it is open water.
        Mark(Surface.Open, p => Curve.Encloses(rim, p) && Curve.Encloses(waterline, p));
    }

    /// <summary>Raised ground with a cliff along its near side; with <paramref name="water"/>, an island.</summary>
    public void Plateau(string corners, float height, Colour top, Colour rock, Colour? water = null)
    {
        var rim = Outline(corners, 3.5f);
        if (water is { } sea)
        {
            Shallows(Curve.Shift(rim, 0, height), sea);
        }
        else
        {
            art.Fill(Shape.Polygon(Curve.Shift(rim, 16, height + 18)), "#16204a", 0.1f);
            art.Fill(Shape.Polygon(Curve.Shift(rim, 8, height + 9)), "#16204a", 0.16f);
        }

        // The sway depends on the rim point alone. Neighbouring facets share such a point and so
        // get the same foot, which leaves no gap between them.
        Faces(rim, p => p + new Vector2(MathF.Sin(p.X * 3) * 5, height + (MathF.Sin(p.X) * 4)), rock, facingOut: true);
        Turf(rim, top);
    }

    /// <summary>An island in the sky, its rock tapering to a point.</summary>
    public void FloatingIsle(string corners, float depth, Colour top, Colour rock)
    {
        var rim = Outline(corners, 3);
        var (left, right) = (rim.Min(p => p.X), rim.Max(p => p.X));
        Faces(rim, Root, rock, facingOut: true);
        Turf(rim, top);

        Vector2 Root(Vector2 p)
        {
            // Runs from -1 at the left end to 1 at the right. With depth 200, the rock hangs 30 at
            // either end and 130 to 230 in the middle, and the ends draw inwards by 6% of the
            // width.
            var across = ((p.X - left) / (right - left) * 2) - 1;
            return p + new Vector2(across * (left - right) * 0.06f, 30 + (depth * (1 - MathF.Abs(across)) * (0.75f + (0.25f * MathF.Sin(p.X)))));
        }
    }

    /// <summary>Lets a smooth outline meander; a rough one also loses points, so that its facets differ in width.</summary>
    private Vector2[] Outline(string corners, float roughness) =>
    [
        .. Curve.RoundLoop(Curve.Parse(corners), FacetWidth)
            .Where((_, i) => roughness < 2 || i % 2 == 0 || dice.Spread(1) > 0.3f)
            .Select(p => p + new Vector2(MathF.Sin(p.Y / 19) * 4, MathF.Sin(p.X / 27) * 6) + dice.Offset(roughness * 1.2f, roughness)),
    ];

    private void Turf(Vector2[] rim, Colour top)
    {
        // The closed loop is divided into half as many points again, 60 for a rim of 40, and the
        // last one is dropped because it would repeat the first. The turf painted afterwards hides
        // the inner half of the tufts.
        var fringe = Curve.Divide([.. rim, rim[0]], rim.Length * 3 / 2)[..^1];
        art.Fill(Shape.Billows(Curve.Shift(fringe, 1, 9)), "#16204a", 0.25f);
        art.Outlined(Shape.Billows(Curve.Shift(fringe, 0, 3)), top.Dark(0.18f), top.Dark(0.5f));
        art.Outlined(Shape.Polygon(rim), art.Downward(top.Dark(0.04f), top.Light(0.14f)), top.Light(0.35f), 3);
        Mark(Surface.Ground, p => Curve.Encloses(rim, p));
    }

    private void Shallows(Vector2[] waterline, Colour water)
    {
        var shape = Shape.Polygon(waterline);
        // Widest first, so the bands add up towards the waterline: opacity 0.24 where one lies,
        // about 0.42 under two and 0.56 under all three.
        foreach (var width in (int[])[86, 56, 32])
        {
            art.Stroke(shape, water.Mix("#a5fff0", 0.6f), width, 0.24f);
        }

        art.Stroke(shape, water.Light(0.9f), 19, 0.3f);
        art.Stroke(shape, water.Light(0.9f), 9, 0.85f);
    }

    private void Ripples(Vector2[] waterline, Colour water)
    {
        // Spots outside the water are discarded, so a small basin gets few ripples. The query is
        // lazy and draws from the dice as it is read; reading it twice would give different spots.
        var spots = Enumerable.Range(0, 520).Select(_ => Scene.Anywhere(dice)).Where(p => Curve.Encloses(waterline, p));
        art.Stroke(string.Concat(spots.Select(p => $"M{Shape.At(p)}q5 4 10 0" + (dice.Spread(1) > 0 ? "q5 4 10 0" : ""))), water.Light(0.75f), 1.8f, 0.55f);
    }

    /// <summary>Hangs a facet from every leg of the rim that runs right to left, lighter the more it faces the sun.</summary>
    private void Faces(Vector2[] rim, Func<Vector2, Vector2> foot, Colour rock, bool facingOut)
    {
        // Closes the loop, then keeps the legs running right to left, which form the near side
        // when the rim goes clockwise on screen. Legs wholly off the left or right of the picture
        // are skipped.
        var legs = Curve.Legs([.. rim, rim[0]]).Where(leg => leg.To.X < leg.From.X && leg.From.X > 0 && leg.To.X < Scene.Width);
        foreach (var (right, left) in legs.OrderBy(leg => leg.From.Y))
        {
            // Positive when the right end is lower, so rock facing left is lighter. A 45 degree
            // slope gives 1.56 before the dice, which rounds to 2 and lightens by 0.26.
            var sunward = MathF.Round((Vector2.Normalize(right - left).Y * 2.2f) + dice.Spread(0.9f));
            var colour = sunward > 0 ? rock.Light(sunward * 0.13f) : rock.Dark(sunward * -0.13f);
            // Top left, top right, bottom right, bottom left: Chisel and the height test below
            // rely on this order.
            Vector2[] facet = [left, right, foot(right), foot(left)];
            art.Outlined(Shape.Polygon(facet), art.Downward(colour.Light(0.08f), colour.Dark(0.3f)), colour.Dark(0.2f), 0.8f);
            if (facet[3].Y - left.Y > LowestCliff)
            {
                Chisel(facet, rock);
            }

            // Basin passes false because it marks its own cliff, cut off at the bank.
            if (facingOut)
            {
                Mark(Surface.Cliff, p => Curve.Encloses(facet, p));
            }
        }
    }

    /// <summary>Breaks a tall facet into a lit shoulder, a ledge and a shaded cleft.</summary>
    private void Chisel(Vector2[] facet, Colour rock)
    {
        var ledge = dice.Between(0.3f, 0.72f);
        var (start, end) = (On(0, ledge + dice.Spread(0.1f)), On(dice.Between(0.7f, 1), ledge));
        art.Fill(Shape.Polygon(On(0, 0), On(dice.Between(0.3f, 0.7f), 0), start) + Shape.Polygon(start, On(0.4f, ledge - 0.04f), end, On(0.35f, ledge + 0.13f)), rock.Light(0.55f), 0.5f);
        art.Fill(Shape.Polygon(On(1, 0), On(1, 1), On(dice.Between(0.4f, 0.75f), 1), On(0.85f, ledge), On(0.72f, ledge * 0.6f)), rock.Dark(0.7f), 0.36f);
        art.Stroke(Shape.Line(On(1, dice.Between(0.1f, 0.4f)), facet[2], facet[3]), rock.Dark(0.65f), 1.4f, 0.7f);

        // Maps fractions of the facet's width and height to a point on it: (0, 0) is the top left
        // corner, (1, 1) the bottom right, however skewed the facet is.
        Vector2 On(float across, float down) => Vector2.Lerp(Vector2.Lerp(facet[0], facet[1], across), Vector2.Lerp(facet[3], facet[2], across), down);
    }
}
