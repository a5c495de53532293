namespace Plumora.Playtest;

/// <summary>Holds the player's belongings to what must always be true of them, across restarts and kills.</summary>
internal sealed class Auditor(Player player)
{
    private static readonly BoostType[] Boosters = [.. BoosterCatalogue.All];

    private readonly int[] bestStars = new int[Career.LastLevel + 1];

    /// <summary>Cheap enough for every frame.</summary>
    public void CheckFrame()
    {
        if (!PlumoraGame.HasStartedUp)
            return;

        RefuseDebt(player.Gems, "gems");
        RefuseDebt(player.Lives, "lives");
        foreach (var booster in Boosters)
            RefuseDebt(player.Stock(booster), booster);
        if (player.Level.gameStatus is GameState.PreWinAnimations or GameState.Win)
            CheckStars(player.Level.currentLevel);
    }

    public void CheckAllStars()
    {
        for (var level = 1; level < bestStars.Length && PlumoraGame.HasStartedUp; level++)
            CheckStars(level);
    }

    private static void RefuseDebt<T>(int amount, T what)
    {
        if (amount < 0)
            throw new PlayException($"The player has {amount} {what}.");
    }

    private void CheckStars(int level)
    {
        var stars = LevelsMap.GetStars(level);
        if (stars < bestStars[level])
            throw new PlayException($"The stars of level {level} fell from {bestStars[level]} to {stars}.");
        bestStars[level] = stars;
    }
}
