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
        if (MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel || Node.Get<MapLevel>() is not { } level) return;
        CheckForLevelRush(level.Number);
        CheckForFreeGemsTutorial(level.Number);
        CheckForLastLevelOfMapIcon(level.Number);
    }

    public void CheckForLevelRush(int level)
    {
        if (HasRushIcon(level) is not { } goal) return;
        if (goal) SetupIcon("RushGoal", "Icons/rush_goal", ShowLevelRushPopup);
        else SetupIcon("RushHalfWay", "Icons/rush_half", ShowLevelRushPopup);
    }

    public void CheckForFreeGemsTutorial(int level)
    {
        if (HasGemsPile(level)) Place(MapIcons.GemsPile()).Tagged(GemsPileTag);
    }

    public void CheckForLastLevelOfMapIcon(int level)
    {
        if (HasPrizeWheel(level)) PlaceLastLevelMapIcon(level);
    }

    public void PlaceLastLevelMapIcon(int level) => Place(MapIcons.PrizeWheel()).Require<PrizeWheelMapLevelIcon>().Init(level, Node);

    /// <summary>Where the icons that a level's node carries stand from it, and how big they are, for badges that must keep clear.</summary>
    internal static IEnumerable<(Vector2 Offset, float Size)> IconsBeside(int level, Vector2 node)
    {
        if (HasRushIcon(level) is not null) yield return (Inward(IconPlace, node), IconSize);
        if (HasGemsPile(level)) yield return (Inward(MapIcons.GemsPilePlace, node), MapIcons.IconSize);
        if (HasPrizeWheel(level)) yield return (Inward(MapIcons.PrizeWheelPlace, node), MapIcons.IconSize);
    }

    /// <summary>An icon's place beside a node, turned to the node's inner side when a column of side buttons stands over its outer one.</summary>
    internal static Vector2 Inward(Vector2 place, Vector2 node) =>
        MathF.Abs(node.X) > NearTheSide && MathF.Sign(place.X) == MathF.Sign(node.X) ? place with { X = -place.X } : place;

    /// <summary>True for the goal's icon, false for the half-way one, null for none.</summary>
    private static bool? HasRushIcon(int level)
    {
        var rush = LevelRushController.SharedInstance();
        if (rush.CanPlaceMapLevelHalfIcon() && level == rush.HalfWayIconLevel) return false;
        return rush.CanPlaceMapLevelFullcon() && level == rush.GoalIconLevel ? true : null;
    }

    private static bool HasGemsPile(int level) =>
        !InitScript.Instance.IsFreeCurrencyTutorialShown() && level == DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel;

    private static bool HasPrizeWheel(int level) =>
        FortuneWheelManager.IsAvailable && Shared<LevelsMap>.Current is { } map
        && map.IsFirstLevelOfMap(level) && level > LevelsMap.GetMaximumUnlockedLevel() + 1;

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
