/*
 * Builds level texts that differ only in their goal lines and in the one cell that fills the
 * board.
 */
namespace Plumora.Driver;

/// <summary>Small open boards with one goal each, for trying the screens around a level.</summary>
public static class SampleLevels
{
    public static string Score { get; } = Board("MODE 0\nLIMIT 0/25", "10");
    public static string Gems { get; } = Board("MODE 1\nLIMIT 0/25\nCOLLECT COUNT 30/24\nCOLLECT ITEMS 1/4", "10");
    public static string Friends { get; } = Board("MODE 2\nLIMIT 0/25\nCOLLECT COUNT 2/1\nCOLLECT ITEMS 1/2", "10");
    public static string GlassAgainstTheClock { get; } = Board("MODE 3\nLIMIT 1/90", "20");

    private static string Board(string goal, string cell)
    {
        // The three 7s must agree: SIZE 7/7 promises seven rows of seven cells, so "10" is
        // repeated seven times, then the row.
        var row = string.Join(' ', Enumerable.Repeat(cell, 7));
        return $"{goal}\nSIZE 7/7\nCOLOR LIMIT 5\nSTARS 1250/4000/9000\n{string.Join('\n', Enumerable.Repeat(row, 7))}";
    }
}
