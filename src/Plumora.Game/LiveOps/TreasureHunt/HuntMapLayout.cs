using System.Text.Json;

namespace Plumora.Game.LiveOps;

/// <summary>Where a hunt map's ten levels and its chest lie on its picture, and the road between them, as its painter wrote them.</summary>
public sealed record HuntMapLayout(IReadOnlyList<Vector2> Nodes, IReadOnlyList<Vector2> Road)
{
    private const float PictureUnitsPerEntry = 100;

    /// <summary>A gentle zigzag, for a map that was never painted.</summary>
    public static HuntMapLayout Plain { get; } = new(
        [.. Enumerable.Range(0, HuntMapTemplates.Levels + 1).Select(n => new Vector2(n % 2 == 0 ? -1.6f : 1.6f, -5 + n))],
        [.. Enumerable.Range(0, HuntMapTemplates.Levels + 1).Select(n => new Vector2(n % 2 == 0 ? -1.6f : 1.6f, -5 + n))]);

    /// <summary>The layout of a shipped map, or the plain one.</summary>
    public static HuntMapLayout Of(string map) => App.State<Cache>().All.GetValueOrDefault(map) ?? Plain;

    /// <summary>Picture units, y up, from the picture's centre.</summary>
    public Vector2 Node(int index) => Nodes[Math.Clamp(index, 0, Nodes.Count - 1)] * PictureUnitsPerEntry;

    /// <summary>The stretch of road from one node to the next, both ends included.</summary>
    public IEnumerable<Vector2> Between(int from, int to)
    {
        var (start, end) = (Nearest(Nodes[from]), Nearest(Nodes[Math.Min(to, Nodes.Count - 1)]));
        for (var i = start; i <= end; i++) yield return Road[i] * PictureUnitsPerEntry;
    }

    private int Nearest(Vector2 point) => Road.Index().MinBy(entry => Vector2.DistanceSquared(entry.Item, point)).Index;

    private sealed class Cache
    {
        public Dictionary<string, HuntMapLayout> All { get; } = Read();

        private static Dictionary<string, HuntMapLayout> Read()
        {
            var file = Path.Combine(Folders.Shipped, "maps", "hunts.json");
            if (!File.Exists(file)) return [];
            using var hunts = JsonDocument.Parse(File.ReadAllBytes(file));
            return hunts.RootElement.GetProperty("hunts").EnumerateArray().ToDictionary(
                hunt => hunt.GetProperty("map").GetString() ?? "",
                hunt => new HuntMapLayout(Points(hunt.GetProperty("nodes")), Points(hunt.GetProperty("road"))));
        }

        private static List<Vector2> Points(JsonElement list) =>
            [.. list.EnumerateArray().Select(point => new Vector2(point[0].GetSingle(), point[1].GetSingle()))];
    }
}
