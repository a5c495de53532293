namespace Plumora.Game.Map;

/// <summary>
/// Puts icons beside a level's node, in their order: the features' icons come through the door (level rush's before the welcome
/// gift's gem pile, the prize wheel's after it), and the gem pile stands on the welcome gift's level while the gift waits.
/// </summary>
public sealed partial class MapLevelIconPlacer : Component
{
    public const string GemsPileTag = "GemsPileIcon";

    private const float IconSize = 0.62f;
    private const int IconOrder = 7;
    private const int GemsPileOrder = 20;
    private static readonly Vector2 IconPlace = new(0.5f, 0.32f);

    /// <summary>A node this far out from the map's middle has a column of side buttons above it: its icons go on its inner side.</summary>
    private const float NearTheSide = 2.0f;

    private readonly List<Node> mapLevelIcons = [];

    /// <summary>Places every node's icons anew, for a feature that has just read its settings.</summary>
    public static void RefreshAll()
    {
        foreach (var placer in Scene.FindAll<MapLevelIconPlacer>())
        {
            placer.RemovePreviousIcons();
            placer.CheckForIconsPlacement();
        }
    }

    public void RemovePreviousIcons()
    {
        for (var index = mapLevelIcons.Count - 1; index >= 0; index--) mapLevelIcons[index].OrNull()?.Destroy();
        mapLevelIcons.Clear();
    }

    public void CheckForIconsPlacement()
    {
        if (!LevelPlay.Kind.IsMainMap || Node.Get<MapLevel>() is not { } level) return;
        foreach (var icon in Icons) Guard.Run(icon.Put, this, level.Number);
    }

    public void CheckForFreeGemsTutorial(int level)
    {
        if (HasGemsPile(level)) Place(MapIcons.GemsPile()).Tagged(GemsPileTag);
    }

    /// <summary>Where the icons that a level's node carries stand from it, and how big they are, for badges that must keep clear.</summary>
    internal static IEnumerable<(Vector2 Offset, float Size)> IconsBeside(int level, Vector2 node)
    {
        foreach (var icon in Icons)
        {
            if (icon.Beside(level) is var (place, size)) yield return (Inward(place, node), size);
        }
    }

    /// <summary>An icon's place beside a node, turned to the node's inner side when a column of side buttons stands over its outer one.</summary>
    internal static Vector2 Inward(Vector2 place, Vector2 node) =>
        MathF.Abs(node.X) > NearTheSide && MathF.Sign(place.X) == MathF.Sign(node.X) ? place with { X = -place.X } : place;

    /// <summary>The features' icons and the gem pile, in their order.</summary>
    private static IEnumerable<MapIcon> Icons => Features.MapIcons
        .Append(new(GemsPileOrder, static level => HasGemsPile(level) ? (MapIcons.GemsPilePlace, MapIcons.IconSize) : null,
            static (placer, level) => placer.CheckForFreeGemsTutorial(level)))
        .OrderBy(static icon => icon.Order);

    private static bool HasGemsPile(int level) =>
        !InitScript.Instance.IsFreeCurrencyTutorialShown() && level == DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel;

    protected override void OnDisabled() => RemovePreviousIcons();

    /// <summary>Hangs the icon beside the node, under the nodes' container, so that the node's press does not scale it.</summary>
    private void SetupIcon(string name, string picture, Action? onClick)
    {
        if (Node.Parent?.Parent is not { } map) return;
        var icon = new Node(name, new SpriteRenderer(picture) { Size = new Vector2(IconSize), SortingOrder = IconOrder },
            new Collider(new Vector2(IconSize)), new MapButton(() => Guard.Run(onClick)));
        var node = Node.Parent.LocalPosition + Node.LocalPosition;
        map.Add(icon.At(node + Inward(IconPlace, node)));
        mapLevelIcons.Add(icon);
    }

    /// <summary>An icon without a tap of its own, placed beside the node as it stands and then under the nodes' container.</summary>
    private Node Place(Node icon)
    {
        Node.Add(icon);
        icon.LocalPosition = Inward(icon.LocalPosition, (Node.Parent?.LocalPosition ?? Vector2.Zero) + Node.LocalPosition);
        if (Node.Parent?.Parent is { } container) icon.SetParent(container, keepWorldPlacement: true);
        mapLevelIcons.Add(icon);
        return icon;
    }
}
