namespace Plumora.Game.Map;

// The wheel's icon on the first level of each map still ahead, whose map pays a free spin when it is finished.
public sealed partial class MapLevelIconPlacer
{
    internal const int PrizeWheelOrder = 30;

    private static readonly Vector2 PrizeWheelPlace = MapIcons.GemsPilePlace with { X = -MapIcons.GemsPilePlace.X };

    /// <summary>The wheel's icon, placed after the map's own.</summary>
    internal static MapIcon PrizeWheelIcon { get; } = new(PrizeWheelOrder,
        static level => HasPrizeWheel(level) ? (PrizeWheelPlace, MapIcons.IconSize) : null, static (placer, level) => placer.CheckForLastLevelOfMapIcon(level));

    public void CheckForLastLevelOfMapIcon(int level)
    {
        if (HasPrizeWheel(level)) PlaceLastLevelMapIcon(level);
    }

    public void PlaceLastLevelMapIcon(int level) => Place(PrizeWheel()).Require<PrizeWheelMapLevelIcon>().Init(level, Node);

    private static Node PrizeWheel() =>
        new Node("PrizeWheelIcon", new SpriteRenderer("PrizeWheel/wheel") { Size = new Vector2(MapIcons.IconSize), SortingOrder = MapOrders.MissedKey },
            new PrizeWheelMapLevelIcon()).At(PrizeWheelPlace);

    private static bool HasPrizeWheel(int level) =>
        FortuneWheelManager.IsAvailable && Shared<LevelsMap>.Current is { } map
        && map.IsFirstLevelOfMap(level) && level > LevelsMap.GetMaximumUnlockedLevel() + 1;
}
