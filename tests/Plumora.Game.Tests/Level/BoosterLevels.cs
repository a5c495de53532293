namespace Plumora.Game.Tests.Level;

/// <summary>Open boards for the booster tests, whose goal no booster reaches by accident.</summary>
internal static class BoosterLevels
{
    public const int AllUnlocked = 24;
    public const int Middle = 40;
    public const string Moves = "0/25", Seconds = "1/60";

    public static Player OnMap(int level, string limit = Moves, int seed = 1) =>
        Player.AtLevel(level, options: PlayerOptions.Default with { Seed = seed }).ReplaceLevel(level, Text(limit));

    /// <summary>In a level, with every booster known and unlocked.</summary>
    public static Player Playing(int stock, string limit = Moves) =>
        OnMap(AllUnlocked, limit).KnowingBoosters(stock).JumpIntoLevel(AllUnlocked).WaitForBoard();

    public static string Text(string limit = Moves, string middleCell = "10") =>
        $"MODE 1\nSIZE 9/9\nLIMIT {limit}\nCOLOR LIMIT 6\nSTARS 9000/19000/29000\nCOLLECT COUNT 400/400\nCOLLECT ITEMS 1/2\n"
        + string.Join('\n', Enumerable.Range(0, 81).Select(cell => cell == Middle ? middleCell : "10")
            .Chunk(9).Select(row => string.Join(' ', row)));

    /// <summary>Waits until a placed booster has acted and the board is still again.</summary>
    public static Player Settle(this Player player) => player.Wait(1).WaitForBoard();
}
