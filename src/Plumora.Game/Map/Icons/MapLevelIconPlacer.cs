namespace Plumora.Game.Map;

/// <summary>
/// Puts the icons of running events beside a level's node, such as the free-gems lesson's. Each asks its feature, so an event that
/// is switched off places nothing.
/// </summary>
public sealed class MapLevelIconPlacer : Component
{
    private const float IconScale = 0.8f;
    private static readonly Vector2 IconOffset = new(0.62f, 0.42f);

    public readonly List<MapLevelIcon> mapLevelIcons = [];

    public void RemovePreviousIcons()
    {
        for (var index = mapLevelIcons.Count - 1; index >= 0; index--) mapLevelIcons[index].Node.OrNull()?.Destroy();
        mapLevelIcons.Clear();
    }

    public void CheckForIconsPlacement()
    {
        if (MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel || Node.Get<MapLevel>() is not { } level) return;
        CheckForFreeGemsTutorial(level.Number);
    }

    public void CheckForFreeGemsTutorial(int level)
    {
        if (!InitScript.Instance.IsFreeCurrencyTutorialShown() && level == DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel)
            SetupIcon(MapLevelIcon.GemsTutorial, null);
    }

    /// <summary>The icon goes beside the node's parent, so that the node's swelling under the pointer leaves it alone.</summary>
    public MapLevelIcon SetupIcon(Func<Node> template, Action? action)
    {
        var node = Node.Add(template().At(IconOffset).Scaled(IconScale));
        var container = Node.Parent?.Parent ?? Node;
        node.SetParent(container, keepWorldPlacement: true);
        var icon = node.Require<MapLevelIcon>();
        icon.Init(action);
        mapLevelIcons.Add(icon);
        return icon;
    }

    /// <summary>Only informs: the rush's own popup, unless something else holds the screen.</summary>
    public void ShowLevelRushPopup()
    {
        if (LeaderboardData.IsBackTouchDisable || PopupManager.SharedManager().canvasGlobalTransform.Find("LiveEvents") is not null
            || MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel) return;
        PopupManager.SharedManager().CreateLevelRushPopup();
    }

    protected override void OnDisabled()
    {
        RemovePreviousIcons();
        CancelCalls();
    }
}

/// <summary>An icon on the map that runs its action when tapped, unless the pre-level popup is open.</summary>
public sealed class MapLevelIcon : Component
{
    public Action? OnClickAction;

    public static Node GemsTutorial() => Build("GemsTutorialIcon", "Icons/gem_pile_small");

    public void Init(Action? action) => OnClickAction = action;

    public void Tapped()
    {
        if (OnClickAction is not null && Scene.Find("MenuPlay") is null) OnClickAction();
    }

    protected override void OnDestroyed() => OnClickAction = null;

    private static Node Build(string name, string picture)
    {
        var icon = new MapLevelIcon();
        return new Node(name, new SpriteRenderer(picture) { Size = new Vector2(0.7f), SortingOrder = MapOrders.LevelStars },
            new Collider(new Vector2(0.7f)), new MapButton(icon.Tapped), icon);
    }
}
