namespace Plumora.Game.Settings;

/// <summary>The translation keys that introduce a blocker, and the maps that announce it.</summary>
public sealed record BlocksTutorialInfo(ZubBlockType blockType, string title, string description, IReadOnlyList<int> mapNumbers)
{
    public bool ContainsMap(int mapNumber) => mapNumbers.Contains(mapNumber);
}
