namespace Plumora.Game.Settings;

/// <summary>A downloadable picture.</summary>
public sealed record URLVersionCombo(string url, int version, string name);
