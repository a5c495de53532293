namespace Plumora.Game.Store;

/// <summary>What a player gets for coming back after so many days. The message is already translated.</summary>
public sealed record InActiveAward(IReadOnlyList<InActiveAwardType> inActiveAwardTypes, string? awardMessage, float inactiveDays);
