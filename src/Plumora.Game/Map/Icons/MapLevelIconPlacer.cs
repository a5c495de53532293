namespace Plumora.Game.Map;

/// <summary>
/// Puts event icons beside a level's node, in this order: where level rush pays its half-way prize and where it ends; the gem
/// pile on the welcome gift's level while the gift waits; the prize wheel on the first level of each map still ahead, whose map
/// pays a free spin when it is finished.
/// </summary>
public sealed class MapLevelIconPlacer : Component
{
    public const string GemsPileTag = "GemsPileIcon";

    private const float IconSize = 0.62f;
    private const int IconOrder = 7;
    private static readonly Vector2 IconPlace = new(0.5f, 0.32f);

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
        if (MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel || Node.Get<MapLevel>() is not { } level) return;
        CheckForLevelRush(level.Number);
        CheckForFreeGemsTutorial(level.Number);
        CheckForLastLevelOfMapIcon(level.Number);
    }

    public void CheckForLevelRush(int level)
    {
        var rush = LevelRushController.SharedInstance();
        if (rush.CanPlaceMapLevelHalfIcon() && level == rush.HalfWayIconLevel) SetupIcon("RushHalfWay", "Icons/rush_half", ShowLevelRushPopup);
        else if (rush.CanPlaceMapLevelFullcon() && level == rush.GoalIconLevel) SetupIcon("RushGoal", "Icons/rush_goal", ShowLevelRushPopup);
    }

    public void CheckForFreeGemsTutorial(int level)
    {
        if (!InitScript.Instance.IsFreeCurrencyTutorialShown() && level == DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel)
            Place(MapIcons.GemsPile()).Tagged(GemsPileTag);
    }

    public void CheckForLastLevelOfMapIcon(int level)
    {
        if (!FortuneWheelManager.IsAvailable || Shared<LevelsMap>.Current is not { } map) return;
        if (map.IsFirstLevelOfMap(level) && level > LevelsMap.GetMaximumUnlockedLevel() + 1) PlaceLastLevelMapIcon(level);
    }

    public void PlaceLastLevelMapIcon(int level) => Place(MapIcons.PrizeWheel()).Require<PrizeWheelMapLevelIcon>().Init(level, Node);

    /// <summary>A tap on an icon while the level's popup is open does nothing.</summary>
    public static void ShowLevelRushPopup()
    {
        if (PopupManager.SharedManager().canvasGlobalTransform.Find("MenuPlay") is { Active: true }) return;
        LevelRushController.SharedInstance().OnClickLevelRushButton();
    }

    protected override void OnDisabled() => RemovePreviousIcons();

    /// <summary>Hangs the icon beside the node, under the nodes' container, so that the node's press does not scale it.</summary>
    private void SetupIcon(string name, string picture, Action? onClick)
    {
        if (Node.Parent?.Parent is not { } map) return;
        var icon = new Node(name, new SpriteRenderer(picture) { Size = new Vector2(IconSize), SortingOrder = IconOrder },
            new Collider(new Vector2(IconSize)), new MapButton(() => Guard.Run(onClick)));
        map.Add(icon.At(Node.Parent.LocalPosition + Node.LocalPosition + IconPlace));
        mapLevelIcons.Add(icon);
    }

    /// <summary>An icon without a tap of its own, placed beside the node as it stands and then under the nodes' container.</summary>
    private Node Place(Node icon)
    {
        Node.Add(icon);
        if (Node.Parent?.Parent is { } container) icon.SetParent(container, keepWorldPlacement: true);
        mapLevelIcons.Add(icon);
        return icon;
    }
}
