namespace Plumora.Game.Settings;

/// <summary>How loud music and effects are when they are switched on.</summary>
public sealed record GameVolumeController(float gameMusicVolume, float effectsVolume);
