namespace Plumora.Game.Store;

/// <summary>
/// What a player gets for coming back after so many days. The message is a translation key, translated as its reminder is
/// set, so that one set after the player picked another language is in that language.
/// </summary>
public sealed record InActiveAward(IReadOnlyList<InActiveAwardType> inActiveAwardTypes, string? awardMessage, float inactiveDays);
