namespace Plumora.Playtest;

/// <summary>How one play of a level by the bot ended.</summary>
/// <param name="Stars">0 for a loss.</param>
/// <param name="Left">The moves or seconds left when the goal was met.</param>
/// <param name="Fault">Why the play could not be finished, if it could not.</param>
internal sealed record Play(int Seed, int Stars, int Left, int Reshuffles, string? Fault = null)
{
    public bool IsWon => Stars > 0;

    /// <param name="hunt">The hunt map whose level this is, or null for a level of the main map.</param>
    public static Play Run(int level, int seed, string? hunt = null)
    {
        try
        {
            var options = new PlayerOptions { Seed = HashOf(level, seed) + (hunt?.Length ?? 0) };
            using var player = hunt is null ? ShippedLevels.Open(level, options) : ShippedLevels.OpenHunt(hunt, level, options);
            var reshuffles = 0;
            LevelManager.OnLevelLoaded += () => reshuffles++;
            var left = player.PlaySensibly().Level.Limit;
            return player.Level.gameStatus == GameState.PreFailed
                ? new Play(seed, Stars: 0, Left: 0, reshuffles)
                : new Play(seed, StarsOf(player.WaitForWin(), hunt), left, reshuffles);
        }
        catch (PlayException fault)
        {
            return new Play(seed, Stars: 0, Left: 0, Reshuffles: 0, fault.Message);
        }
    }

    /// <summary>A hunt level's stars are the hunt's, and are kept in neither progress store.</summary>
    private static int StarsOf(Player player, string? hunt) => hunt is null ? player.Level.stars : player.Hunt.MiniChallengeStars;

    /// <summary>With one seed for all, levels of the same size would be dealt alike and share their luck.</summary>
    private static int HashOf(int level, int seed) => unchecked((seed * 7919) + (level * 1_000_003));
}
