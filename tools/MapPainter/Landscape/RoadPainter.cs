/*
 * Draws a road over land that is already shaped. Paint asks Crossings which runs of road points
 * lie on a cliff or over the open, paves everything but the bridged parts, and then lays bridges
 * and steps on top. Stretches are pairs of indices into the road's points, both inclusive, and
 * rise from the bottom of the picture to the top. The dice are shared with the rest of the scene,
 * so a change in the number of draws here also moves the scenery.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Paints a road: paved on the ground, planked over water and sky, stepped up a cliff.</summary>
internal sealed class RoadPainter(Drawing art, Road road, Terrain terrain, Dice dice)
{
    private static readonly Colour Timber = "#c98f52";

    public void Paint(Palette below, Palette own, Palette above, bool grassy)
    {
        // Kept as a list because it is walked twice, and Crossings would sample the terrain anew
        // each time.
        var stretches = Crossings().ToList();
        var start = 0;
        foreach (var (from, to, _) in stretches.Where(stretch => stretch.IsBridge))
        {
            // Paving runs one point under either end of a bridge, so no gap opens there. A bridge
            // from 37 to 52 leaves paving up to 38 and again from 51. Cliffs are paved through,
            // since the steps cover them.
            Pave(start, from + 1);
            start = to - 1;
        }

        Pave(start, road.Points.Length - 1);
        foreach (var (from, to, isBridge) in stretches)
        {
            if (isBridge)
            {
                Bridge(from, to);
            }
            else
            {
                Steps(from, to, own.Road);
            }
        }

        void Pave(int from, int to)
        {
            // The bands narrow from 47 to 18 on either side, each covering the middle of the one
            // before, so their order makes the shadow, the kerb and the worn centre.
            art.Fill(Band(from, to, Road.HalfWidth + 12), Blend(p => p.Ground.Dark(0.6f)), 0.13f);
            art.Fill(Band(from, to, Road.HalfWidth + 4), Blend(p => p.Kerb.Dark(0.3f)));
            art.Fill(Band(from, to, Road.HalfWidth + 1), Blend(p => p.Road.Mix(p.Kerb, 0.55f)));
            art.Fill(Band(from, to, Road.HalfWidth - 5), Blend(p => p.Road));
            art.Fill(Band(from, to, Road.HalfWidth - 17), Blend(p => p.Road.Light(0.5f)), 0.45f);
            Stones(Math.Max(from, 1), Math.Min(to, road.Points.Length - 2), Blend);
            if (grassy)
            {
                Overgrow(from, to, own.Ground);
            }
        }

        // The gradient is fixed to the picture, not to the filled shape, so separate stretches
        // match in colour. The map's own palette holds from 128 to 1152 and turns into that of the
        // border at either seam.
        string Blend(Func<Palette, Colour> colour) => art.Linear(
            $"gradientUnits=\"userSpaceOnUse\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"{Scene.Height}\"",
            (0, colour(above), 1), (0.1f, colour(own), 1), (0.9f, colour(own), 1), (1, colour(below), 1));
    }

    private IEnumerable<(int From, int To, bool IsBridge)> Crossings()
    {
        var surfaces = road.Points.Select(terrain.SurfaceAt).ToArray();
        for (var from = 0; from < surfaces.Length; from++)
        {
            // A run may mix cliff and open points. A single open one makes all of it a bridge.
            var stretch = surfaces.Skip(from).TakeWhile(surface => surface is Surface.Cliff or Surface.Open).ToList();
            if (stretch.Count > 0)
            {
                var isBridge = stretch.Contains(Surface.Open);
                var overlap = isBridge ? 3 : 1;
                // Ten open points from 40 to 49 give a bridge from 37 to 52. The overlap rests its
                // ends on firm ground, and the limits keep both indices on the road.
                yield return (Math.Max(from - overlap, 0), Math.Min(from + stretch.Count + overlap - 1, surfaces.Length - 1), isBridge);
                // Together with the loop's own step this also skips the point after the run, which
                // is known to be neither cliff nor open.
                from += stretch.Count;
            }
        }
    }

    private Vector2[] Edge(int from, int to, float side) => [.. Enumerable.Range(from, to - from + 1).Select(i => road.Beside(i, side))];

    /// <summary>
    /// The second edge is reversed so that the outline goes up one side and down the other without
    /// crossing itself.
    /// </summary>
    private string Band(int from, int to, float halfWidth) =>
        Shape.Polygon([.. WornEdge(from, to, halfWidth), .. WornEdge(from, to, -halfWidth).Reverse()]);

    /// <summary>An edge that wanders a little, except at the seams, where it must meet the next map's.</summary>
    private IEnumerable<Vector2> WornEdge(int from, int to, float side) => Enumerable.Range(from, to - from + 1).Select(i =>
    {
        // Zero at the road's first and last points, one half at the fourth point from an end and
        // full from the eighth on.
        var freedom = MathF.Min(1, Math.Min(i, road.Points.Length - 1 - i) / 8f);
        return road.Beside(i, side + (freedom * 2.6f * MathF.Sin((i * 0.62f) + MathF.Sign(side)) * MathF.Sin(i * 0.19f)));
    });

    private void Overgrow(int from, int to, Colour grass)
    {
        // The query is lazy and rolls dice, so it must be walked just once. Tufts stay 80 units
        // away from the seams.
        var roots = Edge(from, to, Road.HalfWidth + 6).Concat(Edge(from, to, -Road.HalfWidth - 6))
            .Where(p => dice.Spread(1) > 0.6f && p.Y is > 80 and < Scene.Height - 80 && terrain.SurfaceAt(p) == Surface.Ground);
        art.Outlined(string.Concat(roots.Select(p => $"M{Shape.At(p)}m-5 4l-5 -9l7 4l1 -10l4 9l6 -7l-2 8l5 -2l-5 7")), grass.Dark(0.06f), grass.Dark(0.32f), 0.9f);
    }

    private void Stones(int from, int to, Func<Func<Palette, Colour>, string> blend)
    {
        var (flags, kerbs) = (new List<(Vector2 At, float Size)>(), new List<(Vector2 At, float Size)>());
        for (var i = from; i <= to; i++)
        {
            Lay(flags, road.Beside(i, dice.Spread(22)), dice.Between(4, 10.5f));
            // The wave repeats about every 30 points, and the side shifts its phase, so the runs
            // of left and right do not line up.
            foreach (var side in (int[])[-1, 1])
            {
                // Kerb stones come in runs, with bare verge between them.
                if (MathF.Sin((i * 0.21f) + side) + dice.Spread(0.6f) > 0.1f)
                {
                    Lay(kerbs, road.Beside(i, side * (Road.HalfWidth + 2 + dice.Spread(2))), dice.Between(4, 8));
                }
            }
        }

        art.Fill(Ovals(flags, 1, 0.6f, 1.6f), blend(p => p.Kerb), 0.7f);
        art.Fill(Ovals(flags, 1, 0, 0), blend(p => p.Road.Light(0.5f)), 0.9f);
        art.Fill(Ovals(kerbs, 1.16f, 0.6f, 1.6f), blend(p => p.Kerb.Dark(0.55f)));
        art.Fill(Ovals(kerbs, 1, 0, 0), blend(p => p.Kerb.Light(0.35f)));
        art.Fill(Ovals(kerbs, 0.62f, -1.2f, -1.3f), blend(p => p.Road.Light(0.55f)));

        static void Lay(List<(Vector2 At, float Size)> stones, Vector2 at, float size)
        {
            // A stone that would touch a seam or crowd another of its own list is dropped, not
            // moved. Two stones of size 5 must lie more than 9.5 apart.
            if (at.Y > size + 2 && at.Y < Scene.Height - size - 2 && stones.TrueForAll(s => Vector2.Distance(s.At, at) > (s.Size + size) * 0.95f))
            {
                stones.Add((at, size));
            }
        }

        static string Ovals(List<(Vector2 At, float Size)> stones, float scale, float x, float y) =>
            string.Concat(stones.Select(s => Shape.Oval(s.At + new Vector2(x, y), s.Size * scale, s.Size * scale * 0.72f)));
    }

    private void Steps(int from, int to, Colour stone)
    {
        // Goes from the top step down, so that each lower tread overlaps the one above it.
        for (var i = to - 2; i >= from - 1; i -= 2)
        {
            Vector2[] tread = [.. Edge(i, i + 2, Road.HalfWidth + 6), .. Edge(i, i + 2, -Road.HalfWidth - 6).AsEnumerable().Reverse()];
            art.Outlined(Shape.Polygon(tread), stone.Light(0.3f), stone.Dark(0.55f));
            // The first and last corners are the two sides of point i, the lower edge of the
            // tread.
            art.Stroke(Shape.Line(tread[0], tread[^1]), stone.Dark(0.35f), 10);
        }
    }

    private void Bridge(int from, int to)
    {
        const float side = Road.HalfWidth + 2;
        art.Moved(9, 24, 1, () => art.Fill(Band(from, to, side), "#16204a", 0.2f));
        art.Moved(0, 8, 1, () => art.Fill(Band(from, to, side), Timber.Dark(0.65f)));
        // The bound keeps i + 2 within the bridge. From 37 to 52 the last plank ends at 51, where
        // the paving resumes.
        for (var i = from; i < to - 1; i += 2)
        {
            var reach = side + dice.Spread(2);
            var plank = Shape.Polygon(road.Beside(i, reach), road.Beside(i + 2, reach), road.Beside(i + 2, -reach), road.Beside(i, -reach));
            art.Outlined(plank, Timber.Light(dice.Between(0.05f, 0.45f)), Timber.Dark(0.5f));
            art.Stroke(Shape.Line(road.Beside(i + 1, dice.Between(5, 28)), road.Beside(i + 1, -dice.Between(5, 28))), Timber.Dark(0.3f), 1, 0.4f);
        }

        foreach (var edge in (float[])[-side, side])
        {
            // About one post for every four points, with at least two divisions on a short bridge.
            var posts = Curve.Divide(Edge(from, to, edge), Math.Max(2, (to - from) / 4));
            art.Rod(string.Concat(posts.Select(post => $"M{Shape.At(post)}v-17")), Timber.Dark(0.15f), 5.5f);
            // Ropes hang between points 14 up the posts. A control point 7 lower makes the curve
            // sag by half of that, 3.5.
            art.Rod(string.Concat(Curve.Legs(Curve.Shift(posts, 0, -14)).Select(leg => $"M{Shape.At(leg.From)}Q{Shape.At(((leg.From + leg.To) / 2) + new Vector2(0, 7))} {Shape.At(leg.To)}")), "#f3dca6", 2.4f);
        }
    }
}
