namespace Plumora.Tools.MapPainter;

/// <summary>Writes where a hunt map's ten levels and its chest lie: picture units from its centre, y up, from bottom to top.</summary>
internal static class HuntFile
{
    private const float PictureUnitsPerWorldUnit = 100;

    public static string Write(IEnumerable<(string Name, Road Road)> hunts) =>
        "{\n  \"hunts\": [\n" + string.Join(",\n", hunts.Select(hunt => Map(hunt.Name, hunt.Road))) + "\n  ]\n}\n";

    private static string Map(string name, Road road) =>
        $"    {{\n      \"map\": \"{name}\",\n      \"nodes\": {Points(road.Nodes)},\n      \"road\": {Points(road.Points)}\n    }}";

    private static string Points(Vector2[] points) =>
        "[\n" + string.Join(",\n", points.Select(Point).Chunk(7).Select(row => "        " + string.Join(", ", row))) + "\n      ]";

    private static string Point(Vector2 point) =>
        $"[{(point.X - (Scene.Width / 2f)) / PictureUnitsPerWorldUnit:0.###}, {((Scene.Height / 2f) - point.Y) / PictureUnitsPerWorldUnit:0.###}]";
}
