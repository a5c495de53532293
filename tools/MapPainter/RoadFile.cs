namespace Plumora.Tools.MapPainter;

/// <summary>Writes the roads for the game: world units from each map's centre, y up, from bottom to top.</summary>
internal static class RoadFile
{
    private const float PictureUnitsPerWorldUnit = 100;

    public static string Write(IEnumerable<Road> roads) => "{\n  \"maps\": [\n" + string.Join(",\n", roads.Select(Map)) + "\n  ]\n}\n";

    private static string Map(Road road, int index) =>
        $"    {{\n      \"map\": {index + 1},\n      \"nodes\": {Points(road.Nodes)},\n      \"road\": {Points(road.Points)}\n    }}";

    private static string Points(Vector2[] points) =>
        "[\n" + string.Join(",\n", points.Select(Point).Chunk(7).Select(row => "        " + string.Join(", ", row))) + "\n      ]";

    private static string Point(Vector2 point) =>
        $"[{(point.X - (Scene.Width / 2f)) / PictureUnitsPerWorldUnit:0.###}, {((Scene.Height / 2f) - point.Y) / PictureUnitsPerWorldUnit:0.###}]";
}
