namespace Plumora.Game.Map;

/// <summary>
/// Puts feature icons beside a level's node: the gem pile on the welcome gift's level while the gift waits, and the prize
/// wheel on the first level of each map still ahead, whose map pays a free spin when it is finished.
/// </summary>
public sealed class MapLevelIconPlacer : Component
{
    public const string GemsPileTag = "GemsPileIcon";

    private readonly List<Node> mapLevelIcons = [];

    private int Number => Node.Require<MapLevel>().Number;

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
        if (MiniChallengesController.SharedController().IsMiniWorldMapChallengeLevel) return;
        CheckForFreeGemsTutorial(Number);
        CheckForLastLevelOfMapIcon(Number);
    }

    public void CheckForFreeGemsTutorial(int level)
    {
        if (!InitScript.Instance.IsFreeCurrencyTutorialShown() && level == DefaultData.SharedData().freeCurrencyInfoObj.AppearBeforeLevel)
            SetupIcon(MapIcons.GemsPile()).Tagged(GemsPileTag);
    }

    public void CheckForLastLevelOfMapIcon(int level)
    {
        if (!FortuneWheelManager.IsAvailable || Shared<LevelsMap>.Current is not { } map) return;
        if (map.IsFirstLevelOfMap(level) && level > LevelsMap.GetMaximumUnlockedLevel() + 1) PlaceLastLevelMapIcon(level);
    }

    public void PlaceLastLevelMapIcon(int level) => SetupIcon(MapIcons.PrizeWheel()).Require<PrizeWheelMapLevelIcon>().Init(level, Node);

    /// <summary>Under the nodes' container, so that a node's touch scaling leaves its icons alone.</summary>
    public Node SetupIcon(Node icon)
    {
        Node.Add(icon);
        if (Node.Parent?.Parent is { } container) icon.SetParent(container, keepWorldPlacement: true);
        mapLevelIcons.Add(icon);
        return icon;
    }

    protected override void OnDisabled()
    {
        RemovePreviousIcons();
        CancelCalls();
    }
}
