namespace Plumora.Game.Map;

/// <summary>
/// Finds room beside a level's node for a badge that stands there for days, such as a gift box with its countdown: off the road
/// and the nodes around it, clear of where the heroine stands on the levels before it and on it, of the features' icons, and of
/// the columns of side buttons, which stay put while the map scrolls under them.
/// </summary>
public static class MapFreeSpot
{
    /// <summary>How far from the map's middle the columns of side buttons begin, in map units: the screen is 7.9 wide.</summary>
    private const float SideButtonsFrom = 2.65f;

    private const float NodeRadius = 0.52f;
    private const float RoadHalfWidth = 0.3f;
    private const float RoadStep = 0.2f;
    private const int LevelsAround = 5;

    /// <summary>The marker's pin, from its node's centre: it floats above its level.</summary>
    private static readonly Vector2 MarkerCentre = new(0, 1.2f), MarkerHalf = new(0.52f, 0.62f);

    /// <summary>The levels before the badge's own whose marker could reach over it, and its own.</summary>
    private const int MarkerLevelsBefore = 3;

    /// <summary>Around the node, nearest first; of two places as free as each other the earlier is taken.</summary>
    private static readonly Vector2[] Places =
    [
        new(-1.15f, 0.6f), new(1.15f, 0.6f), new(-1.15f, 0), new(1.15f, 0), new(-1.15f, -0.6f), new(1.15f, -0.6f),
        new(0, -1.1f), new(0, 1.1f),
        new(-1.5f, 0.8f), new(1.5f, 0.8f), new(-1.5f, 0), new(1.5f, 0), new(-1.5f, -0.8f), new(1.5f, -0.8f),
        new(0, -1.45f), new(0, 1.45f),
    ];

    private readonly record struct Box(Vector2 Centre, Vector2 Half, float Weight)
    {
        public float Overlap(Box other)
        {
            var x = MathF.Min(Centre.X + Half.X, other.Centre.X + other.Half.X) - MathF.Max(Centre.X - Half.X, other.Centre.X - other.Half.X);
            var y = MathF.Min(Centre.Y + Half.Y, other.Centre.Y + other.Half.Y) - MathF.Max(Centre.Y - Half.Y, other.Centre.Y - other.Half.Y);
            return x <= 0 || y <= 0 ? 0 : x * y * other.Weight;
        }
    }

    /// <summary>
    /// The centre of a badge of the given half size that belongs to a level, in the map's units, with <paramref name="position"/>
    /// giving a level's node. The place that covers least is taken; on a crowded stretch that may still touch the road.
    /// </summary>
    public static Vector2 Beside(int level, Vector2 half, Func<int, Vector2> position)
    {
        var node = position(level);
        var obstacles = Obstacles(level, position).ToList();
        var best = node + Places[0];
        var least = float.MaxValue;
        foreach (var place in Places)
        {
            var badge = new Box(node + place, half, 1);
            var covered = obstacles.Sum(badge.Overlap);
            if (covered >= least) continue;
            (best, least) = (node + place, covered);
            if (covered == 0) break;
        }

        return best;
    }

    private static IEnumerable<Box> Obstacles(int level, Func<int, Vector2> position)
    {
        const float Hard = 20, Icon = 10, Road = 1;
        var first = Math.Max(1, level - LevelsAround);
        for (var other = first; other <= level + LevelsAround; other++)
        {
            var node = position(other);
            yield return new Box(node, new Vector2(NodeRadius), Hard);
            if (other >= level - MarkerLevelsBefore && other <= level) yield return new Box(node + MarkerCentre, MarkerHalf, Hard);
            foreach (var (offset, size) in MapLevelIconPlacer.IconsBeside(other, node)) yield return new Box(node + offset, new Vector2(size / 2), Icon);
            if (other == first) continue;

            var from = position(other - 1);
            var steps = (int)MathF.Ceiling(Vector2.Distance(from, node) / RoadStep);
            for (var step = 1; step < steps; step++)
                yield return new Box(Vector2.Lerp(from, node, step / (float)steps), new Vector2(RoadHalfWidth), Road);
        }

        var height = new Vector2(100, 10000);
        yield return new Box(new Vector2(SideButtonsFrom + 100, 0), height, Hard);
        yield return new Box(new Vector2(-SideButtonsFrom - 100, 0), height, Hard);
    }
}
