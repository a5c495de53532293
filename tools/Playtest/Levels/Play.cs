namespace Plumora.Playtest;

/// <summary>How one play of a level by the bot ended.</summary>
/// <param name="Stars">0 for a loss.</param>
/// <param name="Left">The moves or seconds left when the goal was met.</param>
/// <param name="Fault">Why the play could not be finished, if it could not.</param>
internal sealed record Play(int Seed, int Stars, int Left, int Reshuffles, string? Fault = null)
{
    public bool IsWon => Stars > 0;

    public static Play Run(int level, int seed)
    {
        try
        {
            using var player = ShippedLevels.Open(level, new PlayerOptions { Seed = HashOf(level, seed) });
            var reshuffles = 0;
            LevelManager.OnLevelLoaded += () => reshuffles++;
            var left = player.PlaySensibly().Level.Limit;
            return player.Level.gameStatus == GameState.PreFailed
                ? new Play(seed, Stars: 0, Left: 0, reshuffles)
                : new Play(seed, player.WaitForWin().Level.stars, left, reshuffles);
        }
        catch (PlayException fault)
        {
            return new Play(seed, Stars: 0, Left: 0, Reshuffles: 0, fault.Message);
        }
    }

    /// <summary>With one seed for all, levels of the same size would be dealt alike and share their luck.</summary>
    private static int HashOf(int level, int seed) => unchecked((seed * 7919) + (level * 1_000_003));
}
