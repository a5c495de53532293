using System.Globalization;

namespace Plumora.Game.Settings;

/// <summary>Brings the online stars or scores and the local ones together: the higher value of each level wins.</summary>
internal static class OnlineProgressMerge
{
    /// <summary>Below every local value, so that the local one is sent back over it.</summary>
    private const int Malformed = -1;

    /// <summary>Stores what is better online, empties <paramref name="online"/> and returns what is better locally, by level.</summary>
    public static List<(int Level, int Value)> Run(SqliteFile file, NumberTable table, IDictionary<string, object?> online)
    {
        var server = new Dictionary<int, int>();
        foreach (var (key, value) in online)
        {
            if (Parse(key.Replace("Level_", "")) is { } level && table.Holds(level, 0))
                server.TryAdd(level, Parse(value) is { } number && table.Holds(level, number) ? number : Malformed);
        }

        var local = table.ReadAll();
        var betterLocally = new List<(int, int)>();
        file.InTransaction(() =>
        {
            foreach (var level in local.Keys.Union(server.Keys).Where(level => level >= 1).Order())
            {
                var (ours, theirs) = (local.GetValueOrDefault(level), server.GetValueOrDefault(level));
                if (theirs > ours)
                    table[level] = theirs;
                else if (ours > theirs)
                    betterLocally.Add((level, ours));
            }
        });
        online.Clear();
        return betterLocally;
    }

    private static int? Parse(object? value) =>
        int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out var number) ? number : null;
}
