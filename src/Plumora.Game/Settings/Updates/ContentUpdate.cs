namespace Plumora.Game.Settings;

/// <summary>A version of a level text or of a map archive that the settings announce.</summary>
public sealed record ContentUpdate(int Number, int Version, string? Url);
