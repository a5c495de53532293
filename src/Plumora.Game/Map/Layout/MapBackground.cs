namespace Plumora.Game.Map;

/// <summary>One placed map: its picture and the level nodes that stand on it, or the clouds that hide it.</summary>
public sealed class MapBackground : Component
{
    /// <summary>The clouds' picture is taller than a map. Lowered by this much, its billows hang over the map below.</summary>
    private const float CloudDrop = 0.34f;

    /// <summary>Neighbours overlap by a hair, or filtering would show a line between them.</summary>
    private static readonly Vector2 PictureSize = new(8, MapLevelInfoPicker.MapHeight + 0.03f);

    private MapBackground(int map, bool isPlaceHolder, IReadOnlyList<MapLevel> levels) =>
        (MapNumber, IsPlaceHolder, Levels) = (map, isPlaceHolder, levels);

    public int MapNumber { get; }
    public bool IsPlaceHolder { get; }
    public IReadOnlyList<MapLevel> Levels { get; }

    internal static Sprite Clouds => Sprite.Load("Map/Cloudcover");

    internal static MapBackground Open(int map)
    {
        var layout = MapLevelInfoPicker.Instance;
        var first = layout.GetStartingLevel(map);
        var levels = Enumerable.Range(first, layout.GetEndingLevel(map) - first + 1)
            .Select(level => MapLevel.Create(level, layout.GetPosition(level)));
        var picture = new SpriteRenderer(MapPictures.Of(map)) { Size = PictureSize, SortingOrder = MapOrders.Background };
        return new Node(MapPictures.NameOf(map), picture).At(0, MapLevelInfoPicker.CentreOf(map))
            .Add(new MapBackground(map, false, [.. levels]));
    }

    /// <summary>A map that is on the device but that the player has not reached.</summary>
    internal static MapBackground Covered(int map) => InClouds(MapPictures.NameOf(map), map, MapOrders.CoveredMap);

    /// <summary>The place of the first map that is still to be downloaded.</summary>
    internal static MapBackground Missing(int map) => InClouds($"PlaceHolderBackground_{map:00}", map, MapOrders.MissingMap);

    /// <summary>Takes the map and its nodes out of sight at once; they are gone by the end of the frame.</summary>
    public void Remove()
    {
        foreach (var node in Levels.Select(level => level.Node).Append(Node)) node.Hidden().Destroy();
    }

    private static MapBackground InClouds(string name, int map, int order) =>
        new Node(name, new SpriteRenderer(Clouds) { SortingLayer = SortingLayer.UI, SortingOrder = order })
            .At(0, MapLevelInfoPicker.CentreOf(map) - CloudDrop)
            .Add(new MapBackground(map, true, []));
}
