namespace Plumora.Game.LiveOps;

/// <summary>How many stars the first chest takes, and how that grows with each one opened.</summary>
public sealed record StarChestInfo(bool IsStarChestActive, int InitialTargetStars, int IncrementTargetStars, int MaximumTargetStars);
