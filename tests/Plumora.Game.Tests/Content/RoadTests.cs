using System.Text.Json;

namespace Plumora.Game.Tests.ContentChecks;

/// <summary>The roads that the map painter draws under the level nodes, as the game reads them.</summary>
public sealed class RoadTests
{
    /// <summary>Half of a map's height and width, in world units.</summary>
    private static readonly Vector2 Half = new(4, MapLevelInfoPicker.MapHeight / 2);

    /// <summary>How close to the screen's sides a node may come before a side button covers it.</summary>
    private const float FarthestNodeX = 2.5f;

    /// <summary>A node on the road's middle line; the road is 0.7 wide.</summary>
    private const float FarthestFromRoad = 0.1f;

    private const float Tolerance = 0.01f;

    [Fact]
    public void Every_road_meets_its_neighbours_and_carries_its_nodes_clear_of_the_side_buttons()
    {
        var roads = Roads();
        Assert.Equal(MapLevelInfoPicker.BuiltInMaps + 1, roads.Count);

        ContentCheck.AssertNone(roads.SelectMany((road, index) => Faults(index + 1, road.Nodes, road.Road)).Concat(
            roads[^1].Nodes.SequenceEqual(roads[^2].Nodes) && roads[^1].Road.SequenceEqual(roads[^2].Road) ? [] : ["The downloaded map does not follow the road of the last built-in map, as its levels do"]));
    }

    private static IEnumerable<string> Faults(int map, Vector2[] nodes, Vector2[] road)
    {
        var levels = map == 1 ? MapLevelInfoPicker.LevelsPerMap + 1 : MapLevelInfoPicker.LevelsPerMap;
        if (nodes.Length != levels)
            yield return $"Map {map} has {nodes.Length} nodes, not {levels}";

        // Every road enters and leaves upright in the middle of the seam, where the next one takes over.
        if (Vector2.Distance(road[0], new Vector2(0, -Half.Y)) > Tolerance || Vector2.Distance(road[^1], new Vector2(0, Half.Y)) > Tolerance)
            yield return $"The road of map {map} runs from {road[0]} to {road[^1]}, not from the middle of one seam to the next";

        foreach (var node in nodes)
        {
            if (MathF.Abs(node.X) > FarthestNodeX || MathF.Abs(node.Y) > Half.Y)
                yield return $"The node at {node} on map {map} lies under a side button or off the map";
            if (road.Zip(road.Skip(1)).Min(segment => Distance(node, segment.First, segment.Second)) > FarthestFromRoad)
                yield return $"The node at {node} on map {map} is off its road";
        }
    }

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + (along * share));
    }

    private static List<(Vector2[] Nodes, Vector2[] Road)> Roads()
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Content.Root, "maps", "roads.json")));
        static Vector2[] Points(JsonElement points) =>
            [.. points.EnumerateArray().Select(point => new Vector2(point[0].GetSingle(), point[1].GetSingle()))];
        return [.. file.RootElement.GetProperty("maps").EnumerateArray().Select(map => (Points(map.GetProperty("nodes")), Points(map.GetProperty("road"))))];
    }
}
