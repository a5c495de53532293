namespace Plumora.Game.Map;

/// <summary>The pictures put beside the level nodes, drawn above the node and its number.</summary>
internal static class MapIcons
{
    public const float IconSize = 0.55f;
    public static readonly Vector2 GemsPilePlace = new(0.5f, 0.42f);

    public static Node GemsPile() =>
        new Node("GemsPile", new SpriteRenderer("Icons/gem_pile_small") { Size = new Vector2(IconSize), SortingOrder = MapOrders.MissedKey })
            .At(GemsPilePlace);
}
