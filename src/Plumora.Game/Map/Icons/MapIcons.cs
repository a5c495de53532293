namespace Plumora.Game.Map;

/// <summary>The pictures that features put beside the level nodes, drawn above the node and its number.</summary>
internal static class MapIcons
{
    private const float IconSize = 0.55f;
    private static readonly Vector2 Corner = new(0.5f, 0.42f);

    public static Node GemsPile() =>
        new Node("GemsPile", new SpriteRenderer("Icons/gem_pile_small") { Size = new Vector2(IconSize), SortingOrder = MapOrders.MissedKey })
            .At(Corner);

    public static Node PrizeWheel() =>
        new Node("PrizeWheelIcon", new SpriteRenderer("PrizeWheel/wheel") { Size = new Vector2(IconSize), SortingOrder = MapOrders.MissedKey },
            new PrizeWheelMapLevelIcon()).At(-Corner.X, Corner.Y);
}
