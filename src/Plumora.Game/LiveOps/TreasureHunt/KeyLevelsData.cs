namespace Plumora.Game.Settings;

/// <summary>The stars that earn the key of the listed levels; an entry without levels is the general one.</summary>
public sealed record KeyLevelsData(int keyCount, IReadOnlyList<int> levelNumbers)
{
    /// <summary>The <see cref="keyCount"/> that sends its levels to the general entry.</summary>
    public const int UseGeneralEntry = -1;
}
