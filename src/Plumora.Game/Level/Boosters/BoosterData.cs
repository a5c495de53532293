namespace Plumora.Game.Level;

/// <summary>The translation keys that introduce a booster when it unlocks.</summary>
public sealed record BoosterData(string? title, string? info, string? description1, string? description2);
