namespace Plumora.Game.LiveOps;

/// <summary>A hunt map and the link and version of its archive. The name is safe to use as a folder name.</summary>
public sealed record TreasureHuntMapsInfo(string mapName, string? mapURL, int mapVersion);
