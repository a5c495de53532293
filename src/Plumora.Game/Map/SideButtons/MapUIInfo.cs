namespace Plumora.Game.Map;

/// <summary>Which buttons stand at the two sides of the map, and in what order.</summary>
public sealed record MapUIInfo(IReadOnlyList<LeftUIInfo> leftUIList, IReadOnlyList<RightUIInfo> rightUIList)
{
    public MapUIInfo() : this([], [])
    {
    }
}

public sealed record LeftUIInfo(LeftSideUIEnum leftSideUI, int orderToShow);

public sealed record RightUIInfo(RightSideUIEnum rightSideUI, int orderToShow);
