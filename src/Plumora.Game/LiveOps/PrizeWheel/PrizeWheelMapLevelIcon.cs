namespace Plumora.Game.LiveOps;

/// <summary>The wheel beside the first level of a map: finishing the map before it pays a free spin.</summary>
public sealed class PrizeWheelMapLevelIcon : Component
{
    /// <summary>Levels whose icon stands elsewhere than the placer puts it; none need it on the shipped maps.</summary>
    public LevelIconPlacementInfo[] levelsPlacementInfo = [];

    public void Init(int levelNumber, Node parent)
    {
        var place = levelsPlacementInfo.FirstOrDefault(info => info.level == levelNumber)?.localPos ?? Vector2.Zero;
        if (place != Vector2.Zero) Run(Place(place, parent));
    }

    private Routine Place(Vector2 place, Node parent)
    {
        Node.SetParent(parent);
        yield return Wait.Frame;
        Node.LocalPosition = place;
        yield return Wait.Frame;
        if (parent.Parent is { } above) Node.SetParent(above, keepWorldPlacement: true);
    }
}

/// <summary>Where a map icon stands beside one level's node.</summary>
public sealed record LevelIconPlacementInfo(int level, Vector2 localPos);
