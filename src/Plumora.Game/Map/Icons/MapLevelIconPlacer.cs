namespace Plumora.Game.Map;

/// <summary>Puts event icons beside a level's node: where level rush pays its half-way prize and where it ends.</summary>
public sealed class MapLevelIconPlacer : Component
{
    private const float IconSize = 0.62f;
    private const int IconOrder = 7;
    private static readonly Vector2 IconPlace = new(0.5f, 0.32f);

    private readonly List<Node> mapLevelIcons = [];

    public void RemovePreviousIcons()
    {
        for (var index = mapLevelIcons.Count - 1; index >= 0; index--) mapLevelIcons[index].OrNull()?.Destroy();
        mapLevelIcons.Clear();
    }

    public void CheckForIconsPlacement()
    {
        if (MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel || Node.Get<MapLevel>() is not { } level) return;
        CheckForLevelRush(level.Number);
    }

    public void CheckForLevelRush(int level)
    {
        var rush = LevelRushController.SharedInstance();
        if (rush.CanPlaceMapLevelHalfIcon() && level == rush.HalfWayIconLevel) SetupIcon("RushHalfWay", "Icons/rush_half", ShowLevelRushPopup);
        else if (rush.CanPlaceMapLevelFullcon() && level == rush.GoalIconLevel) SetupIcon("RushGoal", "Icons/rush_goal", ShowLevelRushPopup);
    }

    /// <summary>A tap on an icon while the level's popup is open does nothing.</summary>
    public static void ShowLevelRushPopup()
    {
        if (PopupManager.SharedManager().canvasGlobalTransform.Find("MenuPlay") is { Active: true }) return;
        LevelRushController.SharedInstance().OnClickLevelRushButton();
    }

    protected override void OnDisabled() => RemovePreviousIcons();

    /// <summary>Hangs the icon beside the node, under the nodes' container, so that the node's press does not scale it.</summary>
    private void SetupIcon(string name, string picture, Action onClick)
    {
        if (Node.Parent?.Parent is not { } map) return;
        var icon = new Node(name, new SpriteRenderer(picture) { Size = new Vector2(IconSize), SortingOrder = IconOrder },
            new Collider(new Vector2(IconSize)), new MapButton(onClick));
        map.Add(icon.At(Node.Parent.LocalPosition + Node.LocalPosition + IconPlace));
        mapLevelIcons.Add(icon);
    }
}
