namespace Plumora.Game.Settings;

// The treasure hunt and the keys of the main map's levels.
public sealed partial class DefaultData
{
    private const int DefaultStarsForKey = 2;

    public ChallengesInfo challengesInfo { get; set; } = new();
    public List<KeyLevelsData> keyLevelsData { get; set; } = [];
    public bool IsTryAgainEnabledAtLevelComplete { get; set; }
    public string? MissedKeyTitle { get; set; }
    public string? MissedKeyMessage { get; set; }

    /// <summary>The stars that earn a level's key: by the first entry that lists the level, else by the general one.</summary>
    public int GetTargetKeyCount(int level) =>
        keyLevelsData.Find(entry => entry.levelNumbers.Contains(level)) is { keyCount: not KeyLevelsData.UseGeneralEntry } own
            ? own.keyCount
            : keyLevelsData.Find(entry => entry.levelNumbers.Count == 0)?.keyCount ?? DefaultStarsForKey;
}
