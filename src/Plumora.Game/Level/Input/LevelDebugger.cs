using System.Globalization;

namespace Plumora.Game.Level;

/// <summary>A snapshot of the board's colours, row after row on one line, in the player's data folder.</summary>
internal static class LevelDebugger
{
    private const int NoColor = -1;

    /// <summary>A snapshot always holds room for the largest board, nine by eleven; cells beyond the board read 0.</summary>
    private const int MapCells = 99;

    private static string SnapshotFile => Path.Combine(Folders.Persistent, "levelstate.txt");

    public static void SaveMap(IEnumerable<int> colors)
    {
        var map = colors.ToList();
        map.AddRange(Enumerable.Repeat(0, Math.Max(0, MapCells - map.Count)));
        AtomicFile.Write(SnapshotFile, string.Concat(map.Select(color => $"{color} ")));
    }

    /// <summary>Empty when there is no snapshot.</summary>
    public static IEnumerable<int> LoadMap() => (File.Exists(SnapshotFile) ? File.ReadAllText(SnapshotFile) : "")
        .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(token => int.TryParse(token, CultureInfo.InvariantCulture, out var color) ? color : NoColor);
}
