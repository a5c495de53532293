namespace Plumora.Game.Settings;

/// <summary>The wait for one numbered free spin or, when generic, for every spin without an entry of its own.</summary>
public sealed record SpinWheelRefillData(int RequiredSpins, bool IsGeneric, int Hours, int Minutes, int Seconds);
