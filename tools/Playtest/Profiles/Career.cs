namespace Plumora.Playtest;

/// <summary>
/// Makes a player's data by playing the game from its first start, with every goal granted after a few moves.
/// So the lessons, gifts and downloads in it are those that the game itself stores on the way.
/// </summary>
internal sealed class Career : IDisposable
{
    private const double SecondsForALevel = 3600;

    private readonly Player player;
    private readonly Wayfinder way;

    public Career(string folder, DateTimeOffset start)
    {
        player = Player.Start(new PlayerOptions { DataFolder = folder, StartTime = start });
        way = new Wayfinder(player, new Random(1)) { IsHurried = true };
        way.GoOnUntil(() => PlumoraGame.HasStartedUp, SecondsForALevel, "the first level");
    }

    public static int LastLevel => ShippedLevels.Files.Keys.Max();

    /// <summary>The next level is on offer, or has begun, or the map is all that there is.</summary>
    private bool IsBetweenLevels => player.Sees("MenuPlay") || player.IsMapFree() || player.Level.TakesMoves;

    /// <summary>Plays on until so many levels are won, and leaves the game with a full set of lives.</summary>
    public void PlayUntil(int won)
    {
        if (!player.IsRunning)
            player.Launch().WaitForGame();
        for (var level = LevelsMap.GetMaximumUnlockedLevel() + 1; level <= won; level++)
        {
            way.GoOnUntil(() => LevelsMap.GetStars(level) > 0, SecondsForALevel, $"a win of level {level}");
            way.GoOnUntil(() => IsBetweenLevels, SecondsForALevel, $"what follows level {level}");
        }

        InitScript.Instance.RestoreLifes();
        player.Quit();
    }

    public void Dispose() => player.Dispose();
}
