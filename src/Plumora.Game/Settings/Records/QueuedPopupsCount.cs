namespace Plumora.Game.Settings;

/// <summary>How many start-up popups one session may show, with exceptions for ranges of levels.</summary>
public sealed record QueuedPopupsCount(int normalPopupsCount, IReadOnlyList<QueuedPopupsTargetLevel> targetLevels)
{
    /// <summary>Of overlapping ranges the first one decides.</summary>
    public int GetNumberOfPopupsToShow(int maxUnlockedLevel) =>
        targetLevels.FirstOrDefault(range => range.targetStartingLevel <= maxUnlockedLevel && maxUnlockedLevel <= range.targetEndingLevel)
            ?.targetPopupsCount ?? normalPopupsCount;
}

public sealed record QueuedPopupsTargetLevel(int targetStartingLevel, int targetEndingLevel, int targetPopupsCount);
