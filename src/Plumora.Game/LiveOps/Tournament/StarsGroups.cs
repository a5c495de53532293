namespace Plumora.Game.LiveOps;

/// <summary>How eagerly a group of simulated rivals gains stars. A star count that maps to "True" may be drawn.</summary>
public sealed record StarsGroups(float CanAwardStarsChance, float CanAwardStarsChance2, IReadOnlyDictionary<string, string> AwardStarsInfo);
