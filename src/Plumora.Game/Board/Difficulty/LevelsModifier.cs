/*
 * Matches levels to configured ranges and keeps a failure count for each level in Prefs. Init
 * supplies the ranges; until then the list is empty, and lookups fall back to no extra moves and
 * ten failures. IncrementFailLevel raises the stored count, and IsValidToAddMoves reads it to
 * decide whether an offer is due.
 */
namespace Plumora.Game.Board;

/// <summary>Decides when a player who keeps failing their newest level is offered extra moves, and how many.</summary>
public static class LevelsModifier
{
    private const int DefaultFailCount = 10;
    private const int EveryFailure = -1;

    public static int movesToIncrement => GetMovesToIncrementForLevel(LevelManager.THIS.currentLevel);

    public static int failCount => GetFailCountForLevel(LevelManager.THIS.currentLevel);

    public static void Init(List<LevelsModifierRangeData> ranges) => App.State<Statics>().Ranges = ranges;

    public static bool IsLevelIncludedInTheListToAddMoves(int level) => RangeOf(level) != null;

    public static int GetMovesToIncrementForLevel(int level) => RangeOf(level)?.MovesCount ?? 0;

    /// <summary>How many failures earn one offer.</summary>
    public static int GetFailCountForLevel(int level) => RangeOf(level)?.FailingCount ?? DefaultFailCount;

    /// <summary>Counts a failure, but only at the front of the player's progress.</summary>
    public static void IncrementFailLevel(int level, int maxUnlockedLevel)
    {
        // With level 7 as the highest unlocked, failures on 7 and 8 count, while replays of 6 do
        // not.
        if (level != maxUnlockedLevel && level != maxUnlockedLevel + 1)
            return;

        Prefs.SetInt(FailuresKey(level), Prefs.GetInt(FailuresKey(level)) + 1);
        Prefs.Save();
    }

    public static bool IsValidToAddMoves(int level)
    {
        var failures = Prefs.GetInt(FailuresKey(level));
        // A count of zero is ruled out first, because 0 % needed is 0 and would pass. With ten
        // needed, failures 10 and 20 earn an offer and 11 does not. The zero case also keeps the
        // remainder from dividing by zero.
        return failures > 0 && failCount switch
        {
            EveryFailure => true,
            0 => false,
            var needed => failures % needed == 0,
        };
    }

    private static string FailuresKey(int level) => $"failed_levels_key{level}";

    /// <summary>
    /// Where ranges overlap, the first in the list wins.
    /// </summary>
    private static LevelsModifierRangeData? RangeOf(int level) =>
        App.State<Statics>().Ranges.Find(range => range.StartingLevel <= level && level <= range.EndingLevel);

    private sealed class Statics
    {
        public List<LevelsModifierRangeData> Ranges = [];
    }
}
