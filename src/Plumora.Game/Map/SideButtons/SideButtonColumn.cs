namespace Plumora.Game.Map;

/// <summary>A column of feature buttons at a side of the map, each named after its value of <typeparamref name="TFeature"/>.</summary>
public abstract class SideButtonColumn<TFeature> : Component where TFeature : struct, Enum
{
    public Node? ButtonOf(TFeature feature) => Node.Find(feature.ToString());

    /// <summary>Puts the listed buttons at the top, the lowest order first.</summary>
    public void Arrange(IEnumerable<(TFeature Feature, int Order)> entries)
    {
        foreach (var (index, entry) in entries.OrderBy(entry => entry.Order).Index()) ButtonOf(entry.Feature)?.SiblingIndex = index;
    }
}

public sealed class RightVerticalLayoutGroup : SideButtonColumn<RightSideUIEnum>;

public sealed class LeftVerticalLayoutGroup : SideButtonColumn<LeftSideUIEnum>
{
    private const float CheckDelay = 0.2f;

    /// <summary>The treasure hunt's button shows or hides as the hunt says: from its first level on, and while a hunt lasts.</summary>
    public void CheckStatusTreasureHuntIcon()
    {
        if (ButtonOf(LeftSideUIEnum.TreasureHunt) is { } button) Features.RefreshButton(LeftSideUIEnum.TreasureHunt, button);
    }

    protected override void OnEnabled() => After(CheckDelay, CheckStatusTreasureHuntIcon);
}
