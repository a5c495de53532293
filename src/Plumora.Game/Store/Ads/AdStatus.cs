namespace Plumora.Game.Store;

/// <summary>How a rewarded video ended.</summary>
public enum AdStatus
{
    Shown,
    Skipped,
    Completed,
    Failed,
}
